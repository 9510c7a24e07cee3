using System.Numerics;

namespace Game.LevelFlow;

/// <summary>A prop the scene's <see cref="ObjectManager"/> tells, once a frame, how near the camera it is and whether it is in view.</summary>
public interface IDistanceBasedVisibility
{
    Vector3 Position { get; }
    bool IsVisibilityInitialized { get; }
    void InitializeVisibility();

    /// <summary>Puts the prop in its cheap, far state.</summary>
    void SetOptimizedState();

    void OnVisibilityUpdate(float distanceSqr, bool inViewport, VisibilityConfig config);
}
