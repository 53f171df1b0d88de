using System.Globalization;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Hides its objects for players whose system language is <see cref="Language"/> (a two-letter code).</summary>
public sealed class OffObjectFromSystemLanguage : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string language, Func<string> systemLanguage)
    {
        this.Language = language;
        this.systemLanguage = systemLanguage;
    }

    public string Language = "";
    public List<SceneObject?> listObj = new();

    /// <summary>The system's language as a two-letter code; the user interface culture's unless set.</summary>
    public Func<string> systemLanguage = SystemLanguage;

    protected override void Start()
    {
        if (!string.Equals(systemLanguage(), Language, StringComparison.OrdinalIgnoreCase))
            return;
        foreach (var o in listObj)
            o?.SetActive(false);
    }

    /// <summary>
    /// The two-letter code of the system's language: the user interface culture's, or where a build has no culture
    /// data, the language of the LC_ALL, LC_MESSAGES or LANG setting ("es_ES.UTF-8" is "es").
    /// </summary>
    public static string SystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        if (!string.IsNullOrEmpty(culture.Name))
            return culture.TwoLetterISOLanguageName;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrWhiteSpace(value) || value is "C" or "POSIX")
                continue;
            var end = value.IndexOfAny(new[] { '_', '-', '.', '@' });
            return (end < 0 ? value : value[..end]).ToLowerInvariant();
        }
        return "";
    }
}
