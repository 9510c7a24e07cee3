/*
 * Counts how many things are inside a trigger volume and recolours the object's own material on
 * each change, so overlapping visitors keep it lit until the last one leaves.
 */
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>Lights its trigger volume up while anything is inside it.</summary>
public sealed class VolumeLight : Behaviour
{
    public Color Idle = new(0.3f, 0.6f, 1f, 0.25f);
    public Color Occupied = new(1f, 0.85f, 0.2f, 0.6f);
    [NonSerialized] int _inside;
    [NonSerialized] Material? _material;

    protected override void OnBegin()
    {
        // Without a MeshRenderer this stays null, and Show then changes nothing.
        _material = GetComponent<MeshRenderer>()?.OwnMaterial();
        Show();
    }

    protected override void OnVolumeEnter(Component other)
    {
        _inside++;
        Show();
    }

    protected override void OnVolumeLeave(Component other)
    {
        _inside--;
        Show();
    }

    void Show()
    {
        if (_material != null) _material.Color = _inside > 0 ? Occupied : Idle;
    }
}
