using Engine;

namespace Game.Mechanics;

/// <summary>
/// Checks of the references a level sets on its mechanics. A missing one is a level-data error: it is logged,
/// and the caller abandons the step that needed it.
/// </summary>
public static class LevelData
{
    public static bool IsMissing(Component owner, SceneObject? reference, string field) => Report(owner, reference is { IsAlive: true }, field);

    public static bool IsMissing(Component owner, Component? reference, string field) => Report(owner, reference is { IsAlive: true }, field);

    public static bool IsMissing(Component owner, Transform? reference, string field) => Report(owner, reference is { Object.IsAlive: true }, field);

    public static bool IsMissing(Component owner, AudioClip? reference, string field) => Report(owner, reference != null, field);

    /// <summary>True (with an error in the log) when fewer than <paramref name="count"/> clips are set.</summary>
    public static bool IsMissing(Component owner, List<AudioClip> clips, int count, string field)
    {
        bool present = clips.Count >= count;
        for (int i = 0; present && i < count; i++) present = clips[i] != null;
        return Report(owner, present, $"{field} (needs {count} clips)");
    }

    static bool Report(Component owner, bool present, string field)
    {
        if (present) return false;
        Log.Error($"{owner}: {field} is not set in the level; the step that needs it is skipped.");
        return true;
    }
}
