/*
 * Compares the shipped translation tables with the English one, reading the JSON files directly
 * instead of through the game's loader. The language list decides which tables are read; ReadTable
 * turns each into a dictionary and fails on a repeated key, and Placeholders reduces a text to a
 * summary that can be compared as a string. The main test gathers the differences in both
 * directions before it asserts. A second test checks the comparison itself on small hand-written
 * pairs.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quillo.Engine.Localization;

namespace Quillo.Tests.Shared.Config;

/// <summary>
/// The text tables shipped beside the game, one per language of the language list: every language says every
/// key English says (and nothing English does not), each text in words, with the same placeholders.
/// </summary>
public sealed partial class ShippedTextTablesTests
{
    private static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    [Fact]
    public void Every_shipped_language_has_a_text_for_every_english_key_with_the_same_placeholders()
    {
        var languages = ShippedLanguages();
        Assert.Contains(Localizer.English, languages);
        Assert.True(languages.Count > 1, "the game ships only English");
        var english = ReadTable(Localizer.English);
        // Guards against a table that is cut short or read wrongly, which would let the comparison
        // pass with little to compare.
        Assert.True(english.Count > 1000, "the English table holds " + english.Count + " texts");

        var faults = new List<string>();
        foreach (var code in languages)
        {
            if (code == Localizer.English) continue;
            var table = ReadTable(code);
            foreach (var (key, words) in english)
            {
                // The order matters: a missing key leaves no text to inspect, and an empty
                // translation is reported as such rather than as lost placeholders. A blank
                // translation is accepted where the English text is blank too.
                if (!table.TryGetValue(key, out var translated))
                    faults.Add(code + " lacks \"" + key + "\"");
                else if (string.IsNullOrWhiteSpace(translated) && !string.IsNullOrWhiteSpace(words))
                    faults.Add(code + " has no words for \"" + key + "\"");
                else if (Placeholders(words) != Placeholders(translated))
                    faults.Add(code + " \"" + key + "\": placeholders " + Placeholders(translated) + ", English " + Placeholders(words));
            }
            // The loop above walks the English keys and cannot see extra ones, so the translated
            // keys are walked as well.
            foreach (var key in table.Keys)
                if (!english.ContainsKey(key))
                    faults.Add(code + " has \"" + key + "\", which English lacks");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_placeholder_check_tells_a_lost_or_changed_placeholder()
    {
        // (English, translation, same placeholders)
        (string, string, bool)[] cases =
        {
            ("+* Coins", "+* monedas", true),
            ("Level {0}/{1}", "Nivel {0}/{1}", true),
            ("Level {0}/{1}", "{1} de {0}", true),
            ("+* Coins", "+ monedas", false),
            ("Level {0}", "Nivel {1}", false),
            ("Level {0}/{1}", "Nivel {0}", false),
            ("* days", "* días *", false),
            ("Kills with *: ", "Destrucciones con *: ", true),
        };
        foreach (var (english, translated, same) in cases)
            Assert.True(same == (Placeholders(english) == Placeholders(translated)), english + " / " + translated);
    }

    // The languages the options offer.
    private static List<string> ShippedLanguages()
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_resources, "Json", "Languages.json")));
        var codes = new List<string>();
        // GetString makes ordinary strings, so the codes stay valid after the document is disposed
        // on return.
        foreach (var language in list.RootElement.EnumerateArray())
            codes.Add(language.GetProperty("Code").GetString()!);
        return codes;
    }

    // A language's table; each must ship, and none may say a key twice (the game's reader would keep the last silently).
    private static Dictionary<string, string> ReadTable(string code)
    {
        var path = Path.Combine(s_resources, "Localization", code + ".json");
        Assert.True(File.Exists(path), code + " has no table at " + path);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(File.ReadAllBytes(path), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        string? key = null;
        // Walks the raw tokens, since filling a dictionary directly would hide a repeated key. A
        // property name is remembered until a string value follows and is then cleared, so one key
        // takes one text. A name that introduces an object is replaced by the first name inside
        // it, so nested entries are stored under their own inner key.
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName)
                key = reader.GetString();
            else if (reader.TokenType == JsonTokenType.String && key != null)
            {
                Assert.True(table.TryAdd(key, reader.GetString()!), code + " says \"" + key + "\" twice");
                key = null;
            }
        }
        return table;
    }

    // The stars and the numbered braces of a text, counted, in a fixed order: "{1} de {0}" fits "{0}/{1}".
    private static string Placeholders(string text)
    {
        // Sorting makes the summary independent of word order: "{1} de {0}" and "{0}/{1}" both
        // give "{0}x1 {1}x1". Counting catches repeats: "* days" gives "*x1" but "* días *" gives
        // "*x2".
        var found = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (Match match in PlaceholderPattern().Matches(text))
            found[match.Value] = found.GetValueOrDefault(match.Value) + 1;
        var summary = new StringBuilder();
        foreach (var (mark, count) in found) summary.Append(mark).Append('x').Append(count).Append(' ');
        return summary.Length == 0 ? "none" : summary.ToString().TrimEnd();
    }

    /// <summary>
    /// Matches a star or braces holding digits alone; a brace with a name or a format, such as
    /// {0:N0}, is not counted.
    /// </summary>
    [GeneratedRegex(@"\*|\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
