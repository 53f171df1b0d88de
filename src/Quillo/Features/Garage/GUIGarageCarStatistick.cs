/*
 * Turns a car's config and upgrade level into hull, damage and speed figures, and draws them as
 * bars with numbers. Start registers this behaviour on the garage context and draws once; after
 * that each garage event leads to OnUpgradeProgress, which recomputes everything for the car id
 * held in _idCar. The static methods do the arithmetic from the config and the player's progress,
 * so they can be called without an instance. The instance methods add the bar scale, the car set
 * bonus and the cached current values.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Hull, damage and speed of the garage car as bars between a fixed minimum and the best any car of the catalogue
/// reaches fully upgraded, with the numbers beside them. Redraws when the car, its level or its car set changes.
/// </summary>
public class GUIGarageCarStatistick : Behaviour, IAnyChangeGarageCarListener, IAnyUpdateGarageCarStatistickListener,
    IAnyGarageBuyCarSetListener, IAnyUpgradeCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public ProgressBarItems Hull = new();
    public ProgressBarItems Damage = new();
    public ProgressBarItems Speed = new();
    /// <summary>
    /// The three sliders mark where the shown car would stand fully upgraded. They are filled as a
    /// group: if one is null, OnUpgradeProgress sets none of them.
    /// </summary>
    public Slider? hullMaxSlider;
    public Slider? damageMaxSlider;
    public Slider? speedMaxSlider;
    /// <summary>
    /// Lower ends of the bars: a car exactly at its minimum draws an empty bar. The nitro minimum
    /// only feeds the nitro position, which OnUpgradeProgress does not draw.
    /// </summary>
    public float minHp;
    public float minDamage;
    public float minSpeed;
    public float minNitro;

    /// <summary>Where the damage bar ends, whatever the catalogue's best damage.</summary>
    public float maxDamage = 4950f;

    /// <summary>
    /// Car that redraws and the set bonus refer to. It must be set before OnUpgradeProgress runs,
    /// as that method takes no id.
    /// </summary>
    protected int _idCar;
    /// <summary>
    /// Written only by GetMaxMinPlayerValues, so it holds zeros until the first redraw.
    /// </summary>
    private ChangeGarageCarSystem.ValuesItems _currentValues = new(0f, 0f, 0f, 0f);

    public ChangeGarageCarSystem.ValuesItems CurrentValues => _currentValues;

    protected override void Start()
    {
        var garage = Game.Contexts.garage;
        garage.CreateEntity().AddAnyUpdateGarageCarStatistickListener(new List<IAnyUpdateGarageCarStatistickListener> { this });
        garage.CreateEntity().AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        garage.CreateEntity().AddAnyGarageBuyCarSetListener(new List<IAnyGarageBuyCarSetListener> { this });
        garage.CreateEntity().AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        // An event raised before the listeners existed would not reach them, so the car already
        // chosen is read from the context here.
        InitializationStartStatistics();
    }

    /// <summary>
    /// Adds up the matching bonuses of the entries from 0 to countBuy inclusive. With bonuses 10,
    /// 20 and 30, countBuy 0 gives 10, 1 gives 30, and 2 or more gives 60; -1 gives 0.
    /// </summary>
    public static float GetValueFromUpgrade(List<SCRPlayerCarConfig.CarLevelItem> upg, ETypeAddUpgrade typeAdd, int countBuy)
    {
        var sum = 0f;
        for (var i = 0; i <= countBuy && i < upg.Count; i++)
            foreach (var item in upg[i].upgradeValues)
                if (item.TypeUpgrade == typeAdd)
                    sum += item.Values;
        return sum;
    }

    public static ChangeGarageCarSystem.ValuesItems GetPlayerValues(QuilloGame game, int idCar, int indexNext)
    {
        var config = SCRCars.Of(game)?.GetCar(idCar).Config;
        // A car without a config yields zeros, which the bars then show as empty or clamped to
        // empty when the minimum is not negative.
        if (config == null)
            return new ChangeGarageCarSystem.ValuesItems(0f, 0f, 0f, 0f);
        var hp = config.GetDefaultValue(ETypeAddUpgrade.Health) + GetValueFromUpgrade(config.upgrades, ETypeAddUpgrade.Health, indexNext);
        var damage = LauncherDamage(game, config) + config.GetDefaultValue(ETypeAddUpgrade.RocketDamage) +
                     GetValueFromUpgrade(config.upgrades, ETypeAddUpgrade.RocketDamage, indexNext);
        var speed = config.GetDefaultValue(ETypeAddUpgrade.MaxVelocity) +
                    GetValueFromUpgrade(config.upgrades, ETypeAddUpgrade.MaxVelocity, indexNext);
        // Speed fills the nitro slot as well, so both carry the same number.
        return new ChangeGarageCarSystem.ValuesItems(hp, damage, speed, speed);
    }

    /// <summary>
    /// A rocket's damage from the launcher the car fires in a race, before the car and its upgrades add their points;
    /// 0 when the launcher's template is not at hand.
    /// </summary>
    public static float LauncherDamage(QuilloGame game, SCRPlayerCarConfig config)
    {
        var info = SCRRocketsConfig.Of(game)?.GetRocketPattern(Quillo.Features.Combat.Rockets.EquippedRocket.PatternFor(game, config.rocketPattern));
        // Without a blueprint name the loader is not asked, and the car's damage is just its
        // default plus its upgrades.
        if (info == null || string.IsNullOrEmpty(info.launcherBlueprintName))
            return 0f;
        var launcher = Quillo.Shared.Core.Entities.EntitySaveLoader.Instance.CreateComponentFromTemplateName(info.launcherBlueprintName)
            as Quillo.Shared.Records.Game.RocketLauncherComponent;
        return Quillo.Features.Menu.GUIPickRocketWindow.Damage(launcher);
    }

    /// <summary>
    /// While progress is not open the level counts as 0, which still includes the first upgrade
    /// entry.
    /// </summary>
    public static ChangeGarageCarSystem.ValuesItems GetPlayerValues(QuilloGame game, int idCar) =>
        GetPlayerValues(game, idCar, game.Progress.IsOpen ? game.Progress.CarsData.GetCar(idCar).GetCurrentUpgradeLevel : 0);

    public static ChangeGarageCarSystem.ValuesItems GetMaxValuesCar(QuilloGame game, int idCar)
    {
        var levels = SCRCars.Of(game)?.GetCar(idCar).Config?.upgrades.Count ?? 0;
        // The last index is the count less one, so the inclusive sum covers the whole list. An
        // empty list gives -1, leaving the default values alone.
        return GetPlayerValues(game, idCar, levels - 1);
    }

    /// <summary>
    /// Damage is measured against the fixed maxDamage, not max.damage; the other three use the
    /// given maximum.
    /// </summary>
    public ChangeGarageCarSystem.ValuesItems GetCoefShowUpgrade(ChangeGarageCarSystem.ValuesItems max, ChangeGarageCarSystem.ValuesItems v) =>
        new(Position(v.hp, minHp, max.hp), Position(v.damage, minDamage, maxDamage),
            Position(v.speed, minSpeed, max.speed), Position(v.nitro, minNitro, max.nitro));

    /// <summary>
    /// Where <paramref name="value"/> stands on a bar from <paramref name="min"/> to <paramref name="max"/>, not clamped.
    /// A bar with no length (a catalogue whose best is the minimum, or no car data at all) shows empty instead of
    /// dividing by zero.
    /// </summary>
    public static float Position(float value, float min, float max)
    {
        var length = max - min;
        // The negated comparison also catches NaN, which a plain "length <= 0" would let through.
        // For a normal bar, value 300 between 100 and 500 gives 0.5.
        if (!(length > 0f) || !float.IsFinite(length))
            return 0f;
        var position = (value - min) / length;
        return float.IsFinite(position) ? position : 0f;
    }

    /// <summary>The best values of the catalogue, zeros, and the car's current values.</summary>
    public (ChangeGarageCarSystem.ValuesItems Largest, ChangeGarageCarSystem.ValuesItems Zero, ChangeGarageCarSystem.ValuesItems Current)
        GetMaxMinPlayerValues(int idCar)
    {
        // Starting from this car's own maximum keeps a usable scale when there is no catalogue to
        // walk.
        var largest = GetMaxValuesCar(Game, idCar);
        _currentValues = GetPlayerValues(Game, idCar);
        var cars = SCRCars.Of(Game);
        if (cars != null)
            foreach (var car in cars.Cars)
            {
                var other = GetMaxValuesCar(Game, car.Id);
                // Each figure is maximised separately, so the resulting scale may combine
                // different cars.
                largest.hp = MathF.Max(largest.hp, other.hp);
                largest.damage = MathF.Max(largest.damage, other.damage);
                largest.speed = MathF.Max(largest.speed, other.speed);
                largest.nitro = MathF.Max(largest.nitro, other.nitro);
            }
        return (largest, new ChangeGarageCarSystem.ValuesItems(0f, 0f, 0f, 0f), _currentValues);
    }

    /// <summary>Hull bonus of the bought items of the car's installed car set.</summary>
    public int CarSetHealthValue()
    {
        var config = SCRCars.Of(Game)?.GetCar(_idCar).Config;
        if (config == null || !Game.Progress.IsOpen)
            return 0;
        var stored = Game.Progress.CarsData.GetCar(_idCar);
        // The stored set index may lie outside the config's list, for example a negative one; such
        // a car gets no bonus.
        if (stored.carInstallCarSet < 0 || stored.carInstallCarSet >= config.carSets.Count)
            return 0;
        var items = config.carSets[stored.carInstallCarSet].allItemsSet;
        var bought = stored.CurrentCarSet;
        var sum = 0;
        // Config items and stored items are paired by index, so their order must agree. Each value
        // is cut to an integer before adding: 10.6 and 10.6 give 20, not 21.
        for (var i = 0; i < items.Count; i++)
            if (bought.GetObj(i).level != 0 && items[i].addType == ETypeAddUpgrade.Health)
                sum += (int)items[i].value;
        return sum;
    }

    /// <summary>
    /// With 5 upgrades, level 5 is the first to count as maximum. A car without a config has a
    /// count of 0, so level 0 already does.
    /// </summary>
    public static bool IsMaxLvl(QuilloGame game, int car, int lvl) => lvl >= (SCRCars.Of(game)?.GetCar(car).Config?.upgrades.Count ?? 0);

    public void InitializationStartStatistics()
    {
        var garage = Game.Contexts.garage;
        // With no car chosen yet nothing is drawn; the first car change event does it.
        if (!garage.hasChangeGarageCar)
            return;
        _idCar = garage.changeGarageCar.idCar;
        OnUpgradeProgress();
    }

    public virtual void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        OnUpgradeProgress();
    }

    /// <summary>
    /// The event's arguments are ignored here and in the handlers below: the redraw is for the
    /// shown car, whichever one the event names.
    /// </summary>
    public virtual void OnAnyUpdateGarageCarStatistick(GarageEntity entity, ETypeUpgrade typeUpgrade, int idUpgrade) => OnUpgradeProgress();

    public virtual void OnAnyGarageBuyCarSet(GarageEntity entity, int idCar, int idSet, int idItem) => OnUpgradeProgress();

    public void OnAnyUpgradeCar(GarageEntity entity) => OnUpgradeProgress();

    public virtual void OnUpgradeProgress()
    {
        var (largest, _, current) = GetMaxMinPlayerValues(_idCar);
        var position = GetCoefShowUpgrade(largest, current);
        // The set bonus goes into the number only; the bar's fill leaves it out.
        Draw(Hull, position.hp, (current.hp + CarSetHealthValue()).ToString());
        Draw(Damage, position.damage, Quillo.Shared.Core.Helpers.Convertors.Figure(current.damage, "0.##"));
        // The shown speed is three times the stored one, cut to an integer: 41.5 becomes 124.
        Draw(Speed, position.speed, ((int)(current.speed * 3f)).ToString());
        if (hullMaxSlider == null || damageMaxSlider == null || speedMaxSlider == null)
            return;
        var levels = SCRCars.Of(Game)?.GetCar(_idCar).Config?.upgrades.Count ?? 0;
        // Uses the same scale as the current values, so slider and bar can be compared directly.
        var full = GetCoefShowUpgrade(largest, GetPlayerValues(Game, _idCar, levels - 1));
        hullMaxSlider.value = full.hp;
        damageMaxSlider.value = full.damage;
        speedMaxSlider.value = full.speed;
    }

    private static void Draw(ProgressBarItems bar, float fill, string text)
    {
        if (bar.pbr != null)
            bar.pbr.fillAmount = Math.Clamp(fill, 0f, 1f);
        if (bar.value != null)
            bar.value.text = text;
    }
}
