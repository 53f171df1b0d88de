using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// A kit at a glance: its name, its picture, and its level once any of its parts is raised ("not fitted yet"
/// before). It follows every raise and every switch of the garage car's kit.
/// </summary>
public sealed class GUIBodykitPanel : Behaviour, IAnyBodyKitInstalledListener, IAnyGarageBodyKitChangeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? imageBodykit, Text? bodyKitName, Text? levelBodyKit, SceneObject? levelGo,
        SceneObject? notFullSet)
    {
        this.imageBodykit = imageBodykit;
        this.bodyKitName = bodyKitName;
        this.levelBodyKit = levelBodyKit;
        this.levelGo = levelGo;
        this.notFullSet = notFullSet;
    }

    public Text? bodyKitName;
    public Text? levelBodyKit;
    public Text? bonusText;
    public Text? bonusValue;
    public SceneObject? notFullSet;
    public SceneObject? bonusGo;
    public SceneObject? levelGo;
    public RawImage? imageBodykit;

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
        if (GarageCurrentCar.TryGet(Game, out var car) && Game.Progress.IsOpen)
            UpdateKit(car, Game.Progress.CarsData.GetCar(car).choosenBodyKit);
    }

    protected override void OnDestroy()
    {
        foreach (var listener in _listeners)
            if (listener.isEnabled)
                listener.Destroy();
        _listeners.Clear();
    }

    public void OnAnyBodyKitInstalled(GarageEntity entity, int car, int bodyKit, int partKit) => UpdateKit(car, bodyKit);

    public void OnAnyGarageBodyKitChange(GarageEntity entity, int currentBodyKit)
    {
        Debug.Log("currentBodyKit " + currentBodyKit);
        if (GarageCurrentCar.TryGet(Game, out var car))
            UpdateKit(car, currentBodyKit);
    }

    public void UpdateKit(int car, int kit)
    {
        var set = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(car).Config, kit);
        if (set == null || !Game.Progress.IsOpen)
            return;
        var level = Game.Progress.CarsData.GetCar(car).GetBodyKit(kit).Level;
        notFullSet?.SetActive(level == 0);
        bonusGo?.SetActive(level != 0);
        levelGo?.SetActive(level != 0);
        if (level != 0 && levelBodyKit != null)
            levelBodyKit.text = level.ToString();
        if (bodyKitName != null)
            bodyKitName.text = KitName(Game, car);
        if (imageBodykit != null && BodyKitRules.Presentation(Game, car, kit) is { } picture)
            imageBodykit.texture = picture;
    }

    /// <summary>
    /// The kit's name as a player reads it: the car's, in the chosen language ("Swift body kit"). The configuration's
    /// own name ("A1 SuperNitro") is a catalogue label, not words for the screen.
    /// </summary>
    public static string KitName(QuilloGame game, int car) =>
        Quillo.Shared.Core.Helpers.Convertors.Localize("* body kit").Replace("*", GUISelectedCar.CarName(game, car, SCRCars.Of(game)?.GetCar(car).Config), StringComparison.Ordinal);
}
