using Quillo.Ecs.Garage;
using Quillo.Engine;

namespace Quillo.Ui.Garage;

/// <summary>
/// The layer over the car in the garage of one car: it shows the window that belongs to the garage state, the
/// car's turning area only in the plain garage state, and goes back to the plain state from a state window.
/// Each time the garage of one car opens it starts in the plain state and asks every screen to refresh.
/// </summary>
public sealed class GarageUpgradeController : Behaviour, IAnyGarageStateListener, IAnyUpgradeCarListener
{
    public List<GarageStateWindow> allModals = new();
    public SceneObject? _sliderRotation;

    private GarageContext? _garage;
    private int _currentCar;

    public int CurrentCar => _currentCar;

    public GarageStateComponent.eGarageState State =>
        _garage is { hasGarageState: true } ? _garage.garageState.state : GarageStateComponent.eGarageState.Garage;

    protected override void Awake()
    {
        _garage = Contexts.sharedInstance.garage;
        if (!_garage.hasChangeGarageCar && ProgressCokies.IsOpen)
            _garage.ReplaceChangeGarageCar(ProgressCokies.ProgressData.chosenCar);
        var listener = _garage.CreateEntity();
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        listener.AddAnyGarageStateListener(new List<IAnyGarageStateListener> { this });
    }

    protected override void OnEnable()
    {
        var garage = _garage ?? Contexts.sharedInstance.garage;
        garage.ReplaceGarageState(GarageStateComponent.eGarageState.Garage);
        if (!garage.hasChangeGarageCar)
            return;
        _currentCar = garage.changeGarageCar.idCar;
        // The same car again: every screen of the garage redraws for it.
        garage.ReplaceChangeGarageCar(_currentCar);
        if (ProgressCokies.IsOpen)
            garage.CreateEntity().AddUpdateGarageCarStatistick(Quillo.Config.ETypeUpgrade.Upgrade,
                ProgressCokies.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel);
    }

    public void OnAnyGarageState(GarageEntity entity, GarageStateComponent.eGarageState state)
    {
        _sliderRotation?.SetActive(state == GarageStateComponent.eGarageState.Garage);
        foreach (var modal in allModals)
            modal.window?.SetActive(modal.state == state);
    }

    public void OnAnyUpgradeCar(GarageEntity entity) { }

    /// <summary>Back from a state window to the plain garage.</summary>
    public void OnBackModal() => (_garage ?? Contexts.sharedInstance.garage).ReplaceGarageState(GarageStateComponent.eGarageState.Garage);

    public void Open(GarageStateComponent.eGarageState state) => (_garage ?? Contexts.sharedInstance.garage).ReplaceGarageState(state);
}
