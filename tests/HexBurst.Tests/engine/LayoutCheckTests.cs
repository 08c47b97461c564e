/*
 * Runs LayoutCheck.Faults over small scenes and compares the messages it returns. Cases pairs a
 * scene's name with the fault expected, or null for none; the theory's switch builds the scene of
 * that name from the Text, Panel and Button helpers, ticks once and runs the check. The names in
 * Cases and in the switch must therefore match exactly. A further test covers texts that cannot be
 * seen.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

/// <summary>
/// The layout check over small scenes measured by <see cref="EvenMeasure"/> (at size 20 a character is 10 wide):
/// a text past its button, the card it sits on or the view, two texts on top of each other, and what is fine.
/// </summary>
public sealed class LayoutCheckTests
{
    /// <summary>
    /// The default order of 10 draws a text over the panels of order 5 used as cards and buttons.
    /// The position is relative to the parent, if there is one.
    /// </summary>
    private static TextLabel Text(Scene s, string name, SceneObject? parent, Vector2 at, string text, int order = 10, TextAlign align = TextAlign.Center)
    {
        var obj = s.Create(name, parent);
        obj.Placement.LocalPosition = new Vector3(at, 0);
        return obj.Add<TextLabel>(t => { t.Text = text; t.Size = 20; t.Order = order; t.Align = align; });
    }

    private static SceneObject Panel(Scene s, string name, Vector2 at, Vector2 size, int order, byte alpha = 255, SceneObject? parent = null)
    {
        var obj = s.Create(name, parent);
        obj.Placement.LocalPosition = new Vector3(at, 0);
        obj.Add<PanelView>(p => { p.Size = size; p.Order = order; p.Color = new Rgba(40, 40, 80, alpha); });
        return obj;
    }

    /// <summary>
    /// The label is a child of the panel, which is why faults call it 'Ok/Label'.
    /// </summary>
    private static SceneObject Button(Scene s, Vector2 size, string word)
    {
        var obj = Panel(s, "Ok", Vector2.Zero, size, 5);
        obj.Add<Button>(b => b.Size = size);
        Text(s, "Label", obj, Vector2.Zero, word);
        return obj;
    }

    /// <summary>
    /// The distances follow from 10 units a character. "Continue" is 80 wide on a 60 wide button,
    /// so it sticks out by 10 on either side; "Level complete!" is 150 on a card of 100, so by 25.
    /// "Hello" starts at 200 and ends at 250, 10 past the view's right edge at 240.
    /// </summary>
    public static TheoryData<string, string?> Cases() => new()
    {
        { "a word inside its button", null },
        { "a word wider than its button", "'Ok/Label' \"Continue\" reaches past the left of its panel 'Ok' by 10" },
        { "a title wider than the card it sits on, beside it in the scene", "'Dialog/Title' \"Level complete!\" reaches past the left of its panel 'Dialog/Card' by 25" },
        { "the same title kept within the card", null },
        { "a title over a translucent bubble drifting behind", null },
        { "a line running off the right of the view", "'Note' \"Hello\" reaches past the right of the view by 10" },
        { "a line wholly outside the view", null },
        { "two lines on top of each other", "'A' \"first line\" and 'B' \"second line\" overlap" },
        { "a line under a dialog's card, a line on the card", null },
        { "two lines one above the other", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_finds_a_text_outside_its_frame_or_over_another(string scene, string? fault)
    {
        using var f = new EngineFixture();
        var run = f.Start(one: s =>
        {
            switch (scene)
            {
                case "a word inside its button": Button(s, new Vector2(120, 40), "Go"); break;
                case "a word wider than its button": Button(s, new Vector2(60, 40), "Continue"); break;
                case "a title wider than the card it sits on, beside it in the scene":
                case "the same title kept within the card":
                    // Card and title are siblings under the dialog, so the check has to pair them
                    // by where they lie, not by parent. Two cases share this scene, and the second
                    // alone limits the title to 90, inside the card's 100.
                    var dialog = s.Create("Dialog");
                    Panel(s, "Card", Vector2.Zero, new Vector2(100, 60), 5, parent: dialog);
                    var title = Text(s, "Title", dialog, Vector2.Zero, "Level complete!");
                    if (scene.StartsWith("the same", StringComparison.Ordinal)) title.Within(90, 8);
                    break;
                case "a title over a translucent bubble drifting behind":
                    // The title is 80 wide over a bubble of 40, so it would stick out by 20 on
                    // either side if the bubble counted as its panel; with an alpha of 60 it does
                    // not.
                    Panel(s, "Bubble", Vector2.Zero, new Vector2(40, 40), 1, alpha: 60);
                    Text(s, "Title", null, Vector2.Zero, "HexBurst");
                    break;
                case "a line running off the right of the view": Text(s, "Note", null, new Vector2(200, 0), "Hello", align: TextAlign.Left); break;
                // Starting at 300, the text has no part inside the view, and that is not reported,
                // unlike a text cut by the edge.
                case "a line wholly outside the view": Text(s, "Note", null, new Vector2(300, 0), "Hello", align: TextAlign.Left); break;
                case "two lines on top of each other":
                    Text(s, "A", null, Vector2.Zero, "first line");
                    // The centres are 10 apart here and the lines overlap; in the last case they
                    // are 24 apart and do not.
                    Text(s, "B", null, new Vector2(0, 10), "second line");
                    break;
                case "a line under a dialog's card, a line on the card":
                    Text(s, "Score", null, Vector2.Zero, "1,250 points", order: 10);
                    // The card's order of 20 lies between the two texts, 10 and 21. It covers the
                    // score, so the two are no overlap although both are centred on the same
                    // point.
                    Panel(s, "Card", Vector2.Zero, new Vector2(300, 200), 20);
                    Text(s, "Paused", null, Vector2.Zero, "Paused", order: 21);
                    break;
                case "two lines one above the other":
                    Text(s, "A", null, new Vector2(0, 12), "first line");
                    Text(s, "B", null, new Vector2(0, -12), "second line");
                    break;
                // A case name without a scene throws; otherwise an empty scene would pass wherever
                // null is expected.
                default: throw new ArgumentException(scene);
            }
        });
        run.Tick();

        var faults = LayoutCheck.Faults(run, new EvenMeasure());

        // Exactly one fault is expected, so a text that sticks out on both sides is reported once,
        // for the left.
        if (fault is null) Assert.Empty(faults);
        else Assert.Equal([fault], faults);
    }

    [Fact]
    public void A_hidden_or_faded_out_text_is_not_checked()
    {
        using var f = new EngineFixture();
        var run = f.Start(one: s =>
        {
            // Twelve characters from 200 reach 320, well past the edge at 240, so either text
            // would be a fault if it could be seen.
            Text(s, "Hidden", null, new Vector2(200, 0), "off the edge", align: TextAlign.Left).Object.Show(false);
            var faded = Text(s, "Faded", null, new Vector2(200, 0), "off the edge", align: TextAlign.Left);
            faded.Object.Add<Pose>(p => p.Alpha = 0);
        });
        run.Tick();

        Assert.Empty(LayoutCheck.Faults(run, new EvenMeasure()));
    }
}
