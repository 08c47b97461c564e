namespace HexBurst.Levels.Design;

/// <summary>How a shape's cells are given colours; every one follows the outline it colours.</summary>
public enum Colouring
{
    /// <summary>Upright bands of a colour from the outline's left edge: straight shots up a band make groups.</summary>
    Columns,
    /// <summary>Horizontal bands, a row or two deep, from the outline's top.</summary>
    Stripes,
    /// <summary>Rings of a colour round the outline's middle.</summary>
    Rings,
    /// <summary>Clusters of about the patch size grown inside the outline, each unlike the clusters it touches.</summary>
    Clusters,
    /// <summary>The stems from the ceiling in one colour, clusters below: burst a stem and the rest drops.</summary>
    Stems,
    /// <summary>Clusters on the left half, mirrored on the right.</summary>
    Mirrored,
    /// <summary>The pocket level's colours: a key of its own colour, a woven lattice of three under it, clusters elsewhere.</summary>
    Pocket,
}
