namespace Engine;

/// <summary>A timeline: tracks over a length of time. Timelines are data, read from files by <see cref="TimelineReader"/>.</summary>
public sealed class TimelineAsset
{
    public TimelineAsset(string name, IReadOnlyList<TimelineTrack> tracks, float? duration = null)
    {
        Name = name;
        Tracks = tracks;
        float end = 0f;
        foreach (var track in tracks) end = MathF.Max(end, track.End);
        Duration = duration ?? end;
    }

    public string Name { get; }
    public IReadOnlyList<TimelineTrack> Tracks { get; }

    /// <summary>Seconds from start to end: as the file gives it, else the end of the last track.</summary>
    public float Duration { get; }
}
