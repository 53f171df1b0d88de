using Quillo.Engine;

namespace Quillo.Ui.Garage;

/// <summary>
/// The ultimate tab: keeps the install buttons, the picture and the figures on the car shown, and redraws the
/// buttons and figures after each level change. A finished install or upgrade asks for part 0 of the chosen kit.
/// </summary>
public sealed class GUIGarageUltimateUpgrade : Behaviour, IAnyChangeGarageCarListener, IAnyGUIPlayerUpdateUltimateListener,
    IAnyGUIUpdateInterfaceListener
{
    public GUIGarageUltimateInstall? _installUpgrade;
    public GUIGarageUltimateView? _viewUltimate;
    public GUIGarageUltimateStatisticks? _ultimateStatistics;

    private int _idCar;

    protected override void Awake()
    {
        var garage = Contexts.sharedInstance.garage.CreateEntity();
        garage.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        garage.AddAnyGUIPlayerUpdateUltimateListener(new List<IAnyGUIPlayerUpdateUltimateListener> { this });
        Contexts.sharedInstance.ui.CreateEntity().AddAnyGUIUpdateInterfaceListener(new List<IAnyGUIUpdateInterfaceListener> { this });
    }

    protected override void Start()
    {
        if (_installUpgrade != null)
        {
            _installUpgrade.OnClickInstall = UpdateUltimate;
            _installUpgrade.OnClickUpdate = UpdateUltimate;
        }
    }

    protected override void OnEnable() => GarageCurrentCar.Replay(this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        _installUpgrade?.ChangeCar(idCar);
        _viewUltimate?.ChangeCar(idCar);
        _ultimateStatistics?.ChangeCar(idCar);
    }

    public void OnAnyGUIPlayerUpdateUltimate(GarageEntity entity)
    {
        _installUpgrade?.ChangeCar(_idCar);
        _ultimateStatistics?.ChangeCar(_idCar);
    }

    public void OnAnyGUIUpdateInterface(UiEntity entity) => OnAnyChangeGarageCar(null!, _idCar);

    public void UpdateUltimate() => Contexts.sharedInstance.garage.ReplaceBodyKitUpgradeRequest(0);
}
