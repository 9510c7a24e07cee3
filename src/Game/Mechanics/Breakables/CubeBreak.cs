using System.Numerics;
using Engine;
using Game.Player;

namespace Game.Mechanics;

/// <summary>A cube of a guessing row: the true one breaks harmlessly; a false one bursts and kills the player, shield or not.</summary>
public sealed class CubeBreak : Component
{
    const float BurstScale = 2.5f;

    /// <summary>The safe cube.</summary>
    public bool _isTrue;
    /// <summary>Template of the burst effect.</summary>
    public SceneObject? _fx;

    public bool IsTrue => _isTrue;

    public void Break()
    {
        if (_isTrue) return;
        if (!LevelData.IsMissing(this, _fx, nameof(_fx)))
        {
            var burst = SceneObject.Spawn(_fx!, Transform.Position, Quaternion.Identity);
            burst.Transform.LocalScale = new Vector3(BurstScale);
            burst.SetActive(true);
        }
        if (PlayerController.Current is { } player) player.Die();
        else Log.Error($"{this}: there is no player to kill.");
    }
}
