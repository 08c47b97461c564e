namespace HexBurst.Screens.Result;

/// <summary>How a result panel comes in: each outcome has its own feel.</summary>
public enum EntranceStyle
{
    /// <summary>Grows from small, a little past its size and back: a win.</summary>
    Pop,
    /// <summary>Drops down onto the screen from a little larger and lands with a short shake: a loss.</summary>
    Slam,
}
