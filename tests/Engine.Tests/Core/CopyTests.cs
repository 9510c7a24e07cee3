/*
 * Checks what SceneObject.Spawn carries from an original to its copy. A Linker component holds
 * references of several kinds, and the first test follows each into the copy to see whether it was
 * redirected, kept or reset. The other tests cover when a copy's callbacks run, that a template
 * itself stays still, and that an inactive original gives an inactive copy.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class CopyTests
{
    /// <summary>
    /// A plain data object, not a component: the copy gets its own instance, and the reference
    /// inside it is redirected as well.
    /// </summary>
    [Serializable]
    public sealed class Waypoint
    {
        public Vector3 Offset;
        public SceneObject? Marker;
    }

    public sealed class Linker : Behaviour
    {
        public SceneObject? Inside;
        public Transform? InsideTransform;
        public Linker? Sibling;
        public SceneObject? Outside;
        public List<SceneObject> Many = new();
        public Waypoint Point = new();
        public int Number;
        public string Label = "";
        /// <summary>
        /// Fields marked this way are left out of the copy, which keeps the type's default of 0
        /// although the original holds 99.
        /// </summary>
        [NonSerialized] public int RuntimeOnly;
    }

    [Fact]
    public void References_inside_the_copy_follow_it_and_outside_ones_stay()
    {
        SceneObject? original = null, outside = null;
        using var host = TestScenes.Start(_ =>
        {
            outside = new SceneObject("Outside");
            original = new SceneObject("Root");
            var child = new SceneObject("Child", original.Transform);
            var rootLinker = original.AddComponent<Linker>();
            var childLinker = child.AddComponent<Linker>();
            rootLinker.Inside = child;
            rootLinker.InsideTransform = child.Transform;
            rootLinker.Sibling = childLinker;
            rootLinker.Outside = outside;
            // One list mixes both cases: the child must be swapped for the copied child, while the
            // outside object stays the same instance.
            rootLinker.Many = [child, outside];
            rootLinker.Point = new Waypoint { Offset = Vector3.One, Marker = child };
            rootLinker.Number = 7;
            rootLinker.Label = "seven";
            rootLinker.RuntimeOnly = 99;
        });

        var copy = SceneObject.Spawn(original!, new Vector3(5, 0, 0), Quaternion.Identity);
        var linker = copy.GetComponent<Linker>()!;
        var copiedChild = copy.Transform.Find("Child")!.Object;

        Assert.Equal("Root(Clone)", copy.Name);
        Assert.Same(copiedChild, linker.Inside);
        Assert.Same(copiedChild.Transform, linker.InsideTransform);
        Assert.Same(copiedChild.GetComponent<Linker>(), linker.Sibling);
        Assert.Same(outside, linker.Outside);
        Assert.Equal([copiedChild, outside!], linker.Many);
        // List and waypoint must be new instances, or a change made through the copy would also
        // alter the original.
        Assert.NotSame(original!.GetComponent<Linker>()!.Many, linker.Many);
        Assert.NotSame(original.GetComponent<Linker>()!.Point, linker.Point);
        Assert.Same(copiedChild, linker.Point.Marker);
        Assert.Equal((7, "seven", 0), (linker.Number, linker.Label, linker.RuntimeOnly));
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_of_a_template_runs_its_lifecycle_and_the_template_does_not()
    {
        var journal = new List<string>();
        using var host = TestScenes.Start(_ => { });
        // Two frames of 0.005 s stay below the 0.02 s physics step, so no physics entry gets into
        // the expected journal.
        host.FrameTime = 0.005f;
        var template = SceneObject.CreateTemplate("Template");
        template.AttachComponent(new Recorder { Journal = journal });
        host.Frames(1);
        Assert.Empty(journal);

        var parent = new SceneObject("Parent");
        var copy = SceneObject.Spawn(template, parent.Transform);
        // Renaming after Spawn shows the timing: created and activated were already written under
        // the clone's first name, while begin waits for the next frame and uses the new one.
        copy.Name = "Copy";
        host.Frames(1);
        // The journal list was copied along with the recorder, so the copy writes to its own list.
        // This one would fill only if the template itself ran.
        Assert.Empty(journal);
        Assert.Equal(["Template(Clone):created", "Template(Clone):activated", "Copy:begin", "Copy:frame", "Copy:after"],
            copy.GetComponent<Recorder>()!.Journal);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy()
    {
        SceneObject? original = null;
        using var host = TestScenes.Start(_ =>
        {
            original = new SceneObject("Hidden");
            original.SetActive(false);
        });
        var copy = SceneObject.Spawn(original!);
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
    }
}
