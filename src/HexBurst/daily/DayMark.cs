namespace HexBurst.Daily;

/// <summary>What the calendar shows for a day: won, lost, not played (missed, or today still to play).</summary>
public enum DayMark
{
    Missed,
    Won,
    Lost,
    Open,
}
