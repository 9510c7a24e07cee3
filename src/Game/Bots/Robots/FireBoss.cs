using Engine;
using Engine.UI;

namespace Game.Bots;

/// <summary>
/// The boss fight's fire button: after each press it stays dead for <see cref="_timeReload"/> seconds while its
/// reload gauge drains, then takes the next press.
/// </summary>
public sealed class FireBoss : Behaviour
{
    public Button? _eventFireTrigger;
    public float _timeReload = 1.5f;
    public UiImage? _fireReloadFill;

    [NonSerialized] bool _canFire = true;
    [NonSerialized] float _time;

    public bool CanFire => _canFire;

    protected override void OnBegin()
    {
        _time = 0f;
        if (_fireReloadFill != null) _fireReloadFill.FillAmount = 0f;
    }

    protected override void OnFrame()
    {
        if (_time <= 0f)
        {
            if (_fireReloadFill != null) _fireReloadFill.FillAmount = 0f;
            if (_eventFireTrigger != null) _eventFireTrigger.Interactable = true;
            _canFire = true;
            return;
        }
        _time -= GameTime.Delta;
        if (_fireReloadFill != null) _fireReloadFill.FillAmount = _timeReload > 0f ? MathX.Clamp01(_time / _timeReload) : 0f;
    }

    /// <summary>A press: taken once per reload.</summary>
    public void Shoot()
    {
        if (!_canFire) return;
        _canFire = false;
        if (_eventFireTrigger != null) _eventFireTrigger.Interactable = false;
        _time = _timeReload;
    }
}
