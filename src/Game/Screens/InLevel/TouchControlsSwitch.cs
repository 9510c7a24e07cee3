using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Screens;

/// <summary>The switch that keeps the touch controls shown: it shows the saved setting when it opens and saves each flip.</summary>
public sealed class TouchControlsSwitch : Behaviour
{
    public Toggle? _toggle;

    protected override void OnActivated() => _toggle?.SetWithoutNotice(Pref.AlwaysShowTouchControls);

    protected override void OnBegin() => _toggle?.Changed.Add(Save);

    static void Save(bool on) => Pref.AlwaysShowTouchControls = on;
}
