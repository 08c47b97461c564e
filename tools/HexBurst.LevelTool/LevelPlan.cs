namespace HexBurst.LevelTool;

/// <summary>
/// The recipe of one level: its outline and colouring, how many rows deep it may reach, how many colours it uses,
/// the share of cells recoloured at random (which breaks patterns up), the share left for the game to colour,
/// and the share of cells taken away.
/// </summary>
public sealed record LevelPlan(Shape Shape, Colouring Colouring, int Rows, int Colours, double Noise, double RandomCells, double Trim);
