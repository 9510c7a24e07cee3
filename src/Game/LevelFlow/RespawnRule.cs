using Engine;
using Game.Player;

namespace Game.LevelFlow;

/// <summary>
/// One thing a respawn carries over into the saved checkpoint: at which checkpoints it applies, what it does to the
/// player, and where in the level the thing it assumes lies, for the level checker.
/// </summary>
public sealed record RespawnRule(string Name, Func<int, bool> AtCheckPoint, Action<PlayerController> Apply, RulePlace? Place = null)
{
    /// <summary>Applies from checkpoint <paramref name="first"/> on.</summary>
    public static Func<int, bool> From(int first) => checkPoint => checkPoint >= first;

    /// <summary>Applies at checkpoint <paramref name="only"/> alone.</summary>
    public static Func<int, bool> At(int only) => checkPoint => checkPoint == only;

    /// <summary>Applies at every checkpoint but <paramref name="skipped"/>.</summary>
    public static Func<int, bool> Except(int skipped) => checkPoint => checkPoint != skipped;
}

/// <summary>
/// Where the level must hold what a respawn rule assumes: an object that <see cref="Marks"/> selects lies in the
/// stretches from checkpoint <see cref="FirstStretch"/> to <see cref="LastStretch"/> (stretch n runs from checkpoint
/// n to n + 1). A place whose mechanic is not built yet has no marker, and a level that needs it fails the checker.
/// </summary>
public sealed record RulePlace(string What, Func<SceneObject, bool>? Marks, int FirstStretch, int LastStretch);
