using System.Text.Json.Serialization;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Shared.Config;

/// <summary>
/// The level patterns each scene offers (template, preview picture, localised name) and the career screens'
/// pictures and colours. Pictures and templates are stored by asset key and loaded through the keyed assets.
/// </summary>
public class SCRPatternIconsConfig : ConfigAsset
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static HookSet Hooks => Quillo.Game.QuilloGame.Current.State<HookSet>();

    private sealed class HookSet
    {
        public Func<string, bool>? PackedPatternExists = TemplateRegistry.Contains;
    }

    public const string ResourcePath = "Config/CNFPatternIcons";

    /// <summary>Packed resources folder searched first for a pattern's object template.</summary>
    public const string PatternFolder = "ScenePattern/";

    private static readonly HeldConfig<SCRPatternIconsConfig> Held = new(ResourcePath);

    public List<PatternIconItem> patternItems = new();
    public List<LocationBackground> _locationBack = new();
    public List<EnemyChapterIcon> _enemyIcon = new();
    public List<PatternIcon> arenaPreview = new();
    public List<BossChapterColorItem> bossColorPack = new();
    public string packCompleteName = string.Empty;
    public string packClosedName = string.Empty;
    public string packOpenName = string.Empty;

    public static SCRPatternIconsConfig? Instance => Held.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRPatternIconsConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>Whether a packed pattern template exists at a resource path: a registered template of that name unless replaced.</summary>
    public static Func<string, bool>? PackedPatternExists
    {
        get => Hooks.PackedPatternExists;
        set => Hooks.PackedPatternExists = value;
    }

    public string? GetPatternName(string scene, int idPattern)
    {
        var item = FindScene(scene);
        if (item is null)
        {
            ConfigAssets.Log.Error("Level \"" + scene + "\" is null!");
            return null;
        }
        if (idPattern >= item.patternIcons.Count)
        {
            ConfigAssets.Log.Error("Pattern with ID \"" + idPattern + "\" does not exist!");
            return null;
        }
        return item.patternIcons[idPattern].prefabPatternName;
    }

    /// <summary>
    /// The pattern's object template: the packed one at "ScenePattern/" + name when that exists, else the one
    /// registered under the template's own key. None for an unknown scene (logged), pattern number or template.
    /// </summary>
    public SceneObject? GetPattern(string scene, int idPattern)
    {
        var key = GetPatternKey(scene, idPattern);
        if (key is null)
        {
            return null;
        }
        // Packed templates are registered under their resource path, so both are found among the keyed templates.
        return ConfigKeyedAssets.LoadTemplate(key);
    }

    /// <summary>Where <see cref="GetPattern"/> looks: "ScenePattern/" + name when that is packed, else the name.</summary>
    public string? GetPatternKey(string scene, int idPattern)
    {
        var item = FindScene(scene);
        if (item is null)
        {
            ConfigAssets.Log.Error("pattern null");
            return null;
        }
        if (idPattern >= item.patternIcons.Count)
        {
            return null;
        }
        var name = item.patternIcons[idPattern].prefabPatternName;
        return PackedPatternExists?.Invoke(PatternFolder + name) == true ? PatternFolder + name : name;
    }

    /// <summary>Starts loading the pattern's preview picture; the empty handle (none) for an unknown scene (logged) or pattern number.</summary>
    public AssetHandle<Texture2D>? GetTextureAsync(string scene, int idPattern)
    {
        var item = FindScene(scene);
        if (item is null)
        {
            ConfigAssets.Log.Error("pattern null");
            return null;
        }
        return idPattern < item.patternIcons.Count ? ConfigKeyedAssets.LoadTextureAsync(item.patternIcons[idPattern].resourceName) : null;
    }

    /// <summary>Each read starts a new load of the completed chapter pack's sprite.</summary>
    [JsonIgnore] public AssetHandle<Sprite>? packCompleted => ConfigKeyedAssets.LoadSpriteAsync(packCompleteName);

    [JsonIgnore] public AssetHandle<Sprite>? packClosed => ConfigKeyedAssets.LoadSpriteAsync(packClosedName);

    [JsonIgnore] public AssetHandle<Sprite>? packOpen => ConfigKeyedAssets.LoadSpriteAsync(packOpenName);

    public string? GetPatternLocalization(string sceneName, int patternId)
    {
        var item = FindScene(sceneName);
        if (item is null)
        {
            ConfigAssets.Log.Error("Scene " + sceneName + " not found!");
            return null;
        }
        if (patternId >= item.patternIcons.Count)
        {
            ConfigAssets.Log.Error("Pattern " + patternId + " does not exist");
            return null;
        }
        return item.patternIcons[patternId].localization;
    }

    public LocationBackground? GetLocationBack(string scene)
    {
        foreach (var item in _locationBack)
        {
            if (string.Equals(item.location, scene, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    public EnemyChapterIcon? GetEnemyChapter(string enemyName)
    {
        foreach (var item in _enemyIcon)
        {
            if (string.Equals(item.enamyPrefabName, enemyName, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>The boss chapter's colour; opaque red when the picture has none.</summary>
    public Color GetBossColor(int idTexture)
    {
        foreach (var item in bossColorPack)
        {
            if (item.idTexture == idTexture)
            {
                return item.colorBossPack;
            }
        }
        return new Color(1f, 0f, 0f, 1f);
    }

    private PatternIconItem? FindScene(string scene)
    {
        foreach (var item in patternItems)
        {
            if (string.Equals(item.scene, scene, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return null;
    }

    public class PatternIconItem
    {
        public string scene = string.Empty;
        public List<PatternIcon> patternIcons = new();
    }

    public class PatternIcon
    {
        public int id;
        public string resourceName = string.Empty;
        public string prefabPatternName = string.Empty;
        public string localization = string.Empty;
    }

    public class LocationBackground
    {
        public string location = string.Empty;
        public int imageId;
    }

    public class EnemyChapterIcon
    {
        public string enamyPrefabName = string.Empty;
        public int imageId;
    }

    public class BossChapterColorItem
    {
        public int idTexture;
        public Color colorBossPack;
    }
}
