using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>
/// The look-speed slider of the settings: the look pad's speeds move linearly with the slider, 2 × <see cref="_valueChange"/>
/// per unit of travel, through the stored pair of speed and slider position, which is stored again when the slider closes.
/// </summary>
public sealed class LookSpeedSlider : Behaviour
{
    public UiImage? _fill;
    public float _valueChange = 10f;
    public UIVirtualLook? _uiVirtualLook;

    [NonSerialized] Slider? _slider;
    [NonSerialized] float _currentSliderValue;

    protected override void OnCreated()
    {
        _slider = GetComponent<Slider>();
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
        _currentSliderValue = Pref.PrefSliderSpeedValue;
        _slider?.SetWithoutNotice(_currentSliderValue);
        if (_fill != null) _fill.FillAmount = _currentSliderValue;
    }

    protected override void OnBegin() => _slider?.Changed.Add(OnValueChanged);

    public void OnValueChanged(float value)
    {
        if (_fill != null) _fill.FillAmount = value;
        if (_uiVirtualLook == null) return;
        float change = _valueChange * 2f * (value - _currentSliderValue);
        _uiVirtualLook.SpeedX = Pref.PrefSpeedX + change;
        _uiVirtualLook.SpeedY = Pref.PrefSpeedY + change;
    }

    protected override void OnDeactivated()
    {
        if (_uiVirtualLook != null)
        {
            Pref.PrefSpeedX = _uiVirtualLook.SpeedX;
            Pref.PrefSpeedY = _uiVirtualLook.SpeedY;
        }
        if (_slider != null) Pref.PrefSliderSpeedValue = _slider.Value;
    }
}
