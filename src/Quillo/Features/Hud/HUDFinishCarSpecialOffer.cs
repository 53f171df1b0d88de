using Quillo.Game;
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Vantrel.Purchasing;

namespace Quillo.Features.Hud;

/// <summary>
/// A car offered as a store product: its picture and name, the product's price once the store is ready, and a buy
/// button. The picture is let go with the panel.
/// </summary>
public sealed class HUDFinishCarSpecialOffer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Text? _carName;
    public Text? _carPrice;
    public Button? _buyBtn;
    public Text? _caption;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Text? carName, Text? carPrice, Button? buyBtn, Text? caption = null)
    {
        _caption = caption;
        _img = img;
        _carName = carName;
        _carPrice = carPrice;
        _buyBtn = buyBtn;
    }

    public Action? OnPurchaseComplete;

    private AssetHandle<Texture2D>? _operation;
    private string _sku = string.Empty;
    private Routine? _price;

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    protected override void Start() => _buyBtn?.onClick.AddListener(BuyProduct);

    public void Initialization(string sku, int idBuyCar)
    {
        _sku = sku;
        if (_caption != null)
            _caption.text = Quillo.Shared.Core.Helpers.Convertors.Localize("A stronger car for the next race");
        _carPrice?.gameObject.SetActive(true);
        _buyBtn?.gameObject.SetActive(true);
        AddressableController.Instance.Release(_operation);
        _operation = null;
        if (SCRShopIAPConfig.Of(Game)?.GetItem(sku) is { } item)
            _operation = SCRTextureNameConfig.Of(Game)?.GetItem(item.idTexture)?.TextureAsync;
        if (_operation != null && _img != null)
            StartCoroutine(ShowPicture(_operation, _img));
        // An unknown car keeps the name the panel was made with.
        if (_carName != null && SCRCars.Of(Game) is { } cars && cars.GetCarList().Find(c => c._id == idBuyCar)?.Config is { } car
            && SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(car.idCarName) is { } name)
            _carName.text = name;
        if (_price != null)
            StopCoroutine(_price);
        _price = StartCoroutine(ShowPrice());
    }

    private static IEnumerator ShowPicture(AssetHandle<Texture2D> handle, RawImage image)
    {
        while (!handle.IsDone)
            yield return null;
        if (handle.Result != null)
            image.texture = handle.Result;
    }

    // The price stays as the panel was made until the store is ready.
    private IEnumerator ShowPrice()
    {
        while (!Vantrel.Purchasing.InAppWrapper.Of(Game).Inited || string.IsNullOrEmpty(_sku))
            yield return new WaitForEndOfFrame();
        if (_carPrice != null && Vantrel.Purchasing.InAppWrapper.Of(Game).GetProduct(_sku) is not null)
            _carPrice.text = Quillo.Features.Shop.StoreProductWords.Price();
    }

    /// <summary>The car is the player's: the caption says so, the price and the buy button go, the picture and name stay.</summary>
    public void ShowBought()
    {
        if (_price != null)
            StopCoroutine(_price);
        _price = null;
        if (_caption != null)
            _caption.text = Quillo.Shared.Core.Helpers.Convertors.Localize("Yours now: choose it in the garage");
        _carPrice?.gameObject.SetActive(false);
        _buyBtn?.gameObject.SetActive(false);
    }

    public void BuyProduct() => Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_sku, PurchaseComplete, PurchaseError);

    private void PurchaseComplete(string sku, decimal price, string currency, string receipt, string transaction, DateTime date, bool restored) =>
        OnPurchaseComplete?.Invoke();

    private void PurchaseError(string sku) => Debug.Log("purchase error");

    protected override void OnDestroy() => AddressableController.Instance.Release(_operation);
}
