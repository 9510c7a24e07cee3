using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>
/// The field-of-view slider of the settings: the view widens linearly with the slider, 2 × <see cref="_valueChange"/>
/// degrees per unit of travel, through the stored field of view and slider position; the touch camera follows.
/// </summary>
public sealed class LookViewSlider : Behaviour
{
    public UiImage? _fill;
    public float _valueChange = 10f;
    public VirtualCamera? _camera;
    public Camera? _touchCamera;

    [NonSerialized] Slider? _slider;
    [NonSerialized] float _currentSliderValue;

    protected override void OnCreated()
    {
        _slider = GetComponent<Slider>();
        var store = PreferenceStore.Current;
        if (store.HasKey(KeyPref.INITIAL_VIEW_VALUE)) SetFieldOfView(Pref.PrefViewValue);
        else if (_camera != null) Pref.PrefViewValue = _camera.FieldOfView;
        if (!store.HasKey(KeyPref.INITIAL_SLIDER_VALUE)) Pref.PrefSliderValue = 0.5f;
    }

    protected override void OnActivated()
    {
        _currentSliderValue = Pref.PrefSliderValue;
        _slider?.SetWithoutNotice(_currentSliderValue);
        if (_fill != null) _fill.FillAmount = _currentSliderValue;
    }

    protected override void OnBegin() => _slider?.Changed.Add(OnValueChanged);

    public void OnValueChanged(float value)
    {
        if (_fill != null) _fill.FillAmount = value;
        SetFieldOfView(_valueChange * 2f * (value - _currentSliderValue) + Pref.PrefViewValue);
    }

    protected override void OnDeactivated()
    {
        if (_camera != null) Pref.PrefViewValue = _camera.FieldOfView;
        if (_slider != null) Pref.PrefSliderValue = _slider.Value;
    }

    void SetFieldOfView(float degrees)
    {
        if (_camera != null) _camera.FieldOfView = degrees;
        if (_touchCamera != null) _touchCamera.FieldOfView = degrees;
    }
}
