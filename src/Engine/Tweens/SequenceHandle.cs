namespace Engine;

/// <summary>
/// A caller's reference to a sequence: tweens placed one after another, together, or at given times, with pauses
/// and callbacks. Members must be added in the frame the sequence was made, before it starts playing; a member
/// belongs to the sequence from then on and is played, looped and stopped only through it. A member's completion
/// callback (and each placed call) runs whenever the sequence, playing forwards, passes the member's end: once in
/// every pass.
/// </summary>
public readonly struct SequenceHandle : ITweenHandle
{
    readonly TweenReference _reference;

    internal SequenceHandle(Tween sequence) => _reference = new TweenReference(sequence);

    Tween? ITweenHandle.Live => _reference.Live;

    Tween? Sequence => _reference.Live;

    /// <summary>Places a tween after everything placed so far.</summary>
    public SequenceHandle Then<T>(T tween) where T : struct, ITweenHandle => Place(tween.Live, Sequence?.Duration ?? 0.0);

    /// <summary>Places a tween to start together with the member placed last.</summary>
    public SequenceHandle With<T>(T tween) where T : struct, ITweenHandle => Place(tween.Live, Sequence?.LastPlacedStart ?? 0.0);

    /// <summary>Places a tween to start at a time (seconds from the sequence's start, after its delay).</summary>
    public SequenceHandle At<T>(float time, T tween) where T : struct, ITweenHandle => Place(tween.Live, MathF.Max(0f, time));

    /// <summary>Adds a pause after everything placed so far.</summary>
    public SequenceHandle ThenWait(float seconds)
    {
        var sequence = Sequence;
        if (sequence != null && CanChange(sequence)) sequence.Duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches the end of everything placed so far.</summary>
    public SequenceHandle ThenCall(Action callback) => PlaceCall(callback, Sequence?.Duration ?? 0.0);

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches a time.</summary>
    public SequenceHandle CallAt(float time, Action callback) => PlaceCall(callback, MathF.Max(0f, time));

    public static implicit operator TweenHandle(SequenceHandle handle) =>
        handle.Sequence is { } sequence ? new TweenHandle(sequence) : default;

    SequenceHandle PlaceCall(Action callback, double time)
    {
        var sequence = Sequence;
        if (sequence == null || !CanChange(sequence)) return this;
        var call = TweenSystem.Current.Start(TweenProperty.None, null, 0f);
        call.OnDone = callback;
        return Place(call, time);
    }

    SequenceHandle Place(Tween? member, double start)
    {
        var sequence = Sequence;
        if (sequence == null || !CanChange(sequence)) return this;
        if (member == null)
        {
            Log.Warning("A tween that has already ended cannot join a sequence.");
            return this;
        }
        if (member == sequence || member.Parent != null || member.Started || member.Time != 0.0 || member.IsForever)
        {
            Log.Warning("A sequence takes only tweens that have not started, are in no other sequence and end.");
            return this;
        }
        member.Parent = sequence;
        member.StartInSequence = start;
        member.Time = -1.0;
        InsertByStart(sequence.Members, member);
        sequence.LastPlacedStart = start;
        sequence.Duration = Math.Max(sequence.Duration, start + member.TotalDuration);
        return this;
    }

    static void InsertByStart(List<Tween> members, Tween member)
    {
        int index = members.Count;
        while (index > 0 && members[index - 1].StartInSequence > member.StartInSequence) index--;
        members.Insert(index, member);
    }

    static bool CanChange(Tween sequence)
    {
        if (!sequence.Started && sequence.Time == 0.0) return true;
        Log.Warning("A sequence cannot change once it has started playing.");
        return false;
    }
}
