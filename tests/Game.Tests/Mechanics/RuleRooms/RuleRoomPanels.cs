using System.Numerics;
using CheckpointDash.DevScenes;
using Engine;
using Engine.UI;
using Game.Mechanics;
using Game.Pieces;

namespace Game.Tests.Mechanics.RuleRooms;

/// <summary>
/// The rule rooms built by their pieces for a test, and their panels with just the parts the rooms drive, for rooms
/// tested without the in-level interface.
/// </summary>
internal static class RuleRoomPanels
{
    /// <summary>What <paramref name="build"/> makes with the cursor at <paramref name="foot"/>, woken up.</summary>
    public static T Piece<T>(Vector3 foot, Func<PieceSite, T> build)
    {
        // The rooms call nothing on the player's hit box, so the site needs none.
        var site = new YardSite("Rule room", null!) { Cursor = new Cursor(foot, 0f) };
        var made = build(site);
        site.Open();
        return made;
    }

    /// <summary>A keyboard floor of the key catalogue's keys.</summary>
    public static GenKeyboard Keyboard(Vector3 foot, int columns, int rows, GenKeyboardColor[] colours)
    {
        var catalogue = BuiltInResources.Load<GenKeyboardSO>(GenKeyboardSO.ResourceName);
        return Piece(foot, site => KeyboardPiece.Build(site, catalogue, colour => catalogue?.GetMaterial(colour), columns, rows, colours));
    }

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
