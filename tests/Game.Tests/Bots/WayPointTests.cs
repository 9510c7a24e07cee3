/*
 * Checks the points bots walk along: how a point finds its followers, how long bots rest there,
 * and how a section finds its move and spawn parents. The tests build small object trees by hand
 * in an empty host. The order of building matters, as children and fields must be in place before
 * the component that reads them starts.
 */
using Engine;
using Game.Bots;

namespace Game.Tests.Bots;

public class WayPointTests
{
    static SceneObject Point(string name, Transform? parent = null) => parent == null ? new SceneObject(name) : new SceneObject(name, parent);

    [Fact]
    public void A_point_without_next_points_takes_its_childrens_and_an_end_point_makes_them_ends_too()
    {
        using var host = TestHosts.Empty();
        var root = Point("Root");
        var first = Point("First", root.Transform);
        // Has no point component, so it must be missing from the root's followers.
        Point("Plain child", root.Transform);
        var second = Point("Second", root.Transform);
        var firstPoint = first.AddComponent<AiPoint>();
        var secondPoint = second.AddComponent<AiPoint>();
        // Added last, so that both children already have their points when the root gathers them,
        // in child order.
        var rootPoint = root.AddComponent<AiPoint>();
        Assert.Equal([firstPoint, secondPoint], rootPoint.NextPoints);
        Assert.False(firstPoint.IsEnd);

        var end = Point("End");
        var after = Point("After").AddComponent<AiPoint>();
        var gone = Point("Gone").AddComponent<AiPoint>();
        SceneObject.Destroy(gone.Object);
        // Lets the destruction take effect, which leaves a reference to a point that is gone
        // rather than a live one.
        host.Frames(1);
        // Switched off so that the fields can be set before the component starts; switching it on
        // again makes it read them.
        end.SetActive(false);
        var endPoint = end.AddComponent<AiPoint>();
        endPoint._isEnd = true;
        endPoint._nextPoints = [null, gone, after];
        end.SetActive(true);
        // The null and the destroyed point are dropped from the list, which leaves one follower
        // and makes the pick below certain.
        Assert.Equal([after], endPoint.NextPoints);
        Assert.True(after.IsEnd);
        Assert.Same(after, endPoint.GetNextPoint());
        Assert.Null(after.GetNextPoint());
    }

    /// <summary>
    /// The point keeps its range of 1 to 3 in both rows; where bots do not rest the result is 0
    /// regardless.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void A_rest_lasts_a_draw_from_the_points_range_only_where_bots_rest(bool rests, float longest)
    {
        using var host = TestHosts.Empty();
        var point = Point("Rest").AddComponent<AiPoint>();
        point._isRest = rests;
        point._timeRestMin = 1f;
        point._timeRestMax = 3f;
        var draws = Enumerable.Range(0, 200).Select(_ => point.TimeRest).ToList();
        Assert.All(draws, d => Assert.InRange(d, rests ? 1f : 0f, longest));
        // Reading TimeRest draws anew each time, so 200 reads must differ where bots rest and be
        // one single value where they do not.
        Assert.Equal(rests, draws.Distinct().Count() > 1);
    }

    [Fact]
    public void A_section_finds_its_parents_by_name_and_spawns_at_the_spawn_parent_when_it_has_no_points()
    {
        using var host = TestHosts.Empty();
        var section = Point("Section");
        var move = Point(AIPointManager.MoveParentName, section.Transform);
        var next = Point("Next", move.Transform).AddComponent<AiPoint>();
        // Takes Next, its only child with a point, as follower, and that is what PointMove returns
        // below.
        var root = move.AddComponent<AiPoint>();
        var spawns = Point(AIPointManager.SpawnParentName, section.Transform);
        var manager = section.AddComponent<AIPointManager>();
        Assert.Same(root, manager.CheckPoint);
        Assert.Same(next, manager.PointMove);
        // The spawn parent has no children here, so it serves as the spawn place itself.
        Assert.Same(spawns.Transform, manager.PointSpawn);

        // With neither parent present both places are null, and a warning names the missing spawn
        // parent.
        var bare = Point("Bare").AddComponent<AIPointManager>();
        Assert.Null(bare.PointSpawn);
        Assert.Null(bare.PointMove);
        Assert.Contains(host.Runtime.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(AIPointManager.SpawnParentName));
    }
}
