/*
 * Creates the visual models of a car's installed set and switches them on or off to match the
 * stored progress. Public calls turn the stored item levels into a list of visual ids, Load makes
 * one entry per id, and ShowExactly sets which objects are active. _carEngineUpgrade holds the
 * entries and _handles the created instances, so the two are filled and cleared together. Setup
 * must supply engineParent and the vehicle controller before the first load, because Load reads
 * both as it places a part.
 */
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Shows on a car the visual parts of its installed car set: the bought ones, one more to preview, or all of them.
/// The garage and the race's car creation both use it; the parts are loaded by key and let go with the car.
/// </summary>
public sealed class CarUpgradeController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? engineParent)
    {
        this.engineParent = engineParent;
    }

    public Transform? engineParent;
    public SCRPlayerCarConfig? _carConfig;
    public VehicleController? _vehicleController;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SCRPlayerCarConfig? carConfig, VehicleController? vehicleController)
    {
        _carConfig = carConfig;
        _vehicleController = vehicleController;
    }

    /// <summary>
    /// One entry per loaded id in loading order, including ids without a model; LoadPreviewUpgrade
    /// indexes it with _idShow.
    /// </summary>
    private readonly List<CarUpgradeItem> _carEngineUpgrade = new();
    /// <summary>
    /// Created instances only, kept so that ClearMemory can release them.
    /// </summary>
    private readonly List<SceneObject> _handles = new();
    private int _idCar;
    /// <summary>
    /// Place of the previewed item in the id list, or -1 for none; only LoadPreviewUpgrade writes
    /// it.
    /// </summary>
    private int _idShow = -1;

    public IReadOnlyList<CarUpgradeItem> Items => _carEngineUpgrade;

    public int ShownPreview => _idShow;

    /// <summary>The visual ids of the installed set's bought items, in set order.</summary>
    public static List<int> InstalledIds(SCRPlayerCarConfig? config, ProgressCokies.CarItem car)
    {
        var ids = new List<int>();
        var set = SetOf(config, car);
        if (set == null)
            return ids;
        var bought = car.CurrentCarSet;
        // Set items and bought items are matched by index, and level 0 means not bought.
        for (var i = 0; i < set.allItemsSet.Count; i++)
            if (bought.GetObj(i).level != 0)
                ids.Add(set.allItemsSet[i].idVisualUpgrade);
        return ids;
    }

    /// <summary>The bought ids plus item <paramref name="addItem"/> whatever its level; the item's place in them, or -1.</summary>
    public static List<int> PreviewIds(SCRPlayerCarConfig? config, ProgressCokies.CarItem car, int addItem, out int shown)
    {
        var ids = new List<int>();
        shown = -1;
        var set = SetOf(config, car);
        if (set == null)
            return ids;
        var bought = car.CurrentCarSet;
        for (var i = 0; i < set.allItemsSet.Count; i++)
        {
            // With levels 1, 0, 0, 2 and addItem 2, item 1 is skipped, the ids come from items 0,
            // 2 and 3, and shown is 1. An addItem outside the set leaves shown at -1.
            if (i != addItem && bought.GetObj(i).level == 0)
                continue;
            // Read before the id is added, so the count is the index the id is about to take.
            if (i == addItem)
                shown = ids.Count;
            ids.Add(set.allItemsSet[i].idVisualUpgrade);
        }
        return ids;
    }

    public static List<int> AllIds(SCRPlayerCarConfig? config, ProgressCokies.CarItem car)
    {
        var ids = new List<int>();
        var set = SetOf(config, car);
        if (set != null)
            foreach (var item in set.allItemsSet)
                ids.Add(item.idVisualUpgrade);
        return ids;
    }

    /// <summary>
    /// A missing configuration or an index outside carSets gives null, which the id builders turn
    /// into an empty list.
    /// </summary>
    private static SCRSet? SetOf(SCRPlayerCarConfig? config, ProgressCokies.CarItem car) =>
        config != null && car.carInstallCarSet >= 0 && car.carInstallCarSet < config.carSets.Count ? config.carSets[car.carInstallCarSet] : null;

    // A template made before the catalogue was read learns its car's configuration on first use.
    private ProgressCokies.CarItem? Stored(int idCar)
    {
        // A configuration already present is kept even when idCar differs, so one controller
        // should stay with one car.
        _carConfig ??= SCRCars.Of(Game)?.GetCar(idCar).Config;
        return Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(idCar) : null;
    }

    public void LoadGamePlayUpgrades(int idCar)
    {
        var car = Stored(idCar);
        // Only bought parts are loaded here, so ChangeValueLevel can't reveal an item bought later
        // until the parts are loaded again.
        Rebuild(car == null ? new List<int>() : InstalledIds(_carConfig, car));
        _idCar = idCar;
        ChangeValueLevel(idCar);
    }

    /// <summary>
    /// The upgrade id is ignored; the stored levels alone decide what is shown.
    /// </summary>
    public void LoadGamePlayUpgrades(int idCar, int idUpgrade) => LoadGamePlayUpgrades(idCar);

    public SceneObject? LoadPreviewUpgrade(int idCar, int idItem)
    {
        var car = Stored(idCar);
        // With progress closed, the parts and _idShow of the previous preview stay as they were.
        if (car == null)
            return null;
        var ids = PreviewIds(_carConfig, car, idItem, out _idShow);
        Rebuild(ids);
        // The index found in ids also fits _carEngineUpgrade, since Rebuild empties that list and
        // Load adds exactly one entry per id. The result is null for a part without a model.
        return _idShow >= 0 && _idShow < _carEngineUpgrade.Count ? _carEngineUpgrade[_idShow].go : null;
    }

    /// <summary>
    /// Covers the installed set only, not every set of the car, and ignores levels. Nothing is
    /// cleared first: the parts are added to those already loaded.
    /// </summary>
    public void InstallAllCarSets(int idCar)
    {
        var car = Stored(idCar);
        if (car == null)
            return;
        var all = AllIds(_carConfig, car);
        foreach (var id in all)
            Load(id);
        ShowExactly(all);
    }

    public void DestroyAllCarSet()
    {
        if (engineParent != null)
            for (var i = engineParent.childCount - 1; i >= 0; i--)
                DestroyImmediate(engineParent.GetChild(i).gameObject);
        _carEngineUpgrade.Clear();
        ClearMemory();
    }

    public void ChangeValueLevel(int idCar)
    {
        _idCar = idCar;
        var car = Stored(idCar);
        ShowExactly(car == null ? new List<int>() : InstalledIds(_carConfig, car));
    }

    public void ChangeUpgrade() => ChangeValueLevel(_idCar);

    /// <summary>
    /// Finds the object by visual id among the loaded parts, so an item that is valid in the
    /// configuration but not loaded gives null.
    /// </summary>
    public SceneObject? GetCarSet(int idSet, int idItem)
    {
        if (_carConfig == null || idSet < 0 || idSet >= _carConfig.carSets.Count)
            return null;
        var items = _carConfig.carSets[idSet].allItemsSet;
        if (idItem < 0 || idItem >= items.Count)
            return null;
        foreach (var item in _carEngineUpgrade)
            if (item.idUpgrade == items[idItem].idVisualUpgrade)
                return item.go;
        return null;
    }

    public void ClearMemory()
    {
        foreach (var instance in _handles)
            if (IsAlive(instance))
                AddressableController.Instance.ReleaseInstance(instance);
        _handles.Clear();
    }

    private void Rebuild(List<int> ids)
    {
        // Clearing comes first so that the new entries start at index 0, in the order of ids.
        DestroyAllCarSet();
        foreach (var id in ids)
            Load(id);
    }

    private void Load(int id)
    {
        var upgrade = SCRUpgradeDataBaseConfig.Of(Game).GetUpgradeById(id);
        var parent = engineParent ?? transform;
        var part = upgrade == null || string.IsNullOrEmpty(upgrade.Guid) ? null : AddressableController.Instance.Instantiate(upgrade.Guid, parent);
        if (part == null)
        {
            // A part without a model still counts, so the shown and bought lists keep their places.
            _carEngineUpgrade.Add(new CarUpgradeItem(id, null));
            return;
        }
        _handles.Add(part);
        if (_vehicleController != null)
            foreach (var wheelPart in part.GetComponentsInChildren<ObvesWheelChangeParrent>(true))
                wheelPart.Init(_vehicleController);
        part.transform.localPosition = System.Numerics.Vector3.Zero;
        _carEngineUpgrade.Add(new CarUpgradeItem(id, part));
    }

    private void ShowExactly(List<int> ids)
    {
        foreach (var item in _carEngineUpgrade)
            if (item.go != null && IsAlive(item.go))
                item.go.SetActive(ids.Contains(item.idUpgrade));
    }

    protected override void OnDestroy() => ClearMemory();
}
