namespace HexBurst.LevelTool;

/// <summary>How a shape's cells are given colours.</summary>
public enum Colouring
{
    /// <summary>Upright blocks of a colour: straight shots up a column make groups.</summary>
    Columns,
    /// <summary>Horizontal stripes, a row or two deep.</summary>
    Stripes,
    /// <summary>Alternating colours, so few neighbours match.</summary>
    Checkers,
    /// <summary>Rings of a colour round the figure's middle.</summary>
    Rings,
    /// <summary>Patches that grow from random starts.</summary>
    Clumps,
    /// <summary>The ceiling rows (the stems) of one colour, the rest in patches: burst the stems and the rest drops.</summary>
    Stems,
}
