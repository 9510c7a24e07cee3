using System.Numerics;
using Engine;
using Game.Mechanics;
using Test;

namespace Game.Player;

/// <summary>
/// Uses the touch points on the way, as a player with the pointer captured does: it steps up to one that lies near,
/// stops once its button shows, turns the view until the middle of the screen rests on the touch point's object, and
/// presses the use key, which taps the world there. Each touch point is used once a life; one that cannot be reached
/// or aimed at in time is passed by.
/// </summary>
internal sealed class TouchPointUse
{
    /// <summary>How long stepping up to a touch point and turning the view to it may take, seconds.</summary>
    const float AimFor = 4f;

    /// <summary>How far from the player (metres) a touch point is noticed and stepped up to.</summary>
    const float NoticeRadius = 3.5f;

    /// <summary>How much higher or lower than the player's feet (metres) a noticed touch point may stand.</summary>
    const float NoticeHeight = 2f;

    /// <summary>Seconds between looks around for touch points.</summary>
    const float LookAroundEvery = 0.25f;

    /// <summary>How far the tap reaches, as the player's tap on the world does, metres.</summary>
    const float Reach = 50f;

    readonly List<ObjClick> _done = new(32);
    readonly List<Collider> _nearby = new(64);
    ObjClick? _target;
    float _time, _sinceLookAround;

    /// <summary>Forgets which touch points were used: after a respawn they count again.</summary>
    public void Forget()
    {
        _done.Clear();
        _target = null;
    }

    /// <summary>Drives one frame; false when no touch point wants using, so the run goes on.</summary>
    public bool Drive(HitBoxController hitBox, int tapLayers, AutopilotControls controls, float delta)
    {
        _sinceLookAround += delta;
        _target ??= Next(hitBox) ?? LookAround(hitBox.Transform.Position);
        if (_target == null) return false;
        var camera = Camera.Main;
        _time += delta;
        if (camera == null || !_target.IsAlive || !_target.Object.ActiveInHierarchy || _time > AimFor)
        {
            Finish();
            return false;
        }
        var item = _target.Transform.Position;
        if (!_target.CanClick)
        {
            controls.RunToward(item - hitBox.Transform.Position);
            return true;
        }
        controls.Stick(Vector2.Zero);
        Aim(camera, item, controls);
        if (CentreHits(camera, _target, tapLayers))
        {
            controls.PressUse();
            Finish();
        }
        return true;
    }

    ObjClick? Next(HitBoxController hitBox)
    {
        var prompts = hitBox.ObjClicks;
        for (int i = 0; i < prompts.Count; i++)
        {
            var prompt = prompts[i];
            if (prompt.IsAlive && prompt.CanClick && !_done.Contains(prompt) && !IsFalseCube(prompt))
            {
                _time = 0f;
                return prompt;
            }
        }
        return null;
    }

    /// <summary>An unused touch point standing near the player, found by a look around now and then.</summary>
    ObjClick? LookAround(Vector3 position)
    {
        if (_sinceLookAround < LookAroundEvery) return null;
        _sinceLookAround = 0f;
        PhysicsQuery.OverlapSphere(position, NoticeRadius, _nearby, PhysicsLayers.Everything);
        ObjClick? nearest = null;
        float best = float.MaxValue;
        foreach (var collider in _nearby)
        {
            if (!collider.IsTrigger || collider.GetComponent<ObjClick>() is not { } prompt || _done.Contains(prompt) || IsFalseCube(prompt)) continue;
            var offset = prompt.Transform.Position - position;
            float distance = offset.LengthSquared();
            if (MathF.Abs(offset.Y) > NoticeHeight || distance >= best) continue;
            best = distance;
            nearest = prompt;
        }
        _nearby.Clear();
        if (nearest != null) _time = 0f;
        return nearest;
    }

    /// <summary>A false cube of a guessing row kills whoever breaks it: the autopilot knows the row and leaves it be.</summary>
    static bool IsFalseCube(ObjClick prompt) => prompt.GetComponent<CubeBreak>() is { IsTrue: false };

    void Finish()
    {
        if (_target != null) _done.Add(_target);
        _target = null;
    }

    static void Aim(Camera camera, Vector3 point, AutopilotControls controls)
    {
        var view = camera.Transform;
        var toPoint = point - view.Position;
        if (toPoint.LengthSquared() < 1e-6f) return;
        toPoint = Vector3.Normalize(toPoint);
        float yaw = MathF.Atan2(toPoint.X, toPoint.Z) * MathX.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(toPoint.Y, -1f, 1f)) * MathX.Rad2Deg;
        var euler = view.EulerAngles;
        controls.AimView(MathX.DeltaAngle(euler.Y, yaw), MathX.DeltaAngle(euler.X, pitch));
    }

    /// <summary>Whether a tap at the middle of the screen would land on the touch point's object.</summary>
    static bool CentreHits(Camera camera, ObjClick target, int tapLayers)
    {
        var input = Runtime.Current.Input;
        var ray = camera.ScreenPointToRay(new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.5f));
        return PhysicsQuery.RayCast(ray.Origin, ray.Direction, out var hit, Reach, tapLayers, ignoreTriggers: true) &&
               hit.Object.GetComponent<ObjClick>() == target;
    }
}
