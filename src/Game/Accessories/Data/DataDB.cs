using Engine;
using Engine.UI;

namespace AccessorySystem;

/// <summary>
/// The icon registry: catalogue entries' icons by name, filled once by the first atlas that arrives (the remote
/// one, or the base data's when that fails); later atlases add nothing. An unknown name answers "icon_default".
/// The registry belongs to the running host.
/// </summary>
public static class DataDB
{
    public const string FallbackIconName = "icon_default";

    /// <summary>The built-in atlas holding the fallback icon (content/ui).</summary>
    public const string BuiltInIconAtlas = "accessory-icons";

    const string CloneSuffix = "(Clone)";

    static Dictionary<string, Sprite> cache => IconCache.Current.Icons;

    /// <summary>Loads the atlas at an address through the content loader and registers it; fails with the load's error. The handle is kept.</summary>
    public static async Task LoadAtlas(string atlasAddress)
    {
        if (cache.Count > 0) return;
        var handle = await ContentLoader.Load<ImageAtlas>(atlasAddress);
        if (handle.Status != ContentStatus.Succeeded || handle.Result == null)
            throw handle.OperationException ?? new ContentLoadException($"The atlas '{atlasAddress}' did not load.");
        RegisterAtlas(handle.Result);
    }

    public static void RegisterAtlas(ImageAtlas atlas)
    {
        if (cache.Count > 0) return;
        foreach (var sprite in atlas.Sprites) cache[sprite.Name.Replace(CloneSuffix, "")] = sprite;
    }

    public static Sprite? Get(string iconName) =>
        iconName != null && cache.TryGetValue(iconName, out var sprite) ? sprite : FallbackIcon();

    public static Sprite? FallbackIcon() => BuiltInResources.LoadAtlas(BuiltInIconAtlas)?.Find(FallbackIconName);

    public static int Count => cache.Count;
}

/// <summary>The running host's icon registry.</summary>
internal sealed class IconCache : EngineSystem
{
    public override int Order => FrameOrder.NoFrameWork;

    public readonly Dictionary<string, Sprite> Icons = new(StringComparer.Ordinal);

    public static IconCache Current => Runtime.Current.System<IconCache>();
}
