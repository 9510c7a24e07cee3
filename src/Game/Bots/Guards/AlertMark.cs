using Engine;

namespace Game.Bots;

/// <summary>The red "!" over a guard's head, up while the guard chases or catches; it pops in when the guard spots the player.</summary>
public sealed class AlertMark : Behaviour
{
    const float PopTime = 0.25f;

    public BotController? Guard;

    /// <summary>The mark itself, a child of this object.</summary>
    public SceneObject? _mark;

    [NonSerialized] System.Numerics.Vector3 _scale = System.Numerics.Vector3.One;
    [NonSerialized] bool _shown;

    protected override void OnCreated()
    {
        if (_mark == null) return;
        _scale = _mark.Transform.LocalScale;
        _mark.SetActive(false);
    }

    protected override void OnFrame()
    {
        bool shown = Guard != null && !Guard.IsDead && (Guard.IsChasing || Guard.IsAttacking);
        if (shown == _shown || _mark == null) return;
        _shown = shown;
        _mark.SetActive(shown);
        if (!shown) return;
        _mark.Transform.LocalScale = _scale * 0.2f;
        _mark.Transform.ScaleTo(_scale, PopTime).Eased(Easing.BackOut).LivesWith(_mark);
    }
}
