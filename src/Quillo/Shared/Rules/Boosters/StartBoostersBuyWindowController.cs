/*
 * Sells one store pack at a time to a player who is short of a currency. Open picks the pack,
 * keeps its sku and fills the window, while two routines bring in what arrives later: the pack's
 * picture and the store's price. Buy hands the kept sku to the store, whose success callback logs
 * the revenue and closes the window. The start boosters offer opens this window when a payment
 * falls short and closes it together with itself.
 */
using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Rendering;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Shared.Ui.Focus;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// The purchase window of the start boosters offer: a player short of coins or crystals for a booster is offered the
/// store pack of that currency that covers the price (else the largest). A bought pack is credited by the store and
/// the window closes; a failed or cancelled purchase leaves it open.
/// </summary>
public sealed class StartBoostersBuyWindowController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? window, SceneObject? descriptionMoney, SceneObject? descriptionPrem,
        RawImage? itemPreview, Text? itemValue, Button? buttonBuy, Text? price, Button? buttonClose)
    {
        this.window = window;
        this.descriptionMoney = descriptionMoney;
        this.descriptionPrem = descriptionPrem;
        this.itemPreview = itemPreview;
        this.itemValue = itemValue;
        this.buttonBuy = buttonBuy;
        this.price = price;
        this.buttonClose = buttonClose;
    }

    public Button? buttonClose;
    public Button? buttonBuy;
    public SceneObject? descriptionMoney;
    public SceneObject? descriptionPrem;
    public RawImage? itemPreview;
    public Text? itemValue;
    public Text? price;

    /// <summary>The window's body, shown while it is open.</summary>
    public SceneObject? window;

    /// <summary>
    /// The pack on offer, set by each Open; null when the config gives none, and then Buy does
    /// nothing.
    /// </summary>
    public string? _sku;
    /// <summary>
    /// The picture's asset handle is owned here and kept after closing, until the next Open or the
    /// destruction releases it.
    /// </summary>
    private AssetHandle<Texture2D>? _operation;
    private Routine? _priceWait;

    public bool IsOpen => window != null && window.activeSelf;

    protected override void Awake()
    {
        buttonClose?.onClick.AddListener(CloseWindow);
        buttonBuy?.onClick.AddListener(Buy);
        window?.SetActive(false);
    }

    /// <summary>Opens for a booster of <paramref name="amount"/> in <paramref name="currency"/> the player could not pay.</summary>
    public void Open(int amount, ETypeCurrency currency)
    {
        // Removing before registering keeps a single back action when Open is called on a window
        // that is already open.
        InputBackManager.RemoveBackClickAction(CloseWindow);
        InputBackManager.RegisterBackClickAction(CloseWindow);
        descriptionMoney?.SetActive(false);
        descriptionPrem?.SetActive(false);
        var pack = SCRPurchaseCoinsConfig.Of(Game)?.GetSku(currency, amount);
        _sku = pack?.sku;
        descriptionPrem?.SetActive(currency == ETypeCurrency.Prem);
        descriptionMoney?.SetActive(currency == ETypeCurrency.Money);
        // The previous picture's handle must be given back before _operation is overwritten below,
        // or it could no longer be released.
        Release();
        if (itemPreview != null)
        {
            // The drawn currency icon stands in at once and stays if the pack has no texture or
            // its load fails.
            itemPreview.texture = Quillo.Engine.Rendering.ArtKit.IconPainter.Paint(currency == ETypeCurrency.Prem
                ? Quillo.Engine.Rendering.ArtKit.IconGlyph.Crystal : Quillo.Engine.Rendering.ArtKit.IconGlyph.Coin);
            var idTexture = pack == null ? null : SCRShopIAPConfig.Of(Game)?.GetItem(pack.sku)?.idTexture;
            _operation = idTexture is { } id ? SCRTextureNameConfig.Of(Game)?.GetItem(id)?.TextureAsync : null;
        }
        if (itemValue != null) itemValue.text = pack == null ? string.Empty : pack.value.ToString(CultureInfo.InvariantCulture);
        if (price != null) price.text = "?";
        // Without a pack there is nothing to buy, so the button is hidden while the description
        // still names the missing currency.
        buttonBuy?.gameObject.SetActive(pack != null);
        window?.SetActive(true);
        if (_operation != null) StartCoroutine(LoadPicture(_operation));
        // A wait left from an earlier Open is stopped, so only one routine writes the price.
        StopCoroutine(_priceWait);
        _priceWait = StartCoroutine(WaitForStore());
    }

    private IEnumerator LoadPicture(AssetHandle<Texture2D> handle)
    {
        while (!handle.IsDone) yield return null;
        if (handle.Status == AssetStatus.Succeeded && handle.Result != null && itemPreview != null)
            itemPreview.texture = handle.Result;
    }

    // The store's price is shown once the store is up.
    private IEnumerator WaitForStore()
    {
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        while (!store.Inited) yield return null;
        // The sku is read after the wait; a product the store doesn't know leaves the "?" in
        // place.
        if (price != null && store.GetProduct(_sku) is not null)
            price.text = Quillo.Features.Shop.StoreProductWords.Price();
    }

    public void Buy()
    {
        if (string.IsNullOrEmpty(_sku)) return;
        Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_sku, OnPurchaseComplete, OnPurchaseFail);
    }

    public void OnPurchaseComplete(string productId, decimal amount, string currency, string transaction, string orderId, DateTime time, bool duplicate)
    {
        // A purchase reported as a duplicate skips the revenue log, so it isn't counted twice, but
        // still closes the window.
        if (!duplicate)
        {
            // The day is the number of retention entries, and the level is padded to three digits,
            // so 7 is sent as "007".
            var parameters = new Dictionary<string, string>
            {
                ["Day Purchase"] = string.Format(CultureInfo.InvariantCulture, "{0}", Game.Progress.NotResetData.retention.Length),
                ["Rank number"] = Game.Progress.ProgressData.PlayerLvl.ToString("000", CultureInfo.InvariantCulture),
            };
            AnalyticsManager.LogRevenues(productId, 1, (double)amount, currency, transaction, parameters, orderId,
                time.ToString("o", CultureInfo.InvariantCulture));
        }
        CloseWindow();
    }

    /// <summary>A failed or cancelled purchase leaves the window as it is.</summary>
    public void OnPurchaseFail(string reason)
    {
    }

    /// <summary>
    /// Also called when the offer hides, whether or not this window was opened, so it has to work
    /// on a closed one. Stopping the price wait keeps it from running on behind a hidden window.
    /// </summary>
    public void CloseWindow()
    {
        InputBackManager.RemoveBackClickAction(CloseWindow);
        StopCoroutine(_priceWait);
        _priceWait = null;
        window?.SetActive(false);
    }

    private void Release()
    {
        // Clearing the field after the release keeps a later call from releasing the same handle
        // again.
        if (_operation is { IsValid: true }) _operation.Release();
        _operation = null;
    }

    protected override void OnDestroy()
    {
        // The back action refers to this object, so it has to go even if the window is destroyed
        // while open.
        InputBackManager.RemoveBackClickAction(CloseWindow);
        Release();
    }
}
