using AccessorySystem;
using Engine;
using Game.Shared;

namespace Game.Screens;

/// <summary>
/// The home screen's character while the accessory system is on: the stored catalogue character in the stored items,
/// idling, put on again whenever the shop changes the character or a pack (its items follow the shop's equip events
/// through the holder). It waits for the catalogue when the home screen comes before it.
/// </summary>
public sealed class HomeAccessoryCharacter : Behaviour, PulseEventListener<EventChangeSkin>
{
    public CharacterAccessory? _holder;

    [NonSerialized] bool _asked;
    [NonSerialized] Action<bool>? _dress;

    protected override void OnActivated() => PulseEventManager.AddListener<EventChangeSkin>(this);

    protected override void OnDeactivated()
    {
        PulseEventManager.RemoveListener<EventChangeSkin>(this);
        _asked = false;
    }

    public void OnMMEvent(EventChangeSkin eventType) => Show();

    protected override void OnFrame()
    {
        if (!_asked && AccessoryManager.Current is { IsCatalogueReady: true }) Show();
    }

    void Show()
    {
        if (_holder == null || AccessoryManager.Current is not { IsCatalogueReady: true }) return;
        _asked = true;
        _dress ??= Dress;
        _holder.SpawnCharacter(ASPref.Character, _dress);
    }

    void Dress(bool loaded)
    {
        if (!loaded || _holder?.CharacterEquipSystem is not { } equip) return;
        equip.UnEquipAllItems();
        equip.InitEquipItem();
        _holder.CurrentCharacter?.GetComponentInChildren<AnimationController>(includeInactive: true)?.FadeTo("idle");
    }
}
