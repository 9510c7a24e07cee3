using System.Numerics;
using Engine;
using Game.Screens;

namespace Game.Mechanics;

/// <summary>A floating marker that bobs 2 m up and down for ever while facing the camera.</summary>
public sealed class AnimYoyoLookAt : UILookAt
{
    static readonly Vector3 Rise = new(0f, 2f, 0f);
    const float RiseSeconds = 1f;

    protected override void OnBegin() =>
        Transform.MoveLocalByAdditive(Rise, RiseSeconds).Looped(Tweens.Forever, LoopMode.BackAndForth).LivesWith(this);
}
