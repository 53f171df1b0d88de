using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The summary of the car's upgrades in the plain garage: its level out of its levels and a marker, checked every
/// frame, that shows when the player can pay for the next level of the chosen car.
/// </summary>
public sealed class GUIGarageUpgradeManager : Behaviour, IAnyChangeGarageCarListener, IAnyUpgradeCarListener
{
    public SceneObject? markerUpgrade;
    public Text? carLevel;
    private int _idCar;

    protected override void Awake()
    {
        var listener = Contexts.sharedInstance.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
    }

    protected override void OnEnable() => GarageCurrentCar.Replay(this);

    /// <summary>The next level of the chosen car is there and paid for by the coins and blueprints the player has.</summary>
    public static bool CheckUpgrade
    {
        get
        {
            if (!ProgressCokies.IsOpen)
                return false;
            var idCar = ProgressCokies.ProgressData.chosenCar;
            var car = ProgressCokies.CarsData.GetCar(idCar);
            var levels = SCRCars.Instance?.GetCar(idCar).Config?.upgrades.Count ?? 0;
            var next = car.GetCurrentUpgradeLevel + 1;
            if (next >= levels)
                return false;
            var price = SCRUpgradePriceConfig.Instance?.GetPriceCarUpgrade(idCar, next);
            return price != null && price.price <= ProgressCokies.ShopData.Money && car.carBlueprint >= price.countCard;
        }
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        Redraw();
    }

    public void OnAnyUpgradeCar(GarageEntity entity) => Redraw();

    private void Redraw()
    {
        if (carLevel == null || !ProgressCokies.IsOpen)
            return;
        var levels = SCRCars.Instance?.GetCar(_idCar).Config?.upgrades.Count ?? 0;
        carLevel.text = "Level " + (ProgressCokies.CarsData.GetCar(_idCar).GetCurrentUpgradeLevel + 1) + " of " + levels;
    }

    protected override void Update()
    {
        if (markerUpgrade == null)
            return;
        var show = CheckUpgrade;
        if (markerUpgrade.activeSelf != show)
            markerUpgrade.SetActive(show);
    }
}
