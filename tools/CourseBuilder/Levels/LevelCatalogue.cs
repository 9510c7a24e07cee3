using Game.LevelFlow;

namespace CourseBuilder.Levels;

/// <summary>Every level the builder makes, one row each: the scene, its family's theme, its start and its sections.</summary>
public static class LevelCatalogue
{
    /// <summary>The craft desk, first of its family: <see cref="SceneType.Tapes"/>.</summary>
    public static readonly TapesTheme Tapes = new();

    /// <summary>The craft desk's music shelf: <see cref="SceneType.Tapes_1"/>.</summary>
    public static readonly MusicShelfTheme MusicShelf = new();

    /// <summary>The craft desk at night: <see cref="SceneType.Tapes_2"/>.</summary>
    public static readonly DeskNightTheme DeskNight = new();

    /// <summary>The game-arena family: <see cref="SceneType.Squid"/>, <see cref="SceneType.Squid_1"/>, <see cref="SceneType.Squid_2"/>.</summary>
    public static readonly SquidTheme Squid = new();
    /// <summary>The school family: <see cref="SceneType.School"/>, <see cref="SceneType.School_1"/>, <see cref="SceneType.School_2"/>.</summary>
    public static readonly SchoolTheme School = new();

    /// <summary>The school's gym and science lab, <see cref="SceneType.School_1"/>: a look of its own within the school family.</summary>
    public static readonly GymLabTheme GymLab = new();

    /// <summary>The school's library and roof, <see cref="SceneType.School_2"/>: a look of its own within the school family.</summary>
    public static readonly LibraryRoofTheme LibraryRoof = new();

    /// <summary>The night tower: <see cref="SceneType.Nine9"/>.</summary>
    public static readonly Nine9Theme Nine9 = new();

    /// <summary>The worm's canyon: <see cref="SceneType.Worm"/>.</summary>
    public static readonly WormTheme Worm = new();

    /// <summary>The house family: <see cref="SceneType.Cat"/>, <see cref="SceneType.Cat_1"/>, <see cref="SceneType.Cat_2"/>.</summary>
    public static readonly CatTheme Cat = new();

    /// <summary>The house's kitchen: <see cref="SceneType.Cat_1"/>.</summary>
    public static readonly KitchenTheme Kitchen = new();

    public static IReadOnlyList<LevelEntry> Levels { get; } =
    [
        new(SceneType.Tapes, Tapes, TapesLevel.Start, TapesLevel.Sections()),
        new(SceneType.Tapes_1, MusicShelf, Tapes1Level.Start, Tapes1Level.Sections()),
        new(SceneType.Tapes_2, DeskNight, Tapes2Level.Start, Tapes2Level.Sections()),
        new(SceneType.Squid, Squid, SquidLevel.Start, SquidLevel.Sections()),
        new(SceneType.Squid_1, Squid, Squid1Level.Start, Squid1Level.Sections()),
        new(SceneType.Squid_2, Squid, Squid2Level.Start, Squid2Level.Sections()),
        new(SceneType.Nine9, Nine9, Nine9Level.Start, Nine9Level.Sections()),
        new(SceneType.Worm, Worm, WormLevel.Start, WormLevel.Sections()),
        new(SceneType.Cat, Cat, CatLevel.Start, CatLevel.Sections()),
        new(SceneType.Cat_1, Kitchen, Cat1Level.Start, Cat1Level.Sections()),
        new(SceneType.School, School, SchoolLevel.Start, SchoolLevel.Sections()),
        new(SceneType.School_1, GymLab, School1Level.Start, School1Level.Sections()),
        new(SceneType.School_2, LibraryRoof, School2Level.Start, School2Level.Sections()),
    ];

    /// <summary>The level of <paramref name="scene"/>, when the catalogue has one.</summary>
    public static LevelEntry? Find(string scene) => Levels.FirstOrDefault(l => l.Row.Document == scene || l.Scene.ToString() == scene);

    /// <summary>The themes the levels use, each once.</summary>
    public static IEnumerable<Course.Theme> Themes(IEnumerable<LevelEntry> levels) => levels.Select(l => l.Theme).Distinct();

    /// <summary>The files of the given levels (by default every one) and their themes' materials, by path relative to the content folder.</summary>
    public static IEnumerable<(string Path, string Text)> Files(IEnumerable<LevelEntry>? levels = null)
    {
        var chosen = (levels ?? Levels).ToList();
        return chosen.SelectMany(l => l.Files()).Concat(Themes(chosen).SelectMany(Course.LevelFiles.Materials));
    }
}
