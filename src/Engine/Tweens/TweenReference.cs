namespace Engine;

/// <summary>A tween and the version it had when referenced: it resolves only while that same tween is live.</summary>
internal readonly struct TweenReference
{
    readonly Tween? _tween;
    readonly int _version;

    public TweenReference(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    public Tween? Live => _tween != null && _tween.IsLive && _tween.Version == _version ? _tween : null;
}
