using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The night tower: floors of dark blue steel edged with cyan and magenta neon, wound round a glowing central shaft,
/// high above a city of lit windows; a navy sky over a violet horizon and a deep blue haze that swallows the ground,
/// so the drop grows darker as the player climbs. The hazards keep their warning colours, lit a little brighter.
/// </summary>
public sealed class Nine9Theme : Theme
{
    static readonly Color Cyan = new(0.1f, 0.95f, 1f);
    static readonly Color Magenta = new(1f, 0.2f, 0.85f);
    static readonly Color Lime = new(0.6f, 1f, 0.25f);

    static readonly IReadOnlyDictionary<Surface, SurfaceLook> NightSurfaces = new Dictionary<Surface, SurfaceLook>
    {
        [Surface.Deck] = new(new Color(0.2f, 0.25f, 0.42f)),
        [Surface.DeckSide] = new(new Color(0.08f, 0.09f, 0.2f)),
        [Surface.Stripe] = new(Cyan, Emission: new Color(0.05f, 0.6f, 0.7f)),
        [Surface.Step] = new(new Color(0.3f, 0.34f, 0.55f)),
        [Surface.Ladder] = new(Magenta, Emission: new Color(0.5f, 0.08f, 0.42f)),
        [Surface.Rail] = new(new Color(0.55f, 0.6f, 0.8f)),
        [Surface.Pad] = new(new Color(0.28f, 0.3f, 0.52f), Emission: new Color(0.04f, 0.05f, 0.14f)),
        [Surface.Wall] = new(new Color(0.14f, 0.16f, 0.32f)),
        [Surface.Shelf] = new(new Color(0.24f, 0.26f, 0.4f)),
        [Surface.Floor] = new(new Color(0.03f, 0.04f, 0.1f)),
        [Surface.Edge] = new(new Color(0.04f, 0.04f, 0.1f)),
        [Surface.Void] = new(new Color(0.02f, 0.02f, 0.06f)),
        [Surface.Platform] = new(Lime, Emission: new Color(0.3f, 0.55f, 0.08f)),
        [Surface.Plank] = new(new Color(0.42f, 0.3f, 0.7f), Emission: new Color(0.1f, 0.05f, 0.22f)),
        [Surface.Landing] = new(new Color(0.2f, 0.65f, 0.95f), Emission: new Color(0.04f, 0.2f, 0.35f)),
        [Surface.Wind] = new(new Color(0.4f, 0.9f, 1f, 0.1f), Transparent: true),
        [Surface.WindLift] = new(new Color(0.3f, 1f, 0.95f, 0.24f), Transparent: true),
        [Surface.Fan] = new(new Color(0.7f, 0.95f, 1f), Emission: new Color(0.1f, 0.3f, 0.35f)),
        [Surface.FanHousing] = new(new Color(0.12f, 0.13f, 0.22f)),
        [Surface.Glass] = new(new Color(0.5f, 0.85f, 1f, 0.45f), Emission: new Color(0.05f, 0.2f, 0.3f), Transparent: true),
        [Surface.GlassFrame] = new(new Color(0.3f, 0.32f, 0.5f)),
        [Surface.HazardFloor] = new(new Color(0.16f, 0.14f, 0.24f)),
    };

    public override string Name => "Nine9";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(NightSurfaces);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Shaft"] = new(new Color(0.06f, 0.07f, 0.16f)),
        ["ShaftGlow"] = new(Cyan, Emission: Cyan, Unlit: true),
        ["Neon0"] = new(Cyan, Emission: Cyan, Unlit: true),
        ["Neon1"] = new(Magenta, Emission: Magenta, Unlit: true),
        ["Neon2"] = new(Lime, Emission: Lime, Unlit: true),
        ["Girder"] = new(new Color(0.12f, 0.13f, 0.26f)),
        ["Window"] = new(new Color(1f, 0.82f, 0.45f), Emission: new Color(0.9f, 0.7f, 0.35f), Unlit: true),
        ["Block"] = new(new Color(0.05f, 0.06f, 0.13f)),
        ["Beacon"] = new(new Color(1f, 0.15f, 0.2f), Emission: new Color(1f, 0.15f, 0.2f), Unlit: true),
    };

    public override Color SkyTop => new(0.02f, 0.03f, 0.12f);
    public override Color SkyHorizon => new(0.3f, 0.12f, 0.42f);
    public override Color SkyGround => new(0.04f, 0.05f, 0.14f);
    public override Color Fog => new(0.08f, 0.08f, 0.24f);
    public override float FogStart => 30f;
    public override float FogEnd => 140f;
    public override Color SunColour => new(0.62f, 0.7f, 1f);
    public override Color Ambient => new(0.3f, 0.32f, 0.5f);
    public override float FloorHeight => -40f;

    /// <summary>
    /// Inside each stretch, towards the shaft, a slab of the tower's core with its glowing bands, and girders tying
    /// the deck to it; outside, every ten metres or so, a lit city block rises from far below or a neon post stands at
    /// the rail. A fixed pattern, so every build is the same.
    /// </summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        ShaftSlab(course, at, length, halfWidth + ShaftGap);
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f + at.Position.Y * 5f);
        for (float z = 2f; z < length - 1f; z += 10f)
        {
            int pick = (seed + (int)z) % 4;
            Girder(course, at.World(halfWidth + ShaftGap / 2f, -0.6f, z), at.Yaw, pick);
            if (pick == 1) NeonPost(course, at.World(-(halfWidth + 0.6f), 0f, z), pick + seed);
            else CityBlock(course, at.World(-(halfWidth + 9f + pick * 3f), 0f, z), at.Yaw, at.Position.Y, pick + seed);
        }
    }

    const float ShaftGap = 4f;
    const float ShaftThickness = 2f;
    const float ShaftBelow = 12f;
    const float ShaftAbove = 6f;

    /// <summary>The part of the central shaft beside one stretch: a dark wall with neon bands, from well below the deck to above the player's head.</summary>
    void ShaftSlab(CourseBuild course, Cursor at, float length, float inner)
    {
        float x = inner + ShaftThickness / 2f;
        Parts.Decor(course, "Shaft", at.World(x, (ShaftAbove - ShaftBelow) / 2f, length / 2f), new Vector3(ShaftThickness, ShaftBelow + ShaftAbove, length + 0.02f),
            PropMaterial("Shaft"), at.Yaw, castsShadows: false);
        for (float y = -ShaftBelow + 1.5f; y < ShaftAbove; y += 4.5f)
            Parts.Decor(course, "Shaft band", at.World(inner - 0.03f, y, length / 2f), new Vector3(0.06f, 0.2f, length), PropMaterial("ShaftGlow"), at.Yaw, castsShadows: false);
    }

    /// <summary>A steel girder under the deck's inner edge, with a neon rib along it.</summary>
    void Girder(CourseBuild course, Vector3 at, float yaw, int colour)
    {
        Parts.Decor(course, "Girder", at, new Vector3(3f, 0.8f, 0.8f), PropMaterial("Girder"), yaw);
        Parts.Decor(course, "Girder neon", at + new Vector3(0f, -0.45f, 0f), new Vector3(3f, 0.1f, 0.15f), PropMaterial($"Neon{colour % 3}"), yaw, castsShadows: false);
    }

    /// <summary>A thin neon post at the deck's outer edge, topped with a glowing cap.</summary>
    void NeonPost(CourseBuild course, Vector3 foot, int colour)
    {
        Parts.Decor(course, "Neon post", foot + new Vector3(0f, 1.1f, 0f), new Vector3(0.12f, 2.2f, 0.12f), PropMaterial($"Neon{colour % 3}"),
            shape: PrimitiveShape.Cylinder, castsShadows: false);
        Parts.Decor(course, "Neon cap", foot + new Vector3(0f, 2.3f, 0f), new Vector3(0.35f, 0.35f, 0.35f), PropMaterial($"Neon{(colour + 1) % 3}"),
            shape: PrimitiveShape.Sphere, castsShadows: false);
    }

    /// <summary>A city block rising out of the haze beside the tower, its lit windows in rows, its roof below the deck.</summary>
    void CityBlock(CourseBuild course, Vector3 foot, float yaw, float deckHeight, int pattern)
    {
        float roof = deckHeight - 6f - pattern % 3 * 4f;
        float height = roof - FloorHeight;
        if (height < 4f) return;
        var turn = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f);
        Parts.Decor(course, "City block", new Vector3(foot.X, FloorHeight + height / 2f, foot.Z), new Vector3(5f, height, 5f), PropMaterial("Block"), yaw, castsShadows: false);
        var face = Vector3.Transform(new Vector3(2.55f, 0f, 0f), turn);
        for (float y = roof - 2f; y > FloorHeight + 2f && y > roof - 14f; y -= 3f)
            Parts.Decor(course, "City window", new Vector3(foot.X, y, foot.Z) + face, new Vector3(0.05f, 1.2f, 3.6f), PropMaterial("Window"), yaw, castsShadows: false);
        Parts.Decor(course, "Block beacon", new Vector3(foot.X, roof + 0.3f, foot.Z), new Vector3(0.4f, 0.4f, 0.4f), PropMaterial("Beacon"),
            shape: PrimitiveShape.Sphere, castsShadows: false);
    }
}
