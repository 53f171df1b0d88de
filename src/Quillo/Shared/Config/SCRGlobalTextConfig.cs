using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>The global text table: numeric text ids and designer names to localisation keys.</summary>
public class SCRGlobalTextConfig : ConfigAsset
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static HookSet Hooks => Quillo.Game.QuilloGame.Current.State<HookSet>();

    private sealed class HookSet
    {
        public Func<string?, string?> Localize = KeyAsText;
    }

    public const string ResourcePath = "Config/CNFGlobalText";

    private static readonly HeldConfig<SCRGlobalTextConfig> Held = new(ResourcePath);

    public List<TextItem> items = new();

    public static SCRGlobalTextConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRGlobalTextConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>Turns a localisation key into the current language's words; set by the localisation service. Keys pass through until then.</summary>
    public static Func<string?, string?> Localize
    {
        get => Hooks.Localize;
        set => Hooks.Localize = value;
    }

    [Quillo.Game.Startup.StandIn]
    private static string? KeyAsText(string? key) => key;

    [JsonIgnore]
    public List<string> DevNames
    {
        get
        {
            var names = new List<string>(items.Count);
            foreach (var item in items)
            {
                names.Add(item.devName);
            }
            return names;
        }
    }

    public string? GetTextById(int id)
    {
        foreach (var item in items)
        {
            if (item.id == id)
            {
                return item.text;
            }
        }
        return null;
    }

    public string? GetLocalizedTextById(int id) => Localize(GetTextById(id));

    public string? GetTextByDevName(string devName)
    {
        foreach (var item in items)
        {
            if (item.devName == devName)
            {
                return item.text;
            }
        }
        return null;
    }

    /// <summary>The id of the named text; the name must be in the table.</summary>
    public int GetIdByDevName(string devName)
    {
        foreach (var item in items)
        {
            if (item.devName == devName)
            {
                return item.id;
            }
        }
        throw new KeyNotFoundException("No text named \"" + devName + "\" in " + ResourcePath + ".");
    }

    public class TextItem
    {
        public int id;
        public string devName = string.Empty;
        public string text = string.Empty;
    }
}
