using Engine;
using Engine.Tests.Scenes;

namespace Game.Tests;

/// <summary>Headless hosts for the game's tests, each with its own data folder and captured log.</summary>
internal static class TestHosts
{
    /// <summary>A host on an empty scene named <paramref name="scene"/>.</summary>
    public static HeadlessHost Empty(string scene = "Test") =>
        new FixtureContent().Scene(scene, """{ "objects": [] }""").Start(scene);
}
