using HexBurst.Board;
using HexBurst.Simulate;

namespace HexBurst.Tests.Play;

/// <summary>
/// One-shot grazes whose parking cell turns on the last bit of the shot's direction: fired through the
/// controller and previewed as the bot and the aim line preview it, each parks where the correctly rounded
/// direction takes it.
/// </summary>
public class GrazeTests
{
    [Theory]
    [InlineData("graze-334.txt", 35.14031219482422f, '6', 5, 1)]
    [InlineData("graze-892.txt", 22.547637939453125f, '0', 4, 1)]
    [InlineData("graze-1710.txt", 18.841896057128906f, '0', 5, 2)]
    [InlineData("graze-1943.txt", 32.49228286743164f, '1', 6, 2)]
    [InlineData("graze-3956.txt", 57.316368103027344f, '0', 10, 7)]
    public void A_graze_parks_where_the_correctly_rounded_direction_takes_it(string file, float degrees, char colour, int row, int col)
    {
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "grazes", file));
        using var simulation = new Simulation(text, 0, arcade: false, seed: 7, queue: [Bubble.CharToType(colour)]);

        var preview = simulation.Manager.Preview(degrees);
        Assert.True(simulation.Shoot(degrees));

        Assert.Equal(new Index(row, col), simulation.Manager.LastShot!.Parked);
        Assert.Equal(new Index(row, col), preview.Parked);
    }
}
