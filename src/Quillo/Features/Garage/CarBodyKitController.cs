using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Loads, keeps and shows the body-kit pieces of one car model under a "Parent" object on its graphics. Pieces are
/// made once and then only shown or hidden; the base-level pieces of every kit can be made up front.
/// </summary>
public sealed class CarBodyKitController
{
    public const string ParentName = "Parent";

    public readonly Transform? parent;
    public readonly SceneObject? go;

    private readonly QuilloGame _game;
    private readonly Dictionary<int, SceneObject> _gos = new();
    private readonly List<int> _loadList = new();
    private readonly List<int> _enabled = new();
    private readonly SCRPlayerCarConfig? _config;
    private readonly List<SceneObject> _handles = new();

    public CarBodyKitController(SCRPlayerCarConfig? config, SceneObject? graphics, QuilloGame game)
    {
        _game = game;
        _config = config;
        go = graphics;
        if (graphics == null)
        {
            Debug.LogError("There no go");
            return;
        }
        var holder = new SceneObject(ParentName);
        holder.transform.SetParent(graphics.transform, false);
        holder.transform.localPosition = Vector3.Zero;
        holder.transform.localRotation = Quaternion.Identity;
        parent = holder.transform;
    }

    /// <summary>The piece ids shown now, in the order they were shown.</summary>
    public IReadOnlyList<int> Enabled => _enabled;

    /// <summary>Queues the base-level pieces of every part of every kit, then makes all queued pieces.</summary>
    public void LoadAllBodyKits()
    {
        if (_config == null || parent == null)
            return;
        foreach (var kit in _config.bodyKitSet)
            foreach (var part in kit.bodySet.objectItem)
            {
                if (part.bodykitLevelItem.Count == 0)
                    continue;
                foreach (var visual in part.bodykitLevelItem[0].visualUpgrade)
                    if (!_loadList.Contains(visual.id) && !_gos.ContainsKey(visual.id))
                        _loadList.Add(visual.id);
            }
        foreach (var id in _loadList)
            if (Create(id) != null && !_enabled.Contains(id))
                _enabled.Add(id);
        _loadList.Clear();
    }

    /// <summary>The pieces of the car's stored kit levels.</summary>
    public List<int> ApplyToSavedCar(int car) => ApplyObjectVisuals(car, -1);

    /// <summary>The pieces of a car shown with part 0 at <paramref name="levelBodykit"/> and every other part at level 1.</summary>
    public List<int> ApplyToSavedCar(int car, int levelBodykit) => ApplyObjectVisuals(car, levelBodykit);

    private List<int> ApplyObjectVisuals(int car, int levelBodykit)
    {
        var ids = new List<int>();
        var config = SCRCars.Of(_game)?.GetCar(car).Config ?? _config;
        if (config == null || config.bodyKitSet.Count == 0 || config.bodyKitSet[0] == null)
            return ids;
        var stored = _game.Progress.IsOpen ? _game.Progress.CarsData.GetCar(car).CurrentBodyKit : null;
        var parts = config.bodyKitSet[0].bodySet.objectItem;
        for (var e = 0; e < parts.Count; e++)
        {
            var level = levelBodykit < 0 ? BodyKitRules.PartLevel(stored, e) : e == 0 ? levelBodykit : 1;
            AddVisuals(ids, parts[e], level);
        }
        return ids;
    }

    /// <summary>Every piece of levels 0 to <paramref name="level"/> − 1; a replacing piece takes the one it replaces out.</summary>
    public static void AddVisuals(List<int> ids, SCRBodyKitConfig.BodyKitObjectItem part, int level)
    {
        for (var i = 0; i < level && i < part.bodykitLevelItem.Count; i++)
            foreach (var visual in part.bodykitLevelItem[i].visualUpgrade)
            {
                if (!ids.Contains(visual.id))
                    ids.Add(visual.id);
                if (visual.typeLoadUpgrade == ETypeLoadUpgrade.MinusItem)
                    ids.Remove(visual.disableId);
            }
    }

    /// <summary>Shows exactly <paramref name="ids"/>, making missing pieces; returns those not shown before.</summary>
    public List<int> EnableIdsKits(List<int> ids)
    {
        var result = new List<int>();
        if (parent == null)
            return result;
        var before = new List<int>(_enabled);
        foreach (var id in _enabled)
            if (_gos.TryGetValue(id, out var shown) && EngineObject.IsAlive(shown))
                shown.SetActive(false);
        _enabled.Clear();
        foreach (var id in ids)
        {
            if (!before.Contains(id))
                result.Add(id);
            var piece = GetGo(id) ?? Create(id);
            piece?.SetActive(true);
            _enabled.Add(id);
        }
        return result;
    }

    public SceneObject? GetGo(int id) => _gos.TryGetValue(id, out var piece) && EngineObject.IsAlive(piece) ? piece : null;

    private SceneObject? Create(int id)
    {
        if (parent == null)
            return null;
        if (GetGo(id) is { } made)
            return made;
        var key = SCRUpgradeDataBaseConfig.Of(_game).GetUpgradeById(id)?.Guid;
        var piece = string.IsNullOrEmpty(key) ? null : AddressableController.Instance.Instantiate(key, parent);
        if (piece == null)
        {
            Debug.LogError("[CarBodyKitController]: no body-kit piece " + id);
            return null;
        }
        piece.transform.localPosition = Vector3.Zero;
        _handles.Add(piece);
        _gos[id] = piece;
        return piece;
    }

    public void Release()
    {
        foreach (var piece in _handles)
            if (EngineObject.IsAlive(piece))
                AddressableController.Instance.ReleaseInstance(piece);
        _handles.Clear();
        _gos.Clear();
        _enabled.Clear();
    }
}
