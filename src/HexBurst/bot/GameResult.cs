namespace HexBurst.Bot;

/// <summary>
/// How one bot game ended: won or not, the shots fired, the seconds of game time used, and for a loss its kind:
/// "time" (the bar ran out), "row" (the field reached the losing row), "shots" (the arcade's shots ran out, or a
/// game ran past all reason) or "stuck" (a shot that never parked).
/// </summary>
public sealed record GameResult(bool Won, int Shots, double Seconds, string Loss)
{
    public const string NoLoss = "";
    public const string Time = "time";
    public const string Row = "row";
    public const string OutOfShots = "shots";
    public const string Stuck = "stuck";
}
