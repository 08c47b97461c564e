namespace HexBurst.Engine;

/// <summary>
/// The keys the game listens to. <see cref="Shift"/>, <see cref="Control"/> and <see cref="Alt"/> are either key
/// of their pair. A stored key binding is a value of this enum, and a recording's mask has a bit per value (64 at
/// most): new keys go at the end, and none is ever reordered.
/// </summary>
public enum Key
{
    Left, Right, Up, Down, A, D, Space, Enter, Escape, P, R, M, Tab, Shift, PageUp, PageDown, H,
    B, C, E, F, G, I, J, K, L, N, O, Q, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Control, Alt, Home, End, Insert, Delete,
}
