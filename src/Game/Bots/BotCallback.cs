namespace Game.Bots;

/// <summary>A racing bot's notification to its manager: which bot, and the section it is in.</summary>
public delegate void BotCallback(int id, int checkPoint);
