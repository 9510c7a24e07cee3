using Engine;
using Game.Pieces;

namespace CourseBuilder.Course;

/// <summary>
/// How a level looks: a look for every surface role, extra looks for its props, the sky, fog, sun and the ground far
/// below, and the props it sets beside the course. It serves one family of levels, which may share it or each have
/// a theme of their own; its materials are written once, under its name.
/// </summary>
public abstract class Theme
{
    readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);

    /// <summary>The folder under content/materials that holds this theme's materials.</summary>
    public abstract string Name { get; }

    /// <summary>The family of levels the theme serves; by default the one its name names.</summary>
    public virtual string Family => Name;

    public abstract IReadOnlyDictionary<Surface, SurfaceLook> Surfaces { get; }

    /// <summary>Looks the props use, by name.</summary>
    public abstract IReadOnlyDictionary<string, SurfaceLook> PropLooks { get; }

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

    public string MaterialName(Surface surface) => $"{Name}/{surface}";

    public string MaterialName(string prop) => $"{Name}/{prop}";

    /// <summary>The shared material of a surface, named as its file is.</summary>
    public Material Material(Surface surface) => Named(MaterialName(surface), Surfaces[surface]);

    /// <summary>The shared material of a prop, named as its file is.</summary>
    public Material PropMaterial(string prop) => Named(MaterialName(prop), PropLooks[prop]);

    Material Named(string name, SurfaceLook look)
    {
        if (!_materials.TryGetValue(name, out var material)) _materials[name] = material = look.ToMaterial(name);
        return material;
    }

    /// <summary>
    /// Where props stand beside a stretch: every <paramref name="every"/> metres, on alternating sides
    /// <paramref name="outward"/> metres beyond the edge and <paramref name="drop"/> below it, each with a pick of
    /// <paramref name="kinds"/> and a seed, chosen by a fixed pattern from the stretch's position so every build is the same.
    /// </summary>
    protected static IEnumerable<PropSpot> PropSpots(Cursor at, float length, float halfWidth, float every, float outward, float drop, int kinds)
    {
        int seed = (int)MathF.Abs(at.Position.X * 7f + at.Position.Z * 13f);
        for (float z = 2f; z < length - 1f; z += every)
        {
            float side = ((seed + (int)(z / every)) & 1) == 0 ? -1f : 1f;
            yield return new PropSpot(at.World(side * (halfWidth + outward), -drop, z), side, (seed + (int)z) % kinds, seed + (int)z);
        }
    }

    /// <summary>Decorates both sides of a stretch of course, <paramref name="length"/> metres long ahead of <paramref name="at"/>.</summary>
    public abstract void Decorate(CourseBuild course, Cursor at, float length, float halfWidth);
}

/// <summary>One place beside the course where a theme sets a prop: its foot, the side (1 the right, -1 the left), which kind of prop and a seed for its colours.</summary>
public readonly record struct PropSpot(System.Numerics.Vector3 Foot, float Side, int Pick, int Seed);
