using System.Numerics;
using Engine;
using Game.LevelFlow;
using Game.Links;
using Game.Screens;

namespace Game.Player;

/// <summary>
/// Plays the level by itself, through the input actions alone: it walks the navigation path to the next checkpoint of
/// the level manager, crosses the links on the way (jumps, ladders, chutes, wind), keeps the rule rooms' rules, uses the touch points it passes,
/// answers the interface's popups with their no-thanks or close button (after a death too), closes the advert that
/// may follow, and goes on from the checkpoint. It lives on an object kept across
/// scene loads and finds the level and the player of whichever level is loaded.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>
    /// How near a path corner (flat, metres) counts as reached. Kept small, as cutting a corner brings the player
    /// nearer to what the mesh keeps away from (a trap beside the way, an edge); a corner run past counts as reached too.
    /// </summary>
    const float CornerReach = 0.12f;

    /// <summary>Seconds between fresh plans while walking, so drift and moving ground are taken into account.</summary>
    const float ReplanEvery = 1f;

    /// <summary>A player that moved less than this (metres) in <see cref="StuckAfter"/> seconds is stuck and jumps.</summary>
    const float StuckDistance = 0.3f;

    const float StuckAfter = 2f;

    /// <summary>Real seconds a death offer may wait for its popup before the autopilot takes no-thanks without it.</summary>
    const float PopupWait = 3f;

    /// <summary>A jump of the player farther than this in one frame is a respawn: the plan starts again.</summary>
    const float TeleportDistance = 3f;

    /// <summary>The areas the player's paths may cross: all but the bots' shortcuts over traps.</summary>
    static readonly int PlayerAreas = ~(1 << CourseLinks.TrapShortcut.Area);

    /// <summary>How far before a mover link's start (flat, metres) its crossing begins.</summary>
    const float MoverLookAhead = 2.5f;

    /// <summary>How far short of a corner (flat, metres) a look along the mesh may stop and still count as open.</summary>
    const float BlockedSlack = 0.3f;

    /// <summary>How far above the way ahead the jetpack flies, metres.</summary>
    const float JetpackClearance = 1.5f;

    [NonSerialized] readonly NavPath _path = new();
    [NonSerialized] readonly LinkCrossing _crossing = new();
    [NonSerialized] readonly TouchPointUse _touchPoints = new();
    [NonSerialized] readonly AutopilotHands _hands = new();
    [NonSerialized] readonly PopupAnswers _popups = new();
    [NonSerialized] readonly RuleRoomPlay _ruleRooms = new();
    [NonSerialized] AutopilotControls? _controls;
    [NonSerialized] PlayerController? _player;
    [NonSerialized] int _corner;
    [NonSerialized] int _checkedCorner = -1;
    [NonSerialized] int _goalCheckPoint = -1;
    [NonSerialized] float _sinceReplan;
    [NonSerialized] float _sinceProgress;
    [NonSerialized] Vector3 _progressMark, _lastPosition;
    [NonSerialized] bool _offerWaiting;
    [NonSerialized] float _offerWaitedFor;
    [NonSerialized] bool _driving;
    [NonSerialized] int _tapLayers = PhysicsLayers.DefaultRayCastMask;

    /// <summary>Whether the level's last checkpoint has been reached.</summary>
    public bool Finished { get; private set; }

    /// <summary>The link kind being crossed, or null while walking on the mesh.</summary>
    public LinkKind? Crossing => _crossing.Active ? _crossing.Kind : null;

    /// <summary>Puts an autopilot on an object of its own that outlives scene loads.</summary>
    public static Autopilot Engage()
    {
        var holder = new SceneObject("Autopilot");
        holder.KeepAcrossScenes();
        return holder.AddComponent<Autopilot>();
    }

    protected override void OnBegin()
    {
        _controls = new AutopilotControls(Runtime.Current.System<InputActions>());
        Runtime.Current.AddInputDevice(_hands);
    }

    protected override void OnDestroyed() => Runtime.CurrentOrNull?.RemoveInputDevice(_hands);

    protected override void OnDeactivated()
    {
        _controls?.Release();
        Adopt(null);
    }

    protected override void OnFrame()
    {
        if (_controls == null) return;
        var level = GameManager.Instance;
        Adopt(level?._player);
        if (level == null || _player == null)
        {
            // Outside a level the controls are left to the devices; they are let go once, when the level goes.
            if (_driving) _controls.Release();
            _driving = false;
            return;
        }
        _driving = true;
        Drive(level, _player, _controls);
        _controls.Flush();
    }

    void Drive(GameManager level, PlayerController player, AutopilotControls controls)
    {
        if (HeldUp(level, player))
        {
            controls.Release();
            return;
        }
        int next = Pref.CheckPoint + 1;
        Finished = next >= level.ListCheckPoints.Count;
        if (Finished)
        {
            controls.Release();
            return;
        }
        var goal = level.ListCheckPoints[next].Transform.Position;
        float delta = GameTime.Delta;
        NoticeRespawn(player);
        if (next != _goalCheckPoint)
        {
            _goalCheckPoint = next;
            Replan(player, goal);
        }
        if (!_crossing.Active && _ruleRooms.Drive(player, controls, goal, delta))
        {
            // Standing still by a room's rule is not being stuck.
            _sinceProgress = 0f;
            _sinceReplan = ReplanEvery;
            return;
        }
        if (_crossing.Active)
        {
            if (!_crossing.Drive(player, controls, delta)) Replan(player, goal);
            return;
        }
        if (LinkCrossing.IsStanding(player) && player.HitBox is { } hitBox && _touchPoints.Drive(hitBox, _tapLayers, controls, delta)) return;
        if (player.IsInState(player.OnJetPackState)) Fly(player, controls, goal);
        else Walk(player, controls, goal, delta);
    }

    /// <summary>A popup is open or the player lies dead: the run waits while the popup is answered or the death declined.</summary>
    bool HeldUp(GameManager level, PlayerController player)
    {
        var gui = GuiManager.Current;
        if (gui != null && _popups.Answer(gui, _hands, GameTime.UnscaledDelta)) return true;
        if (!player.IsDead)
        {
            _offerWaiting = false;
            return false;
        }
        if (_offerWaiting) _offerWaitedFor += GameTime.UnscaledDelta;
        if (_offerWaiting && (gui == null || _offerWaitedFor > PopupWait)) TakeNoThanks(level);
        return true;
    }

    /// <summary>Follows the path's corners on the mesh; a link ahead starts its crossing once its start is reached.</summary>
    void Walk(PlayerController player, AutopilotControls controls, Vector3 goal, float delta)
    {
        var position = player.Transform.Position;
        _sinceReplan += delta;
        if (_sinceReplan >= ReplanEvery && player.IsGrounded)
        {
            Replan(player, goal);
            position = player.Transform.Position;
        }
        var corners = _path.Corners;
        while (_corner < corners.Count)
        {
            if (_path.LinkFrom(_corner - 1) is not null || NearMoverLink(position))
            {
                if (_path.LinkFrom(_corner - 1) is null) _corner++;
                _crossing.Begin(corners[_corner - 1], corners[_corner], _path.LinkFrom(_corner - 1));
                _crossing.Drive(player, controls, delta);
                return;
            }
            if (!Reached(corners[_corner - 1], corners[_corner], position)) break;
            _corner++;
        }
        if (_corner < corners.Count && !WayIsOpen(position, corners[_corner]))
        {
            Replan(player, goal);
            corners = _path.Corners;
        }
        controls.RunToward((_corner < corners.Count ? corners[_corner] : goal) - position);
        WatchProgress(player, controls, position, delta);
    }

    /// <summary>
    /// Whether the corner ahead starts a link whose movers decide when to go: its crossing begins some way before, as
    /// the link's start may lie within the sweep of what it waits for.
    /// </summary>
    bool NearMoverLink(Vector3 position)
    {
        if (_corner + 1 >= _path.Corners.Count || _path.LinkFrom(_corner) is not { } link) return false;
        return Flat(_path.Corners[_corner] - position) < MoverLookAhead && LinkSurvey.WaitsForMovers(link);
    }

    /// <summary>
    /// Whether the straight way to the next corner stays on the mesh. Each stretch is looked along once: a path whose
    /// corners would take a shortcut off the mesh (past a trap beside the way) is planned again from where the player
    /// stands, which pulls it taut anew.
    /// </summary>
    bool WayIsOpen(Vector3 position, Vector3 corner)
    {
        if (_checkedCorner == _corner) return true;
        _checkedCorner = _corner;
        if (!Navigation.Current.CastRay(position, corner, out var hit, PlayerAreas)) return true;
        return Flat(corner - hit.Position) <= BlockedSlack;
    }

    /// <summary>In a jetpack flight: fly toward the next corner, keeping above the way.</summary>
    void Fly(PlayerController player, AutopilotControls controls, Vector3 goal)
    {
        var position = player.Transform.Position;
        var corners = _path.Corners;
        var target = _corner < corners.Count ? corners[_corner] : goal;
        if (Flat(target - position) <= CornerReach && _corner < corners.Count) _corner++;
        controls.RunToward(target - position);
        controls.Jetpack(position.Y < target.Y + JetpackClearance ? 1 : 0);
    }

    /// <summary>A player held up by something the path does not know (a step, a crowd) jumps and plans again.</summary>
    void WatchProgress(PlayerController player, AutopilotControls controls, Vector3 position, float delta)
    {
        _sinceProgress += delta;
        if (Vector3.Distance(position, _progressMark) > StuckDistance)
        {
            _progressMark = position;
            _sinceProgress = 0f;
            return;
        }
        if (_sinceProgress < StuckAfter) return;
        _sinceProgress = 0f;
        controls.PressJump();
        _sinceReplan = ReplanEvery;
    }

    void Replan(PlayerController player, Vector3 goal)
    {
        _crossing.Cancel();
        _sinceReplan = 0f;
        _corner = 1;
        _checkedCorner = _corner;
        Navigation.Current.FindPath(player.Transform.Position, goal, _path, PlayerAreas);
    }

    /// <summary>After a respawn or revive the player stands somewhere else: the plan and the used touch points start over.</summary>
    void NoticeRespawn(PlayerController player)
    {
        var position = player.Transform.Position;
        bool moved = Vector3.Distance(position, _lastPosition) > TeleportDistance;
        _lastPosition = position;
        if (!moved) return;
        _touchPoints.Forget();
        _goalCheckPoint = -1;
        _progressMark = position;
        _sinceProgress = 0f;
    }

    /// <summary>A death offer that no popup shows (a level without the interface, or one that failed to open it): no-thanks, as its button would.</summary>
    void TakeNoThanks(GameManager level)
    {
        _offerWaiting = false;
        level.BtnNoThanks();
    }

    void Adopt(PlayerController? player)
    {
        if (player == _player) return;
        if (_player != null) _player.DeathOfferReady -= OnDeathOffer;
        _player = player;
        _goalCheckPoint = -1;
        _offerWaiting = false;
        if (player == null) return;
        player.DeathOfferReady += OnDeathOffer;
        _tapLayers = player.GetComponent<PlayerSelection>()?.layerMask ?? PhysicsLayers.DefaultRayCastMask;
    }

    void OnDeathOffer(DeathOffer offer)
    {
        _offerWaiting = true;
        _offerWaitedFor = 0f;
    }

    /// <summary>The player stands at the corner <paramref name="to"/>, or has run past it along the way from <paramref name="from"/>.</summary>
    static bool Reached(Vector3 from, Vector3 to, Vector3 position)
    {
        if (Flat(to - position) <= CornerReach) return true;
        var along = new Vector2(to.X - from.X, to.Z - from.Z);
        var past = new Vector2(position.X - to.X, position.Z - to.Z);
        return along.LengthSquared() > 1e-6f && Vector2.Dot(along, past) > 0f;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
