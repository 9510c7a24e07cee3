using Engine;
using Engine.UI;
using Game.Settings;

namespace Game.Screens;

/// <summary>
/// A rebindable control's row: its button shows the keys it has (in red when a key is bound twice); pressing it
/// waits for the next key, which becomes the control's first key. Escape, the pad's east button or a click cancels;
/// while it waits, keyboard and gamepad focus stay put.
/// </summary>
public sealed class KeyBindingRow : Behaviour
{
    /// <summary>The index of the control in <see cref="KeyBindings.Slots"/>.</summary>
    public int _slot;
    public Button? _button;
    public Label? _keys;

    /// <summary>The colour the keys are written in while none is bound twice.</summary>
    public Color _keysColour = Color.Black;

    const float WaitSeconds = 6f;
    static readonly Color BoundTwice = new(0.85f, 0.15f, 0.2f);

    [NonSerialized] bool _waiting;
    [NonSerialized] long _waitFrom;
    [NonSerialized] float _waited;
    [NonSerialized] SettingsMenu? _menu;

    public KeySlot Slot => KeyBindings.Slots[Math.Clamp(_slot, 0, KeyBindings.Slots.Length - 1)];

    public bool IsWaiting => _waiting;

    protected override void OnCreated() => _menu = Object.GetComponentInParent<SettingsMenu>();

    protected override void OnBegin() => _button?.Clicked.Add(StartWaiting);

    protected override void OnActivated() => Show();

    protected override void OnDeactivated()
    {
        if (_waiting) StopWaiting();
    }

    public void Show()
    {
        if (_keys == null) return;
        var keys = KeyBindings.KeysOf(Slot);
        bool twice = KeyBindings.IsBoundTwice(Slot);
        string names = keys.Count == 0 ? "No key" : string.Join(" / ", keys.Select(KeyNames.Of));
        _keys.Text = twice ? $"{names}  (bound twice)" : names;
        _keys.Color = twice ? BoundTwice : _keysColour;
    }

    void StartWaiting()
    {
        if (_waiting) return;
        _waiting = true;
        _waitFrom = GameTime.FrameCount;
        _waited = 0f;
        Runtime.Current.System<FocusNavigator>().Held = true;
        if (_keys != null) _keys.Text = "Press a key…";
    }

    protected override void OnFrame()
    {
        if (!_waiting || GameTime.FrameCount <= _waitFrom) return;
        var input = Runtime.Current.Input;
        _waited += GameTime.UnscaledDelta;
        if (input.WasPressed(Key.Escape) || input.Gamepad.IsHeld(GamepadButton.East) || input.WasPressed(MouseButton.Left) || _waited > WaitSeconds)
        {
            StopWaiting();
            return;
        }
        if (PressedKey(input) is not { } key) return;
        string? message = KeyBindings.Bind(Slot, key);
        StopWaiting();
        _menu?.KeysChanged(message ?? $"{Slot.Name}: {KeyNames.Of(key)}.");
    }

    static Key? PressedKey(InputState input)
    {
        for (var key = Key.A; key < Key.Count; key++)
            if (input.WasPressed(key)) return key;
        return null;
    }

    void StopWaiting()
    {
        _waiting = false;
        Runtime.Current.System<FocusNavigator>().Held = false;
        Show();
    }
}
