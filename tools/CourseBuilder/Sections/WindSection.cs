using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// A gap too wide to jump, inside a wind zone: the player flies from the moment it enters, a lifting column over the
/// near side carries it up, and it glides down onto the far deck.
/// </summary>
public sealed record WindSection(float Gap, float Lift = 4f, float Landing = 4f) : ISection
{
    const float Approach = 2f;
    const float LiftDepth = 2.5f;

    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Wind approach", 0f, Approach);
        Pieces.Deck(course, "Wind landing", Approach + Gap, Approach + Gap + Landing);
        float zoneLength = Gap + 2f;
        var zone = course.Volume("Wind", new Vector3(0f, 1.5f, Approach + Gap / 2f), new Vector3(6f, 11f, zoneLength), TagConst.WIND);
        Tint(course, zone, Surface.Wind);
        var lift = course.Volume("Wind lift", new Vector3(0f, 0f, Approach + LiftDepth / 2f), new Vector3(4f, 8f, LiftDepth), TagConst.WIND_FORCE);
        lift.Add("WindFlyForce").Set("VerticalVelocityFly", Lift);
        Tint(course, lift, Surface.WindLift);
        course.Item("Wind gust", new Vector3(0f, -3f, Approach + LiftDepth / 2f)).Add("ParticleEffect")
            .Set("EmissionRate", 30f).Set("EmitRadius", 1.2f).Set("SpreadAngle", 8f)
            .Set("StartSpeedMin", 3f).Set("StartSpeedMax", 5f).Set("StartLifetimeMin", 1.6f).Set("StartLifetimeMax", 1.6f)
            .Set("StartSizeMin", 0.04f).Set("StartSizeMax", 0.08f).Set("StartColor", Documents.Values.Colour(new Engine.Color(1f, 1f, 1f, 0.8f)));
        course.Link("Wind flight", CourseLinkAreas.Wind, course.Cursor.World(0f, 0f, Approach - 0.8f), course.Cursor.World(0f, 0f, Approach + Gap + 1.2f),
            twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + Gap + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Gap + Landing);
    }

    /// <summary>Shows a volume as faintly tinted air.</summary>
    static void Tint(CourseBuild course, Documents.SceneNode volume, Surface surface) =>
        volume.Add("MeshRenderer").Set("Material", Documents.Values.Asset(course.Theme.MaterialName(surface))).Set("CastsShadows", false);
}
