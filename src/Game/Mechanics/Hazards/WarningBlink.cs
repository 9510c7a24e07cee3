/*
 * Runs a clock that restarts, lit, at each activation, and sets the emission of the renderer's own
 * material only when the clock crosses into the other half of the period.
 */
using Engine;

namespace Game.Mechanics;

/// <summary>A warning light: its renderer glows <see cref="_glow"/> for half of every <see cref="_period"/> seconds.</summary>
public sealed class WarningBlink : Behaviour
{
    public MeshRenderer? _renderer;
    public Color _glow = new(1f, 0.15f, 0.05f);
    public float _period = 0.6f;

    [NonSerialized] Material? _material;
    [NonSerialized] float _clock;
    [NonSerialized] bool _lit;

    protected override void OnActivated()
    {
        if (LevelData.IsMissing(this, _renderer, nameof(_renderer))) return;
        _material = _renderer!.OwnMaterial();
        _clock = 0f;
        Light(true);
    }

    protected override void OnFrame()
    {
        // A period of zero or less leaves the light as activation set it, lit.
        if (_material == null || _period <= 0f) return;
        _clock += GameTime.Delta;
        // Subtracting keeps the overshoot: 0.61 s becomes 0.01 s, so the rhythm doesn't drift.
        if (_clock >= _period) _clock -= _period;
        bool lit = _clock < _period * 0.5f;
        if (lit != _lit) Light(lit);
    }

    void Light(bool lit)
    {
        _lit = lit;
        _material!.Emission = lit ? _glow : Color.Black;
    }
}
