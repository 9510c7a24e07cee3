using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>
/// Takes the crossing of off-mesh links away from the navigation agent beside it and animates it itself: a jump
/// along a parabola, a walk at the agent's speed, a hop shaped by a curve, a climb up or down a ladder, or a
/// teleport. The method comes from the link's area type, unless the link's kind crosses in its own way (a ride on a
/// platform, a wait for the clear moment: see <see cref="Links.CourseLink.BotCrossing"/>). The watch runs from <see cref="Respawn"/> until
/// <see cref="Stop"/> or until the object is deactivated.
/// </summary>
public sealed class AgentLinkMover : Behaviour
{
    /// <summary>The longest a parabola jump lasts, seconds, however long the link.</summary>
    const float LongestJump = 1f;

    const float LandingPause = 0.15f;
    const float LadderReach = 0.01f;

    /// <summary>How much of the turn to face a ladder is done per second.</summary>
    const float LadderTurnRate = 4f;

    const float SmallestFacing = 0.00001f;

    public OffMeshLinkMoveMethod DefaultMoveMethod = OffMeshLinkMoveMethod.Parabola;

    /// <summary>Height over normalised time of the <see cref="OffMeshLinkMoveMethod.Curve"/> hop.</summary>
    public ValueCurve Curve = new();

    /// <summary>Height factor of the parabola jump: the arc peaks a quarter of it above the straight line.</summary>
    public float ParabolaHeight = 8f;

    public List<LinkTraversalConfiguration> NavMeshLinkTraversalTypes = new();

    public event LinkEvent? OnLinkStart;
    public event LinkEvent? OnLinkEnd;

    [NonSerialized] NavAgent? _agent;
    [NonSerialized] RoutineHandle? _watch;
    [NonSerialized] readonly WaitSeconds _landingPause = Wait.Seconds(LandingPause);

    public NavAgent? Agent => _agent;

    /// <summary>True while a crossing moves the agent's transform.</summary>
    public bool IsCrossing { get; private set; }

    protected override void OnCreated()
    {
        _agent = GetComponent<NavAgent>();
        if (_agent == null) Log.Error($"{this} has no navigation agent to carry across links.");
    }

    protected override void OnDeactivated() => EndCrossing();

    /// <summary>Restarts the link watch.</summary>
    public void Respawn()
    {
        Stop();
        if (_agent == null) return;
        _watch = StartRoutine(Watch(_agent));
    }

    /// <summary>Ends the watch and any crossing in progress; the agent drives position and rotation again.</summary>
    public void Stop()
    {
        StopRoutine(_watch);
        _watch = null;
        EndCrossing();
    }

    void EndCrossing()
    {
        IsCrossing = false;
        if (_agent == null) return;
        _agent.DrivesPosition = true;
        _agent.DrivesRotation = true;
    }

    /// <summary>The method for links of an area type: its first configuration, else the default.</summary>
    public OffMeshLinkMoveMethod MethodFor(int areaType)
    {
        foreach (var configuration in NavMeshLinkTraversalTypes)
            if (configuration != null && configuration.AreaType == areaType) return configuration.MoveMethod;
        return DefaultMoveMethod;
    }

    IEnumerator Watch(NavAgent agent)
    {
        agent.CrossesLinksItself = false;
        while (true)
        {
            if (agent.StandsOnLink)
            {
                IsCrossing = true;
                yield return Cross(agent, agent.LinkCrossing);
                IsCrossing = false;
            }
            yield return null;
        }
    }

    IEnumerator Cross(NavAgent agent, NavLinkCrossing crossing)
    {
        if (crossing.Link != null && Links.CourseLinks.Of(crossing.Link.Area)?.BotCrossing(agent, crossing) is { } own)
        {
            // A kind that crosses in its own way walks, as far as the racing bots' watchers are concerned.
            RaiseStart(OffMeshLinkMoveMethod.NormalSpeed);
            yield return own;
            RaiseEnd(OffMeshLinkMoveMethod.NormalSpeed);
            agent.FinishLinkCrossing();
            yield break;
        }
        var method = MethodOf(crossing);
        float speed = agent.Speed;
        if (!(speed > 0f) && method != OffMeshLinkMoveMethod.Teleport)
        {
            // At no speed a crossing would never end: the agent is put across at once instead.
            Log.Warning($"{this} crosses a link at speed {speed}; it is put across at once.");
            method = OffMeshLinkMoveMethod.Teleport;
        }
        float duration = Vector3.Distance(crossing.Start, crossing.End) / speed;
        switch (method)
        {
            case OffMeshLinkMoveMethod.Teleport:
                RaiseStart(method);
                RaiseEnd(method);
                break;
            case OffMeshLinkMoveMethod.NormalSpeed:
                RaiseStart(method);
                yield return BotMoves.WalkTo(agent, crossing.End, agent.ArrivalDistance);
                RaiseEnd(method);
                break;
            case OffMeshLinkMoveMethod.Parabola:
                RaiseStart(method);
                yield return Arc(agent, Raised(agent, crossing.End), MathF.Min(duration, LongestJump), ParabolaArc);
                RaiseEnd(method);
                yield return _landingPause;
                break;
            case OffMeshLinkMoveMethod.Curve:
                RaiseStart(method);
                yield return Arc(agent, Raised(agent, crossing.End), duration, Curve.Evaluate);
                RaiseEnd(method);
                break;
            case OffMeshLinkMoveMethod.Ladder:
                RaiseStart(method);
                yield return Climb(agent, crossing);
                RaiseEnd(method);
                break;
        }
        agent.FinishLinkCrossing();
    }

    OffMeshLinkMoveMethod MethodOf(NavLinkCrossing crossing)
    {
        if (crossing.Link != null) return MethodFor(crossing.Link.Area);
        Log.Warning($"{this} stands on a link that no link component owns; it crosses with the default method {DefaultMoveMethod}.");
        return DefaultMoveMethod;
    }

    float ParabolaArc(float t) => ParabolaHeight * (t - t * t);

    static Vector3 Raised(NavAgent agent, Vector3 point) => point + MathX.Up * agent.HeightOffset;

    /// <summary>Moves from where the agent stands to <paramref name="end"/> in a straight line lifted by <paramref name="height"/> over normalised time.</summary>
    static IEnumerator Arc(NavAgent agent, Vector3 end, float duration, Func<float, float> height)
    {
        var transform = agent.Transform;
        var start = transform.Position;
        float t = 0f;
        while (t < 1f)
        {
            transform.Position = start + (end - start) * MathX.Clamp01(t) + MathX.Up * height(t);
            t += GameTime.Delta / duration;
            yield return null;
        }
    }

    IEnumerator Climb(NavAgent agent, NavLinkCrossing crossing)
    {
        agent.DrivesPosition = false;
        agent.DrivesRotation = false;
        var ladder = LadderPath.Of(crossing.Start, crossing.End);
        var from = Raised(agent, ladder.From);
        var to = Raised(agent, ladder.To);
        yield return BotMoves.WalkTo(agent, ladder.From, LadderReach);
        yield return TurnTo(agent.Transform, ladder.Facing);
        var transform = agent.Transform;
        float duration = Vector3.Distance(from, to) / agent.Speed;
        float blend = 0f;
        while (blend < 1f)
        {
            transform.Position = from + (to - from) * MathX.Clamp01(blend);
            blend += GameTime.Delta / duration;
            yield return null;
        }
        agent.DrivesPosition = true;
        transform.Position = to;
        agent.DrivesRotation = true;
    }

    static IEnumerator TurnTo(Transform transform, Vector3 facing)
    {
        if (facing == Vector3.Zero) yield break;
        var from = transform.Rotation;
        var look = MathX.LookRotation(facing);
        float blend = 0f;
        while (blend < 1f)
        {
            transform.Rotation = MathX.Slerp(from, look, blend);
            blend += LadderTurnRate * GameTime.Delta;
            yield return null;
        }
        transform.Rotation = look;
    }

    internal void RaiseStart(OffMeshLinkMoveMethod method) => OnLinkStart?.Invoke(method);
    internal void RaiseEnd(OffMeshLinkMoveMethod method) => OnLinkEnd?.Invoke(method);

    /// <summary>
    /// A ladder stands at the horizontal position of its lower end: the climb runs straight up or down there, and the
    /// climber faces from the ladder toward the upper end.
    /// </summary>
    internal readonly record struct LadderPath(Vector3 From, Vector3 To, Vector3 Facing)
    {
        public static LadderPath Of(Vector3 start, Vector3 end)
        {
            bool up = end.Y > start.Y;
            var foot = up ? start : end;
            var toUpper = up ? end - start : start - end;
            toUpper.Y = 0f;
            var facing = toUpper.Length() > SmallestFacing ? Vector3.Normalize(toUpper) : Vector3.Zero;
            return new LadderPath(new Vector3(foot.X, start.Y, foot.Z), new Vector3(foot.X, end.Y, foot.Z), facing);
        }
    }
}
