using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// The school's library and its roof: decks of deep red carpet edged with gold on dark wooden sides, bookshelf
/// steps, tall shelves of coloured books, green reading lamps and piles of giant books beside the way, and up on the
/// roof chimneys, water tanks and humming air units, over the lit town below, under a violet dusk with a sunset
/// glow on the horizon. A look of its own within the school family, in its own materials folder.
/// </summary>
public sealed class LibraryRoofTheme : Theme
{
    static readonly Dictionary<Surface, SurfaceLook> Library = new()
    {
        [Surface.Deck] = new(new Color(0.62f, 0.2f, 0.22f)),
        [Surface.DeckSide] = new(new Color(0.34f, 0.2f, 0.12f)),
        [Surface.Stripe] = new(new Color(0.92f, 0.74f, 0.3f)),
        [Surface.Step] = new(new Color(0.46f, 0.28f, 0.16f)),
        [Surface.Ladder] = new(new Color(0.7f, 0.5f, 0.3f)),
        [Surface.Chute] = new(new Color(0.3f, 0.62f, 0.5f)),
        [Surface.Rail] = new(new Color(0.92f, 0.74f, 0.3f)),
        [Surface.Pad] = new(new Color(0.94f, 0.88f, 0.74f)),
        [Surface.Wall] = new(new Color(0.8f, 0.72f, 0.56f)),
        [Surface.Floor] = new(new Color(0.12f, 0.12f, 0.2f)),
        [Surface.Landing] = new(new Color(0.94f, 0.9f, 0.8f)),
        [Surface.Edge] = new(new Color(0.24f, 0.14f, 0.08f)),
        [Surface.Door] = new(new Color(0.4f, 0.24f, 0.14f)),
        [Surface.RoomWall] = new(new Color(0.96f, 0.94f, 0.9f)),
        [Surface.RoomFloor] = new(new Color(0.6f, 0.62f, 0.66f)),
        [Surface.Void] = new(new Color(0.08f, 0.08f, 0.14f)),
    };

    static readonly Color[] Covers = [new(0.8f, 0.2f, 0.2f), new(0.2f, 0.4f, 0.8f), new(0.2f, 0.62f, 0.32f), new(0.94f, 0.7f, 0.2f), new(0.56f, 0.3f, 0.7f)];

    public override string Name => "School_2";

    public override string Family => "School";

    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; } =
        DeskPalette.With(Library);

    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; } = new Dictionary<string, SurfaceLook>
    {
        ["Bookshelf"] = new(new Color(0.4f, 0.24f, 0.14f)),
        ["Book0"] = new(Covers[0]),
        ["Book1"] = new(Covers[1]),
        ["Book2"] = new(Covers[2]),
        ["Book3"] = new(Covers[3]),
        ["Book4"] = new(Covers[4]),
        ["Pages"] = new(new Color(0.96f, 0.93f, 0.84f)),
        ["LampShade"] = new(new Color(0.16f, 0.56f, 0.32f), Emission: new Color(0.05f, 0.2f, 0.1f)),
        ["LampLight"] = new(new Color(1f, 0.92f, 0.6f), Emission: new Color(1f, 0.86f, 0.5f), Unlit: true),
        ["Brass"] = new(new Color(0.86f, 0.68f, 0.3f)),
        ["Chimney"] = new(new Color(0.56f, 0.26f, 0.2f)),
        ["Tank"] = new(new Color(0.52f, 0.56f, 0.6f)),
        ["Unit"] = new(new Color(0.76f, 0.78f, 0.8f)),
        ["Grille"] = new(new Color(0.2f, 0.22f, 0.26f)),
        ["TownWindow"] = new(new Color(1f, 0.84f, 0.5f), Emission: new Color(0.9f, 0.7f, 0.35f), Unlit: true),
        ["Town"] = new(new Color(0.14f, 0.13f, 0.22f)),
        ["Paint0"] = new(new Color(0.95f, 0.3f, 0.3f)),
        ["Paint1"] = new(new Color(0.3f, 0.6f, 0.95f)),
        ["Paint2"] = new(new Color(0.98f, 0.86f, 0.25f)),
        ["Canvas"] = new(new Color(0.98f, 0.97f, 0.94f)),
        ["Easel"] = new(new Color(0.7f, 0.52f, 0.32f)),
    };

    public override Color SkyTop => new(0.2f, 0.2f, 0.46f);
    public override Color SkyHorizon => new(0.98f, 0.58f, 0.44f);
    public override Color SkyGround => new(0.14f, 0.12f, 0.22f);
    public override Color Fog => new(0.56f, 0.42f, 0.56f);
    public override float FogStart => 35f;
    public override float FogEnd => 120f;
    public override Color SunColour => new(1f, 0.78f, 0.62f);
    public override Color Ambient => new(0.44f, 0.4f, 0.5f);
    public override float FloorHeight => -24f;

    /// <summary>Props every eight metres or so, alternating sides, and a block of the town far below.</summary>
    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        foreach (var (foot, side, pick, seed) in PropSpots(at, length, halfWidth, 8f, 5f, 3f, 6))
            switch (pick)
            {
                case 0:
                case 1: LibraryProps.Bookcase(course, foot, at.Yaw - side * 90f, 3, seed); break;
                case 2: LibraryProps.Lamp(course, foot, at.Yaw); break;
                case 3: LibraryProps.BookPile(course, foot, at.Yaw + side * 20f, seed); break;
                case 4: LibraryProps.Chimney(course, foot); break;
                default: LibraryProps.WaterTank(course, foot); break;
            }
        LibraryProps.Town(course, at, length, FloorHeight, (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f));
    }
}
