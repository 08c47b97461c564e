namespace HexBurst.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key { Left, Right, Up, Down, A, D, Space, Enter, Escape, P, R, M }
