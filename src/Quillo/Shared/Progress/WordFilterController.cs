using System.Text;

namespace Quillo.Progress;

/// <summary>
/// Checks the name the player types for the profile: only a small alphabet is accepted, and after folding
/// look-alike characters ('@' to 'a', '$' to 's', '_' and '.' to a space) and dropping spaces the name may hold
/// no listed offensive word.
/// </summary>
public sealed class WordFilterController
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static HookSet Hooks => Quillo.Game.QuilloGame.Current.State<HookSet>();

    private sealed class HookSet
    {
        public Func<string, string?> TextSource = NoText;
    }

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public WordFilterController? Instance;
    }

    private readonly List<string> _filtersWords = new();
    private readonly List<(char Key, string Variants)> _abc = BuildAlphabet();

    /// <summary>Text of a resource by path ("filters"), or null when it is missing.</summary>
    public static Func<string, string?> TextSource
    {
        get => Hooks.TextSource;
        set => Hooks.TextSource = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static string? NoText(string path) => null;

    public static WordFilterController Instance
    {
        get
        {
            if (Held.Instance is null)
            {
                Held.Instance = new WordFilterController();
                Held.Instance.Init();
            }
            return Held.Instance;
        }
    }

    public IReadOnlyList<string> FiltersWords => _filtersWords;

    /// <summary>Forgets the instance, so the next use reads the word list again.</summary>
    public static void Reset() => Held.Instance = null;

    /// <summary>Reads the offensive words: one per line of the "filters" resource.</summary>
    public void Init()
    {
        _filtersWords.Clear();
        var text = TextSource("filters");
        if (text is null)
        {
            return;
        }
        foreach (var word in text.Split(new[] { '\r', '\n' }, StringSplitOptions.RemoveEmptyEntries))
        {
            _filtersWords.Add(word);
        }
    }

    /// <summary>The key character <paramref name="symbol"/> folds to, or '?' for a character outside the alphabet.</summary>
    public char GetSymbol(char symbol)
    {
        foreach (var (key, variants) in _abc)
        {
            if (variants.IndexOf(symbol) >= 0)
            {
                return key;
            }
        }
        return '?';
    }

    public bool DoesTextContainsIncorrectCharacters(string text)
    {
        foreach (var symbol in text)
        {
            if (GetSymbol(symbol) == '?')
            {
                return true;
            }
        }
        return false;
    }

    public bool DoesTextContainsOffensiveWords(string text)
    {
        if (DoesTextContainsIncorrectCharacters(text))
        {
            return true;
        }
        var folded = new StringBuilder(text.Length);
        foreach (var symbol in text)
        {
            var key = GetSymbol(symbol);
            if (key != ' ')
            {
                folded.Append(key);
            }
        }
        var squeezed = folded.ToString();
        foreach (var word in _filtersWords)
        {
            if (squeezed.Contains(word, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private static List<(char, string)> BuildAlphabet()
    {
        var abc = new List<(char, string)>();
        for (var letter = 'a'; letter <= 'z'; letter++)
        {
            var variants = letter switch
            {
                'a' => "aA@",
                's' => "sS$",
                _ => new string(new[] { letter, char.ToUpperInvariant(letter) }),
            };
            abc.Add((letter, variants));
        }
        abc.Add((' ', " _."));
        for (var digit = '1'; digit <= '9'; digit++)
        {
            abc.Add((digit, digit.ToString()));
        }
        abc.Add(('0', "0"));
        return abc;
    }
}
