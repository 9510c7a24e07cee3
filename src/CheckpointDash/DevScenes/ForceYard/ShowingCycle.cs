using Engine;

namespace CheckpointDash.DevScenes.ForceYard;

/// <summary>Shows <see cref="Target"/> for <see cref="Shown"/> seconds, then hides it for <see cref="Hidden"/> seconds, over and over.</summary>
internal sealed class ShowingCycle : Behaviour
{
    public SceneObject? Target;
    public float Shown = 3f;
    public float Hidden = 2f;

    float _left;
    bool _showing = true;

    protected override void OnBegin() => _left = Shown;

    protected override void OnFrame()
    {
        if (Target == null) return;
        _left -= GameTime.Delta;
        if (_left > 0f) return;
        _showing = !_showing;
        _left = _showing ? Shown : Hidden;
        Target.SetActive(_showing);
    }
}
