/*
 * Checks the icon registry: the first atlas registered supplies the names, and a name it lacks is
 * answered with the built-in fallback icon.
 */
using AccessorySystem;
using Engine.UI;

namespace Game.Tests.Accessories;

public class DataDBTests
{
    /// <summary>
    /// Builds an atlas in memory from a blank 16 by 16 image. The entries differ only in name,
    /// which is all the lookups depend on.
    /// </summary>
    static ImageAtlas Atlas(string name, params string[] sprites)
    {
        var png = new AtlasPacker.Bitmap(16, 16).ToPng();
        var index = new AtlasIndex { Image = name + ".png", Width = 16, Height = 16, Sprites = sprites.Select(s => new AtlasEntry { Name = s, Width = 4, Height = 4 }).ToList() };
        return ImageAtlas.FromData(name, index, png);
    }

    [Fact]
    public void TheFirstAtlasFillsTheRegistryAndLaterOnesAddNothing()
    {
        using var host = AccessoryHosts.WithShippedContent();

        DataDB.RegisterAtlas(Atlas("first", "item_a", "item_b(Clone)"));
        DataDB.RegisterAtlas(Atlas("second", "item_c"));

        Assert.Equal("first", DataDB.Get("item_a")!.Atlas.Name);
        // The "(Clone)" ending is ignored for the lookup key, but the sprite keeps its full name.
        Assert.Equal("item_b(Clone)", DataDB.Get("item_b")!.Name);
        // The second atlas was ignored, so item_c gets the fallback icon and the count stays at
        // the first atlas's two.
        Assert.Equal(DataDB.FallbackIconName, DataDB.Get("item_c")!.Name);
        Assert.Equal(2, DataDB.Count);
    }

    [Fact]
    public void AnUnknownNameAnswersTheBuiltInFallbackIcon()
    {
        using var host = AccessoryHosts.WithShippedContent();

        var icon = DataDB.Get("nothing_like_it");

        Assert.Equal((DataDB.FallbackIconName, DataDB.BuiltInIconAtlas), (icon!.Name, icon.Atlas.Name));
    }
}
