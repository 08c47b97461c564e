using System.Numerics;
using System.Text.Json;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>The settings panel in the real window, reached and switched with real clicks and keys.</summary>
public class SettingsPanelTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // Where the scenes lay things out, in world units (origin at the centre, y up).
    private static readonly Vector2 _settingsButton = new(148, -358);
    // Over the menu's teal "7" button once the panel has closed, so it tells the two apart.
    private static readonly Vector2 _doneButton = new(100, -350);
    // The colour marks row's switch: its lamp at the left, a plain part of the button at the right.
    private static readonly Vector2 _marksLamp = new(70, 102);
    private static readonly Vector2 _marksSwitch = new(150, 90);
    private static readonly Vector2 _rest = new(-236, -40);

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        [.. checks.Select(check => check(shot)).OfType<string>()];

    [SkippableFact]
    public void The_menus_Settings_button_opens_the_panel_a_switch_stores_its_key_and_Escape_closes_it()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, []);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        var menu = WindowProbe.Until(game, window, shot => Problems(shot, Fill(_settingsButton + new Vector2(-50, 0), UiPalette.Secondary, "the Settings button")),
            "settings-1-menu", TimeSpan.FromSeconds(15));
        var pointer = new XPointer(display.Name, window, new Letterbox(menu.Width, menu.Height));

        pointer.Click(_settingsButton, _rest);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Fill(_doneButton, UiPalette.Primary, "the Done button"),
            Fill(_marksLamp, UiPalette.Good, "the lit lamp of the colour marks (on by default)"),
            Fill(_marksSwitch, UiPalette.Secondary, "the colour marks switch")), "settings-2-open");

        pointer.Click(_marksSwitch, _rest);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Not(_marksLamp, UiPalette.Good, "the colour marks lamp"),
            Fill(_doneButton, UiPalette.Primary, "the Done button")), "settings-3-marks-off");
        Wait.Until(() => File.Exists(game.StorePath) && File.ReadAllText(game.StorePath).Contains("colourMarks"), TimeSpan.FromSeconds(30));
        Assert.Equal(0, JsonDocument.Parse(File.ReadAllText(game.StorePath)).RootElement.GetProperty("colourMarks").GetInt32());

        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        Xdo.Do(display.Name, "key", "Escape");
        WindowProbe.Until(game, window, shot => Problems(shot,
            Not(_doneButton, UiPalette.Primary, "the Done button"),
            Fill(_settingsButton + new Vector2(-50, 0), UiPalette.Secondary, "the Settings button")), "settings-4-closed");
        Assert.False(game.Process.HasExited, "Escape closed the panel, not the game");
    }
}
