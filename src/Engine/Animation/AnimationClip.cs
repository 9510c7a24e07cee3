namespace Engine;

/// <summary>
/// Keyframed bone motion: rotation curves (Euler degrees, applied on top of each bone's rest rotation), position
/// curves (metres, added to each bone's rest position) and events, over a length in seconds. A looping clip
/// repeats; a finite clip holds its last pose once played through.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loops, IReadOnlyList<BoneCurve> rotations, IReadOnlyList<BoneCurve> positions,
        IReadOnlyList<ClipEvent> events, float groundSpeed = 0f)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length above zero.");
        Name = name;
        Length = length;
        Loops = loops;
        Rotations = rotations;
        Positions = positions;
        Events = events.OrderBy(e => e.Time).ToArray();
        GroundSpeed = groundSpeed;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loops { get; }
    public IReadOnlyList<BoneCurve> Rotations { get; }
    public IReadOnlyList<BoneCurve> Positions { get; }

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>For a locomotion cycle: the ground speed in metres per second at which its planted feet stand still; 0 otherwise.</summary>
    public float GroundSpeed { get; }

    /// <summary>The time within one pass that <paramref name="seconds"/> of play reach: wrapped on a loop, held at the end otherwise.</summary>
    public float PassTime(double seconds)
    {
        if (seconds <= 0) return 0f;
        if (!Loops) return seconds >= Length ? Length : (float)seconds;
        return (float)(seconds % Length);
    }

    public override string ToString() => Name;
}
