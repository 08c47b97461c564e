/*
 * Pairs each scene's name with the method that builds it, in one ordered list, and turns a name
 * into its position there.
 */
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Screens.Title;

namespace HexBurst.Scenes;

/// <summary>The build list: start-up scene at index 0, then the menu, then the play scene.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string Levels = "Levels";
    public const string Editor = "Editor";

    /// <summary>
    /// LevelMANAGER.Home loads index 0, so the start-up scene must stay first.
    /// </summary>
    public static readonly IReadOnlyList<SceneLayout> BuildList =
    [
        new(Startup, StartupScene.Build),
        new(MainMenu, MainMenuScene.Build),
        new(Levels, LevelsScene.Build),
        new(Editor, EditorScene.Build),
    ];

    public static int IndexOf(string name)
    {
        // The match is exact, case included: "Levels" gives 2, "levels" reaches the throw.
        for (int i = 0; i < BuildList.Count; i++)
            if (BuildList[i].Name == name) return i;
        throw new ArgumentException($"no scene '{name}'", nameof(name));
    }
}
