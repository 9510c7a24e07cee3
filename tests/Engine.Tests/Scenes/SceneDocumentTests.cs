/*
 * Checks that scene documents written as JSON become live objects, with fields, references,
 * templates, assets and event calls in place, and that faults in them are logged rather than
 * thrown. Content builds a temporary folder of shared templates, data and materials; a test adds
 * its scene, and Start loads it in a headless host with log capture on. FieldsScene serves the
 * tests of fields, references, events and copying, while BrokenCases feeds one faulty object at a
 * time beside a healthy one. Most results are read from Probe, a component with a field of every
 * kind under test.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scenes;

public class SceneDocumentTests
{
    /// <summary>
    /// The Probe refers to the id "lid", which is declared further down, inside its own children.
    /// Instances of this template must each resolve that id to their own lid, so the id may be
    /// repeated through instancing without a clash.
    /// </summary>
    const string Crate = """
        { "objects": [ { "name": "Crate",
            "components": [ { "type": "Probe", "fields": { "Title": "crate", "Anchor": { "$ref": "lid" } } } ],
            "children": [ { "name": "Lid", "id": "lid", "position": [0, 1, 0], "components": [ { "type": "MeshRenderer" } ] } ] } ] }
        """;

    /// <summary>
    /// Tuning and Loop name each other through Next, forming a cycle that loading has to close.
    /// Other exists to be an asset of the wrong type. The folder is new for each call, so tests do
    /// not share files.
    /// </summary>
    static FixtureContent Content() => new FixtureContent()
        .Template("Crate", Crate)
        .Data("Tuning", """{ "type": "Tuning", "fields": { "Gravity": 3, "Names": ["x", "y"], "Next": { "$asset": "Loop" }, "Template": { "$asset": "Crate" } } }""")
        .Data("Loop", """{ "type": "Tuning", "fields": { "Next": { "$asset": "Tuning" } } }""")
        .Data("Other", """{ "type": "OtherAsset", "fields": { "Value": 1 } }""")
        .Material("Wood", """{ "Color": "#8B5A2B" }""");

    /// <summary>
    /// References point forwards as well as backwards: Root names its child and the partner before
    /// either has been declared. A reference to an object also fills fields of other types, as
    /// "child" does for a SceneObject, a Transform and a MeshRenderer field. The child carries two
    /// components, so the event call aimed at it names Probe explicitly.
    /// </summary>
    const string FieldsScene = """
        { "objects": [
          { "name": "Root", "id": "root", "tag": "Player", "layer": 3, "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
            "components": [ { "type": "Probe", "id": "probe", "fields": {
              "Count": 7, "Speed": 1.5, "Flag": true, "Title": "hello", "Mood": "Busy",
              "Offset": [1, 2, 3], "Turn": [0, 90, 0], "Tint": "#FF000080",
              "Numbers": [1, 2, 3], "Words": ["a", "b"],
              "Single": { "Label": "one", "Count": 5, "Where": { "$ref": "child" } },
              "Steps": [ { "Label": "first" }, { "Label": "second", "Count": 2 } ],
              "Range": { "Min": -1, "Max": 1 },
              "Other": { "$ref": "child" }, "Anchor": { "$ref": "child" }, "Partner": { "$ref": "partner" },
              "Mesh": { "$ref": "child" }, "Pokeable": { "$ref": "partner" },
              "Waypoints": [ { "$ref": "child" }, { "$ref": "root" } ],
              "Tuning": { "$asset": "Tuning" }, "Template": { "$asset": "Crate" }, "Material": { "$asset": "Wood" },
              "Sound": { "$asset": "jump" }, "Sounds": [ { "$asset": "footstep_1" }, { "$asset": "music_1" } ],
              "OnPoke": [
                { "target": { "$ref": "partner" }, "method": "Poke" },
                { "target": { "$ref": "child", "component": "Probe" }, "method": "Add", "argument": 5 },
                { "target": { "$ref": "partner" }, "method": "Say", "argument": "hi" } ],
              "AutoValue": 4.5, "_secret": 42 } } ],
            "children": [ { "name": "Child", "id": "child", "active": false, "components": [
              { "type": "MeshRenderer", "enabled": false, "fields": { "Shape": "Sphere", "Material": { "Name": "Red", "Color": [1, 0, 0] } } },
              { "type": "Probe" } ] } ] },
          { "name": "Partner", "components": [ { "type": "Probe", "id": "partner", "fields": { "Partner": { "$ref": "probe" } } } ] }
        ] }
        """;

    [Fact]
    public void EveryKindOfFieldIsSet()
    {
        using var host = Content().Scene("Fields", FieldsScene).Start("Fields");
        var root = Find.Named("Root")!;
        var probe = root.GetComponent<Probe>()!;

        Assert.Equal(("Player", 3), (root.Tag, root.Layer));
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.LocalPosition);
        // A single number for scale applies to all three axes.
        Assert.Equal(new Vector3(2), root.Transform.LocalScale);
        Assert.True(MathX.Approximately(new Vector3(0, 90, 0), root.Transform.LocalEulerAngles));
        Assert.Equal((7, 1.5f, true, "hello", Mood.Busy), (probe.Count, probe.Speed, probe.Flag, probe.Title, probe.Mood));
        Assert.Equal(new Vector3(1, 2, 3), probe.Offset);
        Assert.True(MathX.Approximately(new Vector3(0, 90, 0), MathX.ToEuler(probe.Turn)));
        // The last two digits of the colour are its alpha: hexadecimal 80 is 128, so about half of
        // 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.Tint);
        Assert.Equal([1, 2, 3], probe.Numbers);
        Assert.Equal(["a", "b"], probe.Words);
        Assert.Equal(("one", 5), (probe.Single.Label, probe.Single.Count));
        // The first step gives no Count in the document and keeps the 1 that a new Step starts
        // with; the second is set to 2.
        Assert.Equal(["first:1", "second:2"], probe.Steps.Select(s => $"{s.Label}:{s.Count}"));
        Assert.Equal((-1f, 1f), (probe.Range.Min, probe.Range.Max));
        // These are the two less ordinary members: the document reaches the value behind Secret by
        // the name "_secret".
        Assert.Equal((4.5f, 42), (probe.AutoValue, probe.Secret));
        Assert.Equal(0, host.Runtime.Logs.Errors);
    }

    /// <summary>
    /// Identity is compared, not equality, because a reference must lead to the very object in the
    /// scene, and an asset to the one instance that later loads return as well.
    /// </summary>
    [Fact]
    public void ReferencesReachObjectsComponentsAndAssets()
    {
        using var host = Content().Scene("Fields", FieldsScene).Start("Fields");
        var root = Find.Named("Root")!;
        var child = root.Transform.Find("Child")!;
        var probe = root.GetComponent<Probe>()!;
        var partner = Find.Named("Partner")!.GetComponent<Probe>()!;

        Assert.Same(child.Object, probe.Other);
        Assert.Same(child, probe.Anchor);
        Assert.Same(child, probe.Single.Where);
        Assert.Same(partner, probe.Partner);
        Assert.Same(probe, partner.Partner);
        Assert.Same(partner, probe.Pokeable);
        Assert.Same(child.Object.GetComponent<MeshRenderer>(), probe.Mesh);
        Assert.Equal([child, root.Transform], probe.Waypoints);
        // The partner's field was already filled when Probe recorded it, although the two
        // components refer to each other and cannot both be created first. References must
        // therefore be set before components get their creation callback.
        Assert.Same(probe, partner.PartnerWhenCreated);

        var mesh = child.Object.GetComponent<MeshRenderer>()!;
        Assert.Equal((PrimitiveShape.Sphere, false, "Red"), (mesh.Shape, mesh.Enabled, mesh.Material!.Name));
        Assert.Equal(("Wood", Color.FromBytes(0x8B, 0x5A, 0x2B)), (probe.Material!.Name, probe.Material.Color));

        var tuning = BuiltInResources.Load<Tuning>("Tuning")!;
        Assert.Same(tuning, probe.Tuning);
        Assert.Equal((3f, 2), (tuning.Gravity, tuning.Names.Count));
        // Tuning leads to Loop and Loop back to Tuning, so two hops must arrive at the same
        // instance. A load count of 1 for each shows that the cycle was not walked again.
        Assert.Same(tuning, tuning.Next!.Next);
        Assert.Equal((1, 1), (tuning.TimesLoaded, tuning.Next.TimesLoaded));
        Assert.Same(BuiltInResources.LoadTemplate("Crate"), probe.Template);
        Assert.Same(probe.Template, tuning.Template);
        Assert.True(probe.Template!.IsTemplate);
        Assert.Same(SoundLibrary.Get("jump"), probe.Sound);
        Assert.Equal(["footstep_1", "music_1"], probe.Sounds.Select(clip => clip.Name));
    }

    /// <summary>
    /// Two invocations give 2 pokes, and Add with argument 5 gives 10; the listener added in code
    /// runs beside the calls from the document. The child is inactive, yet its calls still arrive.
    /// </summary>
    [Fact]
    public void EventListsCallTheirTargetsWithTheirArguments()
    {
        using var host = Content().Scene("Fields", FieldsScene).Start("Fields");
        var probe = Find.Named("Root")!.GetComponent<Probe>()!;
        var partner = Find.Named("Partner")!.GetComponent<Probe>()!;
        var childProbe = probe.Anchor!.Object.GetComponent<Probe>()!;
        int heard = 0;
        probe.OnPoke.AddListener(() => heard++);

        probe.OnPoke.Invoke();
        probe.OnPoke.Invoke();

        Assert.Equal((2, 10, "hi", 2), (partner.Pokes, childProbe.Pokes, partner.LastWord, heard));
        // Once its object is destroyed and a frame has passed, the partner is skipped, so its
        // count stays at 2. The child's call in the same list still runs and brings it from 10 to
        // 15.
        SceneObject.Destroy(partner.Object);
        host.Frames(1);
        probe.OnPoke.Invoke();
        Assert.Equal((2, 15), (partner.Pokes, childProbe.Pokes));
    }

    /// <summary>
    /// Fail stands before Poke in the list, so the poke is counted only if the exception from the
    /// first call does not end the invocation.
    /// </summary>
    [Fact]
    public void ACallThatThrowsIsLoggedAndTheRestStillRun()
    {
        using var host = Content().Scene("Calls", """
            { "objects": [ { "name": "Button", "components": [ { "type": "Probe", "id": "p", "fields": { "OnPoke": [
                { "target": { "$ref": "p" }, "method": "Fail" }, { "target": { "$ref": "p" }, "method": "Poke" } ] } } ] } ] }
            """).Start("Calls");
        var probe = Find.Named("Button")!.GetComponent<Probe>()!;

        probe.OnPoke.Invoke();

        Assert.Equal(1, probe.Pokes);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "threw in 'Fail'"));
    }

    /// <summary>
    /// Instance a takes the template as it is; instance b changes its name, position, component
    /// fields and a child found by path, and gains an extra child. The watcher then refers into the
    /// scene by the ids given to the instances.
    /// </summary>
    [Fact]
    public void TemplateInstancesTakeTheirOverridesAndLeaveTheTemplateAlone()
    {
        using var host = Content().Scene("Instances", """
            { "objects": [
              { "template": "Crate", "id": "a" },
              { "template": "Crate", "id": "b", "name": "Crate B", "position": [5, 0, 0],
                "overrides": [
                  { "component": "Probe", "fields": { "Title": "overridden", "Partner": { "$ref": "watcher" } } },
                  { "path": "Lid", "active": false, "position": [0, 2, 0] },
                  { "path": "Lid", "component": "MeshRenderer", "enabled": false } ],
                "children": [ { "name": "Sticker" } ] },
              { "name": "Watcher", "components": [ { "type": "Probe", "id": "watcher", "fields": {
                  "Anchor": { "$ref": "b", "path": "Lid" }, "Other": { "$ref": "a" } } } ] } ] }
            """).Start("Instances");
        // Roots come in the order of the document, which is what lets the test pick a, b and the
        // watcher by index.
        var roots = host.Runtime.Scenes.ActiveScene.Roots;
        SceneObject a = roots[0], b = roots[1];
        var watcher = roots[2].GetComponent<Probe>()!;
        Transform aLid = a.Transform.Find("Lid")!, bLid = b.Transform.Find("Lid")!;

        Assert.Equal(("Crate", "Crate B"), (a.Name, b.Name));
        Assert.Equal(new Vector3(5, 0, 0), b.Transform.LocalPosition);
        Assert.Equal(("crate", "overridden"), (a.GetComponent<Probe>()!.Title, b.GetComponent<Probe>()!.Title));
        // Each instance's Anchor leads to its own lid, not to the template's or to the other
        // instance's.
        Assert.Same(aLid, a.GetComponent<Probe>()!.Anchor);
        Assert.Same(bLid, b.GetComponent<Probe>()!.Anchor);
        // An override may refer to an id of the surrounding scene, here to a component declared
        // after the instance.
        Assert.Same(watcher, b.GetComponent<Probe>()!.Partner);
        Assert.Equal((true, false), (aLid.Object.ActiveSelf, bLid.Object.ActiveSelf));
        Assert.Equal(new Vector3(0, 2, 0), bLid.LocalPosition);
        Assert.False(bLid.Object.GetComponent<MeshRenderer>()!.Enabled);
        Assert.NotNull(b.Transform.Find("Sticker"));
        // The reference names instance b and then a path inside it, since the id "lid" belongs to
        // the template and not to the scene.
        Assert.Same(bLid, watcher.Anchor);
        Assert.Same(a, watcher.Other);

        // The overrides on b must not have written through to the shared template, whose title,
        // lid and inner reference are still its own.
        var template = BuiltInResources.LoadTemplate("Crate")!;
        Assert.Equal(("crate", true), (template.GetComponent<Probe>()!.Title, template.Transform.Find("Lid")!.Object.ActiveSelf));
        Assert.Same(template.Transform.Find("Lid"), template.GetComponent<Probe>()!.Anchor);
        Assert.Equal(0, host.Runtime.Logs.Errors);
    }

    [Fact]
    public void ACopyOfADocumentObjectCarriesEveryFieldTheDocumentSet()
    {
        using var host = Content().Scene("Fields", FieldsScene).Start("Fields");
        var original = Find.Named("Root")!;
        var copy = SceneObject.Spawn(original);
        Probe from = original.GetComponent<Probe>()!, to = copy.GetComponent<Probe>()!;

        // Walks the fields that the copier itself handles, so a field added to Probe is covered
        // without a change here. OnPoke is left out and compared by its number of calls below.
        foreach (var field in ObjectCopier.FieldsOf(typeof(Probe)).Where(f => f.Name != nameof(Probe.OnPoke)))
        {
            object? a = field.GetValue(from), b = field.GetValue(to);
            // Values are compared according to kind. Sequences are compared by length, with
            // strings excluded because they are sequences too; a Step by its label; scene objects
            // by their text, since a copy may rightly hold a different instance. Everything else,
            // null included, must be equal.
            if (a is System.Collections.IEnumerable list and not string) Assert.Equal(list.Cast<object>().Count(), ((System.Collections.IEnumerable)b!).Cast<object>().Count());
            else if (a is Step step) Assert.Equal(step.Label, ((Step)b!).Label);
            else if (a is Transform or SceneObject or Component) Assert.Equal(a.ToString(), b!.ToString());
            else Assert.Equal(a, b);
        }
        // A reference to something inside the copied object moves to the copy's own child, while
        // one that leads outside, to the partner, stays as it was.
        Assert.Same(copy.Transform.Find("Child"), to.Anchor);
        Assert.Same(from.Partner, to.Partner);
        Assert.Equal(from.OnPoke.Calls.Count, to.OnPoke.Calls.Count);
    }

    /// <summary>
    /// Objects is JSON text placed into the scene's list of objects, and Expected is a piece of the
    /// error message, not the whole of it.
    /// </summary>
    public sealed record BrokenCase(string Name, string Objects, string Expected)
    {
        /// <summary>
        /// Replaces the text a record would print, which would include the JSON, so the report
        /// shows the short name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A healthy object that must load beside each broken one. Its two ids also serve the cases: as
    /// targets for references and event calls, as the id used twice, and as an object that lacks a
    /// MeshRenderer.
    /// </summary>
    const string Survivor = """{ "name": "Survivor", "id": "survivor", "components": [ { "type": "Probe", "id": "survivorProbe", "fields": { "Count": 1 } } ] }""";

    /// <summary>
    /// Each case holds one fault and the place and reason the log must give for it. The number
    /// cases turn on the range of a float, about 3.4e38: 1e39 and 1e300 are valid JSON but become
    /// infinite as floats. A scale of 2147483648 is still a finite float, so the document accepts
    /// it and the physics world is what refuses the collider. Cases that involve a template use
    /// Crate, the Loop template added by the test, or a name that does not exist.
    /// </summary>
    public static TheoryData<BrokenCase> BrokenCases => new()
    {
        new BrokenCase("unknown component type", """{ "name": "Thing", "components": [ { "type": "NoSuchType" } ] }""",
            "scenes/Broken.json, object 'Thing', component NoSuchType: skipped: no component type is named 'NoSuchType'"),
        new BrokenCase("unknown field", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Nope": 1, "Count": 3 } } ] }""",
            "object 'Thing', component Probe, field 'Nope': Probe has no field 'Nope'"),
        new BrokenCase("field excluded from data", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "NotData": 1 } } ] }""",
            "field 'NotData': Probe has no field 'NotData'"),
        new BrokenCase("value that does not fit", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Count": "many" } } ] }""",
            "field 'Count': \"many\" does not fit a field of type Int32"),
        new BrokenCase("nested value that does not fit", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Steps": [ { "Count": true } ] } } ] }""",
            "field 'Steps[0].Count': true does not fit a field of type Int32"),
        new BrokenCase("unknown id", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Partner": { "$ref": "ghost" } } } ] }""",
            "field 'Partner': no object or component has the id 'ghost'"),
        new BrokenCase("reference to an object without the component", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Mesh": { "$ref": "survivor" } } } ] }""",
            "field 'Mesh': 'survivor' has no MeshRenderer"),
        new BrokenCase("duplicate id", """{ "name": "Thing", "id": "survivor" }""", "object 'Thing': the id 'survivor' is used twice"),
        new BrokenCase("unknown key", """{ "name": "Thing", "colour": "red" }""", "object 'Thing': an object has no key 'colour'"),
        new BrokenCase("layer out of range", """{ "name": "Thing", "layer": 40 }""", "the layer 40 is not a whole number from 0 to 31"),
        new BrokenCase("missing template", """{ "template": "Ghost", "name": "Thing" }""", "object 'Thing': there is no templates/Ghost.json"),
        new BrokenCase("override of a missing path", """{ "template": "Crate", "name": "Thing", "overrides": [ { "path": "Nope", "active": false } ] }""",
            "object 'Thing/Nope': the template has no object at the path 'Nope'"),
        new BrokenCase("template that includes itself", """{ "template": "Loop" }""", "the template 'Loop' contains an instance of itself"),
        new BrokenCase("unknown event method", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "OnPoke": [ { "target": { "$ref": "survivorProbe" }, "method": "Dance" } ] } } ] }""",
            "field 'OnPoke[0]': Probe has no public method 'Dance' without parameters"),
        new BrokenCase("event argument the method cannot take", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "OnPoke": [ { "target": { "$ref": "survivorProbe" }, "method": "Add", "argument": "lots" } ] } } ] }""",
            "Probe has no public method 'Add' taking \"lots\""),
        new BrokenCase("asset of another type", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Tuning": { "$asset": "Other" } } } ] }""",
            "field 'Tuning': the data asset 'Other' is a OtherAsset, not a Tuning"),
        new BrokenCase("asset name leaving the content folder", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Template": { "$asset": "../../secret" } } } ] }""",
            "field 'Template': '../../secret' is not a name inside the content folder"),
        new BrokenCase("asset of a type documents cannot name", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Anchor": { "$asset": "Lid" } } } ] }""",
            "field 'Anchor': assets of type Transform cannot be named in documents"),
        new BrokenCase("float beyond a float's range", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Speed": 1e39 } } ] }""",
            "object 'Thing', component Probe, field 'Speed': 1e39 does not fit a field of type Single"),
        new BrokenCase("vector with an infinite part", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Offset": [0, -1e39, 0] } } ] }""",
            "field 'Offset': an array does not fit a field of type Vector3"),
        new BrokenCase("position beyond a float's range", """{ "name": "Thing", "position": [1e39, 0, 0] }""",
            "object 'Thing': a position is [x, y, z] of finite numbers, not [1e39, 0, 0]"),
        new BrokenCase("rotation of no length", """{ "name": "Thing", "rotation": [0, 0, 0, 0] }""",
            "object 'Thing': a rotation is [x, y, z] in degrees or [x, y, z, w] of finite numbers"),
        new BrokenCase("scale beyond a float's range", """{ "name": "Thing", "scale": 1e300 }""",
            "object 'Thing': a scale is a finite number or [x, y, z], not 1e300"),
        new BrokenCase("collider scaled beyond the physics world", """{ "name": "Thing", "scale": 2147483648, "components": [ { "type": "CollisionBox" } ] }""",
            "beyond what the physics world takes; it touches nothing"),
        new BrokenCase("unknown sound", """{ "name": "Thing", "components": [ { "type": "Probe", "fields": { "Sound": { "$asset": "kazoo" } } } ] }""",
            "field 'Sound': there is no sound named 'kazoo' in audio/sounds.json"),
    };

    [Theory]
    [MemberData(nameof(BrokenCases))]
    public void ABrokenPartIsLoggedWithItsPlaceAndTheRestLoads(BrokenCase broken)
    {
        // This Loop is a template and lies in a different folder from the data asset Loop, so the
        // two do not collide. In the scene text the doubled braces insert values, while single
        // braces are plain JSON. Survivor comes first, so a repeated id is reported against the
        // broken object.
        var content = Content()
            .Template("Loop", """{ "objects": [ { "name": "Loop", "children": [ { "template": "Loop" } ] } ] }""")
            .Scene("Broken", $$"""{ "objects": [ {{Survivor}}, {{broken.Objects}} ] }""");

        using var host = content.Start("Broken");

        // On failure the second argument prints the captured messages, which shows how the actual
        // wording differs.
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, broken.Expected),
            $"expected '{broken.Expected}' in:\n{string.Join("\n", host.Runtime.Logs.Entries.Select(e => e.Message))}");
        // The fault must have been handled as an error in the document: no exception logged, the
        // survivor complete, and the scene active without a LoadFailure, since a broken part does
        // not make the load a failure.
        Assert.Equal(0, host.Runtime.Logs.Exceptions);
        Assert.Equal(1, Find.Named("Survivor")!.GetComponent<Probe>()!.Count);
        Assert.Equal("Broken", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Null(host.Runtime.Scenes.ActiveScene.LoadFailure);
    }

    /// <summary>
    /// Here the document as a whole is unusable: cut off in the middle, an array at the top, or an
    /// unknown top-level key. Unlike a broken part, this sets LoadFailure, and the scene becomes
    /// active with no roots instead of the load throwing.
    /// </summary>
    [Theory]
    [InlineData("{ \"objects\": [ { \"name\": \"A\" ", "is not valid JSON")]
    [InlineData("[1, 2]", "a document is an object with \"objects\"")]
    [InlineData("{ \"things\": [] }", "a document has no key 'things'")]
    public void ADocumentThatIsNotOneLoadsAnEmptySceneAndSaysWhy(string text, string expected)
    {
        using var host = Content().Scene("Broken", text).Start("Broken");

        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, $"scenes/Broken.json: {expected}"));
        Assert.Empty(host.Runtime.Scenes.ActiveScene.Roots);
        Assert.StartsWith("scenes/Broken.json ", host.Runtime.Scenes.ActiveScene.LoadFailure);
        Assert.Equal(0, host.Runtime.Logs.Exceptions);
    }
}
