using Quillo.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// The upgrade window of the garage car: the next level, its coin and blueprint price, and the upgrade button that
/// starts the timed install; the level is bought when the install is full. A price the player cannot pay shows
/// what is missing instead of starting the install.
/// </summary>
public sealed class GUIUpgradeWin : Behaviour, IAnyChangeGarageCarListener, IAnyUpgradeCarListener
{
    public Button? _btn;
    public Text? _textPrice;
    public Text? _textBluePrint;
    public Text? _lvlUpgradeCar;
    public Text? _notice;
    public SceneObject? _priceGo;
    public SceneObject? _maxLvlGo;
    public SceneObject? _needBluePrint;
    public GUIGarageUpgradeTime? _installUpgrade;

    private int _currentCar;
    private GarageContext? _garage;

    protected override void Awake()
    {
        _garage = Contexts.sharedInstance.garage;
        var listener = _garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
    }

    protected override void OnEnable()
    {
        var garage = _garage ?? Contexts.sharedInstance.garage;
        if (garage.hasChangeGarageCar)
        {
            _currentCar = garage.changeGarageCar.idCar;
            Refresh();
        }
    }

    protected override void Start()
    {
        _btn?.onClick.AddListener(OnUpgradeClick);
        if (_installUpgrade != null)
            _installUpgrade.OnComplete = CompleteInstall;
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        Refresh();
    }

    public void OnAnyUpgradeCar(GarageEntity entity) => Refresh();

    /// <summary>The price of the next level of the car shown; none at its last level.</summary>
    public SCRUpgradePriceConfig.PriceAndCarUpgrade? NextPrice(out int nextLevel)
    {
        nextLevel = ProgressCokies.IsOpen ? ProgressCokies.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel + 1 : 1;
        var prices = SCRUpgradePriceConfig.Instance?.GetPriceAndBluePrint(_currentCar);
        return prices != null && nextLevel < prices.Count ? prices[nextLevel] : null;
    }

    /// <summary>What stops the player paying for <paramref name="price"/>; empty when nothing does.</summary>
    public static string Missing(SCRUpgradePriceConfig.PriceAndCarUpgrade price, int idCar)
    {
        if (!ProgressCokies.IsOpen)
            return "No progress";
        if (price.useBlueprint && ProgressCokies.CarsData.GetCar(idCar).carBlueprint < price.countCard)
            return "Not enough blueprints";
        return price.price > ProgressCokies.ShopData.Money ? "Not enough coins" : string.Empty;
    }

    public void Refresh()
    {
        var price = NextPrice(out var next);
        var open = ProgressCokies.IsOpen && ProgressCokies.CarsData.GetCar(_currentCar).IsOpen;
        _maxLvlGo?.SetActive(price == null);
        _priceGo?.SetActive(price != null);
        _btn?.gameObject.SetActive(price != null && open);
        if (_lvlUpgradeCar != null)
            _lvlUpgradeCar.text = price == null ? "Top level" : "Next level: " + (next + 1);
        _installUpgrade?.ChangeLevel(next + 1);
        if (_notice != null)
            _notice.text = string.Empty;
        if (price == null)
            return;
        var missing = Missing(price, _currentCar);
        if (_textPrice != null)
        {
            _textPrice.text = ((int)price.price).ToString();
            _textPrice.color = missing == "Not enough coins" ? UiFactory.Negative : UiFactory.TextPrimary;
        }
        _needBluePrint?.SetActive(price.useBlueprint);
        if (_textBluePrint != null && ProgressCokies.IsOpen)
            _textBluePrint.text = ProgressCokies.CarsData.GetCar(_currentCar).carBlueprint + "/" + price.countCard;
    }

    /// <summary>Starts the timed install of the next level, or says what is missing.</summary>
    public void OnUpgradeClick()
    {
        var garage = _garage ?? Contexts.sharedInstance.garage;
        if (garage.isGarageActiveInstallUpgrade)
            return;
        var price = NextPrice(out _);
        if (price == null)
            return;
        var missing = Missing(price, _currentCar);
        if (missing.Length > 0)
        {
            if (_notice != null)
                _notice.text = missing;
            return;
        }
        garage.isGarageActiveInstallUpgrade = true;
    }

    private void CompleteInstall() => (_garage ?? Contexts.sharedInstance.garage).isUpgradeRequest = true;

    // While an install runs the clock is fed one marker a frame.
    protected override void Update()
    {
        var garage = _garage;
        if (garage != null && garage.isGarageActiveInstallUpgrade)
            garage.CreateEntity().isGarageInputUpgrade = true;
    }
}
