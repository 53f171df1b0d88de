using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>The current news: a version the progress compares with the last one seen, and the panels to show.</summary>
public class SCRNews : ConfigAsset
{
    public const string ResourcePath = "Config/CNFNews";

    private static readonly HeldConfig<SCRNews> s_instance = new(ResourcePath);

    public int _version;
    public List<string> _panels = new();

    public static SCRNews? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRNews? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    [JsonIgnore]
    public int Version => _version;

    /// <summary>The panel keys in order, in a new list.</summary>
    [JsonIgnore]
    public List<string> PanelsKeys => new(_panels);

    public static void Release() => ConfigAssets.Unload(ResourcePath);
}
