using Engine;
using Engine.UI;
using Game.Mechanics;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>The rule rooms' panels with just the parts the rooms drive, for rooms tested without the in-level interface.</summary>
internal static class RuleRoomPanels
{
    public static RedGreenGUI Light()
    {
        var panel = MechanicsHost.Inactive("Red green panel");
        var gui = panel.AddComponent<RedGreenGUI>();
        gui._red = new SceneObject("Red", panel.Transform);
        gui._green = new SceneObject("Green", panel.Transform);
        gui._fillGreen = new SceneObject("Bar", panel.Transform).AddComponent<UiImage>();
        gui._fillGreen.Fill = FillMethod.Horizontal;
        panel.SetActive(true);
        return gui;
    }

    public static ColorGUI Colour()
    {
        var panel = MechanicsHost.Inactive("Colour panel");
        var gui = panel.AddComponent<ColorGUI>();
        gui._image = new SceneObject("Swatch", panel.Transform).AddComponent<UiImage>();
        gui._txtColor = new SceneObject("Name", panel.Transform).AddComponent<Label>();
        for (int i = 0; i < RoomColors.Count; i++) gui._patterns.Add(new SceneObject($"Pattern {i}", panel.Transform));
        panel.SetActive(true);
        return gui;
    }
}
