using HexBurst.Editor;
using HexBurst.Levels;
using HexBurst.Tests.Levels;

namespace HexBurst.Tests.Editor;

/// <summary>Bubbles that hang from nothing.</summary>
public class FloatingCellsTests
{
    public static TheoryData<string[], (int, int)[]> Boards => new()
    {
        { ["0-------"], [] },
        { ["--------", "---0---"], [(1, 3)] },
        // An odd row is shifted right: (1, 0) touches (0, 0) and (0, 1); (2, 0) touches (1, 0).
        { ["0-------", "0------", "x-------"], [] },
        // (1, 6) touches (0, 6) and (0, 7) only; (2, 0) touches (1, 0), which is empty.
        { ["-------1", "------1", "1-------"], [(2, 0)] },
        // A chain down the side and a cluster below the gap of row 3.
        { ["1-------", "1------", "1-------", "-------", "22------", "2------"], [(4, 0), (4, 1), (5, 0)] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Only_bubbles_with_no_chain_of_neighbours_to_the_top_row_float(string[] rows, (int, int)[] floating) =>
        Assert.Equal(floating, FloatingCells.Find(LevelRows.Of(rows)));
}
