using System.Numerics;
using CourseBuilder.Course;
using Engine;
using Game.Pieces;

namespace CourseBuilder.Sections;

/// <summary>
/// The finish over a level's last checkpoint pad: two tall gold posts beside the pad and a banner reading "FINISH"
/// high above its arch, seen from far down the course. It only draws; the game ends the level at its last
/// checkpoint. Every level of the catalogue gets it after its sections.
/// </summary>
public sealed record FinishBanner : ISection
{
    const float PostHeight = 5.6f, BannerHeight = 1f;
    const float PostSide = CheckpointPiece.PadSize / 2f + 0.3f;

    public void Build(CourseBuild course)
    {
        var pad = course.Cursor.Advanced(-CheckpointPiece.PadSize / 2f);
        var gold = course.Material(Surface.Stripe);
        foreach (float side in new[] { -PostSide, PostSide })
            Parts.Decor(course, "Finish post", pad.World(side, PostHeight / 2f, 0f), new Vector3(0.4f, PostHeight, 0.4f), gold, pad.Yaw);
        float bannerY = PostHeight - BannerHeight / 2f;
        Parts.Decor(course, "Finish banner", pad.World(0f, bannerY, 0f), new Vector3(2f * PostSide + 0.4f, BannerHeight, 0.25f), gold, pad.Yaw);
        var ahead = course.Cursor;
        course.Cursor = pad;
        var label = Parts.Item(course, "Finish label", new Vector3(0f, bannerY, -0.2f)).AddComponent<TextLabel>();
        label.Text = "FINISH";
        label.LineHeight = 0.7f;
        course.Cursor = ahead;
    }
}
