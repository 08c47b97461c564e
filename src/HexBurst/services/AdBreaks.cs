namespace HexBurst.Services;

/// <summary>
/// When the game may show a full-screen ad: only as the player leaves a result panel, never during play, and
/// no more than once every <see cref="ResultsPerBreak"/> results. The count lives for the run.
/// </summary>
public static class AdBreaks
{
    public const int ResultsPerBreak = 3;

    private static int _results;

    /// <summary>Called as the player leaves a result panel; shows an interstitial or video every few results.</summary>
    public static void LeavingResult()
    {
        _results++;
        if (_results % ResultsPerBreak == 0) AdsManager.Instance?.showReelAdmob();
    }

    internal static void ResetStatics() => _results = 0;
}
