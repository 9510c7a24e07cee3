/*
 * Passes a press to its tab group and shows the selected state when ActiveSelect is called. Init
 * must come first, because it records the resting size that growing and shrinking both work from.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>A button of a <see cref="UITabs"/> group: it grows a quarter while selected and shows its marker.</summary>
public sealed class UIButtonTab : Behaviour
{
    const float GrowSeconds = 0.1f, Grown = 1.25f;

    public int Index;
    public SceneObject? _objSelect;

    [NonSerialized] UITabs? _tabs;
    [NonSerialized] bool _isActive;
    [NonSerialized] TweenHandle _sequence;
    [NonSerialized] Vector2 _rectSize;
    [NonSerialized] AnchoredRect? _rect;

    public bool IsActive => _isActive;

    public void Init(UITabs tabManager, int index)
    {
        _tabs = tabManager;
        Index = index;
        _sequence = default;
        _rect = AnchoredRect.On(Object);
        // Must be read while the button is at rest.
        _rectSize = _rect.Size;
        _objSelect?.SetActive(false);
    }

    public void ButtonSelect() => _tabs?.Select(this);

    public void ActiveSelect(bool isActive)
    {
        // Undoes any earlier selection first, stopping a half-finished growth. Selecting twice
        // therefore grows a width of 100 to 125 again, not to 156.25.
        if (_isActive)
        {
            _sequence.Stop();
            if (_rect != null) _rect.Size = _rectSize;
            _isActive = false;
        }
        if (isActive)
        {
            _isActive = true;
            if (_rect != null)
            {
                var rect = _rect;
                var grown = _rectSize * Grown;
                // The size travels as a Vector3 with an unused third component and is cut back to
                // two at each step.
                _sequence = Tweens.Value(new Vector3(rect.Size, 0f), new Vector3(grown, 0f), GrowSeconds, size => rect.Size = new Vector2(size.X, size.Y)).LivesWith(this);
            }
        }
        _objSelect?.SetActive(isActive);
    }
}
