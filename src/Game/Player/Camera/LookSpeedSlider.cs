using Engine;
using Game.LevelFlow;
using Game.Services;

namespace Game.Player;

/// <summary>
/// The look-speed slider: both look-pad speeds follow it, through the stored speeds and slider position, and the
/// mouse and gamepad look follow the pad. Unset, the pad is the level's touch controls' look pad.
/// </summary>
public sealed class LookSpeedSlider : SettingSlider
{
    public UIVirtualLook? _uiVirtualLook;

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

    protected override void Apply(float change)
    {
        if (_uiVirtualLook == null) return;
        _uiVirtualLook.SpeedX = Pref.PrefSpeedX + change;
        _uiVirtualLook.SpeedY = Pref.PrefSpeedY + change;
        _uiVirtualLook.ShareSpeedsWithDevices();
    }

    protected override void OnDeactivated()
    {
        if (_uiVirtualLook != null)
        {
            Pref.PrefSpeedX = _uiVirtualLook.SpeedX;
            Pref.PrefSpeedY = _uiVirtualLook.SpeedY;
        }
        if (_slider != null) Pref.PrefSliderSpeedValue = _slider.Value;
        AnalyticsUtil.Current?.MyLogEventLook(MyAnalyticsEventEnum.my_lookSpeed, Pref.PrefSpeedX, Pref.PrefSpeedY);
    }
}
