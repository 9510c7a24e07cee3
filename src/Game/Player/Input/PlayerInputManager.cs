using System.Numerics;
using Engine;

namespace Test;

/// <summary>
/// The player's input, as the input actions last reported it: movement, look, jump and the jetpack direction.
/// The action messages of the same object call the <c>On…</c> methods when an action's value changes.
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

    protected override void OnActivated()
    {
        move = Vector2.Zero;
        look = Vector2.Zero;
        jump = false;
    }

    public void OnMove(Vector2 value) => move = value;
    public void OnLook(Vector2 value) => look = value;
    public void OnJump(bool value) => jump = value;
    public void OnJetpack(int value) => jetpack = value;
}
