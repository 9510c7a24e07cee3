using System.Numerics;
using Engine;

namespace Game.Shared;

/// <summary>Turns its object about its own axes on real time, so it keeps turning while the game is paused.</summary>
public sealed class RotateAuto : Behaviour
{
    public Vector3 _offset;
    public float _speed = 10f;

    protected override void OnFrame() => Transform.Rotate(_offset * (_speed * GameTime.UnscaledDelta));
}
