using System.Globalization;
using System.Text.Json;

namespace Quillo.Engine.Localization;

/// <summary>
/// Text of the interface by key, in the current language. A table per language, read from JSON objects of
/// key → text. A key missing from the current language comes from the default language, and failing that is
/// shown as the key itself; each missing key is logged once per language.
/// </summary>
public sealed class Localizer
{
    public const string English = "en-US";

    private readonly Dictionary<string, Dictionary<string, string>> _tables = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _languages = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private Dictionary<string, string>? _current;
    private Dictionary<string, string>? _default;

    public Localizer(string defaultLanguage = English, Action<string>? log = null)
    {
        DefaultLanguage = defaultLanguage;
        CurrentLanguage = defaultLanguage;
        _log = log ?? LocalizationLog.Warning;
    }

    /// <summary>The language every other one falls back to.</summary>
    public string DefaultLanguage { get; }

    public string CurrentLanguage { get; private set; }

    /// <summary>Codes of the languages with a table, in the order they were loaded.</summary>
    public IReadOnlyList<string> AvailableLanguages => _languages;

    /// <summary>Raised with the new code after the current language changed.</summary>
    public event Action<string>? LanguageChanged;

    public bool HasLanguage(string code) => _tables.ContainsKey(code);

    /// <summary>Adds texts to a language's table (later texts replace earlier ones of the same key).</summary>
    public void AddTable(string code, IEnumerable<KeyValuePair<string, string>> entries)
    {
        if (!_tables.TryGetValue(code, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            _tables[code] = table;
            _languages.Add(code);
        }
        foreach (var pair in entries) table[pair.Key] = pair.Value;
        Relink();
    }

    /// <summary>Reads a language's table from a JSON object of key → text; false (with one log line) when it is unreadable.</summary>
    public bool LoadTable(string code, string json, string source)
    {
        Dictionary<string, JsonElement>? raw;
        try
        {
            raw = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json,
                new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            _log("Localization: " + source + " is not a JSON object of texts (" + e.Message + ")");
            return false;
        }
        if (raw == null)
        {
            _log("Localization: " + source + " is empty");
            return false;
        }
        var entries = new List<KeyValuePair<string, string>>(raw.Count);
        var skipped = 0;
        foreach (var (key, value) in raw)
        {
            if (value.ValueKind == JsonValueKind.String) entries.Add(new(key, value.GetString()!));
            else skipped++;
        }
        if (skipped > 0) _log("Localization: " + source + ": " + skipped + " entries are not texts and were skipped");
        AddTable(code, entries);
        return true;
    }

    public bool LoadTable(string code, TextReader reader, string source) => LoadTable(code, reader.ReadToEnd(), source);

    /// <summary>
    /// Loads "<paramref name="folder"/>/&lt;code&gt;" for each code through <paramref name="readText"/> (a
    /// resource reader that gives null for a missing file); returns how many tables were read.
    /// </summary>
    public int LoadFromResources(Func<string, string?> readText, IEnumerable<string> codes, string folder = "Localization")
    {
        var loaded = 0;
        foreach (var code in codes)
        {
            var path = folder + "/" + code;
            var text = readText(path);
            if (text == null)
            {
                _log("Localization: no text table at " + path);
                continue;
            }
            if (LoadTable(code, text, path)) loaded++;
        }
        return loaded;
    }

    /// <summary>Switches to a language with a table; false, and nothing changes, for any other code.</summary>
    public bool SetLanguage(string code)
    {
        string? match = null;
        foreach (var language in _languages)
            if (string.Equals(language, code, StringComparison.OrdinalIgnoreCase)) match = language;
        if (match == null) return false;
        if (match == CurrentLanguage) return true;
        CurrentLanguage = match;
        Relink();
        LanguageChanged?.Invoke(match);
        return true;
    }

    /// <summary>The text of a key: current language, else the default language, else the key itself.</summary>
    public string GetString(string key)
    {
        if (_current != null && _current.TryGetValue(key, out var text)) return text;
        var fallback = _default != null && _default.TryGetValue(key, out var defaultText) ? defaultText : null;
        ReportMissing(key, fallback != null);
        return fallback ?? key;
    }

    /// <summary>The same as <see cref="GetString"/>: a word or phrase by key.</summary>
    public string GetWord(string key) => GetString(key);

    /// <summary>The text of a key in the current or default language, without falling back to the key.</summary>
    public bool TryGetString(string key, out string text)
    {
        if (_current != null && _current.TryGetValue(key, out text!)) return true;
        if (_default != null && _default.TryGetValue(key, out text!)) return true;
        text = "";
        return false;
    }

    /// <summary>
    /// The text of a key filled with arguments: every "*" becomes the first argument, and "{0}", "{1}"… the
    /// arguments in order. A text whose braces do not fit is shown with only the star filled, and logged.
    /// </summary>
    public string Format(string key, params object?[] args)
    {
        var text = GetString(key);
        if (args.Length == 0) return text;
        if (text.Contains('*')) text = text.Replace("*", Convert.ToString(args[0], CultureInfo.InvariantCulture));
        if (!text.Contains('{')) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            if (_reported.Add("format\n" + CurrentLanguage + "\n" + key))
                _log("Localization: the text of \"" + key + "\" in " + CurrentLanguage + " has placeholders that do not fit its arguments");
            return text;
        }
    }

    /// <summary>
    /// The best of <paramref name="available"/> for a culture name ("de-AT", or a locale such as "de_AT.UTF-8"):
    /// the exact language, else the first with the same base language, else <paramref name="fallback"/>.
    /// </summary>
    public static string DetectLanguage(IReadOnlyList<string> available, string? cultureName, string fallback)
    {
        var name = Normalize(cultureName);
        if (name.Length == 0) return fallback;
        foreach (var code in available)
            if (string.Equals(code, name, StringComparison.OrdinalIgnoreCase)) return code;
        var dash = name.IndexOf('-');
        var baseLanguage = dash < 0 ? name : name.Substring(0, dash);
        foreach (var code in available)
        {
            var codeDash = code.IndexOf('-');
            var codeBase = codeDash < 0 ? code : code.Substring(0, codeDash);
            if (string.Equals(codeBase, baseLanguage, StringComparison.OrdinalIgnoreCase)) return code;
        }
        return fallback;
    }

    /// <summary>
    /// The player's system language among the loaded ones, else the default: the user interface culture, or
    /// where that is not set (a build without culture data) the LC_ALL, LC_MESSAGES and LANG variables.
    /// </summary>
    public string DetectSystemLanguage()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        if (string.IsNullOrEmpty(culture))
            culture = FirstSet("LC_ALL", "LC_MESSAGES", "LANG") ?? "";
        return DetectLanguage(_languages, culture, DefaultLanguage);
    }

    private static string? FirstSet(params string[] names)
    {
        foreach (var name in names)
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(value)) return value;
        }
        return null;
    }

    private static string Normalize(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return "";
        var name = cultureName.Trim();
        var cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) name = name.Substring(0, cut);
        name = name.Replace('_', '-');
        return name is "C" or "POSIX" ? "" : name;
    }

    private void ReportMissing(string key, bool fromDefault)
    {
        if (!_reported.Add(CurrentLanguage + "\n" + key)) return;
        _log(fromDefault
            ? "Localization: \"" + key + "\" has no text in " + CurrentLanguage + "; using " + DefaultLanguage
            : "Localization: \"" + key + "\" has no text in " + CurrentLanguage
              + (CurrentLanguage == DefaultLanguage ? "" : " nor in " + DefaultLanguage) + "; showing the key");
    }

    private void Relink()
    {
        _current = _tables.GetValueOrDefault(CurrentLanguage);
        _default = _tables.GetValueOrDefault(DefaultLanguage);
    }
}
