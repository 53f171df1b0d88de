using System.Globalization;
using System.Text.Json;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;

namespace Quillo.Progress;

/// <summary>
/// Names for rival players that look like real players' names, mixed from designer word lists in four styles:
/// plain, decorated with underscores or a country, with a two-digit year, and default "Player_" names. A list
/// shorter than asked for is topped up with "Player_" names, never by repeating a name within one call.
/// </summary>
public static class NickNamesController
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<string, string?> TextSource = NoText;
        public SeededRandom? Random;
        public Log? Log;
    }

    /// <summary>Draws of a name not chosen yet before a round gives up.</summary>
    private const int Attempts = 100000;

    private static readonly string[] Years = BuildYears();

    public enum ListType
    {
        NickNames1 = 0,
        NickNames2 = 1,
        NickNames3 = 2,
        NickNames4 = 3,
        Countries = 4,
    }

    /// <summary>Text of a resource by path ("Json/NickNames"), or null when it is missing.</summary>
    public static Func<string, string?> TextSource
    {
        get => Held.TextSource;
        set => Held.TextSource = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static string? NoText(string path) => null;

    /// <summary>The source drawn from: the running thread's shared one unless one is given (null gives it back).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static SeededRandom Random { get => Held.Random ?? SeededRandom.Shared; set => Held.Random = value; }

    /// <summary>Where a list that cannot be read is reported; the console when unset.</summary>
    public static Log? Log
    {
        get => Held.Log;
        set => Held.Log = value;
    }

    public static List<string> GenerateNickNames(int value, NickNamesGenerationSettings[] settings)
    {
        NickNamesGenerationSettings? defaults = null;
        NickNamesGenerationSettings? years = null;
        foreach (var setting in settings)
        {
            if (setting.Settings == NickNamesGenerationSettings.GenerationSettings.DefaultNickName)
            {
                defaults = setting;
            }
            else if (setting.Settings == NickNamesGenerationSettings.GenerationSettings.WithYearOfBirth)
            {
                years = setting;
            }
        }
        var rest = new List<NickNamesGenerationSettings>();
        foreach (var setting in settings)
        {
            if (!ReferenceEquals(setting, defaults) && !ReferenceEquals(setting, years))
            {
                rest.Add(setting);
            }
        }

        var names = new List<string>();
        if (defaults is not null)
        {
            names.AddRange(GenerateDefaultPlayerNames(Math.Min(defaults.Amount, value), defaults.Chance));
        }
        if (years is not null)
        {
            names.AddRange(GenerateNickNamesWithYearOfBirth(Math.Min(years.Amount, Math.Max(0, value - names.Count)), years.Chance));
        }
        names.AddRange(LoadNormalNickNamesWithModifications(Math.Max(0, value - names.Count), rest.ToArray()));
        names.AddRange(GenerateDefaultPlayerNames(value - names.Count, 100));
        Shuffle(names);
        return names;
    }

    /// <summary>
    /// A word list: the resource's JSON array of strings. A missing resource, or one that is not such an array
    /// (reported), gives an empty list, so the names are made up from the other styles.
    /// </summary>
    public static List<string> LoadList(ListType listType)
    {
        var path = listType switch
        {
            ListType.NickNames1 => "Json/NickNames",
            ListType.NickNames2 => "Json/NickNames_2",
            ListType.NickNames3 => "Json/NickNames_3",
            ListType.NickNames4 => "Json/NickNames_4",
            ListType.Countries => "Json/NickNames_Country",
            _ => null,
        };
        var text = path is null ? null : TextSource(path);
        if (text is null)
        {
            return new List<string>();
        }
        try
        {
            // Plain strings only: nothing in the text can choose a type to create.
            var list = JsonSerializer.Deserialize<List<string?>>(text);
            var names = new List<string>();
            if (list is not null)
            {
                foreach (var name in list)
                {
                    if (!string.IsNullOrEmpty(name))
                    {
                        names.Add(name);
                    }
                }
            }
            return names;
        }
        catch (JsonException e)
        {
            (Log ?? FallbackLog).Error($"Nickname list \"{path}\" is not a JSON array of strings ({e.Message}); it is left out.");
            return new List<string>();
        }
    }

    public static List<string> GenerateDefaultPlayerNames(int value, int chance)
    {
        var names = new List<string>(Math.Max(0, value));
        for (var i = 0; i < value; i++)
        {
            names.Add(string.Format(CultureInfo.InvariantCulture, "Player_{0:0000000}", Random.Range(0, 9999999)));
        }
        return names;
    }

    public static List<string> GenerateNickNamesWithYearOfBirth(int maxValue, int chance)
    {
        var result = new List<string>();
        if (maxValue <= 0 || chance == 0)
        {
            return result;
        }
        var source = LoadList(ListType.NickNames4);
        if (source.Count == 0)
        {
            return result;
        }
        for (var round = 0; round < maxValue; round++)
        {
            if (TrueOrNotTrue(chance))
            {
                TakeNew(source, result);
            }
        }
        for (var i = 0; i < result.Count; i++)
        {
            result[i] = AddYearToNickName(result[i]);
        }
        return result;
    }

    public static List<string> LoadNormalNickNamesWithModifications(int maxValue, NickNamesGenerationSettings[] settings)
    {
        var chosen = new List<string>();
        if (maxValue <= 0)
        {
            return chosen;
        }
        var source = LoadList(ListType.NickNames1);
        source.AddRange(LoadList(ListType.NickNames2));
        source.AddRange(LoadList(ListType.NickNames3));
        Shuffle(source);
        if (source.Count == 0)
        {
            return chosen;
        }
        for (var round = 0; round < maxValue; round++)
        {
            TakeNew(source, chosen);
        }
        return ModifyNickNames(chosen, settings);
    }

    public static List<string> ModifyNickNames(List<string>? nickNames, NickNamesGenerationSettings[] generationSettings)
    {
        if (nickNames is null || nickNames.Count == 0)
        {
            return nickNames ?? new List<string>();
        }
        var names = new List<string>(nickNames);
        Shuffle(names);
        var countries = LoadList(ListType.Countries);
        int countryChance = 0, countryAmount = 0, underlineChance = 0, underlineAmount = 0;
        // Scanned from the last entry, so the first entry of each style wins.
        for (var i = generationSettings.Length - 1; i >= 0; i--)
        {
            var setting = generationSettings[i];
            if (setting.Settings == NickNamesGenerationSettings.GenerationSettings.WithCountry)
            {
                countryChance = setting.Chance;
                countryAmount = setting.Amount;
            }
            else if (setting.Settings == NickNamesGenerationSettings.GenerationSettings.WithUnderlines)
            {
                underlineChance = setting.Chance;
                underlineAmount = setting.Amount;
            }
        }
        for (var i = 0; i < names.Count; i++)
        {
            if (underlineAmount > 0 && TrueOrNotTrue(underlineChance))
            {
                names[i] = "_" + names[i] + "_";
                underlineAmount--;
            }
            else if (countryAmount > 0 && TrueOrNotTrue(countryChance) && countries.Count > 0)
            {
                names[i] = names[i] + "_" + countries[Random.Range(0, countries.Count)];
                countryAmount--;
            }
        }
        return names;
    }

    /// <summary>Adds a two-digit year from 70 to 09 in one of four forms.</summary>
    public static string AddYearToNickName(string nickname)
    {
        var year = Years[Random.Range(0, Years.Length)];
        return Random.Range(0, 4) switch
        {
            0 => nickname + year,
            1 => nickname + "_" + year,
            2 => year + nickname + year,
            _ => year + "_" + nickname + "_" + year,
        };
    }

    /// <summary>True with <paramref name="chance"/> percent: a draw from just above 0 to 100 is at most the chance.</summary>
    public static bool TrueOrNotTrue(float chance) =>
        Random.Range(float.Epsilon, 100f) <= Math.Clamp(chance, 0f, 100f);

    private static Log FallbackLog { get; } = new();

    private static void TakeNew(List<string> source, List<string> into)
    {
        for (var attempt = 0; attempt < Attempts && source.Count > 0; attempt++)
        {
            var index = Random.Range(0, source.Count);
            var name = source[index];
            if (!into.Contains(name))
            {
                into.Add(name);
                source.RemoveAt(index);
                return;
            }
            // Already chosen (the lists may share names): drop the duplicate so the draws converge.
            source.RemoveAt(index);
        }
    }

    private static void Shuffle(List<string> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static string[] BuildYears()
    {
        var years = new List<string>();
        for (var y = 70; y <= 99; y++)
        {
            years.Add(y.ToString(CultureInfo.InvariantCulture));
        }
        for (var y = 0; y <= 9; y++)
        {
            years.Add("0" + y.ToString(CultureInfo.InvariantCulture));
        }
        return years.ToArray();
    }
}
