using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The music shelf of the craft desk's world: decks of black speaker felt on walnut, edged with glowing amber
/// level-meter stripes, between towers of stacked cassettes, tall loudspeakers and tape reels standing on edge, over
/// the shelf's dark wood, in a violet evening haze. The mechanics keep the craft desk's colours, so a trap reads the
/// same in every level.
/// </summary>
public sealed class MusicShelfTheme : Theme
{
    static readonly Color[] CassetteColours = [new(0.95f, 0.3f, 0.42f), new(0.25f, 0.78f, 0.86f), new(0.98f, 0.8f, 0.25f), new(0.62f, 0.46f, 0.95f), new(0.94f, 0.94f, 0.92f)];

    static readonly Dictionary<Surface, SurfaceLook> Shelf = new()
    {
        [Surface.Deck] = new(new Color(0.24f, 0.23f, 0.27f)),
        [Surface.DeckSide] = new(new Color(0.44f, 0.27f, 0.17f)),
        [Surface.Stripe] = new(new Color(1f, 0.66f, 0.18f), Emission: new Color(0.5f, 0.3f, 0.04f)),
        [Surface.Step] = new(new Color(0.72f, 0.74f, 0.78f)),
        [Surface.Ladder] = new(new Color(0.78f, 0.8f, 0.84f)),
        [Surface.Chute] = new(new Color(0.95f, 0.34f, 0.5f)),
        [Surface.Rail] = new(new Color(0.85f, 0.86f, 0.9f)),
        [Surface.Pad] = new(new Color(0.9f, 0.88f, 0.82f)),
        [Surface.Wall] = new(new Color(0.34f, 0.26f, 0.46f)),
        [Surface.Floor] = new(new Color(0.26f, 0.16f, 0.11f)),
        [Surface.Plank] = new(new Color(0.42f, 0.26f, 0.16f)),
        [Surface.Edge] = new(new Color(0.98f, 0.84f, 0.4f)),
        [Surface.Landing] = new(new Color(0.3f, 0.84f, 0.9f)),
    };

    public override string Name => "Tapes_1";

    public override string Family => "Tapes";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Shelf);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Cassette0"] = new(CassetteColours[0]),
        ["Cassette1"] = new(CassetteColours[1]),
        ["Cassette2"] = new(CassetteColours[2]),
        ["Cassette3"] = new(CassetteColours[3]),
        ["Cassette4"] = new(CassetteColours[4]),
        ["CassetteShell"] = new(new Color(0.12f, 0.12f, 0.15f)),
        ["Label"] = new(new Color(0.96f, 0.94f, 0.86f)),
        ["SpeakerCabinet"] = new(new Color(0.1f, 0.1f, 0.12f)),
        ["SpeakerCone"] = new(new Color(0.32f, 0.32f, 0.36f)),
        ["SpeakerDust"] = new(new Color(0.62f, 0.64f, 0.7f)),
        ["SpeakerGrille"] = new(new Color(0.05f, 0.05f, 0.06f)),
        ["ReelMetal"] = new(new Color(0.78f, 0.8f, 0.84f)),
        ["ReelTape"] = new(new Color(0.36f, 0.2f, 0.12f)),
        ["MeterGlow"] = new(new Color(0.3f, 1f, 0.45f), Emission: new Color(0.15f, 0.6f, 0.2f)),
    };

    public override Color SkyTop => new(0.2f, 0.14f, 0.4f);
    public override Color SkyHorizon => new(0.96f, 0.56f, 0.5f);
    public override Color SkyGround => new(0.3f, 0.18f, 0.22f);
    public override Color Fog => new(0.62f, 0.4f, 0.54f);
    public override float FogStart => 32f;
    public override float FogEnd => 115f;
    public override Color SunColour => new(1f, 0.86f, 0.72f);
    public override Color Ambient => new(0.48f, 0.4f, 0.54f);
    public override float FloorHeight => -22f;

    /// <summary>Props every eight metres or so, alternating sides, chosen by a fixed pattern so every build is the same.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        for (float z = 2f; z < length - 1f; z += 8f)
        {
            int pick = (seed + (int)z) % 4;
            float side = ((seed + (int)z / 8) & 1) == 0 ? -1f : 1f;
            var foot = at.World(side * (halfWidth + 6f), -3f, z);
            switch (pick)
            {
                case 0: Speaker(course, foot, at.Yaw - side * 90f); break;
                case 1: StandingReel(course, foot, at.Yaw + 90f); break;
                default: CassetteTower(course, foot, at.Yaw, seed + (int)z); break;
            }
        }
    }

    /// <summary>A tower of cassettes lying flat, each a little turned on the one below, a label on each.</summary>
    void CassetteTower(CourseBuild course, Vector3 foot, float yaw, int pattern)
    {
        int count = 6 + pattern % 5;
        for (int i = 0; i < count; i++)
        {
            float turn = yaw + ((pattern + i * 7) % 5 - 2) * 6f;
            var centre = foot + new Vector3(0f, 0.35f + i * 0.72f, 0f);
            Parts.Decor(course, "Cassette", centre, new Vector3(4.4f, 0.66f, 2.8f), PropMaterial("CassetteShell"), turn);
            var side = Quaternion.CreateFromYawPitchRoll(turn * MathF.PI / 180f, 0f, 0f);
            Parts.Decor(course, "Cassette label", centre + Vector3.Transform(new Vector3(0f, 0f, -1.42f), side), new Vector3(3.8f, 0.4f, 0.05f),
                PropMaterial($"Cassette{(pattern + i) % CassetteColours.Length}"), turn, castsShadows: false);
        }
    }

    /// <summary>A tall loudspeaker facing the course: the cabinet, two cones with their dust caps and a level meter on top.</summary>
    void Speaker(CourseBuild course, Vector3 foot, float yaw)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Parts.Decor(course, "Speaker cabinet", foot + new Vector3(0f, 4f, 0f), new Vector3(4f, 10f, 3f), PropMaterial("SpeakerCabinet"), yaw);
        foreach (var (y, radius) in new[] { (2.6f, 1.5f), (6.2f, 1.1f), (8.2f, 0.45f) })
        {
            var centre = foot + new Vector3(0f, y, 0f) + Vector3.Transform(new Vector3(0f, 0f, 1.52f), turn);
            Parts.Decor(course, "Speaker cone", centre, new Vector3(2f * radius, 0.06f, 2f * radius), PropMaterial("SpeakerCone"), yaw, PrimitiveShape.Cylinder, pitch: 90f);
            Parts.Decor(course, "Speaker dust cap", centre + Vector3.Transform(new Vector3(0f, 0f, 0.05f), turn), new Vector3(0.7f * radius, 0.06f, 0.7f * radius),
                PropMaterial("SpeakerDust"), yaw, PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
        }
        for (int bar = 0; bar < 5; bar++)
            Parts.Decor(course, "Level meter", foot + new Vector3(0f, 9.3f + 0.1f, 0f) + Vector3.Transform(new Vector3(-1.2f + bar * 0.6f, 0f, 1.2f), turn),
                new Vector3(0.4f, 0.3f + bar * 0.25f, 0.2f), PropMaterial("MeterGlow"), yaw, castsShadows: false);
    }

    /// <summary>An open tape reel standing on its edge: the metal flanges, the wound tape between them and the hub.</summary>
    void StandingReel(CourseBuild course, Vector3 foot, float yaw)
    {
        var centre = foot + new Vector3(0f, 4.5f, 0f);
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        foreach (float z in new[] { -0.5f, 0.5f })
            Parts.Decor(course, "Reel flange", centre + Vector3.Transform(new Vector3(0f, 0f, z), turn), new Vector3(8f, 0.08f, 8f), PropMaterial("ReelMetal"), yaw,
                PrimitiveShape.Cylinder, pitch: 90f);
        Parts.Decor(course, "Reel tape", centre, new Vector3(5.6f, 0.45f, 5.6f), PropMaterial("ReelTape"), yaw, PrimitiveShape.Cylinder, pitch: 90f);
        Parts.Decor(course, "Reel hub", centre, new Vector3(1.4f, 0.62f, 1.4f), PropMaterial("SpeakerCone"), yaw, PrimitiveShape.Cylinder, pitch: 90f);
    }
}
