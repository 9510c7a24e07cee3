namespace Engine;

/// <summary>
/// Loads scenes by name. A load replaces the active scene at the end of the frame (objects kept across scenes stay).
/// A background load reads and prepares the scene on a worker thread while frames go on; its progress stops at 0.9
/// until activation is allowed, and the switch then happens at the end of a frame.
/// </summary>
public static class SceneLoader
{
    /// <summary>Switches to the scene at the end of this frame; false (logged) for an unknown scene.</summary>
    public static bool Load(string name) => Runtime.Current.Scenes.RequestSwitch(name);

    public static SceneLoadOperation LoadInBackground(string name, bool allowActivation = true) =>
        Runtime.Current.System<BackgroundSceneLoads>().Start(name, allowActivation);

    public static bool Exists(string name) => Runtime.Current.Scenes.Exists(name);

    public static Scene ActiveScene => Runtime.Current.Scenes.ActiveScene;
}
