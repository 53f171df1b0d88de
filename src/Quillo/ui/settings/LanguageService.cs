using Quillo.Core.Startup;
using Quillo.Engine;
using Quillo.Engine.Localization;

namespace Quillo.Ui.Settings;

/// <summary>The stored interface language and switching it, over the game's text tables.</summary>
public static class LanguageService
{
    public const string LanguageKey = "currentlyLanguageCode";

    public static string SavedLanguageCode => Prefs.GetString(LanguageKey, Localizer.English);

    /// <summary>Stores and switches to <paramref name="code"/> when the game has its texts; any other code changes nothing.</summary>
    public static bool SaveNextAvailableLanguage(string code)
    {
        var texts = GameTexts.Localizer;
        if (!texts.HasLanguage(code)) return false;
        Prefs.SetString(LanguageKey, code);
        texts.SetLanguage(code);
        return true;
    }

    public static string GetWord(string key) => GameTexts.Localizer.GetWord(key);
}
