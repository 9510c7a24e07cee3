using Engine;
using Game.LevelFlow;

namespace Game.Bots;

/// <summary>The trigger volume that lets traps kill a racing bot: "Trap" unless the bot is shielded, "TrapTele" always.</summary>
public sealed class AiHitBox : Behaviour
{
    [NonSerialized] AIBotMovement? _bot;

    protected override void OnCreated()
    {
        _bot = Object.GetComponentInParent<AIBotMovement>();
        if (_bot == null) Log.Error($"{this} belongs to no racing bot.");
    }

    protected override void OnVolumeEnter(Component other)
    {
        if (_bot == null) return;
        var target = other.Object;
        if (target.CompareTag(TagConst.TRAP_TELE) || (target.CompareTag(TagConst.TRAP) && !_bot.IsShield)) _bot.Die();
    }
}
