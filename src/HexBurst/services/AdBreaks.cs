namespace HexBurst.Services;

/// <summary>
/// When the game may show a full-screen ad: only as the player leaves a result panel, never during play, and
/// no more than once every <see cref="ResultsPerBreak"/> results. The count lives for the run.
/// </summary>
public static class AdBreaks
{
    public const int ResultsPerBreak = 3;

    /// <summary>Called as the player leaves a result panel; shows an interstitial or video every few results.</summary>
    public static void LeavingResult()
    {
        var state = ServiceState.Current;
        state.results++;
        if (state.results % ResultsPerBreak == 0) AdsManager.Instance?.showReelAdmob();
    }
}
