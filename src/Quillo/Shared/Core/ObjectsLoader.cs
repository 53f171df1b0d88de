using Quillo.Game;
using System.Numerics;
using System.Text.Json;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Json;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using EngineSceneManager = Quillo.Engine.Scenes.SceneManager;

namespace Quillo.Shared.Core;

/// <summary>
/// Places many copies of one object from a placement file
/// ("Json/LoadedObjectsData/" + scene + "/" + loader name + "_" + object name): each record a world position and
/// Euler angles in degrees. It asks to be run when created; the load-objects system runs it once.
/// </summary>
public class ObjectsLoader : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<int, int, SceneObject?> PresetPrefab = NoPreset;
    }

    public const string DataFolder = "Json/LoadedObjectsData/";

    public SceneObject? _prefab;
    public string _prefabReference = "";
    public bool _usePreset;
    public int _presetGroupId;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string prefabReference, bool usePreset, int presetGroupId)
    {
        _prefabReference = prefabReference;
        _usePreset = usePreset;
        _presetGroupId = presetGroupId;
    }

    private SceneObject? _asset;

    /// <summary>The object of a preset group for a level-of-detail quality (0 Low … 4 Custom); the configuration plugs in here.</summary>
    public static Func<int, int, SceneObject?> PresetPrefab
    {
        get => Held.PresetPrefab;
        set => Held.PresetPrefab = value;
    }

    [Quillo.Game.Startup.StandIn]
    internal static SceneObject? NoPreset(int group, int index) => null;

    /// <summary>The object a preset group names for a level-of-detail quality, from the presets configuration.</summary>
    public static SceneObject? PresetFromConfig(Quillo.Game.QuilloGame game, int group, int quality) =>
        Quillo.Shared.Config.SCRObjectsPresetsGroups.Of(game)?.GetPrefab(group, (Quillo.Shared.Config.Quality)quality);

    /// <summary>One copy's place: a position in world space and rotation angles in degrees.</summary>
    public record struct ObjectData
    {
        public Vector P;
        public Vector R;
    }

    public record struct Vector
    {
        public float X;
        public float Y;
        public float Z;

        public static implicit operator Vector3(Vector v) => new(v.X, v.Y, v.Z);
        public static implicit operator Vector(Vector3 v) => new() { X = v.X, Y = v.Y, Z = v.Z };
    }

    protected override void Awake() => Game.Contexts.game.CreateEntity().AddLoadObjects(this);

    public virtual void LoadObjects()
    {
        if (!TryLoadObjectsData(out var data) || !TryLoadPrefab(out var prefab))
        {
            ReleaseAsset();
            return;
        }
        foreach (var record in data)
            Instantiate(prefab, (Vector3)record.P, QuaternionExt.Euler(record.R), transform);
        ReleaseAsset();
    }

    // The loaded object is released once, whichever step took it.
    private void ReleaseAsset()
    {
        if (_asset == null)
            return;
        AddressableController.Instance.Release(_asset);
        _asset = null;
    }

    public bool TryLoadObjectsData(out List<ObjectData> data)
    {
        data = new List<ObjectData>();
        string objectName;
        if (_prefab != null)
        {
            objectName = _prefab.name;
        }
        else if (string.IsNullOrEmpty(_prefabReference))
        {
            Debug.LogError("Cached prefab or addressable is null! Unable to create file path!", this);
            return false;
        }
        else
        {
            _asset ??= KeyedAssets.LoadAsset<SceneObject>(_prefabReference);
            if (_asset == null)
                return false;
            objectName = _asset.name;
        }
        var path = DataFolder + EngineSceneManager.GetActiveScene().name + "/" + gameObject.name + "_" + objectName;
        var asset = Resources.LoadText(path);
        if (asset == null)
        {
            Debug.LogError("File " + path + " does not exist!", this);
            return false;
        }
        return TryLoadDataFromJson(asset, out data);
    }

    public bool TryLoadPrefab(out SceneObject prefab)
    {
        if (_usePreset)
        {
            var quality = Game.Contexts.global.hasLevelOfDetailQuality
                ? Game.Contexts.global.levelOfDetailQuality.Value
                : default;
            if (PresetPrefab(_presetGroupId, (int)quality) is { } preset)
            {
                prefab = preset;
                return true;
            }
            Debug.LogError("[ObjectsLoader] Prefab from preset is null! A cached prefab will be used."
                + " (PresetGroup: " + _presetGroupId + ", Preset: " + quality + ") ");
        }
        var found = _prefab;
        if (found == null && !string.IsNullOrEmpty(_prefabReference))
            found = _asset ??= KeyedAssets.LoadAsset<SceneObject>(_prefabReference);
        if (found == null)
        {
            Debug.LogError("Cached prefab is null!", this);
            prefab = null!;
            return false;
        }
        prefab = found;
        return true;
    }

    public bool TryLoadDataFromJson(TextAsset asset, out List<ObjectData> data)
    {
        try
        {
            data = GameJson.Read<List<ObjectData>>(asset.text) ?? new List<ObjectData>();
        }
        catch (JsonException e)
        {
            Debug.LogError("File " + asset.path + " cannot be read (" + GameJson.DescribePosition(e) + "): " + e.Message, this);
            data = new List<ObjectData>();
            return false;
        }
        return data.Count > 0;
    }
}
