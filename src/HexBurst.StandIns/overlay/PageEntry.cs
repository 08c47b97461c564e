namespace HexBurst.StandIns;

/// <summary>One row of a listing page (an achievement): its name, a line under it, and whether it is earned, else drawn greyed.</summary>
public sealed record PageEntry(string Name, string Detail, bool Earned);
