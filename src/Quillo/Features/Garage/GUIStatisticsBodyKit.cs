/*
 * Fills three labels with the summed bonuses of one body kit of a car. Awake registers the
 * component on two garage entities and fills the labels from the kit saved as chosen. After that
 * both garage events lead to UpdateStats, which works the totals out again from the car's config
 * and the saved progress. OnDestroy takes the two entities away.
 */
using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>What a kit adds in all to the hull, the rockets' damage and the top speed, following every raise and switch.</summary>
public sealed class GUIStatisticsBodyKit : Behaviour, IAnyBodyKitInstalledListener, IAnyGarageBodyKitChangeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public static readonly ETypeAddUpgrade[] _upgrades = { ETypeAddUpgrade.Health, ETypeAddUpgrade.RocketDamage, ETypeAddUpgrade.MaxSpeed };

    public Text? _armorText;
    public Text? _damageText;
    public Text? _speedText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? armorText, Text? damageText, Text? speedText)
    {
        _armorText = armorText;
        _damageText = damageText;
        _speedText = speedText;
    }

    private readonly List<GarageEntity> _listeners = new(EntityBuffers.Capacity);

    protected override void Awake()
    {
        var garage = Game.Contexts.garage;
        var installed = garage.CreateEntity();
        installed.AddAnyBodyKitInstalledListener(new List<IAnyBodyKitInstalledListener> { this });
        var change = garage.CreateEntity();
        change.AddAnyGarageBodyKitChangeListener(new List<IAnyGarageBodyKitChangeListener> { this });
        _listeners.Add(installed);
        _listeners.Add(change);
        // Fills the labels without waiting for an event; with no current car or with progress
        // closed they stay as built.
        if (GarageCurrentCar.TryGet(Game, out var car) && Game.Progress.IsOpen)
            UpdateStats(car, Game.Progress.CarsData.GetCar(car).choosenBodyKit);
    }

    protected override void OnDestroy()
    {
        // An entity may already be gone, so only enabled ones are destroyed; one left behind would
        // still refer to this destroyed component.
        foreach (var listener in _listeners)
            if (listener.isEnabled)
                listener.Destroy();
        _listeners.Clear();
    }

    /// <summary>
    /// The part's index is not needed, since the whole kit is totalled again.
    /// </summary>
    public void OnAnyBodyKitInstalled(GarageEntity entity, int car, int bodyKit, int partKit) => UpdateStats(car, bodyKit);

    public void OnAnyGarageBodyKitChange(GarageEntity entity, int currentBodyKit)
    {
        // The event names only the kit, so the car comes from the garage's current one.
        if (GarageCurrentCar.TryGet(Game, out var car))
            UpdateStats(car, currentBodyKit);
    }

    public void UpdateStats(int car, int kit)
    {
        var set = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(car).Config, kit);
        // Without a kit or open progress the previous numbers stay on screen.
        if (set == null || !Game.Progress.IsOpen)
            return;
        var (armor, damage, speed) = BodyKitRules.Totals(set, Game.Progress.CarsData.GetCar(car).GetBodyKit(kit));
        Set(_armorText, armor);
        Set(_damageText, damage);
        Set(_speedText, speed);
    }

    private static void Set(Text? text, float value)
    {
        if (text != null)
            text.text = BodyKitRules.BonusText(value);
    }
}
