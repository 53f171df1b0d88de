using Quillo.Game.Startup;

namespace Quillo.Shared.Core.Helpers;

/// <summary>Text by localisation key.</summary>
public static class StringExtensions
{
    /// <summary>The key's text in the current language.</summary>
    public static string Localize(this string key) => GameTexts.Localizer.GetWord(key);
}
