using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The pastel game arena: pink and mint decks with sugar-white sides, walls painted with a sky and clouds, giant
/// candy-coloured staircases climbing nowhere and the guards' circle, triangle and square signs standing about,
/// over a sand-coloured arena floor, in a warm pink haze. The mechanics keep the craft desk's colours, so a trap
/// reads the same in every family.
/// </summary>
public sealed class SquidTheme : Theme
{
    static readonly Color[] Pastels = [new(0.98f, 0.62f, 0.76f), new(0.55f, 0.86f, 0.74f), new(0.99f, 0.86f, 0.5f), new(0.66f, 0.7f, 0.98f)];

    static readonly Dictionary<Surface, SurfaceLook> Arena = new()
    {
        [Surface.Deck] = new(new Color(0.98f, 0.7f, 0.8f)),
        [Surface.DeckSide] = new(new Color(0.96f, 0.93f, 0.9f)),
        [Surface.Stripe] = new(new Color(0.4f, 0.78f, 0.66f)),
        [Surface.Step] = new(new Color(0.6f, 0.86f, 0.78f)),
        [Surface.Ladder] = new(new Color(0.95f, 0.95f, 0.95f)),
        [Surface.Chute] = new(new Color(0.99f, 0.82f, 0.36f)),
        [Surface.Rail] = new(new Color(0.98f, 0.55f, 0.72f)),
        [Surface.Pad] = new(new Color(0.98f, 0.96f, 0.92f)),
        [Surface.Wall] = new(new Color(0.52f, 0.76f, 0.94f)),
        [Surface.Floor] = new(new Color(0.86f, 0.74f, 0.58f)),
        [Surface.GlassFrame] = new(new Color(0.36f, 0.3f, 0.42f)),
        [Surface.RoomWall] = new(new Color(0.58f, 0.8f, 0.96f)),
        [Surface.RoomFloor] = new(new Color(0.9f, 0.8f, 0.62f)),
        [Surface.Edge] = new(new Color(0.42f, 0.26f, 0.36f)),
    };

    public override string Name => "Squid";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Arena);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Pastel0"] = new(Pastels[0]),
        ["Pastel1"] = new(Pastels[1]),
        ["Pastel2"] = new(Pastels[2]),
        ["Pastel3"] = new(Pastels[3]),
        ["SkyPaint"] = new(new Color(0.5f, 0.74f, 0.96f)),
        ["Cloud"] = new(new Color(0.98f, 0.98f, 1f)),
        ["Sign"] = new(new Color(0.94f, 0.2f, 0.5f), Emission: new Color(0.3f, 0.04f, 0.14f)),
        ["SignBack"] = new(new Color(0.16f, 0.14f, 0.18f)),
        ["Bedpost"] = new(new Color(0.3f, 0.52f, 0.48f)),
        ["BedFrame"] = new(new Color(0.36f, 0.6f, 0.56f)),
        ["Blanket"] = new(new Color(0.92f, 0.9f, 0.96f)),
        ["Pillow"] = new(new Color(1f, 1f, 1f)),
    };

    public override Color SkyTop => new(0.78f, 0.62f, 0.86f);
    public override Color SkyHorizon => new(0.99f, 0.84f, 0.86f);
    public override Color SkyGround => new(0.86f, 0.74f, 0.62f);
    public override Color Fog => new(0.98f, 0.84f, 0.86f);
    public override float FogStart => 30f;
    public override float FogEnd => 110f;
    public override Color SunColour => new(1f, 0.9f, 0.9f);
    public override Color Ambient => new(0.52f, 0.46f, 0.52f);
    public override float FloorHeight => -20f;

    /// <summary>Props every nine metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        for (float z = 2f; z < length - 1f; z += 9f)
        {
            int pick = (seed + (int)z) % 4;
            float side = ((seed + (int)z / 9) & 1) == 0 ? -1f : 1f;
            var foot = at.World(side * (halfWidth + 7f), -3f, z);
            switch (pick)
            {
                case 0: PaintedWall(course, foot, at.Yaw); break;
                case 1: Sign(course, foot, at.Yaw + side * 20f, seed + (int)z); break;
                default: Staircase(course, foot, at.Yaw + 90f, pick + seed); break;
            }
        }
    }

    /// <summary>A tall wall painted as a blue sky with white clouds, facing the course.</summary>
    void PaintedWall(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Parts.Decor(course, "Painted wall", foot + new Vector3(0f, 4f, 0f), new Vector3(0.6f, 10f, 9f), PropMaterial("SkyPaint"), yaw);
        foreach (var (y, z, w) in new[] { (6.5f, -2f, 3f), (4f, 2f, 3.6f), (7.6f, 2.6f, 2f) })
        {
            var cloud = foot + Vector3.Transform(new Vector3(0f, y, z), turn);
            Parts.Decor(course, "Painted cloud", cloud, new Vector3(0.7f, 1f, w), PropMaterial("Cloud"), yaw, PrimitiveShape.Capsule, pitch: 90f);
        }
    }

    /// <summary>A giant candy staircase: blocks of one pastel climbing away from the course.</summary>
    void Staircase(CourseBuild course, Vector3 foot, float yaw, int colour)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        var look = PropMaterial($"Pastel{colour % Pastels.Length}");
        for (int step = 0; step < 5; step++)
        {
            float height = 1.2f * (step + 1);
            Parts.Decor(course, "Arena stair", foot + Vector3.Transform(new Vector3(0f, height / 2f - 1f, step * 1.4f - 2.8f), turn),
                new Vector3(3f, height, 1.4f), look, yaw);
        }
    }

    /// <summary>A guard's sign on a post: a circle, a triangle or a square glowing pink on a dark card.</summary>
    void Sign(CourseBuild course, Vector3 foot, float yaw, int shape)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        var card = foot + new Vector3(0f, 6f, 0f);
        Parts.Decor(course, "Sign post", foot + new Vector3(0f, 2f, 0f), new Vector3(0.3f, 6f, 0.3f), PropMaterial("SignBack"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Sign card", card, new Vector3(3.4f, 3.4f, 0.3f), PropMaterial("SignBack"), yaw);
        var face = card + Vector3.Transform(new Vector3(0f, 0f, -0.2f), turn);
        switch (shape % 3)
        {
            case 0: Parts.Decor(course, "Circle sign", face, new Vector3(2.4f, 0.1f, 2.4f), PropMaterial("Sign"), yaw, PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false); break;
            case 1: Parts.Decor(course, "Triangle sign", face, new Vector3(2.4f, 2.2f, 0.1f), PropMaterial("Sign"), yaw, PrimitiveShape.Ramp, castsShadows: false); break;
            default: Parts.Decor(course, "Square sign", face, new Vector3(2.2f, 2.2f, 0.1f), PropMaterial("Sign"), yaw, castsShadows: false); break;
        }
    }
}
