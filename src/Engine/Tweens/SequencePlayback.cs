namespace Engine;

/// <summary>
/// Plays the members of a sequence at the sequence's local time. Moving forward, members are visited in start
/// order and a member's completion callback fires as the time passes its end; moving backward (the return of a
/// back-and-forth pass, or the rewind before a pass starts over) members are visited in reverse, so each property
/// ends up with the value of the earliest member that touches it.
/// </summary>
internal static class SequencePlayback
{
    /// <summary>Passes skipped in one seek beyond this many are not replayed one by one.</summary>
    const int MaxReplayedPasses = 64;

    /// <summary>Forgets what was played, so every member takes its start values again.</summary>
    public static void Restart(Tween sequence)
    {
        sequence.SequencePass = 0;
        sequence.SequenceLocal = -1.0;
        foreach (var member in sequence.Members)
        {
            member.Started = false;
            member.Time = -1.0;
        }
    }

    public static void Seek(Tween sequence, int pass, double local)
    {
        if (pass != sequence.SequencePass) ChangePass(sequence, pass);
        SeekMembers(sequence, local);
    }

    /// <summary>Plays out every pass from the one last played up to <paramref name="pass"/>, as each loop mode requires.</summary>
    static void ChangePass(Tween sequence, int pass)
    {
        if (pass < sequence.SequencePass) return;
        int first = Math.Max(sequence.SequencePass, pass - MaxReplayedPasses);
        for (int finished = first; finished < pass; finished++)
        {
            bool endedBackward = sequence.LoopMode == LoopMode.BackAndForth && (finished & 1) == 1;
            SeekMembers(sequence, endedBackward ? 0.0 : sequence.Duration);
            switch (sequence.LoopMode)
            {
                case LoopMode.StartOver:
                    SeekMembers(sequence, 0.0);
                    ForgetPlayedTimes(sequence);
                    sequence.SequenceLocal = -1.0;
                    break;
                case LoopMode.CarryOn:
                    Restart(sequence);
                    break;
                case LoopMode.BackAndForth:
                    if (endedBackward) sequence.SequenceLocal = -1.0;
                    break;
            }
        }
        sequence.SequencePass = pass;
    }

    static void ForgetPlayedTimes(Tween sequence)
    {
        foreach (var member in sequence.Members) member.Time = -1.0;
    }

    static void SeekMembers(Tween sequence, double local)
    {
        double previous = sequence.SequenceLocal;
        var members = sequence.Members;
        if (local >= previous)
        {
            for (int i = 0; i < members.Count; i++)
            {
                var member = members[i];
                SeekMember(member, local);
                double end = member.StartInSequence + member.TotalDuration;
                if (previous < end && local >= end && member.IsTargetAlive) member.OnDone?.Invoke();
            }
        }
        else
        {
            for (int i = members.Count - 1; i >= 0; i--) SeekMember(members[i], local);
        }
        sequence.SequenceLocal = local;
    }

    static void SeekMember(Tween member, double local)
    {
        if (!member.IsTargetAlive) return;
        double relative = local - member.StartInSequence;
        if (relative < 0.0)
        {
            if (member.Time >= 0.0) member.SeekTo(0.0);
            member.Time = -1.0;
            return;
        }
        double time = Math.Min(relative, member.TotalDuration);
        if (time == member.Time) return;
        member.SeekTo(time);
    }
}
