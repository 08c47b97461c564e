namespace HexBurst.Daily;

/// <summary>The player's first result on a day's puzzle: won or not, the shots fired, the whole seconds left, the stars, and whether it was played on its own day.</summary>
public sealed record DailyResult(bool Won, int Shots, int SecondsLeft, int Stars, bool OnTheDay);
