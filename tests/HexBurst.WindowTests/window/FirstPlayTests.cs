using System.Numerics;
using System.Text.Json;
using HexBurst.Desktop.Art;
using HexBurst.Screens.Common;
using HexBurst.Screens.Play;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// A new player's first level in the real window: it shows how to aim and fire until a real shot, the store
/// remembers that shot, and the next start of the game over the same home shows the level without the hint.
/// </summary>
public sealed class FirstPlayTests(SharedDisplay screen) : IDisposable, IClassFixture<SharedDisplay>
{
    private readonly string _home = GameRun.NewHome();

    public void Dispose()
    {
        try { Directory.Delete(_home, recursive: true); }
        catch (IOException) { }
    }

    [SkippableFact]
    public void The_hint_shows_until_the_first_real_shot_and_not_at_the_next_start()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "one-shot-group.txt");
        string[] args = ["--levels", fixture, "--level", "1", "--seed", "3"];
        var display = screen.Fresh();

        using (var game = GameRun.Start(display.Name, args, home: _home))
        {
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            var first = WindowProbe.Until(game, window, shot => HintLine(shot) >= 300 ? []
                : [$"the hint's line should show over the field, but only {HintLine(shot)} of its pale points are there"], "first-play-1-hint");

            // A press above the launcher, a drag up and a release once the game shows it aiming: the shot parks and
            // the hint has done its work.
            var pointer = new XPointer(display.Name, window, new Letterbox(first.Width, first.Height));
            pointer.Drag(new Vector2(0, 100), new Vector2(0, 160), () => AimDots.UntilStraightUp(game, window, "first-play-2-aiming"));
            Assert.True(Wait.Until(() => Stored(game) == StoreKeys.HintLevels, TimeSpan.FromSeconds(30)),
                $"the store should hold the levels mode's hint as seen; it holds {Stored(game)}");
            // Faded while the press aimed, the words would be back well before the shot has flown and burst its pair
            // if the hint were still up.
            WindowProbe.Until(game, window, shot =>
            {
                var problems = new List<string>();
                if (Shows(shot, 0, 3) || Shows(shot, 0, 4)) problems.Add("the shot's pair at (0,3) and (0,4) has not burst yet");
                if (HintLine(shot) >= 30) problems.Add($"the hint should be gone after the shot, but {HintLine(shot)} of its line's points still show");
                return problems;
            }, "first-play-3-shot");
        }

        using (var again = GameRun.Start(display.Name, args, home: _home))
        {
            string window = again.WaitForWindow(TimeSpan.FromSeconds(30));
            // The board is up (its bubble at the top left) and no hint over it.
            WindowProbe.Until(again, window, shot => ShowsFirstBubble(shot) && HintLine(shot) < 30 ? []
                : [$"the level should show without the hint: {HintLine(shot)} points of its line"], "first-play-4-again");
        }
    }

    /// <summary>Pale points in the band of the hint's first line, over the field above the launcher.</summary>
    private static int HintLine(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        int pale = 0;
        for (float x = -170; x <= 170; x += 1)
            for (float y = -160; y <= -136; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), UiPalette.Text) <= 45) pale++;
        return pale;
    }

    private static bool ShowsFirstBubble(Screenshot shot) => Shows(shot, 0, 0);

    private static bool Shows(Screenshot shot, int row, int col)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var centre = BoardCells.Centre(row, col);
        return BoardCells.BodySamples.Count(s => Colours.NearestBubble(shot.At(box.ToScreen(centre + s))) is { Colour: 1, Distance: <= 70 })
            >= BoardCells.BodySamples.Length - 1;
    }

    private static int Stored(GameRun game)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(game.StorePath));
            return json.RootElement.TryGetProperty(StoreKeys.FirstShotHint, out var value) ? value.GetInt32() : 0;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }
}
