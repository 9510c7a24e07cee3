using Engine;
using Engine.UI;

namespace Game.Screens;

/// <summary>The map pictures (ui/maps.json in the content folder, rendered from each level and packed by the atlas tool), by name.</summary>
public static class MapPictures
{
    public static string AtlasPath => ContentFolder.FileOf("ui/maps.json");

    static readonly Lazy<ImageAtlas?> Atlas = new(() => File.Exists(AtlasPath) ? ImageAtlas.Load(AtlasPath) : null);

    /// <summary>The picture called <paramref name="name"/>; none for no name or a picture not in the atlas.</summary>
    public static Sprite? Of(string? name) => name == null ? null : Atlas.Value?.Find(name);
}
