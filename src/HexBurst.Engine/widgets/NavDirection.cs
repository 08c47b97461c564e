namespace HexBurst.Engine;

/// <summary>A way the focus moves across the screen.</summary>
public enum NavDirection { Up, Down, Left, Right }
