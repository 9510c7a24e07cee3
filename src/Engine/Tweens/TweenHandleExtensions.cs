namespace Engine;

/// <summary>
/// What every tween and sequence handle can do: settings that return the handle so they chain, and the running
/// state. Settings are meant for the frame the tween was started in; on a handle whose tween has ended they do nothing.
/// </summary>
public static class TweenHandleExtensions
{
    extension<T>(T handle) where T : struct, ITweenHandle
    {
        /// <summary>True from the start until the tween ends, is stopped, or its target is destroyed.</summary>
        public bool IsRunning => handle.Live != null;

        /// <summary>Seconds from start to end, delay and every pass included; infinite when it loops for ever, 0 once ended.</summary>
        public float Duration => (float)(handle.Live?.TotalDuration ?? 0.0);

        /// <summary>
        /// Ends the tween. Left where it is, nothing more is called; snapped to its end, it takes its final value
        /// (for a tween that loops for ever, the end of the pass now playing) and its completion callback runs.
        /// </summary>
        public void Stop(bool snapToEnd = false)
        {
            if (handle.Live is { } tween) TweenSystem.Current.Stop(tween, snapToEnd);
        }

        /// <summary>Shapes the progress; tweens start with <see cref="Easings.Default"/>, sequences with linear.</summary>
        public T Eased(Easing easing) => Configure(handle, easing, static (t, e) => t.Easing = e);

        /// <summary>Waits this many seconds (of the tween's clock) before the first pass; start values are taken after it.</summary>
        public T Delayed(float seconds) => Configure(handle, seconds, static (t, s) =>
        {
            if (IsPlaced(t)) return;
            t.Delay = Math.Max(0f, s);
        });

        /// <summary>Plays <paramref name="passes"/> times (<see cref="Tweens.Forever"/> or any negative count: for ever).</summary>
        public T Looped(int passes, LoopMode mode = LoopMode.StartOver) => Configure(handle, (passes, mode), static (t, loop) =>
        {
            if (IsPlaced(t)) return;
            t.Loops = loop.passes == 0 ? 1 : loop.passes;
            t.LoopMode = loop.mode;
        });

        /// <summary>Called once when the tween reaches its end (or is snapped to it); not when stopped in place.</summary>
        public T WhenDone(Action callback) => Configure(handle, callback, static (t, c) => t.OnDone += c);

        /// <summary>Called after every step in which the tween wrote its value.</summary>
        public T EachStep(Action callback) => Configure(handle, callback, static (t, c) => t.OnStep += c);

        /// <summary>Chooses the clock; tweens run on scaled game time unless told otherwise.</summary>
        public T RunOn(TweenClock clock) => Configure(handle, clock, static (t, c) => t.Clock = c);

        /// <summary>Ends the tween quietly once <paramref name="owner"/> is destroyed.</summary>
        public T LivesWith(SceneObject owner) => Configure(handle, owner, static (t, o) => t.BoundObject = o);

        /// <summary>Ends the tween quietly once <paramref name="owner"/> or its object is destroyed.</summary>
        public T LivesWith(Component owner) => Configure(handle, owner, static (t, o) => t.BoundComponent = o);

        /// <summary>Files the tween under a key, so <see cref="Tweens.StopAll"/> with that key finds it.</summary>
        public T Tagged(object key) => Configure(handle, key, static (t, k) => t.Key = k);
    }

    /// <summary>A sequence times its members when they are placed, so their delay and loops are set before that.</summary>
    static bool IsPlaced(Tween tween)
    {
        if (tween.Parent == null) return false;
        Log.Warning("Set a tween's delay and loops before placing it in a sequence; the change is ignored.");
        return true;
    }

    static T Configure<T, TValue>(T handle, TValue value, Action<Tween, TValue> set) where T : struct, ITweenHandle
    {
        if (handle.Live is { } tween) set(tween, value);
        return handle;
    }
}
