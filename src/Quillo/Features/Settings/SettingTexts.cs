using Quillo.Game.Startup;

namespace Quillo.Features.Settings;

/// <summary>The settings screens' words in the current language; a key without a text shows itself.</summary>
public static class SettingTexts
{
    public static string Word(string key) => GameTexts.Localizer.GetWord(key);

    public static List<string> Words(IEnumerable<string> keys)
    {
        var words = new List<string>();
        foreach (var key in keys) words.Add(Word(key));
        return words;
    }
}
