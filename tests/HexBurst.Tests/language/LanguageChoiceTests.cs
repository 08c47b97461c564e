using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Screens.Common;

namespace HexBurst.Tests.Language;

/// <summary>Which language a run speaks: the command line, the player's stored pick, the system's locale, English.</summary>
public sealed class LanguageChoiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-language-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("fr_CA@euro", "fr")]
    [InlineData("es", "es")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")] // the one Portuguese the game has
    [InlineData("pt-br", "pt-BR")]
    [InlineData("en_GB", "en")]
    [InlineData("ja_JP.UTF-8", null)]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void A_locale_name_stands_for_the_shipped_language_of_its_language(string locale, string? expected) =>
        Assert.Equal(expected, Languages.FromLocale(locale));

    // LC_ALL, LC_MESSAGES, LANG as set (null for unset) → the language.
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData(null, "fr_FR", "de_DE.UTF-8", "fr")]
    [InlineData("es_ES", "fr_FR", "de_DE", "es")]
    [InlineData("C", null, "de_DE", "en")] // the first one set decides, and C means untranslated
    [InlineData(null, null, "ja_JP", "en")]
    [InlineData("", null, "pt_BR", "pt-BR")] // set but empty counts as unset
    public void The_system_language_is_the_first_locale_variable_set(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, Languages.FromSystem(name => environment.GetValueOrDefault(name)));
    }

    // Command line, stored pick (absent: null), LANG → the language the run starts in.
    [Theory]
    [InlineData("qps", 1, "fr_FR", "qps")]
    [InlineData("PT-br", null, "fr_FR", "pt-BR")]
    [InlineData(null, 1, "fr_FR", "de")]
    [InlineData(null, 0, "fr_FR", "en")] // English picked beats a French system
    [InlineData(null, null, "fr_FR", "fr")]
    [InlineData(null, 99, "es_ES", "es")] // a stored number no language has is passed over
    public void A_run_speaks_the_command_line_s_language_else_the_stored_pick_else_the_system_s(string? commandLine, int? stored, string lang,
        string expected)
    {
        var store = new KeyValueStore(_folder, new DebugLog(console: false));
        if (stored is int value) store.SetInt(StoreKeys.Language, value);
        Assert.Equal(expected, LanguageState.Choose(commandLine, store, name => name == "LANG" ? lang : null));
    }
}
