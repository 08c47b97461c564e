using HexBurst.Language;

namespace HexBurst.Editor;

/// <summary>The level-complete panel's words for a player's own level.</summary>
public static class OwnLevelWords
{
    /// <summary>The play scene's caption in place of a campaign level's number.</summary>
    public static string Caption() => OwnPlay.FromEditor ? Words.Get("own.testplay") : Words.Format("own.caption", OwnPlay.Index + 1);

    public static string Complete() => OwnPlay.FromEditor ? Words.Get("own.winnable") : Words.Format("own.complete", OwnPlay.Index + 1);

    /// <summary>Why the win adds nothing to the total score, in the place of its points.</summary>
    public static string NoPoints() => Words.Get(OwnPlay.FromEditor ? "own.nopoints.test" : "own.nopoints");

    public static string NextUp() =>
        OwnPlay.FromEditor ? Words.Get("own.back")
        : OwnPlay.HasNext ? Words.Format("own.next", OwnPlay.Index + 2)
        : Words.Get("own.last");
}
