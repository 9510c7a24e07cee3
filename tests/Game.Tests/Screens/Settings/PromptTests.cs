/*
 * Checks that on-screen prompts follow both the current key bindings and the device used last. The
 * first test keeps hold of the same labels and glyphs throughout, so it shows that they update in
 * place as frames run. The second calls DeviceText.WithKeys directly to pin down how names in
 * braces are replaced.
 */
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Settings;
using Game.Tests.DevScenes;

namespace Game.Tests.Screens.Settings;

/// <summary>Button prompts and the first-run hint follow the device used last and the keys as they are bound.</summary>
public class PromptTests
{
    [Fact]
    public void The_hint_and_the_menu_prompts_show_the_gamepad_once_it_is_used_and_the_keys_again_after_a_key()
    {
        using var yard = new LoopYardHost();
        yard.Host.Frames(2);
        var hint = yard.Gui._gameplayGUI!.GetComponentsInChildren<DeviceText>().Select(t => t._label!).ToList();
        // The jump hint is the second DeviceText under the gameplay panel, so this index depends
        // on the order of the objects there.
        Assert.Equal("Space: jump", hint[1].Text);
        KeyBindings.Bind(KeyBindings.Slots.First(s => s.Name == "Jump"), Key.K);
        yard.Host.Frames(1);
        Assert.Equal("K: jump", hint[1].Text);

        // Start does two jobs: it makes the gamepad the last device and opens the pause menu whose
        // glyphs are checked next.
        yard.Input.Tap(GamepadButton.Start);
        yard.Host.Frames(3);
        Assert.Equal(InputDevice.Gamepad, yard.Host.Runtime.System<InputActions>().LastDevice);
        Assert.Equal("A: jump", hint[1].Text);
        var glyphs = yard.Pause._settingsGUI!.GetComponentsInChildren<PromptGlyph>();
        Assert.Equal(2, glyphs.Count);
        Assert.All(glyphs, g => Assert.True(g._padButton!.ActiveSelf && !g._keycap!.ActiveSelf));

        yard.Input.Tap(Key.Down);
        yard.Host.Frames(3);
        Assert.All(glyphs, g => Assert.True(g._keycap!.ActiveSelf && !g._padButton!.ActiveSelf));
    }

    /// <summary>
    /// A control with several keys shows the first, so Move forward gives W and not W / Up. An
    /// unknown name loses its braces but keeps its words, and a brace that is never closed is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("{Move forward} {Move left} {Move back} {Move right}: move", "W A S D: move")]
    [InlineData("{Jetpack up} / {Jetpack down}", "Left Shift / Left Ctrl")]
    [InlineData("{Nothing like it}: no control", "Nothing like it: no control")]
    [InlineData("an open { brace", "an open { brace")]
    public void Control_names_in_braces_are_written_as_their_first_keys(string text, string written)
    {
        using var yard = new LoopYardHost();
        Assert.Equal(written, DeviceText.WithKeys(text));
    }
}
