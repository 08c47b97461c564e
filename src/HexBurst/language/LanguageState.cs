using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Language;

/// <summary>The language a run speaks; English until <see cref="Use"/> or <see cref="Choose"/> says otherwise.</summary>
public sealed class LanguageState
{
    public WordTable Table = WordTable.For(Languages.English);

    /// <summary>
    /// The language a run starts in: the command line's for this run, else the player's stored choice, else the
    /// system's. A stored code the game does not ship (edited by hand, or from a later version) is passed over.
    /// </summary>
    public static string Choose(string? commandLine, KeyValueStore store, Func<string, string?> environment)
    {
        if (commandLine is not null) return Languages.Normalize(commandLine) ?? throw new ArgumentException($"no language \"{commandLine}\"");
        int stored = store.GetInt(StoreKeys.Language, -1);
        if (stored >= 0 && stored < Languages.Shipped.Count) return Languages.Shipped[stored];
        return Languages.FromSystem(environment);
    }

    /// <summary>Puts <paramref name="code"/> in force at once: every label with a source shows its new words.</summary>
    public static void Use(Runtime run, string code)
    {
        run.StateOf<LanguageState>().Table = WordTable.For(code);
        TextLabel.RereadAll(run);
    }

    /// <summary>The player's choice in the settings: stored, and in force at once.</summary>
    public static void Pick(Runtime run, string code)
    {
        int index = Languages.Shipped.ToList().IndexOf(code);
        if (index < 0) throw new ArgumentException($"\"{code}\" is no language the player can pick", nameof(code));
        run.Store.SetInt(StoreKeys.Language, index);
        Use(run, code);
    }
}
