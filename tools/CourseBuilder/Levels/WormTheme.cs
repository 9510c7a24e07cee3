using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The worm's canyon at dusk: sun-baked sandstone decks with rust-red sides and turquoise edges, layered red mesas
/// rising out of a deep canyon, cacti and the bleached ribs of something the worm ate, worm holes ringed with
/// rubble, under an orange horizon fading to violet in a warm dusty haze. Tunnels are dark rock held up by timber,
/// the worm itself pink and banded. The hazards keep their warning colours.
/// </summary>
public sealed class WormTheme : Theme
{
    static readonly Dictionary<Surface, SurfaceLook> Canyon = new()
    {
        [Surface.Deck] = new(new Color(0.93f, 0.72f, 0.45f)),
        [Surface.DeckSide] = new(new Color(0.62f, 0.28f, 0.16f)),
        [Surface.Stripe] = new(new Color(0.2f, 0.78f, 0.72f)),
        [Surface.Step] = new(new Color(0.86f, 0.6f, 0.38f)),
        [Surface.Ladder] = new(new Color(0.45f, 0.3f, 0.16f)),
        [Surface.Chute] = new(new Color(0.2f, 0.72f, 0.7f)),
        [Surface.Rail] = new(new Color(0.95f, 0.88f, 0.72f)),
        [Surface.Pad] = new(new Color(0.98f, 0.9f, 0.72f)),
        [Surface.Wall] = new(new Color(0.7f, 0.38f, 0.24f)),
        [Surface.Floor] = new(new Color(0.55f, 0.3f, 0.2f)),
        [Surface.Landing] = new(new Color(0.98f, 0.84f, 0.55f)),
        [Surface.Edge] = new(new Color(0.3f, 0.14f, 0.1f)),
        [Surface.Void] = new(new Color(0.2f, 0.09f, 0.08f)),
        [Surface.TunnelWall] = new(new Color(0.36f, 0.2f, 0.15f)),
        [Surface.TunnelRib] = new(new Color(0.38f, 0.24f, 0.12f)),
        [Surface.Lamp] = new(new Color(1f, 0.78f, 0.35f), Emission: new Color(1f, 0.7f, 0.3f), Unlit: true),
    };

    public override string Name => "Worm";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Canyon);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Mesa0"] = new(new Color(0.72f, 0.32f, 0.2f)),
        ["Mesa1"] = new(new Color(0.84f, 0.5f, 0.3f)),
        ["Mesa2"] = new(new Color(0.6f, 0.26f, 0.2f)),
        ["Cactus"] = new(new Color(0.3f, 0.6f, 0.3f)),
        ["Bone"] = new(new Color(0.96f, 0.93f, 0.84f)),
        ["Hole"] = new(new Color(0.12f, 0.05f, 0.05f)),
        ["Rubble"] = new(new Color(0.55f, 0.34f, 0.22f)),
    };

    public override Color SkyTop => new(0.3f, 0.2f, 0.5f);
    public override Color SkyHorizon => new(1f, 0.6f, 0.32f);
    public override Color SkyGround => new(0.5f, 0.25f, 0.18f);
    public override Color Fog => new(0.92f, 0.6f, 0.42f);
    public override float FogStart => 35f;
    public override float FogEnd => 150f;
    public override Color SunColour => new(1f, 0.82f, 0.6f);
    public override Color Ambient => new(0.5f, 0.4f, 0.42f);
    public override float FloorHeight => -30f;

    /// <summary>
    /// Beside each stretch, every nine metres or so on alternating sides: a mesa rising from the canyon floor, a
    /// cactus on a rock shelf at the deck's edge, a rib cage of bones, or a worm hole ringed with rubble. A fixed
    /// pattern, so every build is the same.
    /// </summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f + at.Position.Y * 5f);
        for (float z = 2f; z < length - 1f; z += 9f)
        {
            int pick = (seed + (int)z) % 5;
            float side = (seed + (int)z) % 2 == 0 ? -1f : 1f;
            switch (pick)
            {
                case 0 or 1: Mesa(course, at.World(side * (halfWidth + 10f + pick * 5f), 0f, z), at.Yaw, at.Position.Y, pick); break;
                case 2: Cactus(course, at.World(side * (halfWidth + 1.4f), 0f, z), at.Yaw); break;
                case 3: Ribs(course, at.World(side * (halfWidth + 3.5f), 0f, z), at.Yaw); break;
                default: Hole(course, at.World(side * (halfWidth + 5f), 0f, z), at.Yaw); break;
            }
        }
    }

    /// <summary>A flat-topped mesa of three layers from the canyon floor to a little above the deck.</summary>
    void Mesa(CourseBuild course, Vector3 foot, float yaw, float deckHeight, int pattern)
    {
        float top = deckHeight + 3f + pattern * 4f, bottom = FloorHeight, height = top - bottom;
        float width = 7f + pattern * 2f;
        for (int layer = 0; layer < 3; layer++)
        {
            float from = bottom + height * layer / 3f, to = bottom + height * (layer + 1) / 3f;
            float w = width * (1f - 0.12f * layer);
            Parts.Decor(course, "Mesa", new Vector3(foot.X, (from + to) / 2f, foot.Z), new Vector3(w, to - from, w * 0.8f), PropMaterial($"Mesa{layer}"), yaw + layer * 7f, castsShadows: false);
        }
    }

    /// <summary>A cactus with two arms on a rock shelf beside the deck.</summary>
    void Cactus(CourseBuild course, Vector3 foot, float yaw)
    {
        Pillar(course, foot, 2.2f, 2.2f, yaw);
        var green = PropMaterial("Cactus");
        Parts.Decor(course, "Cactus", foot + new Vector3(0f, 1.2f, 0f), new Vector3(0.45f, 1.2f, 0.45f), green, yaw, PrimitiveShape.Cylinder);
        var right = new Vector3(MathF.Cos(yaw * MathX.Deg2Rad), 0f, -MathF.Sin(yaw * MathX.Deg2Rad));
        foreach (float side in new[] { -1f, 1f })
        {
            float up = side < 0f ? 1.2f : 1.6f;
            Parts.Decor(course, "Cactus arm", foot + right * (side * 0.45f) + new Vector3(0f, up, 0f), new Vector3(0.5f, 0.22f, 0.22f), green, yaw);
            Parts.Decor(course, "Cactus arm", foot + right * (side * 0.62f) + new Vector3(0f, up + 0.4f, 0f), new Vector3(0.22f, 0.4f, 0.22f), green, yaw, PrimitiveShape.Cylinder);
        }
    }

    /// <summary>The bleached rib cage of some long-eaten beast, half sunk in the sand.</summary>
    void Ribs(CourseBuild course, Vector3 foot, float yaw)
    {
        Pillar(course, foot, 4.5f, 6f, yaw);
        var bone = PropMaterial("Bone");
        var forward = new Vector3(MathF.Sin(yaw * MathX.Deg2Rad), 0f, MathF.Cos(yaw * MathX.Deg2Rad));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        Parts.Decor(course, "Spine", foot + new Vector3(0f, 2.2f, 0f), new Vector3(0.35f, 0.35f, 5f), bone, yaw);
        for (int i = 0; i < 5; i++)
        {
            float half = 1.6f - MathF.Abs(i - 2f) * 0.25f;
            var at = foot + forward * (i - 2f);
            Parts.Decor(course, "Rib", at + new Vector3(0f, 2.1f, 0f), new Vector3(half * 2f, 0.2f, 0.2f), bone, yaw);
            foreach (float side in new[] { -1f, 1f })
                Parts.Decor(course, "Rib", at + right * (side * half) + new Vector3(0f, 1.05f, 0f), new Vector3(0.2f, 2.1f, 0.2f), bone, yaw);
        }
    }

    /// <summary>A column of rock from the canyon floor up to <paramref name="top"/>'s height, for a prop to stand on.</summary>
    void Pillar(CourseBuild course, Vector3 top, float width, float depth, float yaw)
    {
        float height = top.Y - FloorHeight;
        Parts.Decor(course, "Rock pillar", new Vector3(top.X, FloorHeight + height / 2f - 0.05f, top.Z), new Vector3(width, height, depth), PropMaterial("Mesa0"), yaw,
            castsShadows: false);
    }

    /// <summary>A worm hole: a dark pit ringed with heaped rubble on a rock shelf.</summary>
    void Hole(CourseBuild course, Vector3 centre, float yaw)
    {
        Pillar(course, centre, 5.5f, 5.5f, yaw);
        Parts.Decor(course, "Worm hole", centre + new Vector3(0f, -0.45f, 0f), new Vector3(3.2f, 0.5f, 3.2f), PropMaterial("Hole"), yaw, PrimitiveShape.Cylinder, castsShadows: false);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f;
            var at = centre + new Vector3(MathF.Cos(angle) * 2f, -0.4f, MathF.Sin(angle) * 2f);
            Parts.Decor(course, "Rubble", at, new Vector3(1f, 0.8f + i % 2 * 0.4f, 1f), PropMaterial("Rubble"), yaw + i * 23f, PrimitiveShape.Sphere);
        }
    }
}
