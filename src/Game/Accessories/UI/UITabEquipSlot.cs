/*
 * Shows one category and passes clicks on to the shop: Init keeps the callback, the shop adds
 * OnClick to the button, and ActiveSelect is called on each tab when one opens.
 */
using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>One category tab of the shop: its caption and icon from the manager's tab list, and a marker while it is open.</summary>
public sealed class UITabEquipSlot : Behaviour
{
    static readonly Color ActiveText = new(0f, 0f, 0f, 1f);
    static readonly Color InactiveText = new(0.5f, 0.5f, 0.5f, 1f);

    public Label? _txtName;
    public SceneObject? _objSelected;
    public UiImage? _imgIcon;
    public Button? _button;

    [NonSerialized] Action? _onClick;
    [NonSerialized] EquipType _slot;

    public EquipType Slot => _slot;

    public void Init(Action? onClick, EquipType slot)
    {
        _onClick = onClick;
        _slot = slot;
        var list = AccessoryManager.Current?.EquipTypeAssetList;
        // Falls back to the enum name when the manager, its list or the caption is missing.
        if (_txtName != null) _txtName.Text = list?.GetEquipTypeString(slot) ?? slot.ToString();
        if (_imgIcon != null)
        {
            _imgIcon.Sprite = list?.GetEquipTypeSprite(slot);
            // Hidden when the list gives no sprite, rather than drawn empty.
            _imgIcon.Enabled = _imgIcon.Sprite != null;
        }
    }

    public void OnClick() => _onClick?.Invoke();

    public void ActiveSelect(bool isActive)
    {
        if (_txtName != null) _txtName.Color = isActive ? ActiveText : InactiveText;
        _objSelected?.SetActive(isActive);
    }
}
