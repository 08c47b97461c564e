using HexBurst.Engine;
using HexBurst.Screens.Menu;

namespace HexBurst.Screens.Play;

/// <summary>
/// The number of the level the play scene plays: the mode choice's <see cref="GUIMANAGER.Number"/> in the levels
/// mode, 0 otherwise, read once for each load of a scene, when the scene's first frame first asks. The gameplay's
/// set-up, the level screen, its caption, the missing-level notice and the recorder all take it from here, so a
/// choice made for the next load (the demo's next level) never changes the level this one plays.
/// </summary>
public static class PlayedLevel
{
    public static int Number => Of(Runtime.Current);

    public static int Of(Runtime run)
    {
        var taken = run.StateOf<Taken>();
        if (taken.Load != run.Scenes.Loads)
        {
            taken.Load = run.Scenes.Loads;
            taken.Number = GUIMANAGER.Instance is { Levels: true } choice ? choice.Number : 0;
        }
        return taken.Number;
    }

    private sealed class Taken
    {
        public int Load = -1;
        public int Number;
    }
}
