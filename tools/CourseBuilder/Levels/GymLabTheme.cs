/*
 * Gives the School_1 level its surface colours, sky, fog and roadside props. LevelCatalogue holds
 * a single instance and pairs it with the sections of School1Level. Decorate hands each prop spot
 * to a GymProps method, which asks the course's theme for its materials by name, so the keys in
 * PropLooks and the names used in GymProps have to agree. The static colour tables feed the two
 * look dictionaries once, when the theme is constructed.
 */
using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The school's gym and science lab: decks of honey-coloured sprung floor with white court lines on padded blue
/// sides, blue gym mats, black lab-bench tops, basketball hoops, stacked mats and vaulting boxes beside the way, changing-room lockers,
/// lab flasks glowing green, violet and orange and a model skeleton on its stand, over a green playing field,
/// under an orange late-afternoon sky. A look of its own within the school family, in its own materials folder.
/// </summary>
public sealed class GymLabTheme : Theme
{
    /// <summary>
    /// Holds only this theme's own choices; a surface not listed here, such as Plank, is left to
    /// DeskPalette.With.
    /// </summary>
    static readonly Dictionary<Surface, SurfaceLook> Gym = new()
    {
        [Surface.Deck] = new(new Color(0.88f, 0.66f, 0.4f)),
        [Surface.DeckSide] = new(new Color(0.22f, 0.34f, 0.62f)),
        [Surface.Stripe] = new(new Color(0.97f, 0.97f, 0.95f)),
        [Surface.Step] = new(new Color(0.2f, 0.46f, 0.86f)),
        [Surface.Ladder] = new(new Color(0.78f, 0.56f, 0.3f)),
        [Surface.Chute] = new(new Color(0.98f, 0.78f, 0.16f)),
        [Surface.Rail] = new(new Color(0.86f, 0.22f, 0.2f)),
        [Surface.Pad] = new(new Color(0.96f, 0.92f, 0.86f)),
        [Surface.Wall] = new(new Color(0.86f, 0.92f, 0.9f)),
        [Surface.Floor] = new(new Color(0.3f, 0.56f, 0.3f)),
        [Surface.Landing] = new(new Color(0.16f, 0.17f, 0.2f)),
        [Surface.Edge] = new(new Color(0.86f, 0.22f, 0.2f)),
        [Surface.Door] = new(new Color(0.5f, 0.56f, 0.62f)),
        [Surface.Void] = new(new Color(0.18f, 0.3f, 0.18f)),
    };

    /// <summary>
    /// The count has to match LiquidLooks in GymProps, which wraps its colour number at 3 to build
    /// the names Liquid0 to Liquid2.
    /// </summary>
    static readonly Color[] Liquids = [new(0.4f, 1f, 0.3f), new(0.7f, 0.4f, 1f), new(1f, 0.6f, 0.2f)];

    public override string Name => "School_1";

    public override string Family => "School";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Gym);

    /// <summary>
    /// GymProps builds the Mat and Liquid names from a number modulo 3, so those keys must run from
    /// 0 to 2 without a gap. Trampoline, Spring and Tap serve GymProps methods that Decorate does
    /// not call.
    /// </summary>
    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Backboard"] = new(new Color(0.97f, 0.97f, 0.97f)),
        ["Rim"] = new(new Color(0.98f, 0.4f, 0.1f)),
        ["Net"] = new(new Color(0.92f, 0.92f, 0.92f, 0.6f), Transparent: true),
        ["Metal"] = new(new Color(0.46f, 0.48f, 0.52f)),
        ["Mat0"] = new(new Color(0.2f, 0.46f, 0.86f)),
        ["Mat1"] = new(new Color(0.9f, 0.3f, 0.24f)),
        ["Mat2"] = new(new Color(0.98f, 0.8f, 0.2f)),
        ["Vault"] = new(new Color(0.76f, 0.56f, 0.32f)),
        ["Leather"] = new(new Color(0.5f, 0.24f, 0.14f)),
        ["Spring"] = new(new Color(0.7f, 0.72f, 0.76f)),
        ["Trampoline"] = new(new Color(0.1f, 0.1f, 0.12f)),
        ["LabGlass"] = new(new Color(0.85f, 0.95f, 1f, 0.35f), Transparent: true),
        ["Liquid0"] = new(Liquids[0], Emission: Liquids[0] * 0.6f, Unlit: true),
        ["Liquid1"] = new(Liquids[1], Emission: Liquids[1] * 0.6f, Unlit: true),
        ["Liquid2"] = new(Liquids[2], Emission: Liquids[2] * 0.6f, Unlit: true),
        ["Bone"] = new(new Color(0.95f, 0.93f, 0.86f)),
        ["BenchTop"] = new(new Color(0.16f, 0.17f, 0.2f)),
        ["BenchBody"] = new(new Color(0.86f, 0.9f, 0.88f)),
        ["Tap"] = new(new Color(0.8f, 0.82f, 0.86f)),
        ["Locker0"] = new(new Color(0.5f, 0.56f, 0.6f)),
        ["Locker1"] = new(new Color(0.92f, 0.5f, 0.18f)),
        ["Locker2"] = new(new Color(0.3f, 0.6f, 0.52f)),
        ["LockerVent"] = new(new Color(0.12f, 0.13f, 0.16f)),
        ["Handle"] = new(new Color(0.82f, 0.84f, 0.86f)),
    };

    public override Color SkyTop => new(0.38f, 0.46f, 0.78f);
    public override Color SkyHorizon => new(1f, 0.78f, 0.56f);
    public override Color SkyGround => new(0.3f, 0.5f, 0.3f);
    /// <summary>
    /// Close to SkyHorizon, so distant pieces fade into the sky without a hard outline.
    /// </summary>
    public override Color Fog => new(0.98f, 0.82f, 0.66f);
    public override float FogStart => 30f;
    public override float FogEnd => 110f;
    public override Color SunColour => new(1f, 0.86f, 0.7f);
    public override Color Ambient => new(0.52f, 0.46f, 0.44f);
    public override float FloorHeight => -18f;

    /// <summary>Props every eight metres or so, alternating sides.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        foreach (var (foot, side, pick, seed) in PropSpots(at, length, halfWidth, 8f, 5f, 3f, 5))
            switch (pick)
            {
                // The quarter turn flips with the side: at a course yaw of 0, side 1 gives -90 and
                // side -1 gives 90, so hoops on opposite sides face opposite ways.
                case 0: GymProps.Hoop(course, foot, at.Yaw - side * 90f); break;
                // The seed sets the lowest mat's colour: 4 gives Mat1, Mat2, Mat0, Mat1 going up.
                // It must not be negative, as the remainder would then name a missing look.
                case 1: GymProps.MatStack(course, foot, at.Yaw + side * 15f, seed); break;
                // Takes no yaw, so the flasks keep to the world axes even where the course turns.
                // Seed 5 fills the round flask with Liquid2 and the tube with Liquid0.
                case 2: GymProps.Flasks(course, foot, seed); break;
                case 3: GymProps.Skeleton(course, foot, at.Yaw - side * 90f); break;
                // Takes every pick other than 0 to 3.
                default: GymProps.VaultBox(course, foot, at.Yaw + side * 30f); break;
            }
    }
}
