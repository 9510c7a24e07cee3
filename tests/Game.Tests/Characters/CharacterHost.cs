/*
 * Loads a scene built in code that spawns one character, so tests can step frames and look at its
 * bones and animation. The builder runs during loading, which is when Character is set.
 */
using Engine;
using Game.Characters;

namespace Game.Tests.Characters;

/// <summary>A headless host with one character of the shipped catalogue standing at the origin, facing +Z.</summary>
internal sealed class CharacterHost : IDisposable
{
    public CharacterHost(CharacterDefinition character, Action<SceneObject>? addBehaviours = null)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = Path.Combine(Path.GetTempPath(), "cd-tests", Guid.NewGuid().ToString("N")) });
        Host.Runtime.Logs.Capture = true;
        Host.Runtime.Scenes.AddSource(new CodeSceneSource().Register("Character", _ =>
        {
            Character = CharacterBuilder.Spawn(character, Catalogue);
            // Runs while the scene is being built, so added behaviours are there before the first
            // frame a test steps.
            addBehaviours?.Invoke(Character);
        }));
        Host.LoadFirstScene("Character");
    }

    public static CharacterCatalogue Catalogue => CharacterCatalogue.Default;

    public HeadlessHost Host { get; }
    public SceneObject Character { get; private set; } = null!;
    public AnimationController Controller => Character.GetComponent<AnimationController>()!;
    /// <summary>
    /// Searches at any depth; an unknown name gives null in spite of the return type, so callers
    /// should pass bones the character has.
    /// </summary>
    public Transform Bone(string name) => Character.Transform.FindDeep(name)!;

    public void Dispose() => Host.Dispose();
}
