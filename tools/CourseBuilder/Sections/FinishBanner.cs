using System.Numerics;
using CourseBuilder.Course;

namespace CourseBuilder.Sections;

/// <summary>
/// The finish over a level's last checkpoint pad: two tall gold posts beside the pad and a banner reading "FINISH"
/// high above its arch, seen from far down the course. It only draws; the game ends the level at its last
/// checkpoint. The level catalogue adds it after every level's sections.
/// </summary>
public sealed record FinishBanner : ISection
{
    const float PostHeight = 5.6f, BannerHeight = 1f;
    const float PostSide = CheckpointPad.Size / 2f + 0.3f;

    public void Build(CourseBuild course)
    {
        var pad = course.Cursor.Advanced(-CheckpointPad.Size / 2f);
        var gold = course.Theme.MaterialName(Surface.Stripe);
        foreach (float side in new[] { -PostSide, PostSide })
            course.Decor("Finish post", pad.World(side, PostHeight / 2f, 0f), new Vector3(0.4f, PostHeight, 0.4f), gold, pad.Yaw);
        float bannerY = PostHeight - BannerHeight / 2f;
        course.Decor("Finish banner", pad.World(0f, bannerY, 0f), new Vector3(2f * PostSide + 0.4f, BannerHeight, 0.25f), gold, pad.Yaw);
        var ahead = course.Cursor;
        course.Cursor = pad;
        var label = course.Item("Finish label", new Vector3(0f, bannerY, -0.2f));
        label.Add("TextLabel").Set("Text", "FINISH").Set("LineHeight", 0.7f);
        course.Cursor = ahead;
    }
}
