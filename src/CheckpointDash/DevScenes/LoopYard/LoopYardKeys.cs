using Engine;
using Game.LevelFlow;
using Game.Player;
using Game.Screens;

namespace CheckpointDash.DevScenes.LoopYard;

/// <summary>
/// The yard's keys for the team (with --dev only): the digits 1 to 8 put the player on that checkpoint's gate, and
/// the function keys F1 to F8 open the interface's popups and the message line, to look at each without playing up
/// to it, and F9 closes them all.
/// </summary>
internal sealed class LoopYardKeys : Behaviour
{
    protected override void OnFrame()
    {
        if (!DeveloperKeys.Enabled) return;
        var points = LoopYardCourse.CheckPoints;
        for (int i = 0; i < points.Length && i < 9; i++)
            if (DeveloperKeys.WasPressed(Key.Digit1 + i) && PlayerController.Current is { } player)
                player.Transform.Position = points[i] + new System.Numerics.Vector3(0f, 0.05f, 0f);
        if (GuiManager.Current is not { } gui) return;
        if (DeveloperKeys.WasPressed(Key.F1)) gui.ShowReviveGUI();
        if (DeveloperKeys.WasPressed(Key.F2)) gui.ShowTeleportGUI();
        if (DeveloperKeys.WasPressed(Key.F3)) gui.ShowCheckPointGUI(true);
        if (DeveloperKeys.WasPressed(Key.F4)) gui.ShowRatingGUI();
        if (DeveloperKeys.WasPressed(Key.F5)) gui._jetpackGUI?.SetActive(true);
        if (DeveloperKeys.WasPressed(Key.F6)) gui.ShowWifiSetting();
        if (DeveloperKeys.WasPressed(Key.F7)) gui.ShowEndGUI();
        if (DeveloperKeys.WasPressed(Key.F8)) gui.ShowMess("Find the key to open the door!");
        if (DeveloperKeys.WasPressed(Key.F9)) CloseAll(gui);
    }

    static void CloseAll(GuiManager gui)
    {
        var popups = gui.Transform.Find("Popup canvas");
        if (popups == null) return;
        foreach (var popup in popups.Children) popup.Object.SetActive(false);
        gui._controller?.SetActive(true);
    }
}
