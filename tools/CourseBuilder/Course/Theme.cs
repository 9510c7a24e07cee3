using Engine;

namespace CourseBuilder.Course;

/// <summary>
/// How a level looks and sounds: a material for every surface role, extra materials for its props, the sky, fog,
/// sun and the ground far below, the music tracks, and the props it sets beside the course.
/// </summary>
public abstract class Theme
{
    /// <summary>The folder under content/materials that holds this theme's materials.</summary>
    public abstract string Name { get; }

    public abstract IReadOnlyDictionary<Surface, MaterialSpec> Surfaces { get; }

    /// <summary>Materials the props use, by name.</summary>
    public abstract IReadOnlyDictionary<string, MaterialSpec> PropMaterials { get; }

    public abstract Color SkyTop { get; }
    public abstract Color SkyHorizon { get; }
    public abstract Color SkyGround { get; }
    public abstract Color Fog { get; }
    public abstract float FogStart { get; }
    public abstract float FogEnd { get; }
    public abstract Color SunColour { get; }
    public abstract Color Ambient { get; }

    /// <summary>Height of the ground far below the course.</summary>
    public abstract float FloorHeight { get; }

    /// <summary>Sound recipes played as the level's background music, in track order.</summary>
    public abstract IReadOnlyList<string> Music { get; }

    public string MaterialName(Surface surface) => $"{Name}/{surface}";

    public string MaterialName(string prop) => $"{Name}/{prop}";

    /// <summary>Decorates both sides of a stretch of course, <paramref name="length"/> metres long ahead of <paramref name="at"/>.</summary>
    public abstract void Decorate(CourseBuild course, Cursor at, float length, float halfWidth);
}
