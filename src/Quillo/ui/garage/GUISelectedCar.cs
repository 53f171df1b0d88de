using Quillo.Config;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The panel beside the car choice for the car shown: its name and blueprints, and the take-this-car action for an
/// open car; a locked car shows how many blueprints it still needs.
/// </summary>
public sealed class GUISelectedCar : GarageAcceptKey, IAnyChangeGarageCarListener
{
    public Button? _selected;
    public Text? _carName;
    public Text? _countBluePrint;
    public SceneObject? _lockedInfo;

    private int _currentCar;

    public int CurrentCar => _currentCar;

    protected override void Awake() =>
        Contexts.sharedInstance.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });

    protected override void OnEnable()
    {
        base.OnEnable();
        GarageCurrentCar.Replay(this);
    }

    protected override void Start() => _selected?.onClick.AddListener(SelectedCar);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        var stored = ProgressCokies.IsOpen ? ProgressCokies.CarsData.GetCar(idCar) : null;
        var config = SCRCars.Instance?.GetCar(idCar).Config;
        if (_carName != null)
            _carName.text = CarName(idCar, config);
        var need = SCRUpgradePriceConfig.Instance?.GetCardCar(idCar) ?? -1;
        if (_countBluePrint != null)
            _countBluePrint.text = (stored?.carBlueprint ?? 0) + "/" + Math.Max(need, 0);
        var global = Contexts.sharedInstance.global;
        var usable = stored is { IsOpen: true } ||
                     global.hasSuperLevel && global.superLevel.configEvent is { CanUseClosedCar: true };
        _selected?.gameObject.SetActive(usable);
        _lockedInfo?.SetActive(!usable);
    }

    /// <summary>The car's localized name; its type name spelled out when the texts have none.</summary>
    public static string CarName(int idCar, SCRPlayerCarConfig? config)
    {
        var text = config == null ? null : SCRGlobalTextConfig.Instance?.GetLocalizedTextById(config.idCarName);
        if (!string.IsNullOrEmpty(text))
            return text;
        return ((ETypeCar)idCar).ToString().Replace('_', ' ');
    }

    /// <summary>Takes the car shown into the garage of one car.</summary>
    public void SelectedCar()
    {
        if (ProgressCokies.IsOpen)
            ProgressCokies.ProgressData.chosenCar = _currentCar;
        Contexts.sharedInstance.garage.ReplaceGarageMainState(GarageMainState.eState.Garage);
    }

    // The accept key takes the car when it can be taken.
    protected override Button? AcceptButton => _selected;
}
