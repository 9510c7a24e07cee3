using Game.Player;

namespace Test;

/// <summary>A level object that reacts when the player's hit box enters its volume.</summary>
public interface IPlayerTriggerEnter
{
    void OnPlayerEnter(PlayerController player);
}

/// <summary>A level object that reacts every physics step while the player's hit box is in its volume.</summary>
public interface IPlayerTriggerStay
{
    void OnPlayerStay(PlayerController player);
}

/// <summary>A level object that reacts when the player's hit box leaves its volume.</summary>
public interface IPlayerTriggerExit
{
    void OnPlayerExit(PlayerController player);
}
