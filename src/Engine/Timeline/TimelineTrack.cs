namespace Engine;

/// <summary>
/// One track of a timeline: it drives one object, named by a path (see <see cref="TimelinePlayer"/> for how a path
/// finds its object), from the timeline's time.
/// </summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string target) => Target = target;

    /// <summary>The path of the object the track drives; empty for the player's own object.</summary>
    public string Target { get; }

    /// <summary>The last time at which the track changes anything.</summary>
    public abstract float End { get; }

    /// <summary>Puts the target in the state the track gives it at <paramref name="time"/>.</summary>
    public abstract void Evaluate(SceneObject target, float time);
}
