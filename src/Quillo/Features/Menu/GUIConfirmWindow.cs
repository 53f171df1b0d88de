using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Shop;
using Vantrel.Purchasing;
using Quillo.Features.Combat.Ultimates;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The common "not enough" window. Short of coins or crystals, it offers the smallest store pack that covers the
/// shortfall; short of anything else (blueprints, body-kit cards, tickets, tokens) it shows what the player has
/// against what is needed and leads to the matching shop panel. It also confirms a shop item the player cannot pay,
/// and sells ultimate cards for crystals.
/// </summary>
public class GUIConfirmWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Crystals per ultimate card.</summary>
    public const int UltimateCardPrice = 25;

    public Action? OnConfirm;
    public Action? OnClose;

    public Button? _closeBtn;
    public Button? _closeBtnNoMoney;
    public Button? _closeTintBtn;
    public Button? _closeBtnSpecialOffer;
    public Button? _confirmBtn;
    public Button? _purchaseBtn;
    public PurchaseButton _btnPurchaseForPrem = new();
    public List<SceneObject> _moneyObject = new();
    public List<SceneObject> _premObject = new();
    public List<SceneObject> _tokenObjects = new();
    public List<SceneObject> _ticketEventObject = new();
    public List<SceneObject> _blueprintObject = new();
    public List<SceneObject> _ultimatesObject = new();
    public List<SceneObject> _ticketObject = new();
    public List<SceneObject> _ultimateForCurrencyObjects = new();
    public SceneObject? _valueParent;
    public SceneObject? _defaultItem;
    public SceneObject? _defaultItemNoMoney;
    public SceneObject? _specialOfferName;
    public Text? _value;
    public Text? _txtNoMoneyDesc;

    /// <summary>The line under the amounts: where more of the missing kind comes from.</summary>
    public Text? _hint;
    public Text? _priceBtnPurchase;
    public RawImage? _buyItemImage;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? closeBtn, Button? closeTintBtn, Button? confirmBtn, Button? purchaseBtn,
        PurchaseButton btnPurchaseForPrem, SceneObject? valueParent, SceneObject? defaultItem,
        SceneObject? defaultItemNoMoney, Text? @value, Text? txtNoMoneyDesc, Text? hint, Text? priceBtnPurchase,
        RawImage? buyItemImage)
    {
        _closeBtn = closeBtn;
        _closeTintBtn = closeTintBtn;
        _confirmBtn = confirmBtn;
        _purchaseBtn = purchaseBtn;
        _btnPurchaseForPrem = btnPurchaseForPrem;
        _valueParent = valueParent;
        _defaultItem = defaultItem;
        _defaultItemNoMoney = defaultItemNoMoney;
        _value = @value;
        _txtNoMoneyDesc = txtNoMoneyDesc;
        _hint = hint;
        _priceBtnPurchase = priceBtnPurchase;
        _buyItemImage = buyItemImage;
    }

    public RawImage? _ultimatePreview;

    /// <summary>A special upgrade offer shown in place of the shortfall, when the shop has one for the product.</summary>
    public ISpecialUpgradeOffer? _specialOffer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? specialOfferName, ISpecialUpgradeOffer? specialOffer)
    {
        _specialOfferName = specialOfferName;
        _specialOffer = specialOffer;
    }

    private static readonly Dictionary<ETypeInfoWindow, GUIShopSlideScroll.ETypeSlidePattern> s_typeSlide = new()
    {
        [ETypeInfoWindow.Blueprint] = GUIShopSlideScroll.ETypeSlidePattern.CarBlueprint,
        [ETypeInfoWindow.Ultimate] = GUIShopSlideScroll.ETypeSlidePattern.Bodykit,
        [ETypeInfoWindow.Money] = GUIShopSlideScroll.ETypeSlidePattern.Coins,
        [ETypeInfoWindow.Prem] = GUIShopSlideScroll.ETypeSlidePattern.Prem,
        [ETypeInfoWindow.Box] = GUIShopSlideScroll.ETypeSlidePattern.Chest,
        [ETypeInfoWindow.Tickets] = GUIShopSlideScroll.ETypeSlidePattern.Tickets,
    };

    private ShopItemBase? _item;
    private bool _showConfirm;
    private ETypeInfoWindow _typeOpenShop;
    private string? _skuPurchase;
    private bool? _buyPrem;
    private AssetHandle<Texture2D>? _operation;
    private AssetHandle<Texture2D>? _operationBuyImage;
    private bool _bound;

    public override bool IsDialog => true;

    /// <summary>The store pack offered for the shortfall, or none.</summary>
    public string? SkuPurchase => _skuPurchase;

    public bool ShowConfirm => _showConfirm;

    public ETypeInfoWindow TypeOpenShop => _typeOpenShop;

    /// <summary>The shop panel a kind leads to; false for the kinds without one.</summary>
    public static bool TryGetSlide(ETypeInfoWindow type, out GUIShopSlideScroll.ETypeSlidePattern slide) =>
        s_typeSlide.TryGetValue(type, out slide);

    protected override void Start() => Init();

    public override void Init()
    {
        if (_bound)
            return;
        _bound = true;
        _closeBtn?.onClick.AddListener(CloseWindow);
        _closeBtnNoMoney?.onClick.AddListener(CloseWindow);
        _closeTintBtn?.onClick.AddListener(CloseWindow);
        _closeBtnSpecialOffer?.onClick.AddListener(CloseWindow);
        _confirmBtn?.onClick.AddListener(Confirm);
        _purchaseBtn?.onClick.AddListener(PurchaseItem);
        if (_specialOffer != null)
            _specialOffer.OnBuyProduct += PlayerBuySpecialOffer;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            base.ActiveWindow = value;
            if (value)
                return;
            _specialOffer?.SetActive(false);
            _specialOfferName?.SetActive(false);
            _defaultItem?.SetActive(true);
        }
    }

    /// <summary>The words telling where more of a kind comes from: blueprints are won as well as bought.</summary>
    public static string HintKey(ETypeInfoWindow type) =>
        type == ETypeInfoWindow.Blueprint ? "Blueprints come from chests, wrecks and the shop" : "Find more in the shop";

    /// <summary>Shows kind <paramref name="type"/>'s objects and hides every other kind's.</summary>
    public void ConfigureWindowElements(ETypeInfoWindow type)
    {
        Show(_moneyObject, type == ETypeInfoWindow.Money);
        Show(_premObject, type == ETypeInfoWindow.Prem);
        Show(_tokenObjects, type == ETypeInfoWindow.Token);
        Show(_blueprintObject, type == ETypeInfoWindow.Blueprint);
        Show(_ultimatesObject, type == ETypeInfoWindow.Ultimate);
        Show(_ticketObject, type == ETypeInfoWindow.Tickets);
        Show(_ultimateForCurrencyObjects, type == ETypeInfoWindow.UltimateForCurrency);
        Show(_ticketEventObject, type == ETypeInfoWindow.TicketsEvent);
    }

    /// <summary>
    /// The player has <paramref name="myValue"/> of <paramref name="type"/> and needs <paramref name="needValue"/>.
    /// Confirm leads to the shop panel of <paramref name="openTypeShop"/>.
    /// </summary>
    public void InitializationTypeObject(ETypeInfoWindow type, int myValue, int needValue, ETypeInfoWindow openTypeShop)
    {
        Init();
        _showConfirm = false;
        ActiveWindow = true;
        _typeOpenShop = openTypeShop;
        ConfigureWindowElements(type);
        SetText(_hint, Convertors.Localize(HintKey(type)));
        if (!BuyTypes(type))
        {
            SetText(_value, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", myValue, needValue));
            _purchaseBtn?.gameObject.SetActive(false);
            _btnPurchaseForPrem.SetActive(false);
            _confirmBtn?.gameObject.SetActive(true);
            _defaultItem?.SetActive(true);
            _defaultItemNoMoney?.SetActive(false);
        }
        else
        {
            _defaultItem?.SetActive(false);
            _defaultItemNoMoney?.SetActive(true);
            SetText(_txtNoMoneyDesc, Convertors.Localize(type == ETypeInfoWindow.Money ? "NOT ENOUGH COINS" : "NOT ENOUGH CRYSTALS"));
            _purchaseBtn?.gameObject.SetActive(true);
            _confirmBtn?.gameObject.SetActive(false);
            _btnPurchaseForPrem.SetActive(false);
            _buyPrem = null;
            OfferPack(GetSku(Game, needValue - myValue, type));
        }
        _valueParent?.SetActive(true);
    }

    /// <summary>The shop's confirm of an item the player cannot pay: the pack covering what is missing.</summary>
    public void InitializationShop(ShopItemBase shopItem)
    {
        Init();
        _item = shopItem;
        _showConfirm = true;
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "not enough money {0} {1}", shopItem.nameProduct, shopItem.id));
        var purchase = shopItem.price.TypePurchase;
        Show(_moneyObject, purchase == SCRShopConfig.ETypePurchase.GameMoney);
        Show(_premObject, purchase == SCRShopConfig.ETypePurchase.Prem);
        Show(_tokenObjects, purchase == SCRShopConfig.ETypePurchase.Token);
        Show(_blueprintObject, false);
        Show(_ultimatesObject, false);
        Show(_ticketObject, false);
        Show(_ticketEventObject, false);
        Show(_ultimateForCurrencyObjects, false);
        if (!BuyTypes(purchase))
        {
            _defaultItem?.SetActive(true);
            _defaultItemNoMoney?.SetActive(false);
            _purchaseBtn?.gameObject.SetActive(false);
            _confirmBtn?.gameObject.SetActive(true);
            _btnPurchaseForPrem.SetActive(false);
            _valueParent?.SetActive(false);
            return;
        }
        _defaultItem?.SetActive(false);
        _defaultItemNoMoney?.SetActive(true);
        SetText(_txtNoMoneyDesc, Convertors.Localize(purchase == SCRShopConfig.ETypePurchase.GameMoney ? "NOT ENOUGH COINS" : "NOT ENOUGH CRYSTALS"));
        _purchaseBtn?.gameObject.SetActive(true);
        _confirmBtn?.gameObject.SetActive(false);
        _btnPurchaseForPrem.SetActive(false);
        _valueParent?.SetActive(true);
        OfferPack(GetSku(Game, NeedShopItemValue(Game, shopItem), purchase));
        _buyPrem = purchase == SCRShopConfig.ETypePurchase.Prem;
    }

    /// <summary>Shows the shop's special upgrade offer for <paramref name="sku"/> in place of the shortfall; false when there is none.</summary>
    public bool InitializationSpecialOffer(string sku, Action? onPurchaseComplete)
    {
        Init();
        var shown = _specialOffer != null && _specialOffer.Initialization(sku, onPurchaseComplete);
        _specialOffer?.SetActive(shown);
        _defaultItem?.SetActive(!shown);
        _defaultItemNoMoney?.SetActive(false);
        ActiveWindow = shown;
        if (shown)
        {
            ConfigureWindowElements(ETypeInfoWindow.None);
            _specialOfferName?.SetActive(true);
            // The offer brings its own buy button: the shortfall's amounts and buttons step aside.
            _valueParent?.SetActive(false);
            _confirmBtn?.gameObject.SetActive(false);
            _purchaseBtn?.gameObject.SetActive(false);
            _btnPurchaseForPrem.SetActive(false);
        }
        return shown;
    }

    /// <summary><paramref name="count"/> ultimate cards of the car's current body kit for crystals.</summary>
    public void InitUltimateCardsPurchase(int carId, int count, Action? onPurchaseSuccessful)
    {
        Init();
        ConfigureWindowElements(ETypeInfoWindow.UltimateForCurrency);
        _purchaseBtn?.gameObject.SetActive(false);
        _confirmBtn?.gameObject.SetActive(false);
        _btnPurchaseForPrem.SetActive(true);
        ReleaseHandle(ref _operation);
        _operation = GetUltimatePreview(Game, carId);
        if (_ultimatePreview != null && _operation != null)
            StartCoroutine(LoadTexture(_ultimatePreview, _operation));
        var price = count * UltimateCardPrice;
        SetText(_btnPurchaseForPrem.Price, Quillo.Shared.Core.Helpers.Convertors.Amount(price));
        SetText(_value, count.ToString(CultureInfo.InvariantCulture));
        var button = _btnPurchaseForPrem.Button;
        if (button != null)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => BuyUltimateCard(carId, count, price, onPurchaseSuccessful));
        }
        ActiveWindow = true;
    }

    public void BuyUltimateCard(int carId, int count, int price, Action? onPurchaseSuccessful)
    {
        ActiveWindow = false;
        var shop = Game.Progress.ShopData;
        if (shop.PremMoney < price)
        {
            InitializationTypeObject(ETypeInfoWindow.Prem, shop.PremMoney, price, ETypeInfoWindow.Prem);
            return;
        }
        shop.AddPrem(-price, "Ultimate cards purchase");
        Game.Progress.CarsData.GetCar(carId).CurrentBodyKit.GetObj(0).cards += count;
        Game.Progress.Save();
        onPurchaseSuccessful?.Invoke();
    }

    /// <summary>The picture of the ultimate of the body-kit set the car has chosen, loading.</summary>
    public static AssetHandle<Texture2D>? GetUltimatePreview(QuilloGame game, int carId)
    {
        var car = game.Progress.CarsData.GetCar(carId);
        List<SCRBodyKitConfig>? sets = null;
        foreach (var entry in SCRCars.Of(game)?.Cars ?? new List<SCRCars.Car>())
            if (entry.Id == carId)
                sets = entry.Config?.bodyKitSet;
        if (sets == null || car.choosenBodyKit < 0 || car.choosenBodyKit >= sets.Count || sets[car.choosenBodyKit] == null)
            return null;
        return ConfigKeyedAssets.LoadTextureAsync(Quillo.Features.Combat.Ultimates.UltimateIcons.KeyOf(sets[car.choosenBodyKit].bodySet.ultimate));
    }

    /// <summary>
    /// The confirm button: in shop-item mode the owner's confirm and the coin or crystal panel; else the owner's confirm
    /// and the shop that sells the kind: the event shop for event tokens (its token packs), the main shop for the rest.
    /// </summary>
    public virtual void Confirm()
    {
        ActiveWindow = false;
        var ui = Game.Contexts.ui;
        OnConfirm?.Invoke();
        if (_showConfirm)
        {
            var coins = _item?.price.TypePurchase == SCRShopConfig.ETypePurchase.GameMoney;
            ui.CreateEntity().AddShopScrollToPanel(coins ? GUIShopSlideScroll.ETypeSlidePattern.Coins : GUIShopSlideScroll.ETypeSlidePattern.Prem);
            return;
        }
        if (_typeOpenShop == ETypeInfoWindow.Token)
        {
            Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.EventShop, true);
            return;
        }
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.Shop, true);
        if (s_typeSlide.TryGetValue(_typeOpenShop, out var slide))
            GUIShopSlideScroll.Request(ui, slide);
    }

    /// <summary>The purchase button: buys the offered pack through the store.</summary>
    public void PurchaseItem()
    {
        if (_buyPrem is { } prem)
            FirebaseWrapper.LogEvent(prem ? "Shop_NotEnough_Crystals_Click" : "Shop_NotEnough_Coins_Click");
        if (string.IsNullOrEmpty(_skuPurchase))
            return;
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_skuPurchase, OnPurchaseComplete, OnPurchaseFail);
    }

    public void OnPurchaseComplete(string productId, decimal price, string currency, string transaction, string orderId, DateTime time, bool duplicate)
    {
        ActiveWindow = false;
        if (duplicate)
            return;
        var parameters = new Dictionary<string, string>
        {
            ["Day Purchase"] = string.Format(CultureInfo.InvariantCulture, "{0}", Game.Progress.NotResetData.retention.Length),
            ["Rank number"] = Game.Progress.ProgressData.PlayerLvl.ToString("000", CultureInfo.InvariantCulture),
        };
        AnalyticsManager.LogRevenues(productId, 1, (double)price, currency, transaction, parameters, orderId,
            time.ToString("o", CultureInfo.InvariantCulture));
        if (_buyPrem is { } prem)
            FirebaseWrapper.LogEvent(prem ? "Shop_NotEnough_Crystals_Buy" : "Shop_NotEnough_Coins_Buy");
    }

    /// <summary>A failed purchase leaves the window as it is.</summary>
    public void OnPurchaseFail(string reason)
    {
    }

    public void CloseWindow() => ActiveWindow = false;

    public void PlayerBuySpecialOffer() => ActiveWindow = false;

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
        OnClose?.Invoke();
    }

    /// <summary>What the player lacks to pay the item: its price less the balance of its currency; 0 for other prices.</summary>
    public static int NeedShopItemValue(QuilloGame game, ShopItemBase item) => item.price.Value switch
    {
        ShopMoneyPrice money => money.Price - game.Progress.ShopData.Money,
        ShopPremPrice prem => prem.Value - game.Progress.ShopData.PremMoney,
        ShopTokenPrice token => token.Value - game.Progress.SeasonEvents.token,
        _ => 0,
    };

    /// <summary>The first pack of the currency that gives more than <paramref name="needValue"/>, else the largest; none for other kinds.</summary>
    public static SCRPurchaseCoinsConfig.CoinsItem? GetSku(QuilloGame game, int needValue, ETypeInfoWindow type) => type switch
    {
        ETypeInfoWindow.Money => SCRPurchaseCoinsConfig.Of(game)?.GetSku(ETypeCurrency.Money, needValue),
        ETypeInfoWindow.Prem => SCRPurchaseCoinsConfig.Of(game)?.GetSku(ETypeCurrency.Prem, needValue),
        ETypeInfoWindow.Token => SCRPurchaseCoinsConfig.Of(game)?.GetSku(ETypeCurrency.Token, needValue),
        _ => null,
    };

    public static SCRPurchaseCoinsConfig.CoinsItem? GetSku(QuilloGame game, int needValue, SCRShopConfig.ETypePurchase type) => type switch
    {
        SCRShopConfig.ETypePurchase.GameMoney => GetSku(game, needValue, ETypeInfoWindow.Money),
        SCRShopConfig.ETypePurchase.Prem => GetSku(game, needValue, ETypeInfoWindow.Prem),
        SCRShopConfig.ETypePurchase.Token => GetSku(game, needValue, ETypeInfoWindow.Token),
        _ => null,
    };

    public static bool BuyTypes(SCRShopConfig.ETypePurchase type) =>
        type is SCRShopConfig.ETypePurchase.GameMoney or SCRShopConfig.ETypePurchase.Prem or SCRShopConfig.ETypePurchase.Token;

    public static bool BuyTypes(ETypeInfoWindow type) => type is ETypeInfoWindow.Money or ETypeInfoWindow.Prem;

    private void OfferPack(SCRPurchaseCoinsConfig.CoinsItem? pack)
    {
        _skuPurchase = pack?.sku;
        SetText(_value, pack == null ? string.Empty : string.Format(CultureInfo.InvariantCulture, "{0}", pack.value));
        _buyItemImage?.gameObject.SetActive(pack != null);
        _purchaseBtn?.gameObject.SetActive(pack != null);
        SetText(_priceBtnPurchase, Convertors.Localize("FREE"));
        if (pack == null || _buyItemImage == null)
            return;
        var idTexture = SCRShopIAPConfig.Of(Game)?.GetItem(pack.sku)?.idTexture;
        ReleaseHandle(ref _operationBuyImage);
        _operationBuyImage = idTexture is { } id ? SCRTextureNameConfig.Of(Game)?.GetItem(id)?.TextureAsync : null;
        if (_operationBuyImage != null && isActiveAndEnabled)
            StartCoroutine(LoadTexture(_buyItemImage, _operationBuyImage));
    }

    /// <summary>Waits frame by frame for the picture; a failed load leaves the image as it was.</summary>
    protected static IEnumerator LoadTexture(RawImage image, AssetHandle<Texture2D> handle)
    {
        while (!handle.IsDone)
            yield return null;
        if (handle.Status == AssetStatus.Succeeded && handle.Result != null)
            image.texture = handle.Result;
    }

    protected static void ReleaseHandle(ref AssetHandle<Texture2D>? handle)
    {
        if (handle is { IsValid: true })
            handle.Release();
        handle = null;
    }

    protected override void OnDestroy()
    {
        ReleaseHandle(ref _operation);
        ReleaseHandle(ref _operationBuyImage);
        if (_specialOffer != null)
            _specialOffer.OnBuyProduct -= PlayerBuySpecialOffer;
    }

    private static void Show(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
            o?.SetActive(active);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }
}
