namespace Engine;

/// <summary>
/// A caller's reference to a tween. It stays safe after the tween ends and its pooled object is reused: it then
/// reports not running and ignores every call. The default handle refers to nothing.
/// </summary>
public readonly struct TweenHandle : ITweenHandle
{
    readonly TweenReference _reference;

    internal TweenHandle(Tween tween) => _reference = new TweenReference(tween);

    Tween? ITweenHandle.Live => _reference.Live;
}
