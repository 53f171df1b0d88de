using Quillo.Engine;

namespace Quillo.Shared.Config;

/// <summary>The pool database: for each pool key, the object to copy and the component types to collect.</summary>
public class SCRPoolDataBaseConfig
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static HookSet Hooks => Quillo.Game.QuilloGame.Current.State<HookSet>();

    private sealed class HookSet
    {
        public Func<string, SceneObject?>? LoadAsset = ConfigKeyedAssets.LoadTemplate;
    }

    public const string ResourcePath = "Json/PoolDatabase";

    private static readonly JsonConfig<SCRPoolDataBaseConfig> Held = new(() => new SCRPoolDataBaseConfig(), config => config.ReadJson());

    public Dictionary<string, SCRPoolItem> _poolObjects = new(StringComparer.Ordinal);

    public static SCRPoolDataBaseConfig Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPoolDataBaseConfig Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>Loads the object behind an asset key: the engine's keyed assets unless replaced. None leaves the template empty.</summary>
    public static Func<string, SceneObject?>? LoadAsset
    {
        get => Hooks.LoadAsset;
        set => Hooks.LoadAsset = value;
    }

    /// <summary>The template for <paramref name="key"/>; "Empty" is always a fresh empty object; unknown keys are logged and give none.</summary>
    public ClusterReferenceObject? GetObject(string key)
    {
        if (key == "Empty")
        {
            return new ClusterReferenceObject(new SceneObject("Empty"), null);
        }
        if (!_poolObjects.TryGetValue(key, out var item))
        {
            ConfigAssets.Log.Error("Object with ey \"" + key + "\" not found!");
            return null;
        }
        return new ClusterReferenceObject(LoadAsset?.Invoke(item.Guid), item.Components);
    }

    public void ReadJson()
    {
        if (ConfigAssets.LoadText(ResourcePath) is null)
        {
            ConfigAssets.Log.Error("Can not find file \"PoolDatabase.json\"");
            return;
        }
        if (ConfigAssets.TryReadJson<Dictionary<string, SCRPoolItem>>(ResourcePath, out var map) && map is not null)
        {
            _poolObjects = new Dictionary<string, SCRPoolItem>(map, StringComparer.Ordinal);
        }
    }
}
