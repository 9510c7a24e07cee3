using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Mechanics;
using Game.Pieces;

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
        Decks.Deck(course, "Wind approach", 0f, Approach);
        Decks.Deck(course, "Wind landing", Approach + Gap, Approach + Gap + Landing);
        float zoneLength = Gap + 2f;
        var zone = Parts.Volume(course, "Wind", new Vector3(0f, 1.5f, Approach + Gap / 2f), new Vector3(6f, 11f, zoneLength), TagConst.WIND);
        Tint(course, zone, Surface.Wind);
        var lift = Parts.Volume(course, "Wind lift", new Vector3(0f, 0f, Approach + LiftDepth / 2f), new Vector3(4f, 8f, LiftDepth), TagConst.WIND_FORCE);
        lift.AddComponent<WindFlyForce>().VerticalVelocityFly = Lift;
        Tint(course, lift, Surface.WindLift);
        var gust = Parts.Item(course, "Wind gust", new Vector3(0f, -3f, Approach + LiftDepth / 2f)).AddComponent<ParticleEffect>();
        gust.EmissionRate = 30f;
        gust.EmitRadius = 1.2f;
        gust.SpreadAngle = 8f;
        gust.StartSpeedMin = 3f;
        gust.StartSpeedMax = 5f;
        gust.StartLifetimeMin = 1.6f;
        gust.StartLifetimeMax = 1.6f;
        gust.StartSizeMin = 0.04f;
        gust.StartSizeMax = 0.08f;
        gust.StartColor = new Color(1f, 1f, 1f, 0.8f);
        CourseLinks.Wind.Place(course, "Wind flight", course.Cursor.World(0f, 0f, Approach - 0.8f), course.Cursor.World(0f, 0f, Approach + Gap + 1.2f),
            twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + Gap + Landing - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Gap + Landing);
    }

    /// <summary>Shows a volume as faintly tinted air.</summary>
    static void Tint(CourseBuild course, SceneObject volume, Surface surface) =>
        Parts.Renderer(volume, course.Material(surface)).CastsShadows = false;
}
