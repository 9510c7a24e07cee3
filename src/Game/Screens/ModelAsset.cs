using System.Globalization;
using Engine;
using Game.Characters;
using Game.Player;
using Game.Services;
using VellEngine;

namespace Game.Screens;

/// <summary>
/// One player skin of the skin catalogue: its identifier, picture, model and advert price, and its state in the
/// preference store (adverts watched towards it, owned, unlocked, limited), kept under keys ending in the identifier.
/// </summary>
public sealed class ModelAsset : DataAsset
{
    /// <summary>The skin identifier: the model id of its player-skin character and the key suffix of its stored state.</summary>
    public int Id;

    /// <summary>The name of the skin's picture on cards.</summary>
    public string? AvatarImage;

#pragma warning disable CS0649 // set by the skin's document
    int _priceAds = 1;
    bool _isBuy;
    bool _isUnLock;
    bool _isLimit;
#pragma warning restore CS0649

    [NonSerialized] SceneObject? _model;
    [NonSerialized] bool _modelLookedUp;
    [NonSerialized] string? _currentAdsKey, _isBuyKey, _isUnlockKey, _isLimitKey;

    /// <summary>Raised with the skin's <see cref="Id"/> whenever its advert count or ownership is written.</summary>
    public static event Action<int> OnPurchaseStateChanged
    {
        add => SkinStateEvents.Current.PurchaseStateChanged += value;
        remove => SkinStateEvents.Current.PurchaseStateChanged -= value;
    }

    /// <summary>Rewarded adverts needed to own the skin: one each while the remote switch asks for one.</summary>
    public int PriceAds => StoredSwitches.IsOneRW ? 1 : _priceAds;

    /// <summary>
    /// The template of what the player wears: the player-skin character whose model id is <see cref="Id"/>, with the
    /// items it can hold (<see cref="PlayerModels"/>), built once.
    /// </summary>
    public SceneObject? Model
    {
        get
        {
            if (_modelLookedUp) return _model;
            _modelLookedUp = true;
            var catalogue = CharacterCatalogue.Default;
            if (catalogue.PlayerSkin(Id) is { } character) _model = PlayerModels.Template(character, catalogue);
            else Log.Error($"Skin {Id} ('{Name}') has no player-skin character with model id {Id}; it has no model.");
            return _model;
        }
    }

    /// <summary>Rewarded adverts watched towards the skin; reaching the price makes it owned.</summary>
    public int CurrentAds
    {
        get => PreferenceStore.Current.GetInt(CurrentAdsKey, 0);
        set
        {
            PreferenceStore.Current.SetInt(CurrentAdsKey, value);
            if (value >= PriceAds) IsBuy = true;
            RaisePurchaseStateChanged();
        }
    }

    public bool IsBuy
    {
        get => PrefsExtension.GetBool(IsBuyKey, _isBuy);
        set
        {
            PrefsExtension.SetBool(IsBuyKey, value);
            RaisePurchaseStateChanged();
        }
    }

    public bool IsUnlock
    {
        get => PrefsExtension.GetBool(IsUnlockKey, _isUnLock);
        set => PrefsExtension.SetBool(IsUnlockKey, value);
    }

    public bool IsLimit
    {
        get => PrefsExtension.GetBool(IsLimitKey, _isLimit);
        set => PrefsExtension.SetBool(IsLimitKey, value);
    }

    string CurrentAdsKey => _currentAdsKey ??= KeyOf("CurrentAds");
    string IsBuyKey => _isBuyKey ??= KeyOf("IsBuy");
    string IsUnlockKey => _isUnlockKey ??= KeyOf("IsUnlock");
    string IsLimitKey => _isLimitKey ??= KeyOf("IsLimit");

    string KeyOf(string prefix) => prefix + Id.ToString(CultureInfo.InvariantCulture);

    void RaisePurchaseStateChanged() => SkinStateEvents.Current.Raise(Id);
}

/// <summary>The running host's listeners to skins' purchase state, so every host starts with none.</summary>
internal sealed class SkinStateEvents : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    public static SkinStateEvents Current => Runtime.Current.System<SkinStateEvents>();

    public event Action<int>? PurchaseStateChanged;

    /// <summary>Raised with a pack's id when its advert count or ownership is written by an offer.</summary>
    public event Action<int>? PackStateChanged;

    public void Raise(int id) => PurchaseStateChanged?.Invoke(id);

    public void RaisePack(int id) => PackStateChanged?.Invoke(id);
}
