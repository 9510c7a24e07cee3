/*
 * Exercises KeyBindings against a headless host with its own data folder, both through its stored
 * keys and through the input actions the keys drive. The constructor attaches a scripted keyboard,
 * and Drives uses it to see whether a key really moves an action. Bindings live in the preference
 * store, so each test starts from the defaults only because its folder is new.
 */
using Engine;
using Engine.Tests.Input;
using Game.Settings;

namespace Game.Tests.Screens.Settings;

/// <summary>The player's own keys: laid over the settings file, swapped rather than lost, reset, and read back safely.</summary>
public sealed class KeyBindingsTests : IDisposable
{
    readonly HeadlessHost _host = new(new HostOptions { Seed = 1, DataFolder = Services.FrontsFixture.NewFolder() });
    readonly ScriptedInput _input;

    public KeyBindingsTests()
    {
        _host.Runtime.Logs.Capture = true;
        _input = ScriptedInput.AttachTo(_host);
    }

    public void Dispose()
    {
        // The path is read before the host is disposed, and the folder is deleted only once the
        // host has finished with it.
        var data = _host.Runtime.DataFolder;
        _host.Dispose();
        Services.FrontsFixture.Delete(data);
    }

    static KeySlot Slot(string name) => KeyBindings.Slots.First(s => s.Name == name);

    /// <summary>
    /// Holds the key for one frame, reads the action, then runs a frame with the key up so that the
    /// next call starts from rest. Any non-zero value counts, which suits both a button such as
    /// Jump and a direction such as Move.
    /// </summary>
    bool Drives(Key key, string action)
    {
        _input.NextFrame(s => s.SetKey(key, true));
        _host.Frames(1);
        bool driven = _host.Runtime.System<InputActions>().Get(action).Value != System.Numerics.Vector2.Zero;
        _input.NextFrame(s => s.SetKey(key, false));
        _host.Frames(1);
        return driven;
    }

    [Fact]
    public void A_bound_key_drives_its_action_at_once_and_the_settings_file_keeps_the_defaults()
    {
        string file = File.ReadAllText(ContentFolder.FileOf(InputBindings.SettingsFile));
        // Bind returns null when nobody else is affected, and otherwise a message for the player.
        Assert.Null(KeyBindings.Bind(Slot("Jump"), Key.K));
        Assert.True(Drives(Key.K, InputActions.Jump));
        Assert.False(Drives(Key.Space, InputActions.Jump));
        Assert.Equal("K", PreferenceStore.Current.GetString(Slot("Jump").StoreKey));
        Assert.Equal(file, File.ReadAllText(ContentFolder.FileOf(InputBindings.SettingsFile)));
        Assert.Equal([Key.Space], KeyBindings.DefaultKeys(Slot("Jump")));
    }

    /// <summary>
    /// By default Jump has Space, Move forward has W and Up, and Use has G. Taking W or G hands
    /// Jump's old Space to the other control in the same place, giving Space and Up, or Space.
    /// Taking Up just drops it, as W is still there.
    /// </summary>
    [Theory]
    [InlineData(Key.W, "Move forward", new[] { Key.Space, Key.Up }, "Move forward now uses Space")]
    [InlineData(Key.Up, "Move forward", new[] { Key.W }, "Move forward now uses W")]
    [InlineData(Key.G, "Use", new[] { Key.Space }, "Use now uses Space")]
    public void A_key_another_control_held_moves_over_and_that_control_keeps_a_key(Key key, string other, Key[] otherKeys, string message)
    {
        string? said = KeyBindings.Bind(Slot("Jump"), key);
        Assert.Contains(message, said);
        Assert.Equal(otherKeys, KeyBindings.KeysOf(Slot(other)));
        Assert.Equal([key], KeyBindings.KeysOf(Slot("Jump")));
        Assert.True(Drives(key, InputActions.Jump));
        Assert.All(KeyBindings.Slots, slot => Assert.False(KeyBindings.IsBoundTwice(slot)));
    }

    [Fact]
    public void The_window_keys_are_refused_and_reset_brings_back_every_default()
    {
        // A refused key returns a message and leaves the slot's keys as they were, so Use is still
        // on G.
        Assert.Contains("kept for the window", KeyBindings.Bind(Slot("Use"), Key.F12));
        Assert.Equal([Key.G], KeyBindings.KeysOf(Slot("Use")));
        KeyBindings.Bind(Slot("Move left"), Key.J);
        KeyBindings.ResetToDefaults();
        Assert.Equal([Key.A, Key.Left], KeyBindings.KeysOf(Slot("Move left")));
        Assert.True(Drives(Key.A, InputActions.Move));
        Assert.False(Drives(Key.J, InputActions.Move));
    }

    [Fact]
    public void A_hand_edited_store_shows_a_key_bound_twice_and_a_name_that_is_no_key_is_logged_and_left_out()
    {
        // Writing to the store directly skips the swap that Bind performs, so W now belongs to
        // both Jump and Move forward. The unknown name is dropped without losing the valid key
        // beside it.
        PreferenceStore.Current.SetString(Slot("Jump").StoreKey, "W,Banana");
        Assert.Equal([Key.W], KeyBindings.KeysOf(Slot("Jump")));
        Assert.True(KeyBindings.IsBoundTwice(Slot("Jump")));
        Assert.True(KeyBindings.IsBoundTwice(Slot("Move forward")));
        Assert.False(KeyBindings.IsBoundTwice(Slot("Use")));
        Assert.Contains(_host.Runtime.Logs.Entries, e => e.Message.Contains("Banana"));
        KeyBindings.Bind(Slot("Jump"), Key.Space);
        Assert.False(KeyBindings.IsBoundTwice(Slot("Move forward")));
    }
}
