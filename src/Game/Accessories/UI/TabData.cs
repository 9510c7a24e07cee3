using Engine;

namespace AccessorySystem;

/// <summary>A tab button of a <see cref="UITabs"/> group and the page it shows.</summary>
[Serializable]
public sealed class TabData
{
    public UIButtonTab? ButtonTab;
    public SceneObject? Tab;
}
