namespace HexBurst.Play;

/// <summary>What ended a lost level, so its failed panel can say why.</summary>
public enum LossCause
{
    None,
    /// <summary>The time bar ran out.</summary>
    OutOfTime,
    /// <summary>A bubble stopped in the losing row, or the compressor pushed the board down to it.</summary>
    ReachedBottom,
    /// <summary>The arcade's shots ran out (the level screen decides this one).</summary>
    OutOfShots,
}
