namespace Game.Player;

/// <summary>Something that bullets hurt: the player and the robots.</summary>
public interface IDamageable
{
    float MaxHealth { get; set; }
    void TakeDamage(float damage);
    void Die();
}
