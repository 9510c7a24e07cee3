using System.Numerics;
using Engine;

namespace Test;

/// <summary>
/// The player's input, as the input actions last reported it: movement, look, jump and the jetpack direction.
/// The action messages of the same object call the <c>On…</c> methods when an action's value changes. Disabled, it
/// holds nothing and hears nothing, so the player stands still (at the finish).
/// </summary>
public sealed class PlayerInputManager : Behaviour
{
    /// <summary>Each axis −1..1.</summary>
    public Vector2 move;

    /// <summary>Degrees the view turns this frame; y grows downward.</summary>
    public Vector2 look;

    /// <summary>The jump button is held; the player clears it while airborne.</summary>
    public bool jump;

    /// <summary>1 up, −1 down, 0 none; cleared when the jetpack state is left.</summary>
    public int jetpack;

    /// <summary>A jump press no physics step has taken yet: a tap that begins and ends between two steps still jumps.</summary>
    [NonSerialized] bool _jumpPressed;

    /// <summary>Jump is held, or was pressed since a step last took it.</summary>
    public bool WantsJump => jump || _jumpPressed;

    protected override void OnActivated()
    {
        move = Vector2.Zero;
        look = Vector2.Zero;
        ClearJump();
    }

    protected override void OnDeactivated()
    {
        move = Vector2.Zero;
        look = Vector2.Zero;
        ClearJump();
        jetpack = 0;
    }

    /// <summary>A step jumped: the press is used up, a held button stays held.</summary>
    public void TakeJumpPress() => _jumpPressed = false;

    /// <summary>Forgets the jump, held or pressed (airborne, or a cut scene taking the player).</summary>
    public void ClearJump()
    {
        jump = false;
        _jumpPressed = false;
    }

    public void OnMove(Vector2 value) => move = IsActiveAndEnabled ? value : Vector2.Zero;
    public void OnLook(Vector2 value) => look = IsActiveAndEnabled ? value : Vector2.Zero;
    public void OnJump(bool value)
    {
        jump = IsActiveAndEnabled && value;
        if (jump) _jumpPressed = true;
    }
    public void OnJetpack(int value) => jetpack = IsActiveAndEnabled ? value : 0;
}
