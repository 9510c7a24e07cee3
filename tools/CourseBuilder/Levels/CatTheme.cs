using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// A house seen from a mouse's height: honey floorboards with cream skirting, giant chairs, upright books and
/// standing lamps towering over the course, wallpapered walls with a mouse hole at their foot, over a deep red rug
/// far below, in the warm haze of a lamp-lit room. The mechanics keep the craft desk's colours, so a trap reads the
/// same in every family.
/// </summary>
public sealed class CatTheme : Theme
{
    static readonly Color[] BookColours = [new(0.62f, 0.16f, 0.18f), new(0.16f, 0.32f, 0.52f), new(0.2f, 0.45f, 0.3f), new(0.78f, 0.58f, 0.2f)];

    static readonly Dictionary<Surface, SurfaceLook> House = new()
    {
        [Surface.Deck] = new(new Color(0.82f, 0.6f, 0.34f)),
        [Surface.DeckSide] = new(new Color(0.52f, 0.34f, 0.2f)),
        [Surface.Stripe] = new(new Color(0.96f, 0.9f, 0.78f)),
        [Surface.Step] = new(new Color(0.7f, 0.48f, 0.28f)),
        [Surface.Ladder] = new(new Color(0.44f, 0.28f, 0.16f)),
        [Surface.Chute] = new(new Color(0.56f, 0.7f, 0.5f)),
        [Surface.Rail] = new(new Color(0.4f, 0.52f, 0.36f)),
        [Surface.Pad] = new(new Color(0.36f, 0.5f, 0.72f)),
        [Surface.Wall] = new(new Color(0.9f, 0.82f, 0.64f)),
        [Surface.Floor] = new(new Color(0.5f, 0.16f, 0.14f)),
        [Surface.Landing] = new(new Color(0.9f, 0.74f, 0.5f)),
        [Surface.Edge] = new(new Color(0.3f, 0.18f, 0.1f)),
    };

    public override string Name => "Cat";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(House);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Book0"] = new(BookColours[0]),
        ["Book1"] = new(BookColours[1]),
        ["Book2"] = new(BookColours[2]),
        ["Book3"] = new(BookColours[3]),
        ["Pages"] = new(new Color(0.97f, 0.94f, 0.84f)),
        ["Gilt"] = new(new Color(0.92f, 0.76f, 0.32f)),
        ["ChairWood"] = new(new Color(0.42f, 0.24f, 0.14f)),
        ["Cushion"] = new(new Color(0.64f, 0.3f, 0.36f)),
        ["Wallpaper"] = new(new Color(0.88f, 0.78f, 0.6f)),
        ["WallStripe"] = new(new Color(0.78f, 0.62f, 0.46f)),
        ["Skirting"] = new(new Color(0.97f, 0.94f, 0.88f)),
        ["MouseHole"] = new(new Color(0.08f, 0.05f, 0.04f)),
        ["LampPost"] = new(new Color(0.3f, 0.26f, 0.22f)),
        ["LampShade"] = new(new Color(1f, 0.86f, 0.56f), Emission: new Color(0.55f, 0.42f, 0.2f)),
        ["Yarn0"] = new(new Color(0.9f, 0.3f, 0.42f)),
        ["Yarn1"] = new(new Color(0.36f, 0.58f, 0.9f)),
        ["Yarn2"] = new(new Color(0.98f, 0.78f, 0.26f)),
        ["YarnThread"] = new(new Color(0.98f, 0.92f, 0.88f)),
        ["CatBed"] = new(new Color(0.46f, 0.3f, 0.54f)),
        ["CatBedRim"] = new(new Color(0.6f, 0.44f, 0.68f)),
    };

    public override Color SkyTop => new(0.95f, 0.9f, 0.82f);
    public override Color SkyHorizon => new(0.92f, 0.76f, 0.56f);
    public override Color SkyGround => new(0.55f, 0.3f, 0.24f);
    public override Color Fog => new(0.9f, 0.78f, 0.62f);
    public override float FogStart => 32f;
    public override float FogEnd => 115f;
    public override Color SunColour => new(1f, 0.88f, 0.7f);
    public override Color Ambient => new(0.54f, 0.46f, 0.4f);
    public override float FloorHeight => -22f;

    /// <summary>The cover of book <paramref name="index"/> (they take the four cover colours in turn).</summary>
    static string Book(int index) => $"Book{index % BookColours.Length}";

    /// <summary>Furniture every ten metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        for (float z = 2f; z < length - 1f; z += 10f)
        {
            int pick = (seed + (int)z) % 4;
            float side = ((seed + (int)z / 10) & 1) == 0 ? -1f : 1f;
            var foot = at.World(side * (halfWidth + 8f), -4f, z);
            switch (pick)
            {
                case 0: Chair(course, foot, at.Yaw + side * 25f); break;
                case 1: Books(course, foot, at.Yaw + 90f, seed + (int)z); break;
                case 2: Lamp(course, foot); break;
                default: Wall(course, at.World(side * (halfWidth + 12f), -4f, z), at.Yaw); break;
            }
        }
    }

    /// <summary>A giant wooden chair: four legs, a cushioned seat and a slatted back.</summary>
    void Chair(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        var wood = PropMaterial("ChairWood");
        foreach (var (x, z) in new[] { (-2.6f, -2.6f), (2.6f, -2.6f), (-2.6f, 2.6f), (2.6f, 2.6f) })
            Parts.Decor(course, "Chair leg", At(x, 1f, z), new Vector3(0.6f, 10f, 0.6f), wood, yaw);
        Parts.Decor(course, "Chair seat", At(0f, 6.3f, 0f), new Vector3(6.2f, 0.6f, 6.2f), wood, yaw);
        Parts.Decor(course, "Chair cushion", At(0f, 6.8f, 0f), new Vector3(5.6f, 0.5f, 5.6f), PropMaterial("Cushion"), yaw);
        foreach (float x in new[] { -2.6f, 2.6f })
            Parts.Decor(course, "Chair back post", At(x, 10.5f, 2.8f), new Vector3(0.5f, 8f, 0.5f), wood, yaw);
        foreach (float y in new[] { 9f, 11.5f, 14f })
            Parts.Decor(course, "Chair slat", At(0f, y, 2.8f), new Vector3(5.4f, 0.7f, 0.3f), wood, yaw);
    }

    /// <summary>A row of giant books standing on end, spines out, each with a gilt band.</summary>
    void Books(CourseBuild course, Vector3 foot, float yaw, int first)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        float x = -3f;
        for (int i = 0; i < 4; i++)
        {
            float thick = 1.2f + (first + i) % 3 * 0.4f, tall = 8f + (first + i * 3) % 4;
            var centre = foot + Vector3.Transform(new Vector3(x + thick / 2f, tall / 2f, 0f), turn);
            Parts.Decor(course, "Book", centre, new Vector3(thick, tall, 5f), PropMaterial(Book(first + i)), yaw);
            Parts.Decor(course, "Book pages", centre + Vector3.Transform(new Vector3(0f, 0f, 0.12f), turn), new Vector3(thick - 0.2f, tall - 0.3f, 5f), PropMaterial("Pages"), yaw);
            Parts.Decor(course, "Book band", foot + Vector3.Transform(new Vector3(x + thick / 2f, tall * 0.8f, -2.52f), turn), new Vector3(thick + 0.02f, 0.35f, 0.05f),
                PropMaterial("Gilt"), yaw, castsShadows: false);
            x += thick + 0.05f;
        }
    }

    /// <summary>A standing lamp: a tall post on a round foot under a glowing shade.</summary>
    void Lamp(CourseBuild course, Vector3 foot)
    {
        // The cylinder mesh is two units tall, so a cylinder's height is twice its scale.
        Parts.Decor(course, "Lamp foot", foot + new Vector3(0f, 0.2f, 0f), new Vector3(3f, 0.2f, 3f), PropMaterial("LampPost"), shape: PrimitiveShape.Cylinder);
        Parts.Decor(course, "Lamp post", foot + new Vector3(0f, 7f, 0f), new Vector3(0.4f, 7f, 0.4f), PropMaterial("LampPost"), shape: PrimitiveShape.Cylinder);
        Parts.Decor(course, "Lamp shade", foot + new Vector3(0f, 15f, 0f), new Vector3(4.4f, 1.8f, 4.4f), PropMaterial("LampShade"), shape: PrimitiveShape.Cylinder, castsShadows: false);
    }

    /// <summary>A stretch of striped wallpaper along the course, with a skirting board and a mouse hole at its foot.</summary>
    void Wall(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Vector3 At(float z, float y) => foot + Vector3.Transform(new Vector3(0f, y, z), turn);
        Parts.Decor(course, "Wallpaper", At(0f, 7f), new Vector3(0.5f, 18f, 10f), PropMaterial("Wallpaper"), yaw);
        foreach (float z in new[] { -3.4f, 0f, 3.4f })
            Parts.Decor(course, "Wallpaper stripe", At(z, 7f), new Vector3(0.55f, 18f, 0.7f), PropMaterial("WallStripe"), yaw, castsShadows: false);
        Parts.Decor(course, "Skirting", At(0f, -1.4f), new Vector3(0.8f, 1.2f, 10.1f), PropMaterial("Skirting"), yaw);
        Parts.Decor(course, "Mouse hole", At(1.5f, -1.2f), new Vector3(1.8f, 0.5f, 2.6f), PropMaterial("MouseHole"), yaw + 90f, PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
    }
}
