using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// The figure at the end of the red-green room. Each <see cref="Rotate"/> turns it by <see cref="addRotation"/>:
/// the first to watch the room, the next back to the wall, and so on; its eyes are lit while it watches.
/// </summary>
public sealed class DollRedGreen : Behaviour
{
    public const float TurnSeconds = 0.5f;

    /// <summary>Degrees about the figure's own axes of each turn.</summary>
    public Vector3 addRotation = new(0f, 180f, 0f);

    /// <summary>Shown while the figure watches.</summary>
    public List<SceneObject> _eyes = new();

    [NonSerialized] Quaternion _rotation;
    [NonSerialized] TweenHandle _turn;
    [NonSerialized] bool _isWatching;

    public bool IsWatching => _isWatching;

    protected override void OnCreated()
    {
        _rotation = Transform.Rotation;
        LightEyes(false);
    }

    public void Rotate()
    {
        _turn.Stop(snapToEnd: true);
        _turn = Transform.TurnBy(addRotation, TurnSeconds).Eased(Easing.Flash).LivesWith(this);
        _isWatching = !_isWatching;
        LightEyes(_isWatching);
    }

    /// <summary>Back to the rotation it was placed with, at once, eyes dark; a turn under way is dropped.</summary>
    public void ResetDoll()
    {
        _turn.Stop();
        Transform.Rotation = _rotation;
        _isWatching = false;
        LightEyes(false);
    }

    void LightEyes(bool lit)
    {
        foreach (var eye in _eyes) eye?.SetActive(lit);
    }
}
