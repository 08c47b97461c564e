using HexBurst.Engine;

namespace HexBurst.Screens;

/// <summary>
/// The menu controller. Its static instance carries the player's choice of mode and level into the play
/// scene, and stays readable after the menu scene has gone, until the next menu controller is created.
/// </summary>
public sealed class GUIMANAGER : Component
{
    private static GUIMANAGER? instance;

    /// <summary>The level number chosen from a level button.</summary>
    public int Number;

    /// <summary>The arcade mode has been chosen.</summary>
    public bool Arcade;

    /// <summary>The levels mode has been chosen.</summary>
    public bool Levels;

    /// <summary>The menu controller created last; none before the first menu (or command-line choice).</summary>
    public static GUIMANAGER? Instance => instance;

    protected override void OnCreated() => instance = this;

    /// <summary>
    /// The choice made on the command line, as if made in a menu that was never shown: a controller on an
    /// object outside every scene becomes the instance.
    /// </summary>
    public static GUIMANAGER ChooseFromCommandLine(bool arcade, int? level)
    {
        var holder = new SceneObject("(command line) GUIMANAGER");
        var choice = holder.Add<GUIMANAGER>();
        choice.Arcade = arcade;
        choice.Levels = level is not null;
        choice.Number = level ?? 0;
        instance = choice;
        return choice;
    }

    internal static void ResetStatics() => instance = null;
}
