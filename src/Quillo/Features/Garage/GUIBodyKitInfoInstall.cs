using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage car's chosen kit part by part, to read, with no buttons of its own: each part's picture, level and
/// bonus, and the cards its next level wants (or its top level). It follows every raise, every switch of kit and
/// every other car the garage shows.
/// </summary>
public sealed class GUIBodyKitInfoInstall : Behaviour, IAnyBodyKitInstalledListener, IAnyGarageBodyKitChangeListener,
    IAnyChangeGarageCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<GUIBodyKitGarageInfoItem> _items = new();

    /// <summary>Makes one more part item when the kit has more parts than the panel holds.</summary>
    public Func<GUIBodyKitGarageInfoItem>? itemFactory;

    /// <summary>Takes the maker of the part items beyond the first.</summary>
    public void Setup(Func<GUIBodyKitGarageInfoItem>? itemFactory)
    {
        this.itemFactory = itemFactory;
    }

    private readonly List<GarageEntity> _listeners = new(EntityBuffers.Capacity);
    private int _currentCar = -1;
    private int _choosenKit;
    private int _countObjs;

    public int ShownCar => _currentCar;

    protected override void Awake()
    {
        var garage = Game.Contexts.garage;
        var installed = garage.CreateEntity();
        installed.AddAnyBodyKitInstalledListener(new List<IAnyBodyKitInstalledListener> { this });
        var change = garage.CreateEntity();
        change.AddAnyGarageBodyKitChangeListener(new List<IAnyGarageBodyKitChangeListener> { this });
        var car = garage.CreateEntity();
        car.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        _listeners.Add(installed);
        _listeners.Add(change);
        _listeners.Add(car);
        OnOpen();
    }

    protected override void OnEnable() => OnOpen();

    protected override void OnDestroy()
    {
        foreach (var listener in _listeners)
            if (listener.isEnabled)
                listener.Destroy();
        _listeners.Clear();
    }

    public void OnAnyBodyKitInstalled(GarageEntity entity, int car, int bodyKit, int partKit) => OnOpen();

    public void OnAnyGarageBodyKitChange(GarageEntity entity, int currentBodyKit) => Show(currentBodyKit);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar) => OnOpen();

    /// <summary>The kit before (−1) or after (+1) the chosen one, wrapping round.</summary>
    public void ChangeBodyKit(int step)
    {
        if (_countObjs <= 0)
            return;
        Game.Contexts.garage.ReplaceGarageBodyKitChange(((_choosenKit + step) % _countObjs + _countObjs) % _countObjs);
    }

    public void OnOpen() => Show(-1);

    private void Show(int kitShown)
    {
        if (!GarageCurrentCar.TryGet(Game, out _currentCar) || !Game.Progress.IsOpen)
            return;
        var car = Game.Progress.CarsData.GetCar(_currentCar);
        _choosenKit = kitShown >= 0 ? kitShown : car.choosenBodyKit;
        var config = Quillo.Shared.Config.SCRCars.Of(Game)?.GetCar(_currentCar).Config;
        _countObjs = config?.bodyKitSet.Count ?? 0;
        var set = BodyKitRules.Kit(config, _choosenKit);
        if (set == null)
            return;
        var stored = car.GetBodyKit(_choosenKit);
        var pictures = BodyKitRules.PartPictures(Game, _currentCar, _choosenKit, nameof(GUIBodyKitInfoInstall));
        for (var p = 0; p < set.objectItem.Count; p++)
        {
            var item = Item(p);
            if (item == null)
                break;
            item.gameObject.SetActive(true);
            item.NotInstalled = false;
            var part = set.objectItem[p];
            var level = BodyKitRules.PartLevel(stored, p);
            var next = BodyKitRules.NextPrice(part, level);
            var top = level >= part.bodykitLevelItem.Count || next < 0;
            if (!top)
                item.SetCountCard(BodyKitRules.PartCards(stored, p), next);
            item.MaxLevelUpgrade = top;
            item.Initialization(level, BodyKitRules.Stat(part, level), BodyKitRules.Bonus(part, level));
            if (p < pictures.Count && pictures[p] != null)
                item.ChangeIcon(pictures[p]);
        }
        // A kit of fewer parts than the last one shown leaves no stale part behind.
        for (var p = set.objectItem.Count; p < _items.Count; p++)
            _items[p].gameObject.SetActive(false);
    }

    private GUIBodyKitGarageInfoItem? Item(int index)
    {
        while (_items.Count <= index && itemFactory != null)
            _items.Add(itemFactory());
        return index < _items.Count ? _items[index] : null;
    }
}
