using Engine;

namespace Game.Player;

/// <summary>A billboard that turns about the vertical only, to look the way the camera looks.</summary>
public sealed class CameraLookForward : Behaviour
{
    protected override void OnActivated() => CameraVitualManager.Instance.Register(this);

    protected override void OnDeactivated() => CameraVitualManager.Current?.UnRegister(this);

    public void LookForward(Transform target)
    {
        var forward = target.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < MathX.VectorEpsilonSq) return;
        Transform.Rotation = MathX.LookRotation(forward);
    }
}
