using CourseBuilder.Course;
using CourseBuilder.Sections;

namespace CourseBuilder.Levels;

/// <summary>Every level the builder makes, by scene name.</summary>
public static class LevelCatalogue
{
    /// <summary>The files of every level, by path relative to the content folder.</summary>
    public static IReadOnlyList<(string Path, string Text)> Files()
    {
        var course = Finished(TapesLevel.Build());
        return LevelFiles.Of(TapesLevel.Scene, course.Theme, course, TapesLevel.Start);
    }

    /// <summary>Every level ends at its last checkpoint, under the finish banner.</summary>
    static CourseBuild Finished(CourseBuild course) => course.Add(new FinishBanner());
}
