/*
 * Checks the folding and filtering of typed names and the generation of nicknames. Both
 * controllers are reached through static members, so the constructor points their text sources at
 * a dictionary and fixes the random seed, and Dispose puts neutral values back. A test fills the
 * dictionary by resource path before it calls a controller. A path without an entry reads as null,
 * which stands for a missing list.
 */
using Quillo.Engine.Mathematics;
using Quillo.Progress;
using Style = Quillo.Progress.NickNamesGenerationSettings.GenerationSettings;

namespace Quillo.Tests.Progress;

public sealed class NamesTests : IDisposable
{
    /// <summary>
    /// The text sources look in here at the time of the call, so entries added after the
    /// constructor has run are still found.
    /// </summary>
    private readonly Dictionary<string, string> _resources = new();

    public NamesTests()
    {
        NickNamesController.TextSource = path => _resources.TryGetValue(path, out var text) ? text : null;
        NickNamesController.Random = new SeededRandom(11);
        NickNamesController.Log = new Engine.Logging.Log(writeToConsole: false);
        WordFilterController.TextSource = path => _resources.TryGetValue(path, out var text) ? text : null;
        // Comes after the new source is in place, so that whatever the filter reads from now on is
        // this test's list.
        WordFilterController.Reset();
    }

    public void Dispose()
    {
        // Static lambdas capture nothing, so the static controllers do not hold on to this test's
        // dictionary after it ends.
        NickNamesController.TextSource = static _ => null;
        NickNamesController.Random = null;
        NickNamesController.Log = null;
        WordFilterController.TextSource = static _ => null;
        WordFilterController.Reset();
    }

    /// <summary>
    /// Letters lose their case and '@' and '$' become letters, but digits stay digits. '?' is the
    /// answer for a character with no key, such as 'é' or '-'.
    /// </summary>
    [Theory]
    [InlineData('@', 'a')]
    [InlineData('A', 'a')]
    [InlineData('S', 's')]
    [InlineData('$', 's')]
    [InlineData('_', ' ')]
    [InlineData('.', ' ')]
    [InlineData('0', '0')]
    [InlineData('é', '?')]
    [InlineData('-', '?')]
    public void Look_alike_characters_fold_to_their_letter(char symbol, char key) =>
        Assert.Equal(key, WordFilterController.Instance.GetSymbol(symbol));

    /// <summary>
    /// A name fails for a character that folds to '?' or for a listed word found after folding:
    /// "cRUDEst" becomes "crudest", which contains "rude", while "$ad" becomes "sad" and passes.
    /// </summary>
    [Theory]
    [InlineData("B@D_w0rd", true)]     // folds to "bad w0rd", searched as "badw0rd"
    [InlineData("bad word", false)]    // digits are not folded to letters: "o" is not "0"
    [InlineData("R.u.D.e", true)]      // dots and underscores are spaces, and spaces vanish
    [InlineData("ru de", true)]
    [InlineData("cRUDEst", true)]      // a listed word anywhere inside
    [InlineData("$ad", false)]
    [InlineData("Name-1", true)]       // rejected for its '-' before any word search
    [InlineData("héllo", true)]
    [InlineData("Good name 7", false)]
    [InlineData("", false)]
    public void Profile_names_are_checked_after_folding(string name, bool rejected)
    {
        // The list mixes both line endings and ends in blank lines. Neither may leave a trace: a
        // kept '\r' would stop "badw0rd" from matching, and an empty entry would be found inside
        // any name.
        _resources["filters"] = "badw0rd\r\nrude\n\n";
        Assert.Equal(rejected, WordFilterController.Instance.DoesTextContainsOffensiveWords(name));
        Assert.Equal(new[] { "badw0rd", "rude" }, WordFilterController.Instance.FiltersWords);
    }

    [Fact]
    public void Generated_names_mix_the_styles_and_never_repeat_a_listed_name()
    {
        // "Viper" stands in two lists on purpose, so the plain lists hold six entries but only
        // five distinct names.
        _resources["Json/NickNames"] = """["Falcon","Viper","Nova","Blaze"]""";
        _resources["Json/NickNames_2"] = """["Rook","Viper"]""";
        _resources["Json/NickNames_4"] = """["Ghost"]""";
        _resources["Json/NickNames_Country"] = """["FR"]""";
        var settings = new[]
        {
            new NickNamesGenerationSettings(Style.DefaultNickName, 2, 75),
            new NickNamesGenerationSettings(Style.WithUnderlines, 1, 50),
            new NickNamesGenerationSettings(Style.WithCountry, 2, 50),
            new NickNamesGenerationSettings(Style.WithYearOfBirth, 1, 100),
        };

        var names = NickNamesController.GenerateNickNames(10, settings);

        Assert.Equal(10, names.Count);
        var players = names.Count(n => System.Text.RegularExpressions.Regex.IsMatch(n, "^Player_[0-9]{7}$"));
        // Two asked for, one with a year, the five distinct plain names, and two more to make up the ten.
        Assert.Equal(4, players);
        // "Ghost" is searched for inside the names, since a style may add characters around it.
        // With the four player names and the five plain ones it completes the ten.
        Assert.Single(names, n => n.Contains("Ghost", StringComparison.Ordinal));
        Assert.Equal(5, names.Count(n => new[] { "Falcon", "Viper", "Nova", "Blaze", "Rook" }.Any(p => n.Contains(p, StringComparison.Ordinal))));
        // These are ceilings, not exact counts: they match the 1 and the 2 given for these styles
        // in the settings.
        Assert.True(names.Count(n => n.StartsWith('_') && n.EndsWith('_')) <= 1);
        Assert.True(names.Count(n => n.EndsWith("_FR", StringComparison.Ordinal)) <= 2);
    }

    [Fact]
    public void With_no_lists_every_name_is_a_seven_digit_player_name()
    {
        _resources["Json/NickNames_3"] = "{\"$type\":\"System.IO.FileInfo\"}"; // not a list of strings: left out
        var names = NickNamesController.GenerateNickNames(50, new[] { new NickNamesGenerationSettings(Style.WithYearOfBirth, 5, 100) });
        Assert.Equal(50, names.Count);
        Assert.All(names, n => Assert.Matches("^Player_[0-9]{7}$", n));
    }

    [Fact]
    public void Years_run_from_70_to_09_only()
    {
        // The year is random, so many draws are needed to meet the edges of the range; the fixed
        // seed repeats the same draws in each run.
        for (var i = 0; i < 400; i++)
        {
            var name = NickNamesController.AddYearToNickName("x");
            // "x" has no digits, so the first two must come from the year. "09" parses as 9 and
            // passes, while a four-digit year such as 1985 would be read as 19 and fail.
            var digits = new string(name.Where(char.IsDigit).Take(2).ToArray());
            var year = int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(year >= 70 || year <= 9, name);
        }
    }
}
