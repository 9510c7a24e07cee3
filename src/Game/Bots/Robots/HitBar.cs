using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>A bar over a robot's head: its fill is scaled across to the share of health left, and the bar faces the camera.</summary>
public sealed class HitBar : Behaviour
{
    /// <summary>The fill, a child whose left edge stays put as it shrinks (its pivot is at its left end).</summary>
    public Transform? _fill;

    [NonSerialized] float _fraction = 1f;

    public float Fraction => _fraction;

    public void SetFraction(float fraction)
    {
        _fraction = MathX.Clamp01(fraction);
        if (_fill != null) _fill.LocalScale = new Vector3(_fraction, 1f, 1f);
    }

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera) return;
        Transform.Rotation = camera.Transform.Rotation;
    }
}
