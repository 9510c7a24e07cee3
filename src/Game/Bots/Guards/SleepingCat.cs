using System.Numerics;
using Engine;
using Game.Player;
using Test;

namespace Game.Bots;

/// <summary>
/// A guard asleep until the player comes by, on the volume that wakes it. Asleep, it lies on its side with a "z Z"
/// floating over it; its vision cone is gone and it neither sees nor catches. The player entering the volume wakes
/// it: it gets up, and from then on it is the guard it always was (it sounds its alarm, chases and catches). After a
/// while without chasing anyone it lies down again, as it does each time its section is shown.
/// </summary>
public sealed class SleepingCat : Behaviour, IPlayerTriggerEnter
{
    public BotController? Guard;

    /// <summary>The "z Z" over the sleeper, shown only while it sleeps.</summary>
    public SceneObject? _snore;

    /// <summary>Seconds awake without chasing or catching after which it lies down again.</summary>
    public float _napAfter = 6f;

    /// <summary>How far the sleeper's model leans onto its side (degrees) and how high it rises to lie on the ground (metres).</summary>
    public float _lyingTilt = 85f;
    public float _lyingLift = 0.6f;

    public float _getUpTime = 0.35f;

    [NonSerialized] bool _asleep, _lying;
    [NonSerialized] float _unbusy;
    [NonSerialized] bool _reportedNoGuard;
    [NonSerialized] TweenHandle _getUp, _rise;

    public bool IsAsleep => _asleep;

    protected override void OnActivated() => Sleep();

    public void OnPlayerEnter(PlayerController player)
    {
        if (_asleep && !player.IsDead) Wake();
    }

    protected override void OnFrame()
    {
        if (_asleep)
        {
            if (!_lying) LieDown();
            return;
        }
        if (Guard == null) return;
        if (Guard.IsChasing || Guard.IsAttacking)
        {
            _unbusy = 0f;
            return;
        }
        _unbusy += GameTime.Delta;
        if (_unbusy >= _napAfter) Sleep();
    }

    /// <summary>Lies the guard down: it stops, stops looking and stops catching.</summary>
    public void Sleep()
    {
        _asleep = true;
        _unbusy = 0f;
        _snore?.SetActive(true);
        if (Guard == null)
        {
            if (!_reportedNoGuard) Log.Error($"{this} has no guard to put to sleep.");
            _reportedNoGuard = true;
            return;
        }
        Guard.Enabled = false;
        if (Guard.Agent is { } agent) agent.Halted = true;
        Guard.Chasing?.Object.SetActive(false);
        LieDown();
    }

    /// <summary>Lays the model on its side, idling; a model not dressed yet is laid down on a later frame.</summary>
    void LieDown()
    {
        _getUp.Stop();
        _rise.Stop();
        var model = Model;
        _lying = model != null;
        if (model == null) return;
        model.LocalRotation = MathX.Euler(0f, 0f, _lyingTilt);
        model.LocalPosition = new Vector3(0f, _lyingLift, 0f);
        Guard!._animState?.SetState(PlayerAnimState.idle);
    }

    /// <summary>Gets the guard up and lets it be a guard again.</summary>
    public void Wake()
    {
        if (Guard == null) return;
        _asleep = false;
        _lying = false;
        _unbusy = 0f;
        _snore?.SetActive(false);
        Guard.Chasing?.Object.SetActive(true);
        Guard.Enabled = true;
        if (Model is not { } model) return;
        _getUp = model.TurnLocalTo(Vector3.Zero, _getUpTime).Eased(Easing.BackOut).LivesWith(model.Object);
        _rise = model.MoveLocalTo(Vector3.Zero, _getUpTime).LivesWith(model.Object);
    }

    /// <summary>The guard's model, dressed when the guard was created.</summary>
    Transform? Model => Guard?.GetComponent<BotModel>()?.Anim?.Transform;
}
