/*
 * Checks how texts are loaded, looked up, formatted and matched to a system culture. Load builds a
 * localizer from tables held in memory and returns it with the list that receives its log lines.
 * Tests that count messages clear that list first, since loading already logs two. A lookup goes
 * from the current language to English and then to the key itself.
 */
using Quillo.Engine.Localization;

namespace Quillo.Engine.Tests.Localization;

public class LocalizerTests
{
    /// <summary>
    /// The flaws are deliberate: German lacks Settings and has an unclosed brace in Score, and the
    /// French JSON is cut off.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["Localization/en-US"] = """{ "FREE": "FREE", "Settings": "Settings", "* day": "* day", "Score": "{0} of {1}" }""",
        ["Localization/de-DE"] = """{ "FREE": "GRATIS", "* day": "* Tag", "Score": "{0} von {1" }""",
        ["Localization/fr-FR"] = """{ "FREE": 7, """,
    };

    private static (Localizer localizer, List<string> log) Load()
    {
        var log = new List<string>();
        var localizer = new Localizer(Localizer.English, log.Add);
        // Spanish is asked for but has no entry, so the lookup returns null, which stands for a
        // missing file.
        localizer.LoadFromResources(path => Files.GetValueOrDefault(path), new[] { "en-US", "de-DE", "fr-FR", "es-ES" });
        return (localizer, log);
    }

    [Fact]
    public void Bad_or_missing_tables_are_logged_once_each_and_skipped()
    {
        var (localizer, log) = Load();
        Assert.Equal(new[] { "en-US", "de-DE" }, localizer.AvailableLanguages);
        Assert.Equal(2, log.Count);
        Assert.Contains("Localization/fr-FR", log[0]);
        Assert.Contains("Localization/es-ES", log[1]);
        Assert.False(localizer.SetLanguage("fr-FR"));
        Assert.Equal("en-US", localizer.CurrentLanguage);
    }

    [Fact]
    public void Missing_texts_fall_back_to_the_default_language_then_to_the_key_logged_once_per_key()
    {
        var (localizer, log) = Load();
        log.Clear();
        var changes = new List<string>();
        localizer.LanguageChanged += changes.Add;
        // The name matches whatever its case, and the change is announced in the table's own
        // spelling, de-DE.
        Assert.True(localizer.SetLanguage("de-de"));

        Assert.Equal("GRATIS", localizer.GetString("FREE"));
        Assert.Equal("Settings", localizer.GetString("Settings"));
        Assert.Equal("Settings", localizer.GetWord("Settings"));
        Assert.Equal("NoSuchKey", localizer.GetString("NoSuchKey"));
        // Asking again logs nothing more: one line for Settings and one for NoSuchKey make two.
        Assert.Equal("NoSuchKey", localizer.GetString("NoSuchKey"));
        Assert.Equal(2, log.Count);
        Assert.Contains("using en-US", log[0]);
        Assert.Contains("showing the key", log[1]);

        Assert.True(localizer.SetLanguage("en-US"));
        Assert.Equal("NoSuchKey", localizer.GetString("NoSuchKey"));
        // The same missing key is logged anew after the language has changed.
        Assert.Equal(3, log.Count);
        Assert.Equal(new[] { "de-DE", "en-US" }, changes);
        // Choosing the language already in use succeeds but announces no change.
        Assert.True(localizer.SetLanguage("en-US"));
        Assert.Equal(2, changes.Count);
    }

    [Fact]
    public void Format_fills_the_star_and_numbered_places_and_survives_broken_braces()
    {
        var (localizer, log) = Load();
        Assert.Equal("3 day", localizer.Format("* day", 3));
        Assert.Equal("2 of 5", localizer.Format("Score", 2, 5));
        localizer.SetLanguage("de-DE");
        Assert.Equal("3 Tag", localizer.Format("* day", 3));
        log.Clear();
        // A text that cannot be formatted is shown as it stands, and the repeat adds no second log
        // line.
        Assert.Equal("{0} von {1", localizer.Format("Score", 2, 5));
        Assert.Equal("{0} von {1", localizer.Format("Score", 2, 5));
        Assert.Single(log);
    }

    /// <summary>
    /// With no exact match the language part decides, whatever the case, separator or encoding
    /// suffix: de_CH.UTF-8 gives de-DE. An unknown, empty or null culture gives the fallback.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de-DE")]
    [InlineData("de-AT", "de-DE")]
    [InlineData("de_CH.UTF-8", "de-DE")]
    [InlineData("EN-gb", "en-US")]
    [InlineData("ja-JP", "en-US")]
    [InlineData("C", "en-US")]
    [InlineData("", "en-US")]
    [InlineData(null, "en-US")]
    public void System_culture_picks_the_closest_language_or_the_fallback(string? culture, string expected) =>
        Assert.Equal(expected, Localizer.DetectLanguage(new[] { "en-US", "de-DE" }, culture, "en-US"));
}
