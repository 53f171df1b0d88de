using System.Text.Json;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// A guide that tells the player to press a button names it in the words the button shows, in every language: the
/// English "Press Career" names the button whose English word is "Career", and the other language's guide must hold
/// that button's word in that language.
/// </summary>
public sealed class GuideButtonWordsTests
{
    private static Dictionary<string, string> Table(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", language + ".json")))!;

    [Theory]
    [InlineData("es-ES")]
    public void Each_guide_names_the_button_it_points_at_as_the_button_reads(string language)
    {
        var english = Table("en-US");
        var other = Table(language);
        // The buttons' own words: short texts, one per key.
        var buttons = english.Where(e => e.Value.Length is > 0 and <= 24 && !e.Value.Contains('*') && other.ContainsKey(e.Key)).ToList();
        var checkedGuides = 0;
        var wrong = new List<string>();
        foreach (var (key, text) in english.Where(e => e.Key.StartsWith("tutorial_", StringComparison.Ordinal) || e.Key.StartsWith("news_", StringComparison.Ordinal)))
        {
            if (!other.TryGetValue(key, out var translated)) continue;
            foreach (var verb in new[] { "Press ", "Tap " })
            {
                var at = text.IndexOf(verb, StringComparison.Ordinal);
                if (at < 0) continue;
                var after = text[(at + verb.Length)..];
                // The longest button word the guide's words start with ("Open with blueprints", not "Open").
                var named = buttons.Where(b => after.StartsWith(b.Value, StringComparison.Ordinal) && (after.Length == b.Value.Length || !char.IsLetter(after[b.Value.Length])))
                    .OrderByDescending(b => b.Value.Length).FirstOrDefault();
                if (named.Key == null || !char.IsUpper(named.Value[0])) continue;
                checkedGuides++;
                // Keys whose English word is the same (two tables may hold "Race" twice) may be any one of them.
                var words = buttons.Where(b => b.Value == named.Value).Select(b => other[b.Key]).Distinct().ToList();
                if (!words.Any(w => translated.Contains(w, StringComparison.Ordinal)))
                    wrong.Add($"{key}: \"{translated}\" does not name \"{string.Join("\" or \"", words)}\"");
            }
        }
        Assert.True(checkedGuides >= 8, $"only {checkedGuides} guides name a button");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The tabs a lesson names in its prose: the shop's, the garage hub's, and the menu's screens.
    private static readonly string[] Tabs =
    [
        "shop_group_bestdial", "shop_group_blueprint", "shop_group_bodykit", "shop_group_box", "shop_group_carset",
        "shop_group_dailyreward", "shop_group_money", "shop_group_prem", "shop_group_specialoffer", "shop_group_ticket",
        "shop_store", "Ultimate", "Car set", "Garage", "Shop",
    ];

    // A word without its plural ending, so "Chests" is found in "chests" and "Cofres" in "cofres".
    private static string Stem(string word) => word.Length > 3 && word.EndsWith('s') ? word[..^1] : word;

    private static string[] Words(string text) =>
        text.ToLowerInvariant().Split((char[])[' ', ',', '.', ':', ';', '!', '?', '¡', '¿', '(', ')', '"'], StringSplitOptions.RemoveEmptyEntries);

    // Whether <paramref name="text"/> holds the words of <paramref name="name"/> one after another, each in any ending.
    private static bool Names(string text, string name)
    {
        var words = Words(text);
        var wanted = Words(name).Select(Stem).ToArray();
        for (var at = 0; at + wanted.Length <= words.Length; at++)
        {
            if (wanted.Select((w, i) => words[at + i].StartsWith(w, StringComparison.Ordinal)).All(b => b))
                return true;
        }
        return false;
    }

    [Theory]
    [InlineData("es-ES")]
    public void Each_lesson_that_names_a_tab_in_its_words_names_it_as_the_tab_reads(string language)
    {
        var english = Table("en-US");
        var other = Table(language);
        var checkedLessons = 0;
        var wrong = new List<string>();
        foreach (var (key, text) in english.Where(e => e.Key.StartsWith("tutorial_", StringComparison.Ordinal) || e.Key.StartsWith("news_", StringComparison.Ordinal)))
        {
            if (!other.TryGetValue(key, out var translated)) continue;
            foreach (var tab in Tabs)
            {
                if (!Names(text, english[tab])) continue;
                checkedLessons++;
                if (!Names(translated, other[tab]))
                    wrong.Add($"{key}: \"{translated}\" does not name the tab \"{other[tab]}\"");
            }
        }
        Assert.True(checkedLessons >= 5, $"only {checkedLessons} lessons name a tab");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
