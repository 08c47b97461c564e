using HexBurst.Tests.Screens;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Play;

[Collection(AllocationCounting.Name)]
public sealed class SteadyFrameTests
{
    private static readonly string _text = PlayScene.Text(["01234567", "0123456", "01234567"]);

    [Theory]
    [InlineData(false, 80f)] // the first-play hint going through its gesture, the bar green
    [InlineData(true, 40f)]  // the arcade's shot count beside the launcher, the bar amber
    [InlineData(false, 14f)] // the hurry warning up and the bar pulsing red
    public void Frames_of_play_while_the_player_has_not_fired_allocate_nothing(bool arcade, float bar)
    {
        using var play = ScreenRun.Level(_text, arcade, level: 1);
        var manager = HexBurst.Play.BubbleManager.Instance!;
        manager.Timer.Value = bar;
        play.Run.Run(120); // warmed up: every path of the frame has run once
        manager.Timer.Value = bar;
        // A whole gesture of the hand, its dots shown and hidden again.
        Assert.Equal(0, Allocations.LeastOf(() => play.Run.Run((int)(HexBurst.Screens.Play.FirstShotHint.GestureSeconds * 60) + 1)));
    }
}
