using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Menu;
using Quillo.Features.Offers;
using Vantrel.Purchasing;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The panel beside the car choice for the car shown: its name and blueprints, and what the player can do with it:
/// take an open car into its garage, see what a locked one lacks, open it with its blueprints, buy a car sold for
/// crystals, try a locked car in a test race, or look it up in the battle pass that sells it.
/// </summary>
public sealed class GUISelectedCar : GarageAcceptKey, IAnyChangeGarageCarListener, IAnyGUIUpdateInterfaceListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Crystals a car sold for crystals costs.</summary>
    public const int PremiumPrice = 1000;

    public Button? _selected;
    public Button? _selectedNoActive;
    public Button? _buyCar;
    public Button? _buyToRealMoney;

    /// <summary>Buys a locked car at half price from the store while its half-price offer runs.</summary>
    public Button? _buyToRealSaleMoney;
    public Text? _priceSaleCar;
    public Text? _oldPrice;
    public Button? _tryCarBtn;
    public Button? _battlePassBtn;
    public SceneObject? _soonBtn;
    public Toggle? _allSetAndBodyKit;
    public Text? _priceCar;
    public Text? _carName;
    public Text? _countBluePrint;
    public SceneObject? _blueprintsRow;
    public SceneObject? _temporaryAccessObject;
    public SceneObject? _eventCarLockedTip;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? selected, Button? selectedNoActive, Button? buyCar, Button? buyToRealMoney,
        Button? buyToRealSaleMoney, Text? priceSaleCar, Text? oldPrice, Button? tryCarBtn, Button? battlePassBtn,
        SceneObject? soonBtn, Toggle? allSetAndBodyKit, Text? priceCar, Text? carName, Text? countBluePrint,
        SceneObject? blueprintsRow, SceneObject? temporaryAccessObject, SceneObject? eventCarLockedTip)
    {
        _selected = selected;
        _selectedNoActive = selectedNoActive;
        _buyCar = buyCar;
        _buyToRealMoney = buyToRealMoney;
        _buyToRealSaleMoney = buyToRealSaleMoney;
        _priceSaleCar = priceSaleCar;
        _oldPrice = oldPrice;
        _tryCarBtn = tryCarBtn;
        _battlePassBtn = battlePassBtn;
        _soonBtn = soonBtn;
        _allSetAndBodyKit = allSetAndBodyKit;
        _priceCar = priceCar;
        _carName = carName;
        _countBluePrint = countBluePrint;
        _blueprintsRow = blueprintsRow;
        _temporaryAccessObject = temporaryAccessObject;
        _eventCarLockedTip = eventCarLockedTip;
    }

    public IGarageShortfallWindow? shortfall;

    private int _currentCar;
    private bool _started;

    public int CurrentCar => _currentCar;

    protected override void Awake()
    {
        Game.Contexts.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        Game.Contexts.ui.CreateEntity()
            .AddAnyGUIUpdateInterfaceListener(new List<IAnyGUIUpdateInterfaceListener> { this });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GarageCurrentCar.Replay(Game, this);
    }

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        _selected?.onClick.AddListener(SelectedCar);
        _selectedNoActive?.onClick.AddListener(ClickNoCarButton);
        _buyCar?.onClick.AddListener(BuyCar);
        _buyToRealMoney?.onClick.AddListener(BuyCarRealMoney);
        _buyToRealSaleMoney?.onClick.AddListener(BuyCarOnSale);
        _tryCarBtn?.onClick.AddListener(TryCar);
        _battlePassBtn?.onClick.AddListener(ClickToBattlePass);
        _allSetAndBodyKit?.onValueChanged.AddListener(ChangeCarValue);
        Game.Contexts.garage.isCarAllCarSetUpgrade = _allSetAndBodyKit is { isOn: true };
    }

    private SCRUpgradePriceConfig.CarPrice? PriceOf(int idCar) => SCRUpgradePriceConfig.Of(Game)?.GetCarPrice(idCar);

    public void OnAnyGUIUpdateInterface(UiEntity entity) => OnAnyChangeGarageCar(null!, _currentCar);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _currentCar = idCar;
        var stored = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(idCar) : null;
        var price = PriceOf(idCar);
        var offer = price?.price;
        var need = SCRUpgradePriceConfig.Of(Game)?.GetCardCar(idCar) ?? -1;
        var blueprints = stored?.carBlueprint ?? 0;
        var open = stored is { IsOpen: true };

        var obtained = price?.type != SCRUpgradePriceConfig.ETypeOpenCar.seasonOffer || open ||
                       offer != null && blueprints >= offer.NeedBlueprintToOpen;
        var waiting = !obtained && offer is { AvailableToPurchase: false };
        var seasonLevel = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        var playerLevel = Game.Progress.IsOpen ? Game.Progress.ProgressData.PlayerLvl : 0;
        var seasonOn = SCRUpgradePriceConfig.OpenBattlePassPrice.Season?.IsSeasonAvailable ?? false;
        _battlePassBtn?.gameObject.SetActive(waiting && playerLevel >= seasonLevel && seasonOn);
        _soonBtn?.SetActive(waiting && playerLevel < seasonLevel && !seasonOn);

        // Blueprints count toward opening a locked car: an open car, or one sold for crystals (no blueprint price),
        // shows none.
        _blueprintsRow?.SetActive(!open && need > 0);
        if (_countBluePrint != null)
            _countBluePrint.text = blueprints + "/" + need;
        if (_carName != null)
            _carName.text = CarName(Game, idCar, SCRCars.Of(Game)?.GetCar(idCar).Config);
        ConfigureCarTips(open);

        var usable = open || LentCars.Lending(Game);
        _selected?.gameObject.SetActive(usable);
        _tryCarBtn?.gameObject.SetActive(!usable && TryCarConfig() != null);
        _allSetAndBodyKit?.gameObject.SetActive(!usable && idCar != 12 && idCar != 13);
        _selectedNoActive?.gameObject.SetActive(offer is { AvailableToPurchase: true, OpenIsBlueprint: true } && !open &&
                                                blueprints < need);
        _buyCar?.gameObject.SetActive(!usable && offer is { OpenIsBlueprint: true } && blueprints >= offer.NeedBlueprintToOpen &&
                                      price?.type != SCRUpgradePriceConfig.ETypeOpenCar.buyCar);
        _buyToRealMoney?.gameObject.SetActive(!open && offer is { AvailableToPurchase: true, OpenIsBlueprint: false });
        if (_priceCar != null)
            _priceCar.text = Quillo.Shared.Core.Helpers.Convertors.Amount(PremiumPrice);
        InitializationSalePrice(idCar);
    }

    /// <summary>The store product that sells the car at half price now, or null when no sale runs for it.</summary>
    public static StoreProduct? SaleProduct(QuilloGame game, int idCar)
    {
        if (!HalfCarOffers.Running(game, idCar) || SCRUpgradePriceConfig.Of(game)?.GetHalfSkuCar(idCar) is not { Length: > 0 } sku)
            return null;
        return InAppWrapper.Of(game).GetProduct(sku);
    }

    // While the car's half-price offer runs: the sale button with the price its shop card shows.
    private void InitializationSalePrice(int idCar)
    {
        var sale = SaleProduct(Game, idCar);
        _buyToRealSaleMoney?.gameObject.SetActive(sale != null);
        if (sale == null)
            return;
        if (_priceSaleCar != null)
            _priceSaleCar.text = Quillo.Features.Shop.StoreProductWords.Price();
        if (_oldPrice != null)
            _oldPrice.text = string.Empty;
    }

    /// <summary>
    /// Buys the car shown at half price from the store. The store's grant opens it; the garage then presents it
    /// as a new car and its offer leaves every offer screen. A refused sale takes and opens nothing.
    /// </summary>
    public void BuyCarOnSale()
    {
        var idCar = _currentCar;
        if (SaleProduct(Game, idCar) is not { } product)
            return;
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(product.id,
            (sku, price, currency, transaction, order, time, duplicate) =>
            {
                OfferPurchase.Complete(Game, sku, price, currency, transaction, order, time, duplicate, withdraw: false);
                if (HalfCarOffers.OfferOf(Game, idCar) is { } offer)
                    OfferSignals.Remove(Game, offer);
                Game.Progress.Save();
                if (_currentCar == idCar && Game.Progress.CarsData.GetCar(idCar).IsOpen)
                    OnCompletePurchase();
                else
                    OnAnyChangeGarageCar(null!, _currentCar);
            },
            OfferPurchase.Failed);
    }

    private void ConfigureCarTips(bool open)
    {
        _temporaryAccessObject?.SetActive(false);
        _eventCarLockedTip?.SetActive(false);
        var global = Game.Contexts.global;
        if (open || !global.hasSuperLevel)
            return;
        var closedAllowed = global.superLevel.configEvent is { CanUseClosedCar: true };
        _temporaryAccessObject?.SetActive(closedAllowed);
        _eventCarLockedTip?.SetActive(!closedAllowed);
    }

    /// <summary>The car's localized name in <paramref name="game"/>'s texts; its type name spelled out when they have none.</summary>
    public static string CarName(QuilloGame game, int idCar, SCRPlayerCarConfig? config)
    {
        var text = config == null ? null : SCRGlobalTextConfig.Of(game)?.GetLocalizedTextById(config.idCarName);
        if (!string.IsNullOrEmpty(text))
            return text;
        return ((ETypeCar)idCar).ToString().Replace('_', ' ');
    }

    /// <summary>Takes the car shown into the garage of one car (a closed one only as lent for a season event).</summary>
    public void SelectedCar()
    {
        LentCars.Choose(Game, _currentCar);
        Game.Contexts.garage.ReplaceGarageMainState(GarageMainState.eState.Garage);
    }

    /// <summary>What a locked car lacks: its blueprints, owned and needed.</summary>
    public void ClickNoCarButton() => CommonWindows.LockedCar(_currentCar);

    /// <summary>Opens the car with its blueprints (the garage's list takes them).</summary>
    public void BuyCar()
    {
        Game.Contexts.garage.isBuyCarRequest = true;
        ChangeCarValue(false);
    }

    /// <summary>
    /// The open-a-new-car lesson's last press: the car shown opens with its blueprints as the open button opens it,
    /// and the lesson is recorded as given.
    /// </summary>
    public void OpenByLesson(GUITutorialController.ETypeTutorial step)
    {
        BuyCar();
        GarageLessons.End(Game);
        if (GarageLessons.Flags(Game) is { } flags)
        {
            flags.showOpenendCar = true;
            Game.Progress.Save();
        }
        if (step == GUITutorialController.ETypeTutorial.OpenNewCar)
            AnalyticsManager.LogEvent("Tutorial Crossmenu", "Show Opened Car", ((ETypeCar)_currentCar).ToString());
    }

    /// <summary>
    /// Buys the car for crystals: they are taken once and the car opens, its blueprints untouched. Too few crystals:
    /// nothing is taken and the not-enough window says how many are missing.
    /// </summary>
    public void BuyCarRealMoney()
    {
        if (!Game.Progress.IsOpen || Game.Progress.CarsData.GetCar(_currentCar).IsOpen)
            return;
        var shop = Game.Progress.ShopData;
        if (shop.PremMoney < PremiumPrice)
        {
            (shortfall ?? CommonShortfallWindow.Instance).Show(GarageShortfall.Crystals, shop.PremMoney, PremiumPrice);
            return;
        }
        shop.AddPrem(-PremiumPrice, "Buy car");
        // The car is the player's in the same step as the crystals go, and both are saved together: nothing that
        // happens before the garage's lists next run (a scene change, a kill) can keep one without the other.
        Game.Progress.CarsData.GetCar(_currentCar).IsOpen = true;
        Game.Progress.Save();
        OnCompletePurchase();
    }

    public void OnCompletePurchase()
    {
        var garage = Game.Contexts.garage;
        garage.ReplaceChangeGarageCar(_currentCar);
        garage.isBuyCar = true;
        Game.Contexts.ui.CreateEntity().isGUIUpdateInterface = true;
        Debug.Log("Purchase complete");
        ChangeCarValue(false);
    }

    private SCRBaseLevelConfig? TryCarConfig() => SCRMainMissionConfig.Of(Game)?.tryCarConfig;

    /// <summary>A test race in the car shown, whatever mode brought the player here.</summary>
    public void TryCar()
    {
        var config = TryCarConfig();
        if (config?.sceneName is not { Length: > 0 } scene)
            return;
        var global = Game.Contexts.global;
        if (global.hasMainMission) global.RemoveMainMission();
        if (global.hasEndless) global.RemoveEndless();
        if (global.hasDayliTournament) global.RemoveDayliTournament();
        if (global.hasArenaMission) global.RemoveArenaMission();
        if (global.hasCareerEvent) global.RemoveCareerEvent();
        if (global.hasGameSeason) global.RemoveGameSeason();
        if (global.hasSuperLevel) global.RemoveSuperLevel();
        if (global.hasSeasonEvent_DataOfPossibleSkills) global.RemoveSeasonEvent_DataOfPossibleSkills();
        AnalyticsManager.LogEvent("Garage", "Try Car", ((ETypeCar)_currentCar).ToString());
        global.ReplacePlayerTryCar(_currentCar);
        global.ReplaceMissionAndSave(config, new ProgressCokies.Level());
        GameController.SceneLoader(scene, PreloaderGUI.eTypeLoad.Race, 0f);
    }

    /// <summary>Opens the battle pass, asking it for the level that gives this car's blueprints when it has one.</summary>
    public void ClickToBattlePass()
    {
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.BattlePass, true);
        foreach (var reward in TypeRewards.blueprintRewards)
        {
            if (RewardHelper.CarId(reward) != _currentCar)
                continue;
            Game.Contexts.temporary.ReplaceSeasonBattlePassFindItem(_currentCar, -1, reward);
            return;
        }
    }

    /// <summary>Shows a locked car with its whole car set, or without it.</summary>
    public void ChangeCarValue(bool value)
    {
        if (_allSetAndBodyKit != null && _allSetAndBodyKit.isOn != value)
            _allSetAndBodyKit.SetIsOnWithoutNotify(value);
        Game.Contexts.garage.isCarAllCarSetUpgrade = value;
    }

    // The accept key takes the car, or opens it with its blueprints.
    protected override Button? AcceptButton =>
        _selected != null && _selected.gameObject.activeInHierarchy ? _selected : _buyCar;
}
