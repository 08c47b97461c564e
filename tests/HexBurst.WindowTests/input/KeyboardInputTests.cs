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
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-keys-").FullName;
    private readonly Runtime _run;
    private readonly OverlayRouter _router;
    private readonly Queue<int> _pressed = new();
    private readonly HashSet<KeyboardKey> _down = [];

    public KeyboardInputTests()
    {
        DesktopStandIns? standIns = null;
        _run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = [new("Empty", _ => { })],
            WorldSize = World.Size,
            StoreFolder = _folder,
            LogToConsole = false,
            Seed = 1,
            Outside = run => (standIns = new DesktopStandIns(run, new ManualDelivery())).Services,
        });
        _router = new OverlayRouter(_run, standIns!.Overlay);
    }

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
        var keyboard = new KeyboardInput(_router, null, raw: new RawKeys(() => _pressed.TryDequeue(out int k) ? k : 0, _down.Contains));
        var seen = new List<string>();
        foreach (string poll in polls.Split(' '))
        {
            string[] parts = poll.Split('/');
            if (parts[0] == "D") _pressed.Enqueue((int)KeyboardKey.Down);
            if (parts[1] == "D") _down.Add(KeyboardKey.Down);
            else _down.Remove(KeyboardKey.Down);
            keyboard.Feed(_run.Keys);
            _run.Tick();
            seen.Add(_run.Keys.WasPressed(Key.Down) ? "pressed" : _run.Keys.IsHeld(Key.Down) ? "held" : "-");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    public void Dispose()
    {
        _run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
