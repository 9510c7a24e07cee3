using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the tweens of a host: scaled and unscaled ones once per frame in the animation phase, physics-step ones
/// in every physics step before the physics world steps. Tweens and sequences come from a pool and go back to it
/// when they end, so starting, running and ending them allocates nothing once the pool has grown to the load.
/// A tween starts moving in the frame (or physics step) after the one it was started in; a tween whose bound
/// object or component has been destroyed ends quietly, without callbacks.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    const int InitialPoolSize = 64;

    readonly List<Tween> _running = new(InitialPoolSize);
    readonly Stack<Tween> _tweenPool = new(InitialPoolSize);
    // Sequences keep a pool of their own, so the member lists they have grown stay with them.
    readonly Stack<Tween> _sequencePool = new();

    public TweenSystem()
    {
        for (int i = 0; i < InitialPoolSize; i++) _tweenPool.Push(NewTween());
    }

    /// <summary>Before the physics world and every other system.</summary>
    public override int Order => FrameOrder.Tweens;

    /// <summary>The tween system of the host running on this thread.</summary>
    public static TweenSystem Current => Runtime.Current.System<TweenSystem>();

    /// <summary>Tweens and sequences running on their own (members of a sequence are counted with it).</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _running)
                if (tween.IsLive && tween.Parent == null) count++;
            return count;
        }
    }

    /// <summary>Tweens and sequences waiting in the pools for reuse.</summary>
    public int PooledCount => _tweenPool.Count + _sequencePool.Count;

    protected override void OnAnimate()
    {
        Advance(TweenClock.Scaled, Runtime.Time.FrameDelta);
        Advance(TweenClock.Unscaled, Runtime.Time.UnscaledDelta);
        Compact();
    }

    protected override void OnPhysicsStep()
    {
        Advance(TweenClock.PhysicsStep, Runtime.Time.FixedStep);
        Compact();
    }

    /// <summary>
    /// Stops every tween running on its own whose target or key is <paramref name="target"/>; returns how many.
    /// Tweens that completion callbacks start meanwhile are left running.
    /// </summary>
    public int StopAll(object target, bool snapToEnd = false)
    {
        int stopped = 0;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.IsLive || tween.Parent != null) continue;
            if (!ReferenceEquals(tween.Target, target) && !ReferenceEquals(tween.Key, target)) continue;
            Stop(tween, snapToEnd);
            stopped++;
        }
        return stopped;
    }

    /// <summary>A tween from the pool, reset, live and running from the next frame or physics step.</summary>
    internal Tween Start(TweenProperty property, object? target, float duration)
    {
        var pool = PoolFor(property);
        var tween = pool.Count > 0 ? pool.Pop() : NewTween();
        tween.IsPooled = false;
        tween.IsLive = true;
        tween.Property = property;
        tween.Target = target;
        tween.Duration = Math.Max(0f, duration);
        tween.BornFrame = Runtime.Time.FrameCount;
        tween.BornStep = Runtime.Time.PhysicsStepCount;
        if (property == TweenProperty.Sequence) tween.Easing = Easing.Linear;
        _running.Add(tween);
        return tween;
    }

    /// <summary>A tween of a target's property towards <paramref name="end"/>, on the components that <paramref name="mask"/> marks.</summary>
    internal Tween StartProperty(TweenProperty property, object target, TweenValueMode mode, Vector4 end, Vector4 mask, float duration)
    {
        var tween = Start(property, target, duration);
        tween.Mode = mode;
        tween.End = end;
        tween.Mask = mask;
        return tween;
    }

    /// <summary>A tween of a number on a target, ending quietly when <paramref name="owner"/> is destroyed.</summary>
    internal TweenHandle StartNumber(TweenProperty property, object target, float value, float duration, Component? owner)
    {
        var tween = StartProperty(property, target, TweenValueMode.Absolute, new Vector4(value, 0f, 0f, 0f), Vector4.One, duration);
        tween.BoundComponent = owner;
        return new TweenHandle(tween);
    }

    /// <summary>Ends a tween: snapped to its end (completion callback included) or left where it is.</summary>
    internal void Stop(Tween tween, bool snapToEnd)
    {
        if (!tween.IsLive) return;
        if (tween.Parent != null)
        {
            Log.Warning("A tween inside a sequence cannot be stopped on its own; stop the sequence.");
            return;
        }
        if (snapToEnd && tween.IsTargetAlive)
        {
            try
            {
                tween.SeekTo(tween.EndOfCurrentPass());
            }
            catch (Exception e)
            {
                Fail(tween, e);
                return;
            }
            Finish(tween, completed: true);
            return;
        }
        Finish(tween, completed: false);
    }

    void Advance(TweenClock clock, float delta)
    {
        if (delta <= 0f) return;
        bool physics = clock == TweenClock.PhysicsStep;
        long now = physics ? Runtime.Time.PhysicsStepCount : Runtime.Time.FrameCount;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (!tween.IsLive || tween.Parent != null || tween.Clock != clock) continue;
            if ((physics ? tween.BornStep : tween.BornFrame) == now) continue;
            if (!tween.IsTargetAlive)
            {
                Finish(tween, completed: false);
                continue;
            }
            bool reachedEnd;
            try
            {
                reachedEnd = tween.SeekTo(tween.Time + delta);
            }
            catch (Exception e)
            {
                Fail(tween, e);
                continue;
            }
            if (reachedEnd && tween.IsLive) Finish(tween, completed: true);
        }
    }

    /// <summary>A tween whose target, setter or callback threw is logged and ended.</summary>
    void Fail(Tween tween, Exception e)
    {
        Log.Exception($"A tween of {Describe(tween)} threw and was stopped", e);
        Finish(tween, completed: false);
    }

    void Finish(Tween tween, bool completed)
    {
        if (!tween.IsLive) return;
        var onDone = completed ? tween.OnDone : null;
        End(tween);
        if (onDone == null) return;
        try
        {
            onDone();
        }
        catch (Exception e)
        {
            Log.Exception($"The completion callback of a tween of {Describe(tween)} threw", e);
        }
    }

    /// <summary>Drops ended tweens and sequence members from the running list, keeping the order of the rest.</summary>
    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.IsLive && tween.Parent == null) _running[kept++] = tween;
            else if (!tween.IsLive) Recycle(tween);
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Marks a tween and its members ended, so every handle to them goes stale at once.</summary>
    static void End(Tween tween)
    {
        tween.IsLive = false;
        tween.Version++;
        foreach (var member in tween.Members)
            if (member.IsLive) End(member);
    }

    /// <summary>Returns an ended tween and its members to the pool (a member can be met twice while compacting).</summary>
    void Recycle(Tween tween)
    {
        if (tween.IsPooled) return;
        foreach (var member in tween.Members) Recycle(member);
        var pool = PoolFor(tween.Property);
        tween.Reset();
        tween.IsPooled = true;
        pool.Push(tween);
    }

    Stack<Tween> PoolFor(TweenProperty property) => property == TweenProperty.Sequence ? _sequencePool : _tweenPool;

    static Tween NewTween()
    {
        var tween = new Tween();
        tween.Reset();
        tween.IsPooled = true;
        return tween;
    }

    static string Describe(Tween tween) => tween.Target?.ToString() ?? tween.Property.ToString();
}
