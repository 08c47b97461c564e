namespace HexBurst.Levels.Design;

/// <summary>
/// The recipe of one level: its outline and colouring, how many rows deep it may reach, how many colours it
/// uses, the size of its colour patches (bands, rings and clusters), the share of single accent bubbles set
/// into them, the share of cells taken away, and the share left for the game to colour (the arcade's level only).
/// </summary>
public sealed record LevelPlan(Shape Shape, Colouring Colouring, int Rows, int Colours, double Patch, double Accents, double Trim, double RandomCells = 0);
