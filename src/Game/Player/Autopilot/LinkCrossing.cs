using System.Numerics;
using Engine;
using Game.Mechanics;

namespace Game.Player;

/// <summary>
/// The crossing of one off-mesh link, frame by frame, through the controls alone: walking to its start, then jumping
/// the gap, climbing the ladder, riding the chute, the wind or a platform, or waiting for the movers in the way, until
/// the player stands on the ground at the far side.
/// </summary>
internal sealed class LinkCrossing
{
    /// <summary>How near the link's start (flat, metres) a jump takes off.</summary>
    const float TakeoffReach = 0.3f;

    /// <summary>How near the far end (flat, metres) counts as across, once on the ground.</summary>
    const float LandingReach = 1.5f;

    /// <summary>How far above the far end a glide out of the wind lift must arrive, metres.</summary>
    const float WindClearance = 0.5f;

    /// <summary>How far past the far end a glide out of the wind aims, metres.</summary>
    const float GlideOvershoot = 1.5f;

    /// <summary>How far below the landing a glide may sink before it turns back to the lift, metres.</summary>
    const float SunkBelow = 0.3f;

    /// <summary>The least time in the air before touching ground counts as a landing, seconds.</summary>
    const float LeastAirTime = 0.15f;

    /// <summary>The longest a crossing may take before it is given up and the way planned anew, seconds.</summary>
    const float GiveUpAfter = 12f;

    /// <summary>How near a platform's middle (flat, metres) the player stands to ride it.</summary>
    const float AboardReach = 0.4f;

    /// <summary>How far back from a timed stretch's start the player waits, metres.</summary>
    const float TimedStandBack = 1.2f;

    /// <summary>Time allowed beyond the run itself for a timed crossing, seconds.</summary>
    const float CrossingMargin = 0.1f;

    enum Phase { ToStart, Underway, Off }

    readonly LinkSurvey _survey = new();
    MoverGate? _gate;
    IShuttle? _shuttle;
    Vector3 _start, _end, _lift;
    Phase _phase;
    float _time, _phaseTime;
    bool _atFoot;

    public LinkKind Kind { get; private set; }
    public bool Active { get; private set; }

    public void Begin(Vector3 start, Vector3 end, NavLink? link)
    {
        _start = start;
        _end = end;
        Kind = _survey.Classify(link, start, end, out _lift, out _gate);
        _shuttle = null;
        _phase = Kind == LinkKind.Walk ? Phase.Underway : Phase.ToStart;
        _time = _phaseTime = 0f;
        _atFoot = false;
        Active = true;
    }

    public void Cancel() => Active = false;

    /// <summary>Drives one frame of the crossing; false once it is over (across, or given up).</summary>
    public bool Drive(PlayerController player, AutopilotControls controls, float delta)
    {
        if (!Active) return false;
        _time += delta;
        _phaseTime += delta;
        if (_time > GiveUpAfter)
        {
            Active = false;
            return false;
        }
        var position = player.Transform.Position;
        switch (_phase)
        {
            case Phase.ToStart:
                ApproachStart(player, controls, position);
                break;
            case Phase.Underway:
                CrossOver(player, controls, position);
                break;
            case Phase.Off:
                GetOff(player, controls, position);
                break;
        }
        return Active;
    }

    void ApproachStart(PlayerController player, AutopilotControls controls, Vector3 position)
    {
        switch (Kind)
        {
            case LinkKind.Jump:
                controls.RunToward(_start - position);
                if (Flat(_start - position) > TakeoffReach && !PassedStart(position)) return;
                controls.RunToward(_end - position);
                controls.PressJump();
                Enter(Phase.Underway);
                break;
            case LinkKind.Ladder:
                if (!_atFoot && Flat(_start - position) > TakeoffReach) controls.RunToward(_start - position);
                else
                {
                    _atFoot = true;
                    controls.RunToward(LadderFacing);
                }
                if (player.IsInState(player.OnLadderState)) Enter(Phase.Underway);
                break;
            case LinkKind.Ride or LinkKind.Timed:
                var standAt = WaitingPlace;
                if (Flat(standAt - position) > TakeoffReach && (Kind == LinkKind.Timed || !PassedStart(position)))
                {
                    controls.RunToward(standAt - position);
                    return;
                }
                controls.RunToward(Vector3.Zero);
                if (!IsClear(player)) return;
                Enter(Phase.Underway);
                break;
            default:
                Enter(Phase.Underway);
                CrossOver(player, controls, position);
                break;
        }
    }

    void CrossOver(PlayerController player, AutopilotControls controls, Vector3 position)
    {
        switch (Kind)
        {
            case LinkKind.Ladder:
                if (player.IsInState(player.OnLadderState)) controls.Climb(up: _end.Y > _start.Y);
                else Enter(Phase.Off);
                break;
            case LinkKind.Wind:
                if (player.IsInState(player.OnWindState) && GlideReaches(player, position)) Enter(Phase.Off);
                controls.RunToward(_lift - position);
                break;
            case LinkKind.Jump:
                controls.RunToward(_end - position);
                if (_phaseTime > LeastAirTime && IsStanding(player)) Active = false;
                break;
            case LinkKind.Ride:
                Ride(controls, position);
                break;
            default:
                controls.RunToward(_end - position);
                if (IsStanding(player) && Flat(_end - position) < LandingReach && (Kind == LinkKind.Walk || _phaseTime > LeastAirTime)) Active = false;
                break;
        }
    }

    /// <summary>
    /// Off the ladder or out of the lift, onto the far side. A glide aims past the far end, so the player comes down on
    /// the landing and out of the wind rather than on its edge; one that sank below the landing goes back to the lift.
    /// </summary>
    void GetOff(PlayerController player, AutopilotControls controls, Vector3 position)
    {
        if (Kind != LinkKind.Wind)
        {
            controls.RunToward(_end - position);
            if (IsStanding(player) && Flat(_end - position) < LandingReach) Active = false;
            return;
        }
        var across = new Vector3(_end.X - _start.X, 0f, _end.Z - _start.Z);
        var beyond = _end + MathX.NormalizedOrZero(across) * GlideOvershoot;
        controls.RunToward(beyond - position);
        if (IsStanding(player) && Flat(_end - position) < LandingReach + GlideOvershoot) Active = false;
        else if (player.IsInState(player.OnWindState) && position.Y < _end.Y - SunkBelow) Enter(Phase.Underway);
    }

    /// <summary>
    /// Whether a glide from here straight to the far end, at the run speed with the wind's own fall, arrives above it:
    /// out of the lift the flight keeps its vertical speed and the wind's gravity pulls it down.
    /// </summary>
    bool GlideReaches(PlayerController player, Vector3 position)
    {
        if (player._moveSpeed <= 0f) return true;
        float time = Flat(_end - position) / player._moveSpeed;
        float height = position.Y + player.VerticalVelocityFly * time + 0.5f * player._gravityFly * time * time;
        return height >= _end.Y + WindClearance;
    }

    /// <summary>
    /// A platform waits at the start, or the movers in the way stay clear for the run across. A platform found here is
    /// the one ridden, even once it has moved off.
    /// </summary>
    bool IsClear(PlayerController player)
    {
        if (_gate == null) return true;
        if (Kind == LinkKind.Timed) return _gate.IsClearFor(Flat(_end - _start) / player._moveSpeed + CrossingMargin);
        _shuttle = _gate.ShuttleAt(_start);
        return _shuttle != null;
    }

    /// <summary>
    /// Where the player waits for its moment: at a platform's stop, the link's start; before a timed stretch, a little
    /// back from it, out of reach of what sweeps its edge (a hammer's head passes over the start on its way down).
    /// </summary>
    Vector3 WaitingPlace
    {
        get
        {
            if (Kind != LinkKind.Timed) return _start;
            var across = new Vector3(_end.X - _start.X, 0f, _end.Z - _start.Z);
            return _start - MathX.NormalizedOrZero(across) * TimedStandBack;
        }
    }

    /// <summary>Steps onto the platform's middle, stands there while it travels, and steps off once it rests at the far stop.</summary>
    void Ride(AutopilotControls controls, Vector3 position)
    {
        if (_shuttle == null)
        {
            Enter(Phase.Off);
            return;
        }
        var aboard = _shuttle.Position - position;
        controls.RunToward(Flat(aboard) > AboardReach ? aboard : Vector3.Zero);
        if (_gate!.ShuttleAt(_end) == _shuttle && Flat(aboard) <= AboardReach * 2f) Enter(Phase.Off);
    }

    void Enter(Phase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }

    /// <summary>The way into the ladder: from its foot toward the upper end.</summary>
    Vector3 LadderFacing
    {
        get
        {
            var across = LinkSurvey.TowardHigherEnd(_start, _end);
            return across.LengthSquared() > 1e-6f ? across : MathX.Forward;
        }
    }

    /// <summary>The player is already beyond the start along the link's direction (came in from the side or overshot).</summary>
    bool PassedStart(Vector3 position)
    {
        var along = new Vector2(_end.X - _start.X, _end.Z - _start.Z);
        var from = new Vector2(position.X - _start.X, position.Z - _start.Z);
        return along.LengthSquared() > 1e-6f && from.Length() < 1f && Vector2.Dot(from, Vector2.Normalize(along)) > 0f;
    }

    /// <summary>On the ground in the ground state: across a link, and free to stop for a touch point.</summary>
    internal static bool IsStanding(PlayerController player) => player.IsGrounded && player.IsInState(player.OnGroundState);

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
