/*
 * Runs altered copies of the shipped JSON files through the code that reads them. Most tests hand
 * JsonMutations' variants of one file to FuzzCases.Check, whose callback sets up a fresh host,
 * fixture or folder for each text, so that one variant cannot affect the next. A variant may load
 * or be refused. What the tests demand is that no exception is logged or thrown, and several also
 * check that the problem reported names the file or asset it came from.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.Tests.Fuzz;
using Engine.Tests.Scenes;
using Game.Characters;
using Game.Services;
using Game.Tests.Services;
using Services;

namespace Game.Tests.Fuzz;

/// <summary>
/// The game's own files fed to its readers in hostile variants: templates built as scenes with the real content
/// beside them, the catalogues, the remote configuration read through the game's front, services.json and the
/// character files. No exception escapes, every problem names where it was, and a scene still builds and runs.
/// </summary>
[Collection(FuzzCollection.Name)]
public class GameReaderFuzzTests
{
    static string Shipped(string relative) => File.ReadAllText(ContentFolder.FileOf(relative));

    /// <summary>
    /// Gives a unique path but does not create the folder. A caller that writes into it has to
    /// create it first.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "cd-fuzz", Guid.NewGuid().ToString("N"));

    /// <summary>A host whose only scene is <paramref name="text"/>, with the shipped templates, data and materials beside it.</summary>
    static HeadlessHost StartScene(string text)
    {
        var scenes = new FixtureContent().Scene("Fuzz", text);
        var host = new HeadlessHost(new HostOptions { DataFolder = NewFolder() });
        // Capture is switched on before the scene loads, so that faults while it is being built
        // are counted too.
        host.Runtime.Logs.Capture = true;
        host.Runtime.Scenes.AddSource(new DocumentSceneSource(scenes.Folder));
        host.LoadFirstScene("Fuzz");
        return host;
    }

    /// <summary>
    /// Each template has its own fixed seed. Building is not enough: ten frames are run as well, so
    /// that components holding odd values also get to update.
    /// </summary>
    [Theory]
    [InlineData("templates/Player.json", 11u)]
    [InlineData("templates/AIBot.json", 12u)]
    public void A_template_built_as_a_scene_builds_and_runs(string template, uint seed) =>
        FuzzCases.Check(JsonMutations.Of(Shipped(template)), 60, seed, text =>
        {
            using var host = StartScene(text);
            Assert.Equal("Fuzz", host.Runtime.Scenes.ActiveScene.Name);
            host.Frames(10);
            // The failure message quotes at most two of the logged exceptions, to keep it
            // readable.
            Assert.True(host.Runtime.Logs.Exceptions == 0, string.Join("\n", host.Runtime.Logs.Entries.Where(e => e.Message.Contains("Exception")).Take(2).Select(e => e.Message)));
        });

    [Theory]
    [InlineData("CharacterCapsule")]
    [InlineData("PlayerInputManager")]
    public void A_player_missing_a_part_it_needs_says_so_and_stands_still_once_its_model_is_in(string part)
    {
        // Cuts from the component's opening brace to the end of its line, so the template must
        // keep each component on one line with "type" first. If the pattern stopped matching, the
        // player would be complete and the expected error would not be logged.
        using var host = StartScene(Regex.Replace(Shipped("templates/Player.json"), $"\\{{ \"type\": \"{part}\"[^\\n]*\\n", ""));
        var player = Find.Component<Game.Player.PlayerController>()!;
        var start = player.Transform.Position;
        host.Seconds(2f);
        Assert.True(host.Runtime.Logs.Contains(LogLevel.Error, "needs a character capsule and a player input manager"));
        Assert.Equal(0, host.Runtime.Logs.Exceptions);
        // Exact equality over two seconds: the player must not even fall.
        Assert.Equal(start, player.Transform.Position);
    }

    /// <summary>
    /// The load's result is ignored, because refusing a broken catalogue is as good as loading it.
    /// Only the log is judged: no exceptions, and every error must contain the asset's name.
    /// </summary>
    [Theory]
    [InlineData("data/ModelSO.json", "ModelSO", 13u)]
    [InlineData("data/SceneSO.json", "SceneSO", 14u)]
    [InlineData("data/Sound/SoundSO.json", "Sound/SoundSO", 15u)]
    public void A_catalogue_loads_or_is_refused_with_its_name(string file, string asset, uint seed) =>
        FuzzCases.Check(JsonMutations.Of(Shipped(file)), 60, seed, text =>
        {
            // The scene is an empty holder that lets a host start. The altered text is registered
            // as data under the name that is asked for below.
            var content = new FixtureContent().Data(asset, text).Scene("Holder", """{ "objects": [] }""");
            using var host = content.Start("Holder");
            host.Runtime.System<ContentLibrary>().DataAsset<DataAsset>(asset);
            Assert.Equal(0, host.Runtime.Logs.Exceptions);
            foreach (var entry in host.Runtime.Logs.Entries)
                if (entry.Level == LogLevel.Error) Assert.Contains(asset, entry.Message);
        });

    [Fact]
    public void The_remote_configuration_is_read_through_the_game_front_without_a_fault() =>
        FuzzCases.Check(JsonMutations.Of(Shipped("remote/remote-config.json")), 40, 16, text =>
        {
            using var fixture = FrontsFixture.Start();
            fixture.WriteRemoteConfig(text);
            // Time for the fixture to fetch and apply the configuration before it is read.
            fixture.Host.Seconds(6f);
            var front = fixture.Remote;
            // Reads every property that AnalyticsUtil itself declares, leaving out inherited ones
            // and indexers, so a newly added setting is covered without changing this test. A
            // getter that throws makes GetValue throw, which fails the case.
            foreach (var property in typeof(AnalyticsUtil).GetProperties().Where(p => p.GetIndexParameters().Length == 0 && p.DeclaringType == typeof(AnalyticsUtil)))
                property.GetValue(front);
            Assert.Equal(0, fixture.Runtime.Logs.Exceptions);
        });

    /// <summary>
    /// The altered text is written to a real file because the settings are loaded by path. Whatever
    /// was lost, the settings must still give a usable load path.
    /// </summary>
    [Fact]
    public void Services_settings_keep_what_can_be_read() =>
        FuzzCases.Check(JsonMutations.Of(Shipped(ServiceSettings.FileName)), 150, 17, text => FuzzCases.ReadsSafely("services", () =>
        {
            var folder = NewFolder();
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, ServiceSettings.FileName);
            File.WriteAllText(path, text);
            var settings = ServiceSettings.Load(path);
            Assert.NotNull(SafePath.LoadPath(settings.Folder, settings.RemoteConfig.ContentLoadPath));
        }));

    [Fact]
    public void A_character_file_is_read_or_left_out_with_its_path() =>
        FuzzCases.Check(JsonMutations.Of(Shipped("characters/skin-0-dash.character.json")), 60, 18, text =>
        {
            var folder = NewFolder();
            Directory.CreateDirectory(folder);
            // The humanoid setup is copied unaltered, so that a reported problem can only stem
            // from the altered character file.
            File.Copy(Path.Combine(CharacterContent.CharactersFolder, CharacterContent.HumanoidSetupFile), Path.Combine(folder, CharacterContent.HumanoidSetupFile));
            File.WriteAllText(Path.Combine(folder, "fuzz.character.json"), text);
            var catalogue = CharacterCatalogue.Load(CharacterContent.ClipsFolder, folder);
            // Passes when there are no problems at all, which is the case of a variant that could
            // still be read.
            Assert.All(catalogue.Problems, problem => Assert.Contains("fuzz.character.json", problem));
        });
}
