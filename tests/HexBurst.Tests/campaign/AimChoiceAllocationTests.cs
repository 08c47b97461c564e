using HexBurst.Bot;
using HexBurst.Play;
using HexBurst.Tests.Play;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Campaign;

/// <summary>The bot's choice of aim allocates nothing once its buffers are made.</summary>
[Collection(AllocationCounting.Name)]
public class AimChoiceAllocationTests
{
    [Theory]
    [InlineData("full")]
    [InlineData("human")]
    public void Choosing_aim_after_aim_through_a_game_allocates_nothing(string skill)
    {
        // The same game twice from the same start: a cost of the choosing shows in both, a one-off of the runtime's
        // own while the suite runs (seen once in a CI run, never again) in one only.
        long least = long.MaxValue;
        for (int game = 0; game < 2; game++)
        {
            using var play = new PlayScene(ShippedCampaign.LevelText(450), seed: 3);
            var bot = new HexBurst.Bot.AimPicker(skill == "full" ? BotSkill.Full : BotSkill.Human, seed: 3);
            float angle = bot.ChooseAngle(play.Manager); // the first choice makes the picker's buffers
            long allocated = 0;
            for (int shot = 0; shot < 10 && !BubbleManager.Lwin && !BubbleManager.Llose; shot++)
            {
                play.Fire(angle);
                allocated += Allocations.Of(() => angle = bot.ChooseAngle(play.Manager));
            }
            least = Math.Min(least, allocated);
        }
        Assert.Equal(0, least);
    }
}
