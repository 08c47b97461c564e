namespace HexBurst.Language;

/// <summary>
/// What a label is to show: words found by key in the player's language (<see cref="Words.Key"/>), read again when
/// the language changes, or a text made elsewhere (a number, a name), taken as it is.
/// </summary>
public readonly struct Say
{
    public readonly string Text;
    public readonly Func<string>? Source;

    private Say(string text, Func<string>? source)
    {
        Text = text;
        Source = source;
    }

    public static Say Of(Func<string> source) => new(source(), source);

    public static implicit operator Say(string text) => new(text, null);
}
