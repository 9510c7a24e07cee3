using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace PropDensity.Bench;

/// <summary>
/// A theme that looks as another does but sets its props several times over: each extra set a little further out
/// from the course and a little further along, so no two copies stand in one place.
/// </summary>
internal sealed class DenseProps(Theme inner, int copies) : Theme
{
    const float SpacingOut = 7f, SpacingAhead = 2f;

    public override string Name => inner.Name;
    public override IReadOnlyDictionary<Surface, SurfaceLook> Surfaces => inner.Surfaces;
    public override IReadOnlyDictionary<string, SurfaceLook> PropLooks => inner.PropLooks;
    public override Color SkyTop => inner.SkyTop;
    public override Color SkyHorizon => inner.SkyHorizon;
    public override Color SkyGround => inner.SkyGround;
    public override Color Fog => inner.Fog;
    public override float FogStart => inner.FogStart;
    public override float FogEnd => inner.FogEnd;
    public override Color SunColour => inner.SunColour;
    public override Color Ambient => inner.Ambient;
    public override float FloorHeight => inner.FloorHeight;

    public override void Decorate(CourseBuild course, Cursor at, float length, float halfWidth)
    {
        for (int copy = 0; copy < copies; copy++)
            inner.Decorate(course, at.Advanced(copy * SpacingAhead), length - copy * SpacingAhead, halfWidth + copy * SpacingOut);
    }
}
