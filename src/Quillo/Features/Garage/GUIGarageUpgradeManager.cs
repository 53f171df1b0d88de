using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The tabbed detail of the garage of one car: the upgrade, ultimate and car-set windows, one tab each. Each tab's
/// marker shows, every frame, whether the chosen car has something there the player can afford. Back closes it.
/// </summary>
public sealed class GUIGarageUpgradeManager : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int COUNTCELL = 3;

    public enum ETypeGarage
    {
        upgrade = 0,
        ultimate = 1,
        bodykit = 2,
    }

    /// <summary>One tab: its detail window, its marker and its toggle.</summary>
    public sealed class GarageUpgradeItems
    {
        public ETypeGarage type;
        public SceneObject? parent;
        public SceneObject? markerUpgrade;
        public Toggle? toggle;
    }

    public List<GarageUpgradeItems> _windowItems = new();

    private bool _inited;

    public override bool UseFocus => false;

    public ETypeGarage? Shown
    {
        get
        {
            foreach (var item in _windowItems)
                if (item.parent is { activeSelf: true })
                    return item.type;
            return null;
        }
    }

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        base.Init();
        foreach (var item in _windowItems)
        {
            var type = item.type;
            item.toggle?.onValueChanged.AddListener(on =>
            {
                if (on)
                    ShowWindow(type, false);
            });
        }
    }

    public void ShowWindow(ETypeGarage type, bool changeToggle)
    {
        foreach (var item in _windowItems)
        {
            item.parent?.SetActive(item.type == type);
            if (changeToggle)
                item.toggle?.SetIsOnWithoutNotify(item.type == type);
        }
        ResetPreviewCamera();
    }

    public void DisableAllWindows()
    {
        foreach (var item in _windowItems)
            item.parent?.SetActive(false);
        ResetPreviewCamera();
    }

    private void ResetPreviewCamera()
    {
        var garage = Game.Contexts.garage;
        if (garage.hasCarGarageCameraPreview)
            garage.carGarageCameraPreview.carCameraPreview?.ShowVirtualCameras(-1);
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        DisableAllWindows();
    }

    protected override void Update()
    {
        if (_windowItems.Count > 0)
            Mark(_windowItems[0].markerUpgrade, CheckUpgrade);
        if (_windowItems.Count > 1)
            Mark(_windowItems[1].markerUpgrade, CheckUltimate);
        if (_windowItems.Count > 2)
            Mark(_windowItems[2].markerUpgrade, CheckBodyKit);
    }

    private static void Mark(SceneObject? marker, bool show)
    {
        if (marker != null && marker.activeSelf != show)
            marker.SetActive(show);
    }

    /// <summary>The next level of the chosen car is there and the player holds its coins and blueprints.</summary>
    public bool CheckUpgrade => Game.Progress.IsOpen && CarHasUpgrade(Game, Game.Progress.ProgressData.chosenCar);

    /// <summary>The car is open, has a next level, and the player holds its coins and (when it takes them) its blueprints.</summary>
    public static bool CarHasUpgrade(QuilloGame game, int idCar)
    {
        if (!game.Progress.IsOpen)
            return false;
        var car = game.Progress.CarsData.GetCar(idCar);
        var levels = SCRCars.Of(game)?.GetCar(idCar).Config?.upgrades.Count ?? 0;
        var next = car.GetCurrentUpgradeLevel + 1;
        if (!car.IsOpen || next >= levels)
            return false;
        var price = SCRUpgradePriceConfig.Of(game)?.GetPriceCarUpgrade(idCar, next);
        return price != null && GUIUpgradeWin.Affordable(game, price, idCar);
    }

    /// <summary>The chosen car's ultimate has a next level whose cards the player holds.</summary>
    public bool CheckUltimate
    {
        get
        {
            if (!Game.Progress.IsOpen)
                return false;
            var idCar = Game.Progress.ProgressData.chosenCar;
            var kit = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(idCar).Config, 0);
            if (kit == null || kit.objectItem.Count == 0)
                return false;
            var stored = Game.Progress.CarsData.GetCar(idCar).CurrentBodyKit;
            var table = kit.objectItem[0].bodykitLevelItem;
            // Not installed yet: installing takes the first level's cards.
            if (stored.itemObjs.Count == 0)
                return table.Count > 0 && table[0].needCard <= 0;
            var level = stored.itemObjs[0].Level;
            return level < table.Count && stored.itemObjs[0].cards >= table[level].needCard;
        }
    }

    /// <summary>An open, unbought car-set cell of the chosen car whose price the coins cover.</summary>
    public bool CheckBodyKit
    {
        get
        {
            if (!Game.Progress.IsOpen)
                return false;
            var idCar = Game.Progress.ProgressData.chosenCar;
            var car = Game.Progress.CarsData.GetCar(idCar);
            var config = SCRCars.Of(Game)?.GetCar(idCar).Config;
            if (config == null || car.carInstallCarSet < 0 || car.carInstallCarSet >= config.carSets.Count)
                return false;
            var items = config.carSets[car.carInstallCarSet].allItemsSet;
            for (var e = 0; e < COUNTCELL && e < items.Count; e++)
                if (car.carCell.GetCell(e).open && car.CurrentCarSet.GetObj(e).level == 0 && items[e].price <= Game.Progress.ShopData.Money)
                    return true;
            return false;
        }
    }
}
