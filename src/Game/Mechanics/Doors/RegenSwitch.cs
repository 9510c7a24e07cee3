using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A lever that brings its track platform back: it tips over in half a second, the platform returns to its start,
/// and the lever tips back in another half second. Pulled while it moves, it does nothing.
/// </summary>
public sealed class RegenSwitch : Component
{
    public const float TipSeconds = 0.5f;
    public static readonly Vector3 Tip = new(-80f, 0f, 0f);

    public PlatformSwitch? PlatformSwitch;
    public Transform? Trigger;
    public bool _canRegen = true;

    public bool CanRegen => _canRegen;

    public void Regen()
    {
        if (!_canRegen) return;
        _canRegen = false;
        if (Trigger == null)
        {
            PlatformSwitch?.Regen();
            _canRegen = true;
            return;
        }
        Trigger.TurnBy(Tip, TipSeconds).LivesWith(Trigger.Object).WhenDone(TipBack);
    }

    void TipBack()
    {
        PlatformSwitch?.Regen();
        var lever = Trigger!;
        lever.TurnBy(-Tip, TipSeconds).LivesWith(lever.Object).WhenDone(() => _canRegen = true);
    }
}
