namespace Engine;

/// <summary>A handle to a running tween or sequence; see <see cref="TweenHandleExtensions"/> for what it can do.</summary>
public interface ITweenHandle
{
    /// <summary>The tween, or null once it has ended (its pooled object may already serve another tween).</summary>
    internal Tween? Live { get; }
}
