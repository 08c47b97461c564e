using System.Globalization;
using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Progress;

namespace HexBurst.Screens.Result;

/// <summary>
/// The stars of the level-complete panel: a won level's result is kept as a best where it beats the stored one,
/// and its stars pop in one after another over their empty slots. The panel stops game time, so the pop runs in
/// real time.
/// </summary>
public sealed class WinStars : Component
{
    public const float FirstPopAt = 0.3f;
    public const float PopGap = 0.28f;
    public const float PopSeconds = 0.24f;
    // Small rather than none, so the star never has a scale that cannot be inverted.
    private const float Hidden = 0.01f;

    /// <summary>The earned stars, left to right, each over an empty slot of its own.</summary>
    public SceneObject[] Stars = [];
    /// <summary>The empty slots the stars land in.</summary>
    public SceneObject[] Slots = [];
    /// <summary>The shots of this win against the best.</summary>
    public TextLabel Result = null!;
    /// <summary>The panel's card, grown upwards by <see cref="Crown"/> for the stars.</summary>
    public PanelView? Card;
    public float Crown;

    private Vector3[] _rest = [];
    private float _since = -1f;
    private bool _crownless;

    public int Earned { get; private set; }

    // The packaged par table is read as the level screen is made, so the frame of a win does not parse it.
    protected override void OnCreated() => _ = LevelPar.Packaged;

    /// <summary>Keeps the win of <paramref name="level"/> and shows its stars.</summary>
    public void Show(int level, int shots, float secondsLeft, int most = StarRule.Most, bool relaxed = false)
    {
        var store = Run.Store;
        int? before = BestResults.Shots(store, level, relaxed);
        bool best = BestResults.Record(store, level, shots, (int)MathF.Floor(MathF.Max(0, secondsLeft)), relaxed);
        string shotText = Words.Format(shots == 1 ? "result.shot" : "result.shots", shots);
        ShowEarned(Math.Min(most, StarRule.For(shots, LevelPar.Packaged.Of(level))), before is null ? shotText
            : best ? Words.Format(relaxed ? "result.newbest.relaxed" : "result.newbest", shotText)
            : Words.Format(relaxed ? "result.best.relaxed" : "result.best", shotText, before));
    }

    /// <summary>Shows <paramref name="earned"/> stars over the result's line, for a win whose bests are kept elsewhere (or not at all).</summary>
    public void ShowEarned(int earned, string result)
    {
        Earned = earned;
        Result.Text = result;
        if (_rest.Length != Stars.Length) _rest = [.. Stars.Select(s => s.Placement.LocalScale)];
        // With reduced motion the stars are simply there, at their own size.
        bool pop = !Run.Motion.Reduced;
        for (int i = 0; i < Stars.Length; i++)
        {
            Stars[i].Show(i < Earned);
            Stars[i].Placement.LocalScale = pop ? _rest[i] * Hidden : _rest[i];
        }
        _since = pop ? 0f : -1f;
    }

    /// <summary>
    /// A win that earns no stars at all (a player's own level): no empty slots that would read as a failure, and
    /// the card without its crown.
    /// </summary>
    public void ShowNone()
    {
        Earned = 0;
        _since = -1f;
        foreach (var star in Stars) star.Show(false);
        foreach (var slot in Slots) slot.Show(false);
        Result.Text = "";
        if (Card is { } card && !_crownless)
        {
            card.Size -= new Vector2(0, Crown);
            card.Object.Placement.LocalPosition -= new Vector3(0, Crown / 2, 0);
            _crownless = true;
        }
    }

    protected override void OnFrame()
    {
        if (_since < 0) return;
        _since += Run.Clock.UnscaledDeltaTime;
        bool done = true;
        for (int i = 0; i < Earned && i < Stars.Length; i++)
        {
            float t = (_since - FirstPopAt - i * PopGap) / PopSeconds;
            done &= t >= 1f;
            Stars[i].Placement.LocalScale = (_rest[i] * MathF.Max(Hidden, Pop(Math.Clamp(t, 0f, 1f)))) with { Z = _rest[i].Z };
        }
        if (done) _since = -1f;
    }

    /// <summary>Out past full size and back: a star lands rather than appears.</summary>
    private static float Pop(float t) => t < 0.7f ? 1.25f * Motion.Ease.OutQuad(t / 0.7f) : 1.25f - 0.25f * Motion.Ease.OutQuad((t - 0.7f) / 0.3f);
}
