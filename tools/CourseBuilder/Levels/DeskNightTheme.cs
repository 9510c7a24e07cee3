using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The craft desk at night: warm wooden decks edged with lamplight, pencils standing and rulers leaning about, and
/// tall desk lamps whose heads throw a pool of light onto the dark desk far below, under a deep blue night with a
/// dark fog. The mechanics keep the craft desk's colours, so a trap reads the same in every level.
/// </summary>
public sealed class DeskNightTheme : Theme
{
    static readonly Dictionary<Surface, SurfaceLook> Night = new()
    {
        [Surface.Deck] = new(new Color(0.82f, 0.6f, 0.36f)),
        [Surface.DeckSide] = new(new Color(0.34f, 0.2f, 0.12f)),
        [Surface.Stripe] = new(new Color(1f, 0.88f, 0.5f), Emission: new Color(0.55f, 0.42f, 0.14f)),
        [Surface.Step] = new(new Color(0.93f, 0.93f, 0.9f)),
        [Surface.Ladder] = new(new Color(0.98f, 0.8f, 0.2f)),
        [Surface.Chute] = new(new Color(0.3f, 0.56f, 0.95f)),
        [Surface.Pad] = new(new Color(0.94f, 0.92f, 0.84f)),
        [Surface.Wall] = new(new Color(0.22f, 0.26f, 0.44f)),
        [Surface.Floor] = new(new Color(0.16f, 0.1f, 0.07f)),
        [Surface.Plank] = new(new Color(0.96f, 0.86f, 0.52f)),
        [Surface.Landing] = new(new Color(0.95f, 0.55f, 0.62f)),
        [Surface.Edge] = new(new Color(0.2f, 0.12f, 0.08f)),
    };

    public override string Name => "Tapes_2";

    public override string Family => "Tapes";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Night);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["PencilPaint"] = new(new Color(0.98f, 0.74f, 0.16f)),
        ["PencilBlue"] = new(new Color(0.26f, 0.46f, 0.92f)),
        ["Ferrule"] = new(new Color(0.78f, 0.8f, 0.82f)),
        ["Eraser"] = new(new Color(0.95f, 0.55f, 0.62f)),
        ["Wood"] = new(new Color(0.94f, 0.8f, 0.6f)),
        ["Lead"] = new(new Color(0.2f, 0.2f, 0.22f)),
        ["RulerMark"] = new(new Color(0.15f, 0.12f, 0.1f)),
        ["LampMetal"] = new(new Color(0.16f, 0.2f, 0.3f)),
        ["LampShade"] = new(new Color(0.86f, 0.22f, 0.2f)),
        ["Bulb"] = new(new Color(1f, 0.94f, 0.7f), Emission: new Color(1f, 0.86f, 0.5f), Unlit: true),
        ["LightPool"] = new(new Color(1f, 0.86f, 0.5f, 0.22f), Transparent: true, Unlit: true),
        ["Paper"] = new(new Color(0.9f, 0.92f, 0.96f)),
    };

    public override Color SkyTop => new(0.03f, 0.04f, 0.12f);
    public override Color SkyHorizon => new(0.14f, 0.16f, 0.32f);
    public override Color SkyGround => new(0.06f, 0.05f, 0.08f);
    public override Color Fog => new(0.1f, 0.11f, 0.22f);
    public override float FogStart => 30f;
    public override float FogEnd => 105f;
    public override Color SunColour => new(1f, 0.86f, 0.62f);
    public override Color Ambient => new(0.3f, 0.3f, 0.42f);
    public override float FloorHeight => -24f;

    /// <summary>Props every nine metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        for (float z = 2f; z < length - 1f; z += 9f)
        {
            int pick = (seed + (int)z) % 4;
            float side = ((seed + (int)z / 9) & 1) == 0 ? -1f : 1f;
            var foot = at.World(side * (halfWidth + 6f), -3f, z);
            switch (pick)
            {
                case 0: Lamp(course, foot, at.Yaw - side * 90f); break;
                case 1: PaperStack(course, foot, at.Yaw + side * 12f, seed + (int)z); break;
                default: StandingPencil(course, foot, at.Yaw, pick + seed); break;
            }
        }
    }

    /// <summary>
    /// A desk lamp facing <paramref name="yaw"/>: its foot, two arms, the shade with its glowing bulb, and the pool of
    /// light it throws onto the desk far below.
    /// </summary>
    void Lamp(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Vector3 Along(float x, float y, float z) => foot + Vector3.Transform(new Vector3(x, y, z), turn);
        Parts.Decor(course, "Lamp foot", foot, new Vector3(3f, 0.25f, 3f), PropMaterial("LampMetal"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Lamp arm", Along(0f, 3.4f, -0.9f), new Vector3(0.3f, 7f, 0.3f), PropMaterial("LampMetal"), yaw, pitch: -15f);
        Parts.Decor(course, "Lamp arm", Along(0f, 7.6f, 0.6f), new Vector3(0.3f, 0.3f, 4.4f), PropMaterial("LampMetal"), yaw, pitch: -20f);
        var head = Along(0f, 8.2f, 3f);
        Parts.Decor(course, "Lamp shade", head, new Vector3(2.6f, 1.1f, 2.6f), PropMaterial("LampShade"), yaw, PrimitiveShape.Cylinder, pitch: 30f);
        Parts.Decor(course, "Lamp bulb", head + Vector3.Transform(new Vector3(0f, -0.7f, 0.4f), turn), new Vector3(1.3f, 1.3f, 1.3f), PropMaterial("Bulb"), yaw,
            PrimitiveShape.Sphere, castsShadows: false);
        Parts.Decor(course, "Lamp light pool", Along(0f, course.Theme.FloorHeight - foot.Y + 0.1f, 9f), new Vector3(22f, 0.02f, 22f), PropMaterial("LightPool"), yaw,
            PrimitiveShape.Cylinder, castsShadows: false);
    }

    /// <summary>A pencil standing on its end, sharpened tip up: the painted body, the bare wood and the lead.</summary>
    void StandingPencil(CourseBuild course, Vector3 foot, float yaw, int paint)
    {
        var look = PropMaterial(paint % 2 == 0 ? "PencilPaint" : "PencilBlue");
        Parts.Decor(course, "Standing pencil", foot + new Vector3(0f, 3.5f, 0f), new Vector3(1.2f, 5f, 1.2f), look, yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Pencil wood", foot + new Vector3(0f, 9f, 0f), new Vector3(0.8f, 0.5f, 0.8f), PropMaterial("Wood"), yaw, PrimitiveShape.Cylinder);
        Parts.Decor(course, "Pencil lead", foot + new Vector3(0f, 9.8f, 0f), new Vector3(0.3f, 0.3f, 0.3f), PropMaterial("Lead"), yaw, PrimitiveShape.Cylinder);
    }

    /// <summary>A stack of paper sheets, each a little turned on the one below.</summary>
    void PaperStack(CourseBuild course, Vector3 foot, float yaw, int pattern)
    {
        for (int i = 0; i < 5 + pattern % 4; i++)
            Parts.Decor(course, "Paper", foot + new Vector3(0f, 0.2f + i * 0.35f, 0f), new Vector3(4.2f, 0.3f, 5.9f), PropMaterial("Paper"), yaw + ((pattern + i * 3) % 5 - 2) * 5f);
    }
}
