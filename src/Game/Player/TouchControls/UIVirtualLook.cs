using System.Numerics;
using Engine;
using Engine.UI;
using Game.LevelFlow;

namespace Game.Player;

/// <summary>
/// The look pad: a drag turns the view by the pointer's movement in pixels times the look speeds (dragging up
/// looks up); a finger that rests for longer than <see cref="dragTimeout"/> stops turning. One finger looks at a time.
/// </summary>
public sealed class UIVirtualLook : Behaviour, IPressReceiver, IDragReceiver
{
    public float SpeedX = 1f;
    public float SpeedY = 1f;
    public float dragTimeout = 0.1f;
    public SceneObject? _tutorial;

    public readonly Signal<Vector2> touchZoneOutputEvent = new();

    [NonSerialized] public Vector2 lastTouchPosition;
    [NonSerialized] public double lastDragTime;
    [NonSerialized] public bool isDragging;
    [NonSerialized] public float mouseX, mouseY;
    [NonSerialized] int _pointer = -1;

    bool IDragReceiver.DragsWithoutThreshold => true;

    protected override void OnCreated()
    {
        _tutorial?.SetActive(true);
        var store = PreferenceStore.Current;
        if (store.HasKey(KeyPref.INITIAL_SPEED_X)) SpeedX = Pref.PrefSpeedX;
        else Pref.PrefSpeedX = SpeedX;
        if (store.HasKey(KeyPref.INITIAL_SPEED_Y)) SpeedY = Pref.PrefSpeedY;
        else Pref.PrefSpeedY = SpeedY;
        ShareSpeedsWithDevices();
    }

    /// <summary>
    /// The mouse and the gamepad look at the pad's speeds, relative to its default of 1, kept within a range a mouse
    /// can be played with: the pad's own speed may grow tenfold or reverse, the devices' stay between a quarter and four.
    /// </summary>
    public void ShareSpeedsWithDevices() =>
        Runtime.Current.System<InputActions>().DeviceLookScale = new Vector2(DeviceScale(SpeedX), DeviceScale(SpeedY));

    static float DeviceScale(float speed) => Math.Clamp(speed, MinDeviceLookScale, MaxDeviceLookScale);

    const float MinDeviceLookScale = 0.25f, MaxDeviceLookScale = 4f;

    public void OnPress(PointerEvent pointer)
    {
        if (_pointer >= 0) return;
        _pointer = pointer.Id;
        _tutorial?.SetActive(false);
        lastTouchPosition = pointer.Position;
        lastDragTime = GameTime.Time;
        isDragging = true;
        Drag(pointer.Position);
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) Stop();
    }

    void IDragReceiver.OnDragStart(PointerEvent pointer) { }

    void IDragReceiver.OnDragMove(PointerEvent pointer)
    {
        if (pointer.Id == _pointer) Drag(pointer.Position);
    }

    void IDragReceiver.OnDragEnd(PointerEvent pointer) { }

    /// <summary>Turns by the movement since the last drag event.</summary>
    public void Drag(Vector2 position)
    {
        isDragging = true;
        lastDragTime = GameTime.Time;
        var delta = (position - lastTouchPosition) * new Vector2(SpeedX, SpeedY);
        mouseX = delta.X;
        mouseY = delta.Y;
        lastTouchPosition = position;
        touchZoneOutputEvent.Raise(new Vector2(delta.X, -delta.Y));
    }

    protected override void OnFrame()
    {
        if (!isDragging || GameTime.Time - lastDragTime <= dragTimeout) return;
        isDragging = false;
        touchZoneOutputEvent.Raise(Vector2.Zero);
    }

    /// <summary>Hidden while dragging, the pad lets go; hidden while idle it leaves the look action to the other devices.</summary>
    protected override void OnDeactivated()
    {
        if (_pointer >= 0 || isDragging) Stop();
    }

    void Stop()
    {
        _pointer = -1;
        isDragging = false;
        touchZoneOutputEvent.Raise(Vector2.Zero);
    }
}
