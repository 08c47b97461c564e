using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Screens.Result;

/// <summary>
/// A number on a label that counts up to its value instead of appearing at it, quickly at first and slowing
/// towards the end. The texts are made when the count starts, so its frames make nothing new; it runs in real
/// time, since the panels it sits on stop game time.
/// </summary>
public sealed class CountUp : Component
{
    /// <summary>At most this many steps, so a large count still takes the same time and few texts.</summary>
    public const int MaxSteps = 60;

    public TextLabel Label = null!;
    /// <summary>The key of the words, with {0} where the number goes; the bare number when null.</summary>
    public string? FormatKey;
    public float Seconds = 0.8f;
    /// <summary>Real time before the count starts, holding the first number.</summary>
    public float Delay = 0.2f;

    private string[] _texts = [];
    private float _since = -1f;
    private int _shown = -1;

    public bool Counting => _since >= 0;

    /// <summary>Shows <paramref name="from"/> and counts to <paramref name="to"/>.</summary>
    public void Play(int from, int to)
    {
        int span = Math.Abs(to - from);
        int steps = Math.Min(span, MaxSteps);
        _texts = new string[steps + 1];
        string format = FormatKey is null ? "{0}" : Words.Get(FormatKey);
        for (int i = 0; i <= steps; i++)
        {
            int value = steps == 0 ? to : from + (int)MathF.Round((to - from) * (i / (float)steps));
            _texts[i] = string.Format(Words.Culture, format, Words.Number(value));
        }
        _shown = -1;
        _since = 0f;
        Show(0);
    }

    protected override void OnFrame()
    {
        if (_since < 0) return;
        _since += Run.Clock.UnscaledDeltaTime;
        float t = Seconds <= 0 ? 1f : Math.Clamp((_since - Delay) / Seconds, 0f, 1f);
        Show((int)MathF.Round(Motion.Ease.OutCubic(t) * (_texts.Length - 1)));
        if (t >= 1f) _since = -1f;
    }

    private void Show(int step)
    {
        if (step == _shown) return;
        _shown = step;
        Label.Text = _texts[step];
    }
}
