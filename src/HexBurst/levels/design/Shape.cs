namespace HexBurst.Levels.Design;

/// <summary>The outlines a level is drawn from; each names a figure a player recognises.</summary>
public enum Shape
{
    /// <summary>Rows from the ceiling, as wide as the level asks, set left, right or in the middle.</summary>
    Block,
    /// <summary>Wide at the ceiling, narrowing to a point below.</summary>
    Pyramid,
    /// <summary>A point at the ceiling, widening below: the whole figure hangs from its tip.</summary>
    Spire,
    /// <summary>Widening then narrowing, hanging from the ceiling by its top.</summary>
    Diamond,
    /// <summary>A ceiling row, a curtain in the middle and a pocket by a wall behind a lattice that only a bank shot gets past.</summary>
    Pocket,
    /// <summary>Thin stems from the ceiling holding wide clusters that drop when a stem goes.</summary>
    Chandelier,
    /// <summary>Two piers at the walls and a span between them, with clusters hanging under the span.</summary>
    Bridge,
    /// <summary>A ring round a core, hung from the ceiling.</summary>
    Ring,
    /// <summary>A blob mirrored about the middle.</summary>
    Mirror,
    /// <summary>Icicles of different lengths hanging from a short ceiling row: deep, so the ceiling's descent bites.</summary>
    Icicles,
}
