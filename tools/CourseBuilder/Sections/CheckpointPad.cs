using System.Numerics;
using CourseBuilder.Course;
using CourseBuilder.Documents;

namespace CourseBuilder.Sections;

/// <summary>
/// A square pad with the next checkpoint at its centre, under an arch that turns from grey to lit green once the
/// checkpoint is reached. The beam stands high over a running player's head and every part of the arch, like the
/// number above it, thins out as the camera comes within reach, so passing through never fills the screen. The
/// course may leave the pad turned by <see cref="Turn"/> degrees (positive to the right);
/// a checkpoint faces the way the course leaves it, so a respawned player looks down the course.
/// </summary>
public sealed record CheckpointPad(float Turn = 0f) : ISection
{
    public const float Size = 6f;
    const float BeamHeight = 4.6f;

    /// <summary>Metres from the camera within which the arch and its number thin out.</summary>
    const float CameraFade = 2.5f;

    public void Build(CourseBuild course)
    {
        course.Cursor = course.Cursor.Advanced(Size / 2f).Turned(Turn);
        var spot = course.BeginCheckpoint();
        Pieces.Deck(course, "Checkpoint pad", -Size / 2f, Size / 2f, Size, surface: Surface.Pad);
        Arch(course, spot.Off, Surface.CheckpointOff);
        Arch(course, spot.On, Surface.CheckpointOn);
        var number = spot.Node.Child("Number");
        number.Position = new Vector3(0f, BeamHeight + 0.75f, 0f);
        number.Add("TextLabel").Set("Text", spot.Index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Set("LineHeight", 0.8f)
            .Set("FadeNearCamera", CameraFade);
        course.Theme.Decorate(course, course.Cursor.Advanced(-Size / 2f), Size, Size / 2f);
        course.Cursor = course.Cursor.Advanced(Size / 2f);
    }

    /// <summary>Two posts and a beam across the pad, in the checkpoint's own space.</summary>
    static void Arch(CourseBuild course, SceneNode look, Surface surface)
    {
        var material = Values.Asset(course.Theme.MaterialName(surface));
        foreach (var (name, position, size) in new[]
                 {
                     ("Post", new Vector3(-2.4f, BeamHeight / 2f, 0f), new Vector3(0.3f, BeamHeight, 0.3f)),
                     ("Post", new Vector3(2.4f, BeamHeight / 2f, 0f), new Vector3(0.3f, BeamHeight, 0.3f)),
                     ("Beam", new Vector3(0f, BeamHeight, 0f), new Vector3(5.1f, 0.35f, 0.35f)),
                 })
        {
            var part = look.Child(name);
            part.Position = position;
            part.Scale = size;
            part.Add("MeshRenderer").Set("Material", material.DeepClone()).Set("FadeNearCamera", CameraFade);
        }
    }
}
