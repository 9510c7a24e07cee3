namespace Engine;

/// <summary>
/// A caller's reference to a tween. It stays safe after the tween ends and its pooled object is reused: it then
/// reports not running and ignores every call. The default handle refers to nothing. A component that keeps a
/// handle in a field marks it <see cref="NonSerializedAttribute"/>, so a spawned copy of a live object does not
/// share the original's tween.
/// </summary>
public readonly struct TweenHandle : ITweenHandle
{
    readonly TweenReference _reference;

    internal TweenHandle(Tween tween) => _reference = new TweenReference(tween);

    Tween? ITweenHandle.Live => _reference.Live;
}
