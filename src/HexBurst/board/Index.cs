namespace HexBurst.Board;

/// <summary>
/// A cell address, row 0 at the top. Addresses off the board are representable on purpose: neighbours at the
/// edges produce them, and the caller decides whether an address is on the board.
/// </summary>
public readonly record struct Index(int row, int col);
