using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Scenes;

namespace HexBurst.Settings;

/// <summary>
/// The colour marks on the board: put in force when the play scene starts (before the level is laid out) and
/// again when switched while a board is up, so every bubble on it, and every bubble to come, follows.
/// </summary>
public static class ColourMarks
{
    public static void Set(Runtime run, bool on)
    {
        PlayerSettings.SetColourMarks(run.Store, on);
        Show(run, on);
    }

    /// <summary>The board's bubbles, and the controller's pictures for new ones, with or without their marks.</summary>
    public static void Show(Runtime run, bool on)
    {
        if (BubbleManager.Instance is { } manager)
        {
            manager._bubble_1 = Art.Bubble(1, on);
            manager._bubble_2 = Art.Bubble(2, on);
            manager._bubble_3 = Art.Bubble(3, on);
            manager._bubble_4 = Art.Bubble(4, on);
            manager._bubble_5 = Art.Bubble(5, on);
            manager._bubble_6 = Art.Bubble(6, on);
            manager._bubble_7 = Art.Bubble(7, on);
            manager._bubble_8 = Art.Bubble(8, on);
        }
        foreach (var obj in run.Scenes.AllObjects())
            foreach (var component in obj.Components)
                if (component is SpriteView view && Art.ColourOf(view.Sprite) is int colour and > 0)
                    view.Sprite = Art.Bubble(colour, on);
    }
}
