/*
 * Supplies the colours, sky, fog and floor height of a school course and places props along a
 * stretch of it. The looks are fixed tables built from shared static colours, while Decorate does
 * the placing. It walks the spots PropSpots yields and hands each to a SchoolProps method, which
 * asks the course's theme for materials by string name. The keys of PropLooks therefore have to
 * match the names used in SchoolProps.
 */
using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The school: corridors of cream floor tiles edged with school-blue stripes on red-brick sides, banks of painted
/// lockers, chalkboards on easels, desks with their chairs and a globe on its stand about the way, over an asphalt
/// schoolyard with painted lines, under a bright morning sky and a warm dusty haze.
/// </summary>
public sealed class SchoolTheme : Theme
{
    /// <summary>
    /// Must stay above Corridor: static initialisers run in textual order, and Corridor reads entry
    /// 0 while it is being built. Entry 0 colours both the steps and Locker0.
    /// </summary>
    static readonly Color[] LockerColours = [new(0.22f, 0.42f, 0.78f), new(0.84f, 0.28f, 0.24f), new(0.96f, 0.74f, 0.2f)];

    static readonly Dictionary<Surface, SurfaceLook> Corridor = new()
    {
        [Surface.Deck] = new(new Color(0.9f, 0.86f, 0.74f)),
        [Surface.DeckSide] = new(new Color(0.66f, 0.3f, 0.24f)),
        [Surface.Stripe] = new(new Color(0.2f, 0.36f, 0.72f)),
        [Surface.Step] = new(LockerColours[0]),
        [Surface.Ladder] = new(new Color(0.82f, 0.62f, 0.36f)),
        [Surface.Chute] = new(new Color(0.98f, 0.5f, 0.18f)),
        [Surface.Rail] = new(new Color(0.55f, 0.38f, 0.22f)),
        [Surface.Pad] = new(new Color(0.95f, 0.94f, 0.9f)),
        [Surface.Wall] = new(new Color(0.62f, 0.78f, 0.68f)),
        [Surface.Floor] = new(new Color(0.36f, 0.38f, 0.4f)),
        [Surface.Landing] = new(new Color(0.78f, 0.6f, 0.38f)),
        [Surface.Edge] = new(new Color(0.3f, 0.2f, 0.14f)),
        [Surface.Door] = new(new Color(0.56f, 0.36f, 0.2f)),
        [Surface.RoomWall] = new(new Color(0.64f, 0.8f, 0.7f)),
        [Surface.RoomFloor] = new(new Color(0.78f, 0.62f, 0.42f)),
        [Surface.Void] = new(new Color(0.2f, 0.2f, 0.22f)),
    };

    public override string Name => "School";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Corridor);

    /// <summary>
    /// Some looks serve several props: Handle also colours trophy shelves, LockerVent the locker
    /// seams, and Trophy the banner stripe. Lockers builds its key from the colour number modulo 3,
    /// so Locker0 to Locker2 must all exist.
    /// </summary>
    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Locker0"] = new(LockerColours[0]),
        ["Locker1"] = new(LockerColours[1]),
        ["Locker2"] = new(LockerColours[2]),
        ["LockerVent"] = new(new Color(0.12f, 0.13f, 0.16f)),
        ["Handle"] = new(new Color(0.82f, 0.84f, 0.86f)),
        ["Board"] = new(new Color(0.14f, 0.3f, 0.22f)),
        ["Chalk"] = new(new Color(0.95f, 0.95f, 0.92f), Unlit: true),
        ["Wood"] = new(new Color(0.6f, 0.42f, 0.24f)),
        ["DeskTop"] = new(new Color(0.82f, 0.64f, 0.4f)),
        ["Metal"] = new(new Color(0.46f, 0.48f, 0.52f)),
        ["Chair"] = new(new Color(0.92f, 0.46f, 0.16f)),
        ["Globe"] = new(new Color(0.22f, 0.5f, 0.86f)),
        ["Land"] = new(new Color(0.36f, 0.7f, 0.3f)),
        ["Brick"] = new(new Color(0.68f, 0.32f, 0.24f)),
        ["Window"] = new(new Color(0.72f, 0.88f, 1f), Emission: new Color(0.3f, 0.4f, 0.5f)),
        ["Trophy"] = new(new Color(0.98f, 0.78f, 0.22f), Emission: new Color(0.3f, 0.22f, 0.04f)),
        ["Banner"] = new(new Color(0.5f, 0.12f, 0.2f)),
        ["YardLine"] = new(new Color(0.95f, 0.92f, 0.7f)),
    };

    public override Color SkyTop => new(0.34f, 0.6f, 0.94f);
    public override Color SkyHorizon => new(0.96f, 0.92f, 0.8f);
    public override Color SkyGround => new(0.42f, 0.42f, 0.44f);
    public override Color Fog => new(0.94f, 0.9f, 0.78f);
    public override float FogStart => 35f;
    public override float FogEnd => 120f;
    public override Color SunColour => new(1f, 0.95f, 0.84f);
    public override Color Ambient => new(0.5f, 0.48f, 0.46f);
    /// <summary>
    /// Also sets the height of the yard line, whose centre lies 0.06 above it, at -17.94.
    /// </summary>
    public override float FloorHeight => -18f;

    /// <summary>Props every eight metres or so, alternating sides.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        foreach (var (foot, side, pick, seed) in PropSpots(at, length, halfWidth, 8f, 5f, 3f, 5))
            switch (pick)
            {
                // The seed picks the paint: 4 % 3 gives Locker1. Doors sit on the bank's local +Z,
                // so at course yaw 0 and side 1 the -90 degree turn points them to -X.
                case 0: SchoolProps.Lockers(course, foot, at.Yaw - side * 90f, 4, seed); break;
                // The sign is opposite to the lockers' because the chalked face is on local -Z. At
                // yaw 0 and side 1 it looks towards -X and partly back towards the stretch's
                // start.
                case 1: SchoolProps.Chalkboard(course, foot, at.Yaw + side * 70f); break;
                // Needs no side: the windows are thicker than the wall and show on both faces.
                case 2: SchoolProps.WindowWall(course, foot, at.Yaw); break;
                case 3: SchoolProps.Globe(course, foot); break;
                default: SchoolProps.Desk(course, foot + new Vector3(0f, 2f, 0f), at.Yaw + side * 25f); break;
            }
        SchoolProps.YardLine(course, at, length, FloorHeight);
    }
}
