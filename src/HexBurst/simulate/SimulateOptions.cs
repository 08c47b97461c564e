using HexBurst.Board;

namespace HexBurst.Simulate;

/// <summary>The arguments of the simulate command.</summary>
public sealed record SimulateOptions(string LevelsFile, int Level, bool Arcade, int Seed, IReadOnlyList<float> Shots, IReadOnlyList<Bubble.Type> Queue);
