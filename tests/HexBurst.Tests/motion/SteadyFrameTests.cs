using HexBurst.Tests.Play;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Motion;

/// <summary>The effects allocate nothing in the frames they run: the sparks, the pop-ups, the falls and the ceiling's slide.</summary>
[Collection(AllocationCounting.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void Frames_with_sparks_pop_ups_falls_and_a_slide_running_allocate_no_more_than_a_waiting_frame()
    {
        // A group of three (sparks, praise, bonus, three falls), then a descent on the fourth park.
        using var play = new PlayScene(PlayScene.Text(["---00-1-"]), queue: "01212");
        play.Manager.Timer.Value = 50;
        play.Fire(90);
        play.ParkAt(2, 0);
        play.ParkAt(2, 1);
        play.ParkAt(2, 2);
        play.Run.Run(3); // the new components start and the frame walk is made again after the parks

        long running = Allocations.Of(() => play.Run.Run(10));
        Assert.True(play.Manager.sparks!.LiveCount > 0 && play.Manager.slide!.Sliding, "the effects were still running");

        play.Run.Run(120); // every effect over, every fall ended
        Assert.Equal(0, play.Manager.sparks.LiveCount);
        Assert.Equal(Allocations.Of(() => play.Run.Run(10)), running);
    }
}
