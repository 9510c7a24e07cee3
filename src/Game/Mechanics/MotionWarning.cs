using Engine;

namespace Game.Mechanics;

/// <summary>
/// Makes a mover readable before it acts: for a while its renderers blink between their own colour and a warning
/// colour, then take their own colour back. Movers that flip, drop or depart look for one on their object.
/// </summary>
public sealed class MotionWarning : Behaviour
{
    /// <summary>Blinks per second while warning.</summary>
    const float BlinkRate = 8f;

    public Color _warningColor = new(1f, 0.22f, 0.12f);

    [NonSerialized] readonly List<MeshRenderer> _renderers = new();
    [NonSerialized] readonly List<Color> _ownColors = new();
    [NonSerialized] float _timeLeft;
    [NonSerialized] bool _showingWarning;

    public bool IsWarning => _timeLeft > 0f;

    protected override void OnCreated()
    {
        Object.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers) _ownColors.Add(renderer.OwnMaterial().Color);
    }

    /// <summary>Blinks for <paramref name="seconds"/> of game time, starting over if already blinking.</summary>
    public void Warn(float seconds) => _timeLeft = seconds;

    protected override void OnFrame()
    {
        if (_timeLeft <= 0f) return;
        _timeLeft -= GameTime.Delta;
        bool warning = _timeLeft > 0f && (int)(_timeLeft * BlinkRate * 2f) % 2 == 0;
        if (warning != _showingWarning) Paint(warning);
    }

    protected override void OnDeactivated()
    {
        _timeLeft = 0f;
        if (_showingWarning) Paint(false);
    }

    void Paint(bool warning)
    {
        _showingWarning = warning;
        for (int i = 0; i < _renderers.Count; i++)
            if (_renderers[i].Material is { } material) material.Color = warning ? _warningColor : _ownColors[i];
    }
}
