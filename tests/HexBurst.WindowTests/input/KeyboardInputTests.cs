using HexBurst.Desktop.Input;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.StandIns;
using HexBurst.TestSupport;
using Raylib_cs;

namespace HexBurst.WindowTests.Input;

/// <summary>
/// What the game's keys read from the window library's polls, headless: each poll gives its queue of fresh
/// presses and which keys are down at its end, and the game sees one frame per poll.
/// </summary>
public sealed class KeyboardInputTests : IDisposable
{
    private readonly RouterRun _r = new();
    private readonly Queue<int> _pressed = new();
    private readonly HashSet<KeyboardKey> _down = [];

    // Each poll as "pressed in it / down at its end" (D is the Down arrow), and what the game's frame after it
    // reads: pressed, held, or neither.
    [Theory]
    [InlineData("D/D", "pressed")]                      // a press, still held
    [InlineData("D/-", "pressed")]                      // pressed and let go within the one poll
    [InlineData("D/D -/D", "pressed held")]             // held on: one press, not one a frame
    [InlineData("D/D D/D", "pressed pressed")]          // let go and pressed again within the second poll
    [InlineData("D/D -/- D/D", "pressed - pressed")]
    public void Every_fresh_press_of_a_poll_reaches_the_game_once(string polls, string expected)
    {
        var keyboard = new KeyboardInput(_r.Router, null, raw: new RawKeys(() => _pressed.TryDequeue(out int k) ? k : 0, _down.Contains));
        var seen = new List<string>();
        foreach (string poll in polls.Split(' '))
        {
            string[] parts = poll.Split('/');
            if (parts[0] == "D") _pressed.Enqueue((int)KeyboardKey.Down);
            if (parts[1] == "D") _down.Add(KeyboardKey.Down);
            else _down.Remove(KeyboardKey.Down);
            keyboard.Feed(_r.Run.Keys);
            _r.Run.Tick();
            seen.Add(_r.Run.Keys.WasPressed(Key.Down) ? "pressed" : _r.Run.Keys.IsHeld(Key.Down) ? "held" : "-");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    public void Dispose() => _r.Dispose();
}
