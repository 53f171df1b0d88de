using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Offers;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The upgrade window of the garage car: the next level, its coin and blueprint price, the car's rockets, shields
/// and nitro, and the upgrade button that starts the timed install; the level is paid for when the install is
/// full. While the player cannot pay, the button stays in place but dimmed, under a lock that says what is missing.
/// </summary>
public sealed class GUIUpgradeWin : Behaviour, IAnyChangeGarageCarListener, IAnyUpdateCarInstallUpgradeListener,
    IAnyGarageActiveInstallUpgradeListener, IAnyUpgradeCarListener, IAnyNoUpgradeAdsListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(IGarageShortfallWindow? shortfall)
    {
        this.shortfall = shortfall;
    }

    public Button? _btn;
    public Button? _btnLock;

    /// <summary>Takes the upgrade button's place while a store offer is made for the next level the player cannot pay for.</summary>
    public Button? _btnOffer;
    public Text? _textPriceOffer;

    /// <summary>The next level for an advert, or free to a VIP player (see <see cref="FreeUpgrade"/>).</summary>
    public Button? _btnWatchButton;
    public Button? _btnVipUpgrade;
    public Text? _textPrice;
    public Text? _textBluePrint;
    public Text? _lvlUpgradeCar;
    public SceneObject? _priceGo;
    public SceneObject? _maxLvlGo;
    public SceneObject? _needBluePrint;
    public GUIGarageUpgradeTime? _installUpgrade;
    public Text? _textCountShield;
    public Text? _textCountRocket;
    public Text? _textCountNitro;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Button? btnLock, Button? btnOffer, Text? textPriceOffer, Button? btnWatchButton,
        Button? btnVipUpgrade, Text? textPrice, Text? textBluePrint, Text? lvlUpgradeCar, SceneObject? priceGo,
        SceneObject? maxLvlGo, SceneObject? needBluePrint, GUIGarageUpgradeTime? installUpgrade, Text? textCountShield,
        Text? textCountRocket, Text? textCountNitro)
    {
        _btn = btn;
        _btnLock = btnLock;
        _btnOffer = btnOffer;
        _textPriceOffer = textPriceOffer;
        _btnWatchButton = btnWatchButton;
        _btnVipUpgrade = btnVipUpgrade;
        _textPrice = textPrice;
        _textBluePrint = textBluePrint;
        _lvlUpgradeCar = lvlUpgradeCar;
        _priceGo = priceGo;
        _maxLvlGo = maxLvlGo;
        _needBluePrint = needBluePrint;
        _installUpgrade = installUpgrade;
        _textCountShield = textCountShield;
        _textCountRocket = textCountRocket;
        _textCountNitro = textCountNitro;
    }

    public IGarageShortfallWindow? shortfall;

    private int _currentCar;
    private GarageContext? _garage;
    private int _coinsSeen = int.MinValue;

    public int CurrentCar => _currentCar;

    protected override void Awake()
    {
        _garage = Game.Contexts.garage;
        var listener = _garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpdateCarInstallUpgradeListener(new List<IAnyUpdateCarInstallUpgradeListener> { this });
        listener.AddAnyGarageActiveInstallUpgradeListener(new List<IAnyGarageActiveInstallUpgradeListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        listener.AddAnyNoUpgradeAdsListener(new List<IAnyNoUpgradeAdsListener> { this });
    }

    protected override void OnEnable() => GarageCurrentCar.Replay(Game, this);

    protected override void Start()
    {
        _btnLock?.onClick.AddListener(ClickToLocked);
        _btnOffer?.onClick.AddListener(BuyOffer);
        _btnVipUpgrade?.onClick.AddListener(VipUpgrade);
        if (_installUpgrade != null)
            _installUpgrade.OnComplete = Upgrade;
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        UpdatePrice();
    }

    public void OnAnyUpdateCarInstallUpgrade(GarageEntity entity, ETypeUpgrade typeUpgrade, int index, bool showNewUpgrade) => UpdatePrice();

    public void OnAnyUpgradeCar(GarageEntity entity) => UpdatePrice();

    public void OnAnyGarageActiveInstallUpgrade(GarageEntity entity)
    {
        if (NextPrice(out var level, out _) != null)
            _installUpgrade?.ChangeLevel(level + 2);
    }

    /// <summary>
    /// The first-upgrade lesson's last press: the install starts as the upgrade button starts it, and the lesson is
    /// recorded as given.
    /// </summary>
    public void StartLessonInstall()
    {
        var garage = _garage ?? Game.Contexts.garage;
        if (!garage.isGarageActiveInstallUpgrade)
        {
            garage.isGarageActiveInstallUpgrade = true;
            garage.CreateEntity().isGarageInputUpgrade = true;
        }
        if (GarageLessons.Flags(Game) is { } flags)
        {
            flags.showUpgradeCar = true;
            Game.Progress.Save();
        }
    }

    /// <summary>The price entry of the next level of the car shown; none at its last level.</summary>
    public SCRUpgradePriceConfig.PriceAndCarUpgrade? NextPrice(out int level, out int levels)
    {
        level = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(_currentCar).GetCurrentUpgradeLevel : 0;
        levels = SCRCars.Of(Game)?.GetCar(_currentCar).Config?.upgrades.Count ?? 0;
        var prices = SCRUpgradePriceConfig.Of(Game)?.GetPriceAndBluePrint(_currentCar);
        if (level + 1 >= levels)
            return null;
        if (prices == null || level + 1 >= prices.Count)
        {
            Debug.LogError("[GUIUpgradeWin]: please add price to config (car " + _currentCar + ", level " + (level + 1) + ")");
            return null;
        }
        return prices[level + 1];
    }

    /// <summary>Whether the player can pay <paramref name="price"/> for car <paramref name="idCar"/>.</summary>
    public static bool Affordable(QuilloGame game, SCRUpgradePriceConfig.PriceAndCarUpgrade price, int idCar) =>
        game.Progress.IsOpen && price.price <= game.Progress.ShopData.Money &&
        (!price.useBlueprint || game.Progress.CarsData.GetCar(idCar).carBlueprint >= price.countCard);

    public void UpdatePrice()
    {
        var price = NextPrice(out var level, out var levels);
        var notMax = level + 1 < levels;
        _priceGo?.SetActive(notMax && price != null);
        _maxLvlGo?.SetActive(!notMax);
        if (_lvlUpgradeCar != null)
            _lvlUpgradeCar.text = (level + 2).ToString();
        var offer = price == null ? null : OfferProduct(price, level);
        var free = price != null && offer == null && FreeUpgrade.IsFreeUpgrade(Game, _currentCar);
        var vip = Game.Progress.IsOpen && Game.Progress.ProgressData.Vip.IsActive;
        _btn?.gameObject.SetActive(price != null && offer == null);
        _btnOffer?.gameObject.SetActive(offer != null);
        if (offer != null && _textPriceOffer != null)
            _textPriceOffer.text = Quillo.Features.Shop.StoreProductWords.Price();
        _btnWatchButton?.gameObject.SetActive(free && !vip);
        _btnVipUpgrade?.gameObject.SetActive(free && vip);
        if (price != null)
        {
            if (_textPrice != null)
                _textPrice.text = Convertors.Amount((long)price.price);
            _needBluePrint?.SetActive(price.useBlueprint);
            var affordable = Affordable(Game, price, _currentCar);
            if (_btn != null)
                _btn.interactable = affordable;
            // The offer sells what is missing: it stays pressable.
            _btnLock?.gameObject.SetActive(!affordable && offer == null);
            _installUpgrade?.ChangeLevel(level + 2);
            if (_textBluePrint != null && Game.Progress.IsOpen)
                _textBluePrint.text = Game.Progress.CarsData.GetCar(_currentCar).carBlueprint + "/" + price.countCard;
        }
        else
            _btnLock?.gameObject.SetActive(false);
        ShowCarParameters();
    }

    /// <summary>The store product offered for the next level while the player lacks its coins or blueprints; null otherwise.</summary>
    private StoreProduct? OfferProduct(SCRUpgradePriceConfig.PriceAndCarUpgrade price, int level)
    {
        if (SCRPlayerSpecialOfferConfig.Of(Game)?.GetOffer(_currentCar, level + 1) is not { } item || Affordable(Game, price, _currentCar))
            return null;
        return Vantrel.Purchasing.InAppWrapper.Of(Game).GetProduct(item.sku);
    }

    /// <summary>Shows the next level's offer in the not-enough window: what the pack brings, bought from the store there.</summary>
    public void BuyOffer()
    {
        var price = NextPrice(out var level, out _);
        if (price == null || OfferProduct(price, level) is not { } product)
            return;
        Quillo.Features.Menu.CommonWindows.SpecialUpgradeOffer(product.id, () =>
        {
            Game.Progress.Save();
            Quillo.Features.Shop.ShopSignals.ShopUpdate(Game);
            UpdatePrice();
        });
    }

    /// <summary>A VIP player's free level: no advert, the same wait before the next one.</summary>
    public void VipUpgrade()
    {
        if (!FreeUpgrade.IsFreeUpgrade(Game, _currentCar) || !Game.Progress.ProgressData.Vip.IsActive)
            return;
        FreeUpgrade.StartTimer(Game);
        (_garage ?? Game.Contexts.garage).isUpgradeCar = true;
    }

    // No advert to show: the advert button goes until the next refresh.
    public void OnAnyNoUpgradeAds(GarageEntity entity) => _btnWatchButton?.gameObject.SetActive(false);

    /// <summary>Rockets and shields with the bought car-set parts' bonuses, and nitro as a percentage.</summary>
    public void ShowCarParameters()
    {
        var config = SCRCars.Of(Game)?.GetCar(_currentCar).Config;
        if (config == null || !Game.Progress.IsOpen)
            return;
        var car = Game.Progress.CarsData.GetCar(_currentCar);
        var bought = new List<int>();
        var set = car.CurrentCarSet;
        for (var i = 0; i < set.itemObjs.Count; i++)
            if (set.itemObjs[i].level != 0)
                bought.Add(i);
        var bonus = config.AddValueFromCarSet(car.carInstallCarSet, bought);
        int Bonus(ETypeAddUpgrade type) => bonus.TryGetValue(type, out var value) ? (int)value : 0;
        if (_textCountRocket != null)
            _textCountRocket.text = (config.maxRockets + Bonus(ETypeAddUpgrade.RocketAdd)).ToString();
        if (_textCountShield != null)
            _textCountShield.text = (config.countShild + Bonus(ETypeAddUpgrade.AddShield)).ToString();
        if (_textCountNitro != null)
            _textCountNitro.text = (100 + Bonus(ETypeAddUpgrade.AddNitroCapacityProcent)) + "%";
    }

    /// <summary>Says what the next level lacks: coins, or blueprints where the level asks for them.</summary>
    public void ClickToLocked()
    {
        var price = NextPrice(out _, out _);
        if (price == null || !Game.Progress.IsOpen)
            return;
        var coins = Game.Progress.ShopData.Money;
        var blueprints = Game.Progress.CarsData.GetCar(_currentCar).carBlueprint;
        if (price.useBlueprint && blueprints < price.countCard)
            shortfall?.Show(GarageShortfall.Blueprints, blueprints, price.countCard);
        else
            shortfall?.Show(GarageShortfall.Coins, coins, (int)price.price);
    }

    /// <summary>The install is full: the level is asked for, and priced and paid by the garage's list.</summary>
    public void Upgrade() => (_garage ?? Game.Contexts.garage).isUpgradeRequest = true;

    // Coins can change without a garage event (a reward, the shop): the lock follows them.
    protected override void Update()
    {
        if (!Game.Progress.IsOpen || Game.Progress.ShopData.Money == _coinsSeen)
            return;
        _coinsSeen = Game.Progress.ShopData.Money;
        UpdatePrice();
    }
}
