using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A wide plank ramp climbed <see cref="Rise"/> metres against balls of yarn that roll down its two outer lanes every
/// few seconds, out of step, from a shelf at the top (see <see cref="RollingBallPiece"/>). The middle stays clear, and
/// the bots' mesh leaves the lanes out, from the foot to the top. The balls wear the theme's "Yarn0" to "Yarn2" looks, wound round with "YarnThread".
/// </summary>
public sealed record YarnRampSection(float Length = 12f, float Rise = 2.4f, float Every = 2.4f, float Ball = 1.1f) : ISection
{
    const float Middle = 2.4f;
    const float LaneWidth = 1.6f;
    const float Thickness = 0.6f;
    const float Flat = 1.5f;

    public void Build(CourseBuild course)
    {
        // A pitch of whole tenths of a degree reads back from the document as it was baked.
        float pitch = -MathF.Round(MathF.Atan2(Rise, Length) * MathX.Rad2Deg, 1), slope = -pitch / MathX.Rad2Deg, ramp = Length / MathF.Cos(slope);
        float lane = (Middle + LaneWidth) / 2f;
        Decks.Deck(course, "Ramp foot", 0f, Flat, Middle);
        // The boxes' tops lie on the line from the foot's edge to the top's, so they meet the flat decks edge to edge.
        var centre = new Vector3(0f, Rise / 2f - Thickness / 2f * MathF.Cos(slope), Flat + Length / 2f + Thickness / 2f * MathF.Sin(slope));
        Parts.Ground(course, "Yarn ramp", centre, new Vector3(Middle, Thickness, ramp), Surface.Deck, pitch);
        Decks.Deck(course, "Ramp top", Flat + Length, Flat + Length + 2f * Flat, Middle, Rise);
        int ball = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * lane;
            Parts.Solid(course, "Yarn lane", centre with { X = x }, new Vector3(LaneWidth, Thickness, ramp), Surface.HazardFloor, pitch);
            Parts.Solid(course, "Yarn lane foot", new Vector3(x, -Decks.Depth / 2f, Flat / 2f), new Vector3(LaneWidth, Decks.Depth, Flat), Surface.HazardFloor);
            Parts.Solid(course, "Yarn lane top", new Vector3(x, Rise - Decks.Depth / 2f, Flat + Length + Flat), new Vector3(LaneWidth, Decks.Depth, 2f * Flat), Surface.HazardFloor);
            var top = new Vector3(x, Rise + Ball / 2f, Flat + Length + 0.6f);
            var bottom = new Vector3(x, Ball / 2f, 0.3f);
            int look = ball++;
            RollingBallPiece.Build(course, top, bottom, side > 0f ? Every * 1.35f : Every, Ball, 3.2f, t => Yarn(course, t, look));
        }
        course.WayPoints(new Vector3(0f, Rise / 2f, Flat + Length / 2f));
        course.WayPoints(new Vector3(0f, Rise, Flat + Length + Flat));
        course.Cursor = course.Cursor.Advanced(Flat + Length + 2f * Flat, Rise);
    }

    /// <summary>A ball of yarn: a wool sphere wound round by three pale threads.</summary>
    void Yarn(CourseBuild course, Transform ball, int look)
    {
        var wool = course.Theme.PropMaterial($"Yarn{look % 3}");
        Parts.Renderer(Parts.Child(ball, "Yarn", scale: new Vector3(Ball)), wool, PrimitiveShape.Sphere);
        var thread = course.Theme.PropMaterial("YarnThread");
        foreach (var turn in new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 60f), new Vector3(0f, 0f, -60f) })
            Parts.Renderer(Parts.Child(ball, "Yarn thread", rotation: turn, scale: new Vector3(Ball * 1.03f, 0.035f, Ball * 1.03f)), thread, PrimitiveShape.Cylinder);
    }
}
