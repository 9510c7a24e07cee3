using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// A loudspeaker cabinet <see cref="Rise"/> metres tall whose woofer, lying face up in the pit at its foot, blows the
/// player up onto its top: a fan lift (see <see cref="FanLiftSection"/>) dressed as a speaker, the cabinet's front
/// with its woofer, tweeter and grille facing the way in, in the theme's "SpeakerCabinet", "SpeakerCone",
/// "SpeakerDust" and "SpeakerGrille" looks.
/// </summary>
public sealed record SpeakerStackSection(float Rise, float Lift = 5f) : ISection
{
    public void Build(CourseBuild course)
    {
        var at = course.Cursor;
        course.Add(new FanLiftSection(Rise, Lift));
        var theme = course.Theme;
        float face = FanLiftPiece.Approach + FanLiftPiece.Shaft - 0.08f, height = Rise + 1f;
        Parts.Decor(course, "Speaker front", at.World(0f, Rise - height / 2f, face), new Vector3(Decks.Width + 0.3f, height, 0.1f), theme.PropMaterial("SpeakerCabinet"), at.Yaw);
        float woofer = MathF.Min(1.6f, Rise * 0.36f);
        Cone(course, at, at.World(0f, Rise * 0.42f, face - 0.08f), woofer);
        Cone(course, at, at.World(0f, Rise * 0.84f, face - 0.08f), woofer * 0.35f);
        Parts.Decor(course, "Speaker grille edge", at.World(0f, Rise - 0.05f, face - 0.06f), new Vector3(Decks.Width + 0.3f, 0.1f, 0.06f), theme.PropMaterial("SpeakerGrille"), at.Yaw, castsShadows: false);
        var pit = at.World(0f, 0.005f, FanLiftPiece.Approach + FanLiftPiece.Shaft / 2f);
        Parts.Decor(course, "Woofer surround", pit, new Vector3(3.2f, 0.01f, 2.9f), theme.PropMaterial("SpeakerCone"), at.Yaw, PrimitiveShape.Cylinder, castsShadows: false);
    }

    /// <summary>A speaker cone facing back along the way: the cone, its rubber surround and the dust cap.</summary>
    static void Cone(CourseBuild course, Cursor at, Vector3 centre, float radius)
    {
        var theme = course.Theme;
        var back = -at.Forward;
        Parts.Decor(course, "Speaker surround", centre, new Vector3(2f * radius + 0.2f, 0.06f, 2f * radius + 0.2f), theme.PropMaterial("SpeakerGrille"), at.Yaw, PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
        Parts.Decor(course, "Speaker cone", centre + back * 0.04f, new Vector3(2f * radius, 0.06f, 2f * radius), theme.PropMaterial("SpeakerCone"), at.Yaw, PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
        Parts.Decor(course, "Speaker dust cap", centre + back * 0.08f, new Vector3(0.7f * radius, 0.06f, 0.7f * radius), theme.PropMaterial("SpeakerDust"), at.Yaw, PrimitiveShape.Cylinder, pitch: 90f, castsShadows: false);
    }
}
