using System.Globalization;

namespace HexBurst.Editor;

/// <summary>The level-complete panel's words for a player's own level.</summary>
public static class OwnLevelWords
{
    /// <summary>The play scene's caption in place of a campaign level's number.</summary>
    public static string Caption() =>
        OwnPlay.FromEditor ? "Test play" : string.Create(CultureInfo.InvariantCulture, $"My level {OwnPlay.Index + 1}");

    public static string Complete() =>
        OwnPlay.FromEditor ? "Your level is winnable!" : string.Create(CultureInfo.InvariantCulture, $"Your level {OwnPlay.Index + 1} complete!");

    /// <summary>Why the win adds nothing to the total score, in the place of its points.</summary>
    public static string NoPoints() => OwnPlay.FromEditor ? "No points for a test play" : "No points for own levels";

    public static string NextUp() =>
        OwnPlay.FromEditor ? "Next takes you back to the editor."
        : OwnPlay.HasNext ? string.Create(CultureInfo.InvariantCulture, $"Your level {OwnPlay.Index + 2} is next!")
        : "That was the last of your levels!";
}
