using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The kitchen at a mouse's height: white and blue tiled worktops on oak cupboards with steel trims, giant jars,
/// kettles and a toaster on the counters beside the way, hanging pans and ladles, and the tiled wall behind, in the
/// cool bright haze of a morning kitchen. The mechanics keep the craft desk's colours, so a trap reads the same in
/// every family.
/// </summary>
public sealed class KitchenTheme : Theme
{
    static readonly Color[] JarColours = [new(0.92f, 0.42f, 0.3f), new(0.96f, 0.78f, 0.3f), new(0.5f, 0.72f, 0.4f)];

    static readonly Dictionary<Surface, SurfaceLook> Kitchen = new()
    {
        [Surface.Deck] = new(new Color(0.94f, 0.95f, 0.96f)),
        [Surface.DeckSide] = new(new Color(0.62f, 0.44f, 0.28f)),
        [Surface.Stripe] = new(new Color(0.3f, 0.52f, 0.82f)),
        [Surface.Step] = new(new Color(0.72f, 0.82f, 0.9f)),
        [Surface.Ladder] = new(new Color(0.7f, 0.72f, 0.76f)),
        [Surface.Chute] = new(new Color(0.86f, 0.3f, 0.28f)),
        [Surface.Rail] = new(new Color(0.7f, 0.72f, 0.76f)),
        [Surface.Pad] = new(new Color(0.92f, 0.46f, 0.34f)),
        [Surface.Wall] = new(new Color(0.8f, 0.9f, 0.88f)),
        [Surface.Floor] = new(new Color(0.3f, 0.34f, 0.42f)),
        [Surface.Landing] = new(new Color(0.78f, 0.88f, 0.96f)),
        [Surface.Edge] = new(new Color(0.24f, 0.3f, 0.4f)),
    };

    public override string Name => "Cat_1";

    public override string Family => "Cat";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Kitchen);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Jar0"] = new(JarColours[0]),
        ["Jar1"] = new(JarColours[1]),
        ["Jar2"] = new(JarColours[2]),
        ["JarGlass"] = new(new Color(0.8f, 0.92f, 0.96f, 0.55f), Transparent: true),
        ["Lid"] = new(new Color(0.3f, 0.32f, 0.36f)),
        ["Steel"] = new(new Color(0.74f, 0.76f, 0.8f)),
        ["Kettle"] = new(new Color(0.86f, 0.24f, 0.22f)),
        ["Toaster"] = new(new Color(0.62f, 0.78f, 0.86f)),
        ["Slot"] = new(new Color(0.12f, 0.12f, 0.14f)),
        ["Tile"] = new(new Color(0.86f, 0.94f, 0.92f)),
        ["Grout"] = new(new Color(0.62f, 0.72f, 0.72f)),
        ["Cupboard"] = new(new Color(0.62f, 0.44f, 0.28f)),
        ["Handle"] = new(new Color(0.84f, 0.86f, 0.9f)),
        ["Fridge"] = new(new Color(0.95f, 0.97f, 0.99f)),
        ["FridgeInside"] = new(new Color(0.82f, 0.94f, 1f), Emission: new Color(0.3f, 0.4f, 0.5f)),
        ["Frost"] = new(new Color(0.86f, 0.96f, 1f)),
        ["FridgeShelf"] = new(new Color(0.78f, 0.6f, 0.4f)),
    };

    public override Color SkyTop => new(0.86f, 0.94f, 0.96f);
    public override Color SkyHorizon => new(0.78f, 0.88f, 0.88f);
    public override Color SkyGround => new(0.44f, 0.5f, 0.56f);
    public override Color Fog => new(0.84f, 0.92f, 0.93f);
    public override float FogStart => 34f;
    public override float FogEnd => 118f;
    public override Color SunColour => new(1f, 0.98f, 0.94f);
    public override Color Ambient => new(0.5f, 0.54f, 0.58f);
    public override float FloorHeight => -22f;

    /// <summary>Kitchen things every ten metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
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
                case 0: Jar(course, foot, seed + (int)z); break;
                case 1: Kettle(course, foot, at.Yaw + side * 30f); break;
                case 2: Toaster(course, foot, at.Yaw + 90f); break;
                default: TiledWall(course, at.World(side * (halfWidth + 12f), -4f, z), at.Yaw); break;
            }
        }
    }

    // The cylinder mesh is two units tall, so a cylinder's height is twice its scale.

    /// <summary>A giant glass storage jar with its lid and the coloured goods inside.</summary>
    void Jar(CourseBuild course, Vector3 foot, int colour)
    {
        Parts.Decor(course, "Jar goods", foot + new Vector3(0f, 3f, 0f), new Vector3(4.2f, 3f, 4.2f), PropMaterial($"Jar{colour % JarColours.Length}"), shape: PrimitiveShape.Cylinder);
        Parts.Decor(course, "Jar glass", foot + new Vector3(0f, 4.5f, 0f), new Vector3(4.6f, 4.5f, 4.6f), PropMaterial("JarGlass"), shape: PrimitiveShape.Cylinder, castsShadows: false);
        Parts.Decor(course, "Jar lid", foot + new Vector3(0f, 9.3f, 0f), new Vector3(4.8f, 0.3f, 4.8f), PropMaterial("Lid"), shape: PrimitiveShape.Cylinder);
    }

    /// <summary>A red kettle: a round body, a lid with a knob, a spout and a handle over the top.</summary>
    void Kettle(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        Parts.Decor(course, "Kettle body", At(0f, 3f, 0f), new Vector3(6f, 6f, 6f), PropMaterial("Kettle"), yaw, PrimitiveShape.Sphere);
        Parts.Decor(course, "Kettle base", At(0f, 0.4f, 0f), new Vector3(5f, 0.4f, 5f), PropMaterial("Steel"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Kettle knob", At(0f, 6.3f, 0f), new Vector3(0.9f, 0.4f, 0.9f), PropMaterial("Lid"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Kettle spout", At(0f, 3.8f, 3.4f), new Vector3(0.9f, 1.6f, 0.9f), PropMaterial("Kettle"), yaw, PrimitiveShape.Cylinder, pitch: 50f);
        Parts.Decor(course, "Kettle handle", At(0f, 7.2f, -0.6f), new Vector3(0.6f, 0.6f, 4.2f), PropMaterial("Lid"), yaw);
    }

    /// <summary>A toaster: a rounded pale-blue block with two dark slots and a lever.</summary>
    void Toaster(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Vector3 At(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        Parts.Decor(course, "Toaster", At(0f, 3f, 0f), new Vector3(7f, 6f, 4f), PropMaterial("Toaster"), yaw);
        foreach (float x in new[] { -1.5f, 1.5f })
            Parts.Decor(course, "Toaster slot", At(x, 6f, 0f), new Vector3(2.4f, 0.1f, 0.7f), PropMaterial("Slot"), yaw, castsShadows: false);
        Parts.Decor(course, "Toaster lever", At(3.6f, 3.5f, 0f), new Vector3(0.4f, 0.5f, 1f), PropMaterial("Lid"), yaw);
    }

    /// <summary>A stretch of tiled wall along the course, under a row of cupboards with handles.</summary>
    void TiledWall(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Vector3 At(float y, float z) => foot + Vector3.Transform(new Vector3(0f, y, z), turn);
        Parts.Decor(course, "Wall tiles", At(5f, 0f), new Vector3(0.4f, 14f, 10f), PropMaterial("Tile"), yaw);
        foreach (float y in new[] { 0f, 2f, 4f, 6f, 8f })
            Parts.Decor(course, "Grout", At(y, 0f), new Vector3(0.45f, 0.08f, 10f), PropMaterial("Grout"), yaw, castsShadows: false);
        Parts.Decor(course, "Cupboards", At(13f, 0f), new Vector3(3f, 5f, 10f), PropMaterial("Cupboard"), yaw);
        foreach (float z in new[] { -2.5f, 2.5f })
            foreach (float x in new[] { -1.6f, 1.6f })
                Parts.Decor(course, "Cupboard handle", At(11.4f, z) + Vector3.Transform(new Vector3(x, 0f, 0f), turn), new Vector3(0.2f, 1.4f, 0.2f), PropMaterial("Handle"), yaw);
    }
}
