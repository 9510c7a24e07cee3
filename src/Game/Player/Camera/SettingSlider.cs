using Engine;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// A settings slider whose setting moves linearly with it: 2 × <see cref="_valueChange"/> per unit of travel, from
/// the stored slider position it had when it opened. The setting and the position are stored again as it closes.
/// </summary>
public abstract class SettingSlider : Behaviour
{
    public UiImage? _fill;
    public float _valueChange = 10f;

    [NonSerialized] protected Slider? _slider;
    [NonSerialized] protected float _currentSliderValue;

    /// <summary>The slider position stored with the setting.</summary>
    protected abstract float StoredSliderValue { get; }

    /// <summary>Sets the setting to its stored value plus <paramref name="change"/>.</summary>
    protected abstract void Apply(float change);

    protected override void OnCreated() => _slider = GetComponent<Slider>();

    protected override void OnActivated()
    {
        _currentSliderValue = StoredSliderValue;
        _slider?.SetWithoutNotice(_currentSliderValue);
        if (_fill != null) _fill.FillAmount = _currentSliderValue;
    }

    protected override void OnBegin() => _slider?.Changed.Add(OnValueChanged);

    public void OnValueChanged(float value)
    {
        if (_fill != null) _fill.FillAmount = value;
        Apply(_valueChange * 2f * (value - _currentSliderValue));
    }
}
