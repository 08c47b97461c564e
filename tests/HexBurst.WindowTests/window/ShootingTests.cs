using HexBurst.Desktop.Art;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>Real X mouse input fires a shot in the real window, and the picture shows what it did.</summary>
public class ShootingTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const double Tolerance = 70;

    [SkippableFact]
    public void Pressing_dragging_and_releasing_above_the_launcher_fires_and_the_completed_group_bursts()
    {
        Tools.Need(Tools.Window);
        // Level 1 holds one colour only, so the shooter is that colour: "0--00---", fired straight up, parks
        // under the pair at (0, 3) and (0, 4) and bursts them; (0, 0) stays.
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "one-shot-group.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "3"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        var before = WindowProbe.Until(game, window, shot => Missing(shot, [(0, 0), (0, 3), (0, 4)]), "shot-before", TimeSpan.FromSeconds(15));
        // Held until the game shows the aim it took from the press, straight up, then let go.
        var pointer = new XPointer(display.Name, window, new Letterbox(before.Width, before.Height));
        pointer.Drag(new(0, 100), new(0, 160), () => AimDots.UntilStraightUp(game, window, "shot-aiming"));

        WindowProbe.Until(game, window, shot =>
        {
            var problems = Missing(shot, [(0, 0)]).ToList();
            foreach (var (row, col) in new[] { (0, 3), (0, 4), (1, 3) })
                if (Shows(shot, row, col)) problems.Add($"cell ({row},{col}) still shows a bubble after the burst");
            return problems;
        }, "shot-after", TimeSpan.FromSeconds(15));
    }

    [SkippableFact]
    public void The_aim_line_turned_with_the_arrow_keys_stays_up_after_they_are_let_go()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "one-shot-group.txt");
        var display = screen.Fresh();
        // A returning player's: a new one's first-play hint would show its own dots of aim. The input is traced
        // into the log, which says when the game has let go of a key.
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "3"],
            new Dictionary<string, string?> { [HexBurst.Desktop.Input.DesktopInput.TraceVariable] = "1" }, stored: GameRun.ReturningPlayer);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        WindowProbe.Until(game, window, shot => Missing(shot, [(0, 0), (0, 3), (0, 4)]), "keys-before", TimeSpan.FromSeconds(15));
        Assert.Equal(0, AimDotPixels(Screenshot.Take(display.Name, window))); // nothing aimed yet: no line

        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        Xdo.Do(display.Name, "keydown", "Left");
        // Held until the line shows the aim turned to the left of the launcher.
        WindowProbe.Until(game, window, shot => AimDotPixels(shot) >= 60 ? []
            : [$"the aim line should turn left while the arrow key is held, but the field shows {AimDotPixels(shot)} dot pixels"], "keys-turning");
        Xdo.Do(display.Name, "keyup", "Left");
        game.WaitForLog("input: key up Left");
        // A tap of Shift, which turns nothing by itself, reaches the game in a frame after the one that let go of
        // Left: by its release the frames that could have taken the line down have been drawn.
        Xdo.Do(display.Name, "key", "shift");
        game.WaitForLog("input: key up Shift");

        // The keys are up and the line still shows where Space would send the bubble, to the left of the launcher.
        WindowProbe.Until(game, window, shot => AimDotPixels(shot) >= 60 ? []
            : [$"the aim line should stay up after the arrow key is let go, but the field shows {AimDotPixels(shot)} dot pixels"], "keys-aiming");
    }

    [SkippableFact]
    public void The_ghost_of_a_held_aim_shows_the_cell_the_released_shot_parks_in()
    {
        Tools.Need(Tools.Window);
        // Two bubbles of the one colour in the corners of the top row; a shot off the right wall parks beside
        // one of them or under the ceiling, and two or fewer of a colour never burst, so it stays where it parks.
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "ghost-shot.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "3"], stored: GameRun.ReturningPlayer);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        // The picture before the press is compared cell by cell with the held one: taken while the art is still
        // painted in the background (a slow machine), the art arriving later changes every cell at once.
        game.WaitForLog("made in the background", TimeSpan.FromSeconds(120));
        var before = WindowProbe.Until(game, window, shot => Missing(shot, [(0, 0), (0, 7)]), "ghost-before", TimeSpan.FromSeconds(15));
        new XPointer(display.Name, window, new Letterbox(before.Width, before.Height)).MoveTo(new(150, 0));
        Xdo.Do(display.Name, "mousedown", "1");
        var held = WindowProbe.Until(game, window, shot => GhostCell(before, shot) is null ? ["no empty cell shows a ghost"] : [],
            "ghost-held", TimeSpan.FromSeconds(20));
        var (row, col) = GhostCell(before, held)!.Value;
        Xdo.Do(display.Name, "mouseup", "1");

        WindowProbe.Until(game, window, shot => Shows(shot, row, col) ? []
            : [$"the shot did not park in ({row},{col}), where its ghost showed"], "ghost-parked", TimeSpan.FromSeconds(15));
    }

    // The one empty cell of the top rows whose body has changed from before the press at most of its samples:
    // the ghost tints a whole cell; the line's pale dots are not counted.
    private static (int Row, int Col)? GhostCell(Screenshot before, Screenshot held)
    {
        var box = new Letterbox(held.Width, held.Height);
        var changed = new List<(int, int)>();
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < (row % 2 == 0 ? 8 : 7); col++)
            {
                if (row == 0 && col is 0 or 7) continue;
                var centre = BoardCells.Centre(row, col);
                int tinted = BoardCells.BodySamples.Count(s => box.ToScreen(centre + s) is var p
                    && Colours.Distance(before.At(p), held.At(p)) > 20 && Colours.Distance(held.At(p), HexBurst.Engine.Rgba.White) > 150);
                if (tinted >= BoardCells.BodySamples.Length - 1) changed.Add((row, col));
            }
        return changed.Count == 1 ? changed[0] : null;
    }

    // Pale dot pixels in the empty field between the launcher and the fixture's top row, left of the middle.
    private static int AimDotPixels(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var topLeft = box.ToScreen(new(-205, 250));
        var bottomRight = box.ToScreen(new(0, -330));
        int pale = 0;
        for (int y = (int)topLeft.Y; y <= (int)bottomRight.Y; y++)
            for (int x = (int)topLeft.X; x <= (int)bottomRight.X; x++)
                if (Colours.Distance(shot.At(x, y), HexBurst.Engine.Rgba.White) <= 150) pale++;
        return pale;
    }

    private static List<string> Missing(Screenshot shot, (int Row, int Col)[] cells) =>
        cells.Where(c => !Shows(shot, c.Row, c.Col)).Select(c => $"cell ({c.Row},{c.Col}) shows no bubble of colour 1").ToList();

    private static bool Shows(Screenshot shot, int row, int col)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var centre = BoardCells.Centre(row, col);
        int matching = BoardCells.BodySamples.Count(s =>
            Colours.NearestBubble(shot.At(box.ToScreen(centre + s))) is var n && n.Colour == 1 && n.Distance <= Tolerance);
        return matching >= BoardCells.BodySamples.Length - 1;
    }
}
