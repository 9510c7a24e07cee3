using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>A skin card: its background by advert price, the skin's picture and name, and a lock while the skin is not owned.</summary>
public sealed class ButtonChar : Behaviour
{
    public List<Sprite> _bg = new();
    public UiImage? _bgImage;
    public UiImage? _avatarImage;
    public SceneObject? _lock;
    public Label? _txtName;

    [NonSerialized] ModelAsset? _modelData;
    [NonSerialized] SkinOffer? _offer;

    /// <summary>Called when the card is clicked.</summary>
    [NonSerialized] public Action? OnClick;

    public ModelAsset? ModelData => _modelData;
    public ModelAsset? Data => _modelData;

    /// <summary>What the card shows: its skin, or the pack an offer popup sells in accessory mode.</summary>
    public SkinOffer? Offer => _offer;

    public void SetData(ModelAsset skin)
    {
        _modelData = skin;
        Show(new SkinModelOffer(skin));
    }

    /// <summary>Shows an offer that may be a pack rather than a skin.</summary>
    public void SetOffer(SkinOffer offer)
    {
        _modelData = (offer as SkinModelOffer)?.Skin;
        Show(offer);
    }

    void Show(SkinOffer offer)
    {
        _offer = offer;
        if (_bgImage != null && _bg.Count > 0) _bgImage.Sprite = _bg[Math.Clamp(offer.Price, 0, _bg.Count - 1)];
        if (_avatarImage != null) _avatarImage.Sprite = offer.Picture;
        if (_txtName != null) _txtName.Text = offer.DisplayName;
        Refesh();
    }

    public void Refesh() => _lock?.SetActive(_offer is { IsOwned: false });

    public void OnClickButton() => OnClick?.Invoke();
}
