namespace HexBurst.Engine;

/// <summary>The keys the game listens to. <see cref="Shift"/> is either shift key.</summary>
public enum Key { Left, Right, Up, Down, A, D, Space, Enter, Escape, P, R, M, Tab, Shift, PageUp, PageDown, H }
