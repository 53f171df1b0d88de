using System.Collections;
using Quillo.Config;
using Quillo.Ecs.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Menu;

namespace Quillo.Ui.Garage;

/// <summary>
/// The garage of one car: it opens the window that belongs to the garage state and fades the screen groups of the
/// plain view, the paint view and the turning view between states. Back from a state window returns to the plain
/// view; back from the plain view leaves for the car choice. Each opening redraws every screen for the car.
/// </summary>
public sealed class GarageUpgradeController : GUIModalWindow, IAnyGarageStateListener, IAnyUpgradeCarListener
{
    public List<GarageStateWindow> allModals = new();
    public SceneObject? _sliderRotation;
    public CanvasGroup? _upgradeAlpha;
    public CanvasGroup? _rotationCarAlpha;
    public CanvasGroup? _paintCarAlpha;
    public float _timeChangeWindow = 0.5f;
    public Text? _nameCar;
    public GUIGarageUpgradeManager? _upgradeManager;
    public Quillo.Ui.Level.GUIRecommendedRank? _recommendedRank;

    private GarageContext? _garage;
    private int _currentCar;
    private bool _started;

    public int CurrentCar => _currentCar;

    // The keys belong to the windows inside.
    public override bool UseFocus => false;

    public GarageStateComponent.eGarageState State =>
        _garage is { hasGarageState: true } ? _garage.garageState.state : GarageStateComponent.eGarageState.Garage;

    public override void Init()
    {
        if (_started)
            return;
        _started = true;
        _garage = Contexts.sharedInstance.garage;
        if (!_garage.hasChangeGarageCar && ProgressCokies.IsOpen)
            _garage.ReplaceChangeGarageCar(ProgressCokies.ProgressData.chosenCar);
        var listener = _garage.CreateEntity();
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        listener.AddAnyGarageStateListener(new List<IAnyGarageStateListener> { this });
        foreach (var modal in allModals)
        {
            if (modal.window == null)
                continue;
            modal.window.Init();
            modal.window.OnComebackPrevWindow += OnBackModal;
        }
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            Init();
            if (value)
                _recommendedRank?.ShowRating();
            base.ActiveWindow = value;
            // The state windows leave with the garage of the car, taking their back keys with them.
            if (!value)
                foreach (var modal in allModals)
                    if (modal.window != null)
                        modal.window.ActiveWindow = false;
        }
    }

    public override void ActivatedWindow()
    {
        var garage = _garage ?? Contexts.sharedInstance.garage;
        if (!garage.hasChangeGarageCar)
            return;
        _currentCar = garage.changeGarageCar.idCar;
        // The same car again: every screen of the garage redraws for it.
        garage.ReplaceChangeGarageCar(_currentCar);
        var level = ProgressCokies.IsOpen ? ProgressCokies.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel : 0;
        garage.CreateEntity().AddUpdateGarageCarStatistick(ETypeUpgrade.Upgrade, level);
        if (_nameCar != null)
            _nameCar.text = GUISelectedCar.CarName(_currentCar, SCRCars.Instance?.GetCar(_currentCar).Config);
        garage.CreateEntity().AddUpdateCarInstallUpgrade(ETypeUpgrade.Upgrade, level + 1, true);
        if (ProgressCokies.IsOpen)
            garage.CreateEntity().AddGarageBodyKitChange(ProgressCokies.CarsData.GetCar(_currentCar).choosenBodyKit);
        garage.ReplaceGarageState(GarageStateComponent.eGarageState.Garage);
    }

    public void OnAnyGarageState(GarageEntity entity, GarageStateComponent.eGarageState state)
    {
        if (!gameObject.activeInHierarchy)
            return;
        _sliderRotation?.SetActive(state == GarageStateComponent.eGarageState.Garage);
        foreach (var modal in allModals)
            if (modal.window != null)
                modal.window.ActiveWindow = modal.state == state;
        if (_timeChangeWindow > 0f)
            StartCoroutine(WaitAlphaObject(state));
    }

    private IEnumerator WaitAlphaObject(GarageStateComponent.eGarageState state)
    {
        var upgradeFrom = _upgradeAlpha?.alpha ?? 0f;
        var paintFrom = _paintCarAlpha?.alpha ?? 0f;
        var rotationFrom = _rotationCarAlpha?.alpha ?? 0f;
        var upgradeTo = state == GarageStateComponent.eGarageState.Garage ? 1f : 0f;
        var paintTo = state == GarageStateComponent.eGarageState.CarColor ? 1f : 0f;
        var rotationTo = state == GarageStateComponent.eGarageState.RotateCar ? 1f : 0f;
        var elapsed = 0f;
        while (elapsed < _timeChangeWindow)
        {
            elapsed += Time.deltaTime;
            var k = Math.Clamp(elapsed / _timeChangeWindow, 0f, 1f);
            if (_upgradeAlpha != null)
                _upgradeAlpha.alpha = upgradeFrom + k * (upgradeTo - upgradeFrom);
            if (_paintCarAlpha != null)
                _paintCarAlpha.alpha = paintFrom + k * (paintTo - paintFrom);
            if (_rotationCarAlpha != null)
                _rotationCarAlpha.alpha = rotationFrom + k * (rotationTo - rotationFrom);
            yield return null;
        }
    }

    public void OnAnyUpgradeCar(GarageEntity entity)
    {
        var garage = _garage ?? Contexts.sharedInstance.garage;
        var level = ProgressCokies.IsOpen ? ProgressCokies.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel : 0;
        garage.CreateEntity().AddUpdateGarageCarStatistick(ETypeUpgrade.Upgrade, level);
        garage.CreateEntity().AddUpdateCarInstallUpgrade(ETypeUpgrade.Upgrade, level + 1, true);
    }

    /// <summary>Back from a state window to the plain garage.</summary>
    public void OnBackModal() =>
        (_garage ?? Contexts.sharedInstance.garage).ReplaceGarageState(GarageStateComponent.eGarageState.Garage);

    /// <summary>Opens the detail on one tab, as its summary's button does.</summary>
    public void OpenTab(GUIGarageUpgradeManager.ETypeGarage type)
    {
        foreach (var modal in allModals)
            if (modal.window is GUIGarageUpgradeController panels)
                panels.SelectItem(type);
    }

    public void Open(GarageStateComponent.eGarageState state) => (_garage ?? Contexts.sharedInstance.garage).ReplaceGarageState(state);
}
