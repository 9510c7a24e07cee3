namespace Game.Pieces;

/// <summary>What a guard is: its object's name, the catalogue character it is dressed in, its size and the alarm it sounds on sight.</summary>
public sealed record GuardLook(string Name = "Guard", string Character = GuardPiece.Character, float Scale = 1f, string Alarm = "guard_alert")
{
    /// <summary>The course guard in its uniform.</summary>
    public static readonly GuardLook Guard = new();
}
