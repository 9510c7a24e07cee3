using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A switch that folds ladders: on creation every child of <see cref="LadderParent"/> turns by
/// <see cref="startValue"/>, and the switch turns each by <see cref="endValue"/>, both over half a second. A ladder
/// laid over a gap is a passage: the way over it is clear once the switch has been thrown and the ladders are down.
/// </summary>
public sealed class RedGreenSwitchLadder : RedGreenSwitch, IPassage
{
    public const float TurnSeconds = 0.5f;

    public Transform? LadderParent;
    public List<Transform> ListLadder = new();
    public Vector3 startValue = new(-90f, 0f, 0f);
    public Vector3 endValue = new(-90f, 0f, 0f);

    [NonSerialized] double _downAt = double.MaxValue;

    public bool IsClearFor(float seconds) => IsSwitched && GameTime.Time >= _downAt;

    protected override void OnCreated()
    {
        base.OnCreated();
        _downAt = double.MaxValue;
        ListLadder.Clear();
        if (LadderParent != null)
            for (int i = 0; i < LadderParent.ChildCount; i++) ListLadder.Add(LadderParent.GetChild(i));
        TurnLadders(startValue);
    }

    protected override void EventAction()
    {
        _downAt = GameTime.Time + TurnSeconds;
        TurnLadders(endValue);
    }

    void TurnLadders(Vector3 turn)
    {
        foreach (var ladder in ListLadder) ladder?.TurnBy(turn, TurnSeconds).Eased(Easing.Linear).LivesWith(ladder.Object);
    }
}
