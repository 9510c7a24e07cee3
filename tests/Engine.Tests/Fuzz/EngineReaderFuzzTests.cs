/*
 * Mutates valid JSON documents and preference rows, and feeds the results to the engine's readers.
 * FuzzCases.Check draws the cases from a fixed seed, a different one in each test, and names the
 * case that fails. Readers that need only a bare runtime go through FuzzCases.ReadsSafely, which
 * opens a host and checks its log. The scene and data asset tests start a host of their own from
 * FixtureContent, so they assert on its log directly.
 */
using System.Text.Json;
using CsCheck;
using Engine.Tests.Scenes;
using Engine.Tests.Storage;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Fuzz;

/// <summary>
/// Every reader of the engine fed hostile variants of the files it really reads: no exception escapes, every problem
/// is logged with the file it is in, and a scene still builds.
/// </summary>
[Collection(FuzzCollection.Name)]
public class EngineReaderFuzzTests
{
    const int Cases = 150;

    static string Shipped(string relative) => File.ReadAllText(ContentFolder.FileOf(relative));

    [Fact]
    public void Sound_recipes() =>
        FuzzCases.Check(JsonMutations.Of(Shipped(SoundRecipes.File)), Cases, 1, text => FuzzCases.ReadsSafely("sound", () =>
        {
            SoundRecipes recipes;
            try
            {
                recipes = SoundLibrary.Parse(text);
            }
            catch (JsonException)
            {
                return;
            }
            // Parsing alone does not build a sound, so some of the recipes are made as well. Six
            // names at most keep the cost of a case bounded.
            foreach (var name in recipes.Effects.Keys.Concat(recipes.Music.Keys).Take(6)) SoundLibrary.Make(name, recipes);
        }));

    [Fact]
    public void Input_bindings() =>
        FuzzCases.Check(JsonMutations.Of(Shipped(InputBindings.SettingsFile)), Cases, 2, text => FuzzCases.ReadsSafely("input", () =>
        {
            var bindings = InputBindings.Parse(text, out _);
            // Null is an accepted result for unreadable text. Bindings that do come back must hold
            // a non-null entry for every default action, however many the mutation removed.
            if (bindings == null) return;
            Assert.All(InputBindings.Default.Actions.Keys, name => Assert.NotNull(bindings.Actions[name]));
            // Runtime.Current is the host that ReadsSafely has just opened, so applying the
            // bindings touches only this case.
            Runtime.Current.System<InputActions>().Apply(bindings);
        }));

    [Fact]
    public void Timelines() =>
        FuzzCases.Check(JsonMutations.Of(Shipped("timelines/TweenBoard.json")), Cases, 3, text =>
            FuzzCases.ReadsSafely("Timeline 'TweenBoard'", () => TimelineReader.Read(text, "TweenBoard")));

    [Fact]
    public void Clips() =>
        FuzzCases.Check(JsonMutations.Of(Shipped("clips/run.json")), Cases, 4, text => FuzzCases.ReadsSafely("clip", () =>
        {
            var clip = ClipReader.Read(text, "run", out var error);
            // A refused clip has to come with a reason. A clip together with an error is allowed
            // too.
            Assert.True(clip != null || error != null);
        }));

    [Fact]
    public void Scene_documents_still_build_a_scene() =>
        FuzzCases.Check(JsonMutations.Of(FieldsDocument), Cases, 5, text =>
        {
            // The Tuning asset is supplied intact because the document refers to it, so the
            // trouble in a case comes from the scene text alone.
            using var host = new FixtureContent().Data("Tuning", """{ "type": "Tuning", "fields": { "Gravity": 3 } }""").Scene("Fuzz", text).Start("Fuzz");
            Assert.Equal(0, host.Runtime.Logs.Exceptions);
            Assert.Equal("Fuzz", host.Runtime.Scenes.ActiveScene.Name);
            // Exceptions are counted before and after these frames, which tells a failure in
            // building the scene from one in running it.
            host.Frames(3);
            Assert.Equal(0, host.Runtime.Logs.Exceptions);
        });

    [Fact]
    public void Data_assets() =>
        FuzzCases.Check(JsonMutations.Of("""{ "type": "Tuning", "fields": { "Gravity": 3, "Names": ["x", "y"], "Next": { "$asset": "Other" } } }"""), Cases, 6, text =>
        {
            // The mutated asset is reached through the reference on Holder's Probe. Other exists
            // so that the "Next" reference resolves when the mutation leaves it alone.
            using var host = new FixtureContent().Data("Tuning", text).Data("Other", """{ "type": "Tuning", "fields": { "Gravity": 1 } }""")
                .Scene("Holder", """{ "objects": [ { "name": "Holder", "components": [ { "type": "Probe", "fields": { "Tuning": { "$asset": "Tuning" } } } ] } ] }""")
                .Start("Holder");
            Assert.Equal(0, host.Runtime.Logs.Exceptions);
            Assert.NotNull(Find.Named("Holder"));
        });

    /// <summary>
    /// Pairs a kind from -2 to 5 with a value already written as an SQL literal, so the two often
    /// disagree. Quotes in strings are doubled to keep the statement valid, numbers use the
    /// invariant culture, and a double that is not finite becomes 1e999, which SQLite reads as
    /// infinity. The last choice is a three-byte blob.
    /// </summary>
    static readonly Gen<(int Kind, string Value)> StoreRows = Gen.Select(Gen.Int[-2, 5], Gen.OneOf(
        Gen.Const("NULL"), Gen.Long.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(v => double.IsFinite(v) ? v.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "1e999"),
        Gen.String[0, 20].Select(v => $"'{v.Replace("'", "''")}'"), Gen.Const("x'00ff10'")));

    [Fact]
    public void Store_values_of_any_kind_open_and_read()
    {
        FuzzCases.Check(StoreRows.Array[1, 12], 60, 7, rows => FuzzCases.ReadsSafely("preference", () =>
        {
            var path = PreferenceStoreTests.NewPath();
            // The first opening creates the table and one good row, and closes the store before
            // the raw connection writes to the same file.
            using (var store = PreferenceStore.Open(path)) store.SetInt("kept", 1);
            // Without pooling, disposing the connection really closes the file before the store
            // opens it again.
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                for (int i = 0; i < rows.Length; i++)
                {
                    using var insert = connection.CreateCommand();
                    insert.CommandText = $"INSERT INTO preferences (key, kind, value) VALUES ('k{i}', {rows[i].Kind}, {rows[i].Value})";
                    insert.ExecuteNonQuery();
                }
            }
            using var reopened = PreferenceStore.Open(path);
            Assert.True(reopened.IsPersistent);
            Assert.Equal(1, reopened.GetInt("kept"));
            for (int i = 0; i < rows.Length; i++)
            {
                // The value is ignored, as any integer will do. What counts is that reading a
                // mismatched row does not throw, while the float must be finite and the string not
                // null.
                reopened.GetInt($"k{i}");
                Assert.True(float.IsFinite(reopened.GetFloat($"k{i}")));
                Assert.NotNull(reopened.GetString($"k{i}"));
            }
        }), rows => string.Join("\n", rows.Select(r => $"kind {r.Kind}: {r.Value}")));
    }

    /// <summary>
    /// Gives the mutations many field shapes to break: numbers, text, vectors, lists, nested
    /// objects, assets, references and an event call. The references to "child" appear in the text
    /// before the child itself, so they can be resolved only once the later object is known.
    /// </summary>
    const string FieldsDocument = """
        { "objects": [
          { "name": "Root", "id": "root", "tag": "Player", "layer": 3, "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
            "components": [ { "type": "Probe", "id": "probe", "fields": {
              "Count": 7, "Speed": 1.5, "Flag": true, "Title": "hello", "Mood": "Busy",
              "Offset": [1, 2, 3], "Turn": [0, 90, 0], "Tint": "#FF000080",
              "Numbers": [1, 2, 3], "Words": ["a", "b"],
              "Single": { "Label": "one", "Count": 5, "Where": { "$ref": "child" } },
              "Steps": [ { "Label": "first" }, { "Label": "second", "Count": 2 } ],
              "Range": { "Min": -1, "Max": 1 }, "Tuning": { "$asset": "Tuning" },
              "Other": { "$ref": "child" }, "Anchor": { "$ref": "child" }, "Sound": { "$asset": "jump" },
              "OnPoke": [ { "target": { "$ref": "child", "component": "Probe" }, "method": "Add", "argument": 5 } ] } } ],
            "children": [ { "name": "Child", "id": "child", "components": [
              { "type": "MeshRenderer", "fields": { "Shape": "Sphere", "Material": { "Name": "Red", "Color": [1, 0, 0] } } },
              { "type": "CollisionBox", "fields": { "Size": [1, 1, 1] } },
              { "type": "Probe" } ] } ] }
        ] }
        """;
}
