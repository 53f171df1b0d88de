using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Engine.Localization;

namespace Quillo.Features.Settings;

/// <summary>
/// The stored interface language and switching it, over the game's text tables. A language's table is read from
/// "Localization/&lt;code&gt;" the first time it is asked for; a language without a shipped table is not offered.
/// </summary>
public static class LanguageService
{
    public const string LanguageKey = "currentlyLanguageCode";
    public const string TablesFolder = "Localization";

    public static string SavedLanguageCode => Prefs.GetString(LanguageKey, Localizer.English);

    /// <summary>Whether the game has the texts of <paramref name="code"/>, reading its table if it was not read yet.</summary>
    public static bool IsAvailable(string code)
    {
        var texts = GameTexts.Localizer;
        if (texts.HasLanguage(code)) return true;
        if (string.IsNullOrWhiteSpace(code) || code.IndexOfAny(s_unsafe) >= 0) return false;
        var table = Resources.LoadText(TablesFolder + "/" + code)?.text;
        return table != null && texts.LoadTable(code, table, TablesFolder + "/" + code);
    }

    // A code names a file: nothing that could leave the tables' folder.
    private static readonly char[] s_unsafe = { '/', '\\', '.', ':' };

    /// <summary>Stores and switches to <paramref name="code"/> when the game has its texts; any other code changes nothing.</summary>
    public static bool SaveNextAvailableLanguage(string code)
    {
        if (!IsAvailable(code)) return false;
        Prefs.SetString(LanguageKey, code);
        GameTexts.Localizer.SetLanguage(code);
        return true;
    }

    /// <summary>Switches to the stored language, when the game has it; for the start of a run.</summary>
    public static void ApplySavedLanguage()
    {
        var code = SavedLanguageCode;
        if (IsAvailable(code)) GameTexts.Localizer.SetLanguage(code);
    }

    public static string GetWord(string key) => GameTexts.Localizer.GetWord(key);
}
