namespace HexBurst.StandIns;

/// <summary>
/// One achievement as the game-services console defines it: its id, its name, how to get it, and the count it
/// needs (1 for a single deed). The game reports progress towards it as a percentage.
/// </summary>
public sealed record AchievementInfo(string Id, string Name, string HowTo, int Goal);
