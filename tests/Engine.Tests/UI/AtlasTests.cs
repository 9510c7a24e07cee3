/*
 * Checks the sprite atlas from both ends: the bundled atlas and its packer, then the loading of
 * atlases that are whole or broken. The packing tests call Packer directly and inspect the image
 * and index it returns. The loading tests write a picture and an index into a temporary folder and
 * call ImageAtlas.Load on the index. They start a UiHost first, because it turns on log capture
 * and the errors are read from its runtime's log.
 */
using AtlasPacker;
using Engine.UI;

namespace Engine.Tests.UI;

public class AtlasTests
{
    static string Folder()
    {
        // A new GUID for each call keeps tests from reading or overwriting each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "cd-atlas", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Writes a blank picture as test.png with the index beside it as test.json, and returns the
    /// index path for ImageAtlas.Load. The index must name "test.png" as its Image to find this
    /// picture. Sprite rectangles are not checked here, so a test can describe one that does not
    /// fit.
    /// </summary>
    static string WriteAtlas(string folder, AtlasIndex index, int width = 64, int height = 32)
    {
        File.WriteAllBytes(Path.Combine(folder, "test.png"), new Bitmap(width, height).ToPng());
        var path = Path.Combine(folder, "test.json");
        File.WriteAllText(path, index.ToJson());
        return path;
    }

    [Fact]
    public void The_bundled_atlas_has_every_interface_sprite_inside_its_image()
    {
        var atlas = UiSprites.DefaultAtlas;
        Assert.NotNull(atlas);
        // IsLiteral keeps only the public constants of UiSprites, so a newly added sprite name is
        // checked without touching this test. The cast requires each of those constants to be a
        // string.
        var names = typeof(UiSprites).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetValue(null)!);
        foreach (var name in names) Assert.True(atlas.Find(name) != null, $"the atlas lacks '{name}'");
        Assert.All(atlas.Sprites, s => Assert.True(s.X + s.Width <= atlas.Width && s.Y + s.Height <= atlas.Height));
        Assert.Equal(new SpriteBorder(48, 48, 48, 48), atlas.Find(UiSprites.Rounded)!.Border);
        // Four bytes per pixel, with no padding between rows.
        Assert.Equal(atlas.Width * atlas.Height * 4, atlas.Pixels.Length);
    }

    [Fact]
    public void The_bundled_atlas_is_what_the_packer_draws_now()
    {
        var (image, index) = Packer.Pack(AtlasPacker.Program.InterfaceAtlasName + ".png", InterfaceArt.All());
        var folder = Path.GetDirectoryName(UiSprites.DefaultAtlasPath)!;
        // Difference returns null when the freshly packed image and index match the files in the
        // folder. Changing the interface art without writing the atlas again therefore fails here.
        Assert.Null(AtlasPacker.Program.Difference(folder, image, index));
    }

    [Fact]
    public void Packed_pictures_never_overlap_and_keep_their_borders()
    {
        // Multiplication and remainder run left to right, so the sizes vary but repeat from run to
        // run: for i = 13 the width is 20 + 91 % 90 = 21 and the height is 10 + 169 % 70 = 39.
        // Widths stay below 110 and so fit the 256 pixel sheet. Only p3 carries a border.
        var items = Enumerable.Range(0, 30).Select(i => new PackItem($"p{i}", new Bitmap(20 + i * 7 % 90, 10 + i * 13 % 70), i == 3 ? [1, 2, 3, 4] : null)).ToList();
        var (image, index) = Packer.Pack("p.png", items, width: 256);
        Assert.Equal(30, index.Sprites.Count);
        var rects = index.Sprites.Select(s => new UiRect(s.X, s.Y, s.Width, s.Height)).ToList();
        for (int i = 0; i < rects.Count; i++)
        {
            Assert.True(new UiRect(0, 0, image.Width, image.Height).Encloses(rects[i]));
            // Starting j at i + 1 compares each pair once and never a rectangle with itself.
            for (int j = i + 1; j < rects.Count; j++) Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} and {rects[j]}");
        }
        Assert.Equal([1, 2, 3, 4], index.Sprites.Single(s => s.Name == "p3").Border!);
        // The same item twice means the same name twice, which must be refused because sprites are
        // looked up by name.
        Assert.Throws<ArgumentException>(() => Packer.Pack("p.png", [items[0], items[0]]));
    }

    [Fact]
    public void A_sprite_outside_the_image_is_left_out_with_an_error_and_the_rest_loads()
    {
        using var ui = new UiHost(_ => { });
        // The picture is 64 pixels wide. "outside" starts at 40 and is 32 wide, so it would end at
        // 72, while "inside" fits.
        var path = WriteAtlas(Folder(), new AtlasIndex
        {
            Image = "test.png",
            Sprites = [new AtlasEntry { Name = "inside", Width = 32, Height = 32 }, new AtlasEntry { Name = "outside", X = 40, Width = 32, Height = 32 }],
        });
        var atlas = ImageAtlas.Load(path);
        Assert.NotNull(atlas);
        Assert.NotNull(atlas.Find("inside"));
        Assert.Null(atlas.Find("outside"));
        Assert.True(ui.Host.Runtime.Logs.Contains(LogLevel.Error, "'outside'"));
    }

    [Fact]
    public void A_picture_is_decoded_when_its_pixels_are_first_asked_for_and_one_that_breaks_off_is_drawn_clear()
    {
        using var ui = new UiHost(_ => { });
        var folder = Folder();
        var path = WriteAtlas(folder, new AtlasIndex { Image = "test.png", Sprites = [new AtlasEntry { Name = "inside", Width = 32, Height = 32 }] });
        var whole = ImageAtlas.Load(path)!;
        Assert.Equal(new Bitmap(64, 32).Pixels, whole.Pixels);

        var png = File.ReadAllBytes(Path.Combine(folder, "test.png"));
        // Keeps the first half of the bytes. A PNG states its size at the start, so the size can
        // still be read although the image data breaks off.
        File.WriteAllBytes(Path.Combine(folder, "test.png"), png[..(png.Length / 2)]);
        var broken = ImageAtlas.Load(path);
        Assert.NotNull(broken);
        Assert.Equal((64, 32), (broken.Width, broken.Height));
        // This must be checked before Pixels is read below, since that read starts the decoding
        // and logs the error.
        Assert.False(ui.Host.Runtime.Logs.Contains(LogLevel.Error, "could not be decoded"));
        // The failed decode still gives a full buffer of 64 * 32 * 4 = 8192 zero bytes, so drawing
        // code gets the length it expects.
        Assert.Equal(new byte[64 * 32 * 4], broken.Pixels);
        Assert.True(ui.Host.Runtime.Logs.Contains(LogLevel.Error, "could not be decoded"));
    }

    [Fact]
    public void A_file_that_is_no_picture_loads_no_atlas()
    {
        using var ui = new UiHost(_ => { });
        var folder = Folder();
        var path = WriteAtlas(folder, new AtlasIndex { Image = "test.png", Sprites = [] });
        // The index stays valid and only the picture is replaced. Unlike a picture cut short, this
        // one has no readable size, so the load itself gives null.
        File.WriteAllText(Path.Combine(folder, "test.png"), "not a picture at all");
        Assert.Null(ImageAtlas.Load(path));
        Assert.True(ui.Host.Runtime.Logs.Contains(LogLevel.Error, "Could not load the atlas"));
    }

    /// <summary>
    /// The rows cover an index that does not parse, one whose image path leaves the folder, and one
    /// whose image does not exist. The second has a message of its own; the others share the
    /// general one.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "Could not load the atlas")]
    [InlineData("{\"image\": \"../elsewhere.png\", \"sprites\": []}", "outside its folder")]
    [InlineData("{\"image\": \"missing.png\", \"sprites\": []}", "Could not load the atlas")]
    public void A_broken_index_loads_nothing_and_says_why(string json, string message)
    {
        using var ui = new UiHost(_ => { });
        var folder = Folder();
        var path = Path.Combine(folder, "broken.json");
        File.WriteAllText(path, json);
        Assert.Null(ImageAtlas.Load(path));
        Assert.True(ui.Host.Runtime.Logs.Contains(LogLevel.Error, message));
    }
}
