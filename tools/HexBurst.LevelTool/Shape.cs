namespace HexBurst.LevelTool;

/// <summary>The outlines a level is drawn from; each names a figure a player recognises.</summary>
public enum Shape
{
    /// <summary>Full rows from the ceiling.</summary>
    Block,
    /// <summary>Wide at the ceiling, narrowing to a point below.</summary>
    Pyramid,
    /// <summary>A point at the ceiling, widening below: the whole figure hangs from its tip.</summary>
    Spire,
    /// <summary>Widening then narrowing, hanging from the ceiling by its top.</summary>
    Diamond,
    /// <summary>A full ceiling row, a curtain in the middle and pockets by the walls that bank shots reach.</summary>
    Curtain,
    /// <summary>Thin stems from the ceiling holding wide clusters that drop when a stem goes.</summary>
    Chandelier,
    /// <summary>Two piers at the walls and a span between them, with clusters hanging under the span.</summary>
    Bridge,
    /// <summary>A ring round a core, hung from the ceiling.</summary>
    Ring,
    /// <summary>A blob mirrored about the middle.</summary>
    Mirror,
}
