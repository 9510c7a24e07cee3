/*
 * Lays a deck on either side of a strip of rails, then puts a train to the left of the way with a
 * stop as far to the right for its TrainMove to target. A gate at the near edge watches that
 * component, and the link for the bots starts from the same point. The cursor moves last, because
 * the pieces before it are placed in its frame.
 */
using System.Numerics;
using CourseBuilder.Course;
using Game.LevelFlow;

namespace CourseBuilder.Sections;

/// <summary>
/// Rails across the way and a red train that races along them every few seconds: it sounds its horn and blinks
/// yellow a second before it leaves, and touching it kills. A timed link runs over the rails.
/// </summary>
public sealed record TrainCrossingSection(float TimeWait = 3f, float TimeMove = 2f) : ISection
{
    const float Approach = 3f;
    const float Rails = 3f;
    const float Beyond = 3f;
    const float Reach = 14f;
    static readonly Vector3 TrainSize = new(10f, 2.4f, 2.2f);

    public void Build(CourseBuild course)
    {
        Pieces.Deck(course, "Crossing approach", 0f, Approach);
        course.Hazard("Rails", new Vector3(0f, -0.5f, Approach + Rails / 2f), new Vector3(Pieces.Width, 1f, Rails), Surface.Rails);
        Pieces.Deck(course, "Crossing beyond", Approach + Rails, Approach + Rails + Beyond);
        // Centre of the train where it crosses the way; half its height keeps its underside at
        // deck level.
        var rails = new Vector3(0f, TrainSize.Y / 2f, Approach + Rails / 2f);
        // At 14 metres out, the 10 metre train's nose is 9 from the middle, 7 clear of the deck's
        // edge.
        var train = course.Item("Train", rails + new Vector3(-Reach, 0f, 0f));
        train.Id = course.NewId("train");
        train.Tag = TagConst.TRAP;
        train.Layer = Engine.PhysicsLayers.Trigger;
        train.Scale = TrainSize;
        train.Add("MeshRenderer").Set("Material", Documents.Values.Asset(course.Theme.MaterialName(Surface.Train)));
        train.Add("CollisionBox").Set("IsTrigger", true);
        train.Add("AudioSource").Set("Clip", Documents.Values.Asset("whoosh"));
        train.Add("MotionWarning").Set("_warningColor", Documents.Values.Colour(new Engine.Color(1f, 0.92f, 0.2f)));
        train.Add("TrainMove").Set("_target", MovingPieces.Stop(course, "Train end", rails + new Vector3(Reach, 0f, 0f)))
            .Set("_timeWait", TimeWait).Set("_timeMove", TimeMove);
        var start = new Vector3(0f, 0f, Approach - 0.5f);
        // The gate refers to the train by id and component name, so the id must be set before this
        // call.
        MovingPieces.Gate(course, start, (train, "TrainMove"));
        course.Link("Rail crossing", CourseLinkAreas.Timed, course.Cursor.World(start), course.Cursor.World(0f, 0f, Approach + Rails + 0.8f), twoWay: false);
        course.WayPoints(new Vector3(0f, 0f, Approach + Rails + Beyond - 1f));
        course.Cursor = course.Cursor.Advanced(Approach + Rails + Beyond);
    }
}
