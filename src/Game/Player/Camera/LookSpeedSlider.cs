using Engine;
using Game.LevelFlow;
using Game.Services;

namespace Game.Player;

/// <summary>
/// The look-speed slider: both look-pad speeds follow it, through the stored speeds and slider position, and the
/// mouse and gamepad look follow the pad. Unset, the pad is the level's touch controls' look pad; without one (the
/// home screen's settings) the speeds the pad would have are stored, so the next level starts at them.
/// </summary>
public sealed class LookSpeedSlider : SettingSlider
{
    public UIVirtualLook? _uiVirtualLook;

    [NonSerialized] float _speedX = 1f, _speedY = 1f;

    protected override float StoredSliderValue => Pref.PrefSliderSpeedValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        _uiVirtualLook ??= Find.Component<TouchControls>()?.Look;
        var store = PreferenceStore.Current;
        if (_uiVirtualLook != null)
        {
            if (store.HasKey(KeyPref.INITIAL_SPEED_X)) _uiVirtualLook.SpeedX = Pref.PrefSpeedX;
            else Pref.PrefSpeedX = _uiVirtualLook.SpeedX;
            if (store.HasKey(KeyPref.INITIAL_SPEED_Y)) _uiVirtualLook.SpeedY = Pref.PrefSpeedY;
            else Pref.PrefSpeedY = _uiVirtualLook.SpeedY;
        }
        if (!store.HasKey(KeyPref.INITIAL_SLIDER_SPEED_VALUE)) Pref.PrefSliderSpeedValue = 0.5f;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        (_speedX, _speedY) = (Pref.PrefSpeedX, Pref.PrefSpeedY);
    }

    protected override void Apply(float change)
    {
        (_speedX, _speedY) = (Pref.PrefSpeedX + change, Pref.PrefSpeedY + change);
        if (_uiVirtualLook == null) return;
        _uiVirtualLook.SpeedX = _speedX;
        _uiVirtualLook.SpeedY = _speedY;
        _uiVirtualLook.ShareSpeedsWithDevices();
    }

    protected override void OnDeactivated()
    {
        Pref.PrefSpeedX = _uiVirtualLook?.SpeedX ?? _speedX;
        Pref.PrefSpeedY = _uiVirtualLook?.SpeedY ?? _speedY;
        if (_slider != null) Pref.PrefSliderSpeedValue = _slider.Value;
        AnalyticsUtil.Current?.MyLogEventLook(MyAnalyticsEventEnum.my_lookSpeed, Pref.PrefSpeedX, Pref.PrefSpeedY);
    }
}
