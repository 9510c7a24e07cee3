using Game.LevelFlow;

namespace Game.Screens;

/// <summary>The names players read for the maps: a family's later levels are numbered on from its first ("Tapes 2").</summary>
public static class MapTitles
{
    public static string Of(SceneType scene)
    {
        string name = scene.ToString();
        int underscore = name.LastIndexOf('_');
        if (underscore < 0 || !int.TryParse(name[(underscore + 1)..], out int index)) return name;
        return $"{name[..underscore]} {index + 1}";
    }
}
