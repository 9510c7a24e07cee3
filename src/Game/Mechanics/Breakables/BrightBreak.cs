using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A tilting trapdoor: broken, it waits, tilts away by <see cref="_addRoation"/>, lets go of what stood on it and
/// snaps back <see cref="_timeReturn"/> seconds (real time) later. A break while it is already tilting or open is
/// ignored, so a trapdoor stepped on twice still tilts once and comes back to its own pose.
/// </summary>
public sealed class BrightBreak : Behaviour
{
    /// <summary>Euler angles added about the trapdoor's own axes.</summary>
    public Vector3 _addRoation;
    public float _timeDelay = 0.5f;
    public float _duration = 0.5f;
    public float _timeReturn = 0.5f;
    public Easing _ease;

    [NonSerialized] Quaternion _rotation = Quaternion.Identity;
    [NonSerialized] Collider? _collider;
    [NonSerialized] bool _isBroken;

    public bool IsBroken => _isBroken;

    protected override void OnCreated()
    {
        _rotation = Transform.LocalRotation;
        _collider = GetComponent<Collider>();
    }

    public void Break()
    {
        if (_isBroken) return;
        _isBroken = true;
        Transform.TurnBy(_addRoation, _duration).Eased(_ease).Delayed(_timeDelay).LivesWith(this).WhenDone(Open);
    }

    void Open()
    {
        if (_collider != null) _collider.Enabled = false;
        Tweens.After(_timeReturn, ResetState).RunOn(TweenClock.Unscaled).LivesWith(this);
    }

    public void ResetState()
    {
        Transform.LocalRotation = _rotation;
        if (_collider != null) _collider.Enabled = true;
        _isBroken = false;
    }
}
