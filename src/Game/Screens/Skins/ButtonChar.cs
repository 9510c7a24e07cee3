using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>A skin card: its background by advert price, the skin's picture and a lock while the skin is not owned.</summary>
public sealed class ButtonChar : Behaviour
{
    public List<Sprite> _bg = new();
    public UiImage? _bgImage;
    public UiImage? _avatarImage;
    public SceneObject? _lock;

    [NonSerialized] ModelAsset? _modelData;

    /// <summary>Called when the card is clicked.</summary>
    [NonSerialized] public Action? OnClick;

    public ModelAsset? ModelData => _modelData;
    public ModelAsset? Data => _modelData;

    public void SetData(ModelAsset skin)
    {
        if (_bgImage != null && _bg.Count > 0) _bgImage.Sprite = _bg[Math.Clamp(skin.PriceAds, 0, _bg.Count - 1)];
        _modelData = skin;
        if (_avatarImage != null) _avatarImage.Sprite = skin.AvatarImage is { Length: > 0 } name ? UiSprites.DefaultAtlas?.Find(name) : null;
        Refesh();
    }

    public void Refesh() => _lock?.SetActive(_modelData is { IsBuy: false });

    public void OnClickButton() => OnClick?.Invoke();
}
