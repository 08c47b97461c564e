using HexBurst.Board;
using HexBurst.Bot;
using HexBurst.LevelTool;
using HexBurst.Play;
using HexBurst.Simulate;

namespace HexBurst.Tests.Campaign;

/// <summary>
/// The geometry of stage 1's bank-shot lessons, over every aim the launcher allows: nothing straight reaches the
/// key, and one bank off the far wall reaches it over a window wide enough for a person's hand.
/// </summary>
public class BankLessonTests
{
    public static TheoryData<int> Lessons() => [.. Enumerable.Range(1, 100).Where(CampaignDesign.IsBankLesson)];

    [Theory]
    [MemberData(nameof(Lessons))]
    public void OnlyABankReachesTheKeyAndOneBankHasAWideWindow(int level)
    {
        var rows = ShippedCampaign.Levels[level];
        // The key hangs in the top corner above the lattice, whose bottom row nothing else reaches.
        char corner = rows[6][0] != '-' ? rows[0][0] : rows[0][^1];
        var key = (Bubble.Type)(corner - '0' + 1);
        using var simulation = new Simulation(ShippedCampaign.LevelText(level), 0, arcade: false, seed: 1);
        var board = simulation.Manager.Snapshot();

        var bursts = new List<(float Angle, int Rebounds)>();
        for (float a = G.shootingMinAngle; a <= 180 - G.shootingMinAngle; a += 0.25f)
        {
            var shot = ShotRules.Resolve(board, ShotRules.Flight(board, a, simulation.Manager.collisionEpsilon), key);
            if (shot.Group >= 3) bursts.Add((a, ShotPath.Of(board, a, shot.Steps).Rebounds));
        }
        Assert.DoesNotContain(bursts, b => b.Rebounds == 0);
        // The old pocket, a pair in the corner, left two degrees here: a person missed it more often than not.
        Assert.True(bursts.Count(b => b.Rebounds == 1) * 0.25f >= 4f, $"level {level}: {bursts.Count(b => b.Rebounds == 1) * 0.25f}° of single banks");
    }
}
