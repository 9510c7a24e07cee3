using CourseBuilder.Course;
using CourseBuilder.Sections;
using Game.LevelFlow;
using Game.Pieces;

namespace CourseBuilder.Levels;

/// <summary>
/// One level the builder makes: its level row, a theme of its family, where it starts and its sections. Its document's
/// name and its music come from the row (a shipped level's is its scene's row of the level table), whose family the
/// theme must serve. Every level ends at its last checkpoint, under the finish banner; a shipped level opens with a
/// fly-over of its course.
/// </summary>
public sealed record LevelEntry(LevelRow Row, Theme Theme, Cursor Start, IReadOnlyList<ISection> Sections, bool Flyover = true)
{
    /// <summary>The level of <paramref name="scene"/>, under its row of the level table.</summary>
    public LevelEntry(SceneType scene, Theme theme, Cursor start, IReadOnlyList<ISection> sections, bool flyover = true)
        : this(LevelTable.Row(scene) ?? throw new InvalidOperationException($"The level table has no row for {scene}."), theme, start, sections, flyover)
    {
    }

    public SceneType Scene => Row.Scene;

    /// <summary>The course built from the sections, in order.</summary>
    public CourseBuild Build()
    {
        if (Row.Family != Theme.Family) throw new InvalidOperationException($"{Row.Document} is of the {Row.Family ?? "no"} family; the {Theme.Name} theme serves the {Theme.Family} family.");
        var course = new CourseBuild(Theme, Start);
        foreach (var section in Sections) course.Add(section);
        return course.Add(new FinishBanner());
    }

    /// <summary>The level's scene document, by path relative to the content folder, with its text; each call builds the level once.</summary>
    public (string Path, string Text) Document() => LevelFiles.Scene(Row.Document, Build(), Start, Row.Music, Flyover);

    /// <summary>The level's scene document and, when it opens with one, its fly-over timeline, from one build of the level.</summary>
    public IEnumerable<(string Path, string Text)> Files()
    {
        var course = Build();
        var scene = LevelFiles.Scene(Row.Document, course, Start, Row.Music, Flyover);
        return Flyover ? [scene, LevelFiles.Flyover(Row.Document, course)] : [scene];
    }
}
