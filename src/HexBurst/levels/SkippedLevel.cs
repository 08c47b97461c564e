namespace HexBurst.Levels;

/// <summary>A level of a text that could not be read and was passed over: its place in the text (from 1), the line it begins on, and why.</summary>
public sealed record SkippedLevel(int Number, int Line, string Reason);
