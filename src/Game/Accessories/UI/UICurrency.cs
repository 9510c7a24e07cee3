using System.Globalization;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Shared;

namespace AccessorySystem;

/// <summary>
/// The currency balance on a label: each change pops the label and counts the shown value to the new one over half a
/// second, rounded to the nearest whole number (halves to even) at every step.
/// </summary>
public sealed class UICurrency : Behaviour, PulseEventListener<EventUpdateCurrency>
{
    const float PopScale = 1.2f, PopSeconds = 0.15f, CountSeconds = 0.5f;

    public Label? _txtCurrency;

    [NonSerialized] float _currentCurrency;
    [NonSerialized] Action<float>? _writeValue;
    [NonSerialized] Action? _shrink;

    public float Shown => _currentCurrency;

    protected override void OnActivated()
    {
        PulseEventManager.AddListener<EventUpdateCurrency>(this);
        _currentCurrency = ASPref.CurrentCurrency;
        Write(_currentCurrency);
    }

    protected override void OnDeactivated() => PulseEventManager.RemoveListener<EventUpdateCurrency>(this);

    public void OnMMEvent(EventUpdateCurrency eventType) => UpdateCurrency(eventType.NewCurrency);

    public void UpdateCurrency(float newCurrency)
    {
        if (newCurrency == _currentCurrency && _currentCurrency != 0f) return;
        Tweens.StopAll(this);
        var label = _txtCurrency?.Rect;
        if (label != null)
        {
            Tweens.StopAll(label);
            label.Scale = 1f;
            label.ScaleTo(PopScale, PopSeconds).Eased(Easing.BackOut);
        }
        _writeValue ??= value =>
        {
            _currentCurrency = value;
            Write(value);
        };
        _shrink ??= () => _txtCurrency?.Rect.ScaleTo(1f, PopSeconds).Eased(Easing.BackIn);
        Tweens.Value(_currentCurrency, newCurrency, CountSeconds, _writeValue).Tagged(this).LivesWith(this).WhenDone(_shrink);
    }

    void Write(float value)
    {
        if (_txtCurrency != null) _txtCurrency.Text = Format(value);
    }

    /// <summary>The shown text of a value: the nearest whole number, halves to the even one, in plain decimal.</summary>
    public static string Format(float value) => MathF.Round(value, MidpointRounding.ToEven).ToString("F0", CultureInfo.InvariantCulture);
}
