using Engine;

namespace Game.LevelFlow;

/// <summary>The root of one map section: shown while the current checkpoint lists it, hidden otherwise.</summary>
public sealed class Map : Behaviour
{
    public void Show(bool isShow) => Object.SetActive(isShow);
}
