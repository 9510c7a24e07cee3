using System.Numerics;

namespace Engine;

/// <summary>
/// One running tween or sequence, pooled by the <see cref="TweenSystem"/>. Its time counts from the moment it was
/// started and includes the delay; values are taken from the target when the delay is over (for a tween in a
/// sequence, when the sequence reaches it). Callers hold it through a <see cref="TweenHandle"/>, which goes stale
/// when the tween ends because <see cref="Version"/> grows.
/// </summary>
internal sealed class Tween
{
    /// <summary>A seek this close to the end of the last pass counts as the end (frame steps do not add up exactly).</summary>
    const double EndTolerance = 1e-5;

    public int Version;
    public bool IsLive;
    public bool IsPooled;
    public Tween? Parent;

    public TweenProperty Property;
    public TweenValueMode Mode;
    public object? Target;
    /// <summary>A caller's key that <see cref="TweenSystem.StopAll"/> matches besides the target.</summary>
    public object? Key;
    public SceneObject? BoundObject;
    public Component? BoundComponent;

    /// <summary>The configured end: a target value, an offset or Euler angles, by <see cref="Mode"/> and <see cref="Property"/>.</summary>
    public Vector4 End;
    /// <summary>1 for each component the tween moves, 0 for those it leaves alone.</summary>
    public Vector4 Mask;
    public Quaternion EndRotation;
    public bool HasPresetStart;
    public Vector4 From;
    public Vector4 To;
    public Quaternion FromRotation;
    public Vector3 TurnAxis;
    public float TurnDegrees;
    float _appliedProgress;

    public Action<float>? FloatSetter;
    public Func<float>? FloatGetter;
    public Action<Vector3>? VectorSetter;
    public Action? OnStep;
    public Action? OnDone;

    public double Delay;
    public double Duration;
    /// <summary>The number of passes; negative plays for ever.</summary>
    public int Loops;
    public LoopMode LoopMode;
    public Easing Easing;
    public TweenClock Clock;
    public long BornFrame;
    public long BornStep;

    /// <summary>Seconds since the tween was started; -1 for a sequence member its sequence has not reached.</summary>
    public double Time;
    public bool Started;

    /// <summary>Members of a sequence, in order of their start times.</summary>
    public readonly List<Tween> Members = new();
    /// <summary>Where this member starts inside its sequence.</summary>
    public double StartInSequence;
    /// <summary>The start of the member placed last, which the next "together" member shares.</summary>
    public double LastPlacedStart;
    public int SequencePass;
    public double SequenceLocal;

    public bool IsForever => Loops < 0 && Duration > 0.0;

    /// <summary>Delay plus every pass; infinite for a tween that loops for ever.</summary>
    public double TotalDuration => IsForever ? double.PositiveInfinity : Delay + (Duration > 0.0 ? Duration * Loops : 0.0);

    public bool IsTargetAlive => (BoundObject == null || BoundObject.IsAlive) && (BoundComponent == null || BoundComponent.IsAlive);

    /// <summary>
    /// Moves the tween to a time since its start, writes its value and calls its step callback.
    /// Returns true when that time is the end of its last pass.
    /// </summary>
    public bool SeekTo(double time)
    {
        Time = time;
        if (time < Delay)
        {
            if (Started) Apply(0, 0f);
            return false;
        }
        if (!Started) Begin();
        bool finished = Locate(time - Delay, out int pass, out float progress);
        Apply(pass, progress);
        OnStep?.Invoke();
        return finished;
    }

    /// <summary>The time at which the pass now playing ends; the end of the last pass for a finite tween.</summary>
    public double EndOfCurrentPass()
    {
        if (!IsForever) return TotalDuration;
        double elapsed = Math.Max(0.0, Time - Delay);
        return Delay + (Math.Floor(elapsed / Duration) + 1.0) * Duration;
    }

    bool Locate(double elapsed, out int pass, out float progress)
    {
        if (Duration <= 0.0)
        {
            pass = 0;
            progress = 1f;
            return true;
        }
        if (Loops > 0 && elapsed >= Duration * Loops - EndTolerance)
        {
            pass = Loops - 1;
            progress = 1f;
            return true;
        }
        double passes = Math.Floor(elapsed / Duration);
        pass = passes >= int.MaxValue ? int.MaxValue : (int)passes;
        progress = (float)((elapsed - passes * Duration) / Duration);
        return false;
    }

    /// <summary>Takes the start values from the target.</summary>
    void Begin()
    {
        Started = true;
        switch (Property)
        {
            case TweenProperty.None:
                return;
            case TweenProperty.Sequence:
                SequencePlayback.Restart(this);
                return;
            case TweenProperty.Rotation:
            case TweenProperty.LocalRotation:
                FromRotation = TweenTargets.ReadRotation(this);
                TweenTargets.ToAxisAngle(EndRotation * Quaternion.Inverse(FromRotation), out TurnAxis, out TurnDegrees);
                return;
            case TweenProperty.LocalTurn:
                FromRotation = TweenTargets.ReadRotation(this);
                return;
        }
        if (!HasPresetStart) From = TweenTargets.Read(this);
        To = Mode switch
        {
            TweenValueMode.Relative => From + End,
            TweenValueMode.Additive => End,
            _ => From * (Vector4.One - Mask) + End * Mask,
        };
        _appliedProgress = 0f;
        if (Property == TweenProperty.MaterialAlpha || Property == TweenProperty.MaterialColor) TweenTargets.PrepareFade(this);
    }

    void Apply(int pass, float progress)
    {
        bool backward = LoopMode == LoopMode.BackAndForth && (pass & 1) == 1;
        float eased = Easings.Evaluate(Easing, backward ? 1f - progress : progress);
        if (Property == TweenProperty.Sequence)
        {
            SequencePlayback.Seek(this, pass, MathX.Clamp01(eased) * Duration);
            return;
        }
        float value = LoopMode == LoopMode.CarryOn ? pass + eased : eased;
        ApplyProgress(value);
    }

    /// <summary>Writes the value at a progress: 0 is the start, 1 the end, n + p the n-th repeat of a carried-on tween.</summary>
    void ApplyProgress(float progress)
    {
        switch (Property)
        {
            case TweenProperty.None:
                return;
            case TweenProperty.Rotation:
            case TweenProperty.LocalRotation:
                TweenTargets.WriteRotation(this, MathX.AngleAxis(TurnDegrees * progress, TurnAxis) * FromRotation);
                return;
            case TweenProperty.LocalTurn:
                TweenTargets.WriteRotation(this, FromRotation * MathX.Euler(End.X * progress, End.Y * progress, End.Z * progress));
                return;
        }
        if (Mode == TweenValueMode.Additive)
        {
            TweenTargets.Write(this, TweenTargets.Read(this) + End * (progress - _appliedProgress));
            _appliedProgress = progress;
            return;
        }
        var value = From + (To - From) * progress;
        // A tween of some components leaves the others to whatever else moves them.
        if (Mask != Vector4.One) value = TweenTargets.Read(this) * (Vector4.One - Mask) + value * Mask;
        TweenTargets.Write(this, value);
    }

    /// <summary>Clears everything but the version, ready for the pool.</summary>
    public void Reset()
    {
        IsLive = false;
        Parent = null;
        Property = TweenProperty.None;
        Mode = TweenValueMode.Absolute;
        Target = null;
        Key = null;
        BoundObject = null;
        BoundComponent = null;
        End = Vector4.Zero;
        Mask = Vector4.One;
        EndRotation = Quaternion.Identity;
        HasPresetStart = false;
        From = To = Vector4.Zero;
        FromRotation = Quaternion.Identity;
        TurnAxis = MathX.Up;
        TurnDegrees = 0f;
        _appliedProgress = 0f;
        FloatSetter = null;
        FloatGetter = null;
        VectorSetter = null;
        OnStep = null;
        OnDone = null;
        Delay = 0.0;
        Duration = 0.0;
        Loops = 1;
        LoopMode = LoopMode.StartOver;
        Easing = Easings.Default;
        Clock = TweenClock.Scaled;
        Time = 0.0;
        Started = false;
        Members.Clear();
        StartInSequence = 0.0;
        LastPlacedStart = 0.0;
        SequencePass = 0;
        SequenceLocal = -1.0;
    }
}
