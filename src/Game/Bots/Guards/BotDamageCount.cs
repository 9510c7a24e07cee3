using System.Numerics;
using Engine;

namespace Game.Bots;

/// <summary>
/// A guard's health bar: each hit takes an equal share of it, and the guard dies once the bar is down to a tenth or
/// less. The bar's fill is scaled across to show what is left.
/// </summary>
public sealed class BotDamageCount : Behaviour
{
    /// <summary>The bar level at or below which it counts as empty.</summary>
    public const float EmptyLevel = 0.1f;

    /// <summary>Slack on the empty level, so ten hits of a tenth each stop at the ninth as exact tenths would.</summary>
    const float Rounding = 1e-4f;

    /// <summary>Hits that empty the bar.</summary>
    public int _attackCount = 3;
    public SceneObject? FillHp;

    [NonSerialized] float _scaleX = 1f;
    [NonSerialized] BotController? _botController;

    /// <summary>The bar level, 1 full to 0 empty.</summary>
    public float Level => _scaleX;

    protected override void OnCreated()
    {
        _botController = GetComponent<BotController>();
        if (_botController == null) Log.Error($"{this} has no guard on its object to kill.");
        if (_attackCount < 1)
        {
            Log.Error($"{this}: {_attackCount} hits cannot empty a bar; one hit will.");
            _attackCount = 1;
        }
    }

    protected override void OnBegin()
    {
        _scaleX = 1f;
        if (FillHp != null) FillHp.Transform.LocalScale = Vector3.One;
    }

    /// <summary>One hit; a bar already empty takes no more.</summary>
    public void TakeDamage()
    {
        if (_scaleX <= 0f) return;
        _scaleX -= 1f / _attackCount;
        if (_scaleX <= EmptyLevel + Rounding)
        {
            _scaleX = 0f;
            _botController?.Die();
        }
        if (FillHp != null) FillHp.Transform.LocalScale = new Vector3(_scaleX, 1f, 1f);
    }
}
