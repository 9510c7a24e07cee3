using System.Collections;
using System.Numerics;
using Engine;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A floating ammunition pickup for the bazooka: it bobs and spins, shows one of its models at random, and once
/// taken is gone for five seconds before it comes back looking different.
/// </summary>
public sealed class BulletIdle : Behaviour
{
    public static readonly WaitSeconds ComeBackDelay = Wait.Seconds(5f);

    public Transform? _model;

    [NonSerialized] readonly List<SceneObject> _listFruits = new();
    [NonSerialized] Collider? _collider;

    public bool IsAvailable => _collider is { Enabled: true };

    protected override void OnCreated()
    {
        _collider = GetComponent<Collider>();
        if (_collider != null) _collider.Enabled = true;
        if (_model != null)
            foreach (var child in _model.Children) _listFruits.Add(child.Object);
        ShowRandomModel();
    }

    protected override void OnBegin()
    {
        if (_model == null) return;
        _model.MoveLocalByAdditive(new Vector3(0f, 0.5f, 0f), 1f).Looped(Tweens.Forever, LoopMode.BackAndForth).LivesWith(this);
        _model.TurnLocalTo(new Vector3(0f, 360f, 0f), 1.5f, TurnPath.ThroughAngles).Eased(Easing.Linear).Looped(Tweens.Forever).LivesWith(this);
    }

    /// <summary>Taken by the player: the pick-up sound, and the pickup is gone for a while.</summary>
    public void AddBullet()
    {
        PlayerController.Current?.Model?.PlayerAudio();
        if (_collider != null) _collider.Enabled = false;
        _model?.Object.SetActive(false);
        StartRoutine(ComeBack());
    }

    IEnumerator ComeBack()
    {
        yield return ComeBackDelay;
        ShowRandomModel();
        if (_collider != null) _collider.Enabled = true;
    }

    void ShowRandomModel()
    {
        _model?.Object.SetActive(true);
        if (_listFruits.Count == 0) return;
        int shown = Rng.Range(0, _listFruits.Count);
        for (int i = 0; i < _listFruits.Count; i++) _listFruits[i].SetActive(i == shown);
    }
}
