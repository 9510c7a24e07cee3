using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Mechanics;

/// <summary>
/// A glass panel of a bridge. A safe panel (<see cref="_canBreak"/> off) holds; a breakable one shatters 0.1 s after
/// the player steps on it, either into an effect or into its pieces (its children), which drop fast and scatter
/// a little, and is gone 2 s later.
/// </summary>
public sealed class GlassBreak : Behaviour
{
    public const float BreakDelay = 0.1f;
    public const float PiecesLinger = 2f;
    static readonly WaitSeconds Crack = Wait.Seconds(BreakDelay);

    public bool _canBreak;
    /// <summary>Shatter by the effect instead of by pieces.</summary>
    public bool _isFx;
    public ParticleEffect? _particleSystem;

    [NonSerialized] readonly List<SceneObject> _child = new();
    [NonSerialized] Collider? _collider;

    public bool CanBreak => _canBreak;

    /// <summary>The solid collider the player stands on; the panel's trigger volume is another collider on it.</summary>
    protected override void OnCreated()
    {
        var colliders = new List<Collider>();
        Object.GetComponents(colliders);
        _collider = colliders.Find(c => !c.IsTrigger) ?? (colliders.Count > 0 ? colliders[0] : null);
    }

    protected override void OnBegin()
    {
        var effect = _particleSystem?.Object;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).Object;
            if (child != effect) _child.Add(child);
        }
        effect?.SetActive(false);
    }

    public void Break()
    {
        if (_canBreak) StartRoutine(_isFx ? ShatterByEffect() : ShatterIntoPieces());
    }

    IEnumerator ShatterByEffect()
    {
        yield return Crack;
        if (_particleSystem != null)
        {
            EffectRelease.OutOf(_particleSystem.Object, Object);
            _particleSystem.Object.SetActive(true);
        }
        SceneObject.Destroy(Object);
    }

    IEnumerator ShatterIntoPieces()
    {
        yield return Crack;
        if (_collider != null) _collider.Enabled = false;
        foreach (var piece in _child) Drop(piece);
        SceneObject.Destroy(Object, PiecesLinger);
    }

    void Drop(SceneObject piece)
    {
        var body = piece.GetComponent<PhysicsBody>();
        if (LevelData.IsMissing(this, body, $"the PhysicsBody of piece '{piece.Name}'")) return;
        // Pieces rest as kinematic parts of the panel until it breaks.
        if (body!.Kind != BodyKind.Dynamic) body.Kind = BodyKind.Dynamic;
        body.UseGravity = true;
        body.Velocity = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-10f, -8f), Rng.Range(-1f, 1f));
    }
}
