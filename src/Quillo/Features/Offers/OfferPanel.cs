using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Vantrel.Purchasing;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// One special offer on screen: its picture for the place it is shown in, its name, the numbers of its contents, a
/// discount badge and the price, which shows the word "FREE" once the store is up (the local test store charges
/// nothing). A limited panel also counts down the offer's stored window and withdraws the offer when it runs out.
/// </summary>
public abstract class OfferPanel : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Frames between two rewrites of a countdown.</summary>
    public const int UPDATE_DELAY = 10;

    public Button? _btn;
    public Text? _name;
    public RawImage? _image;

    /// <summary>The place's own picture of the offer, behind its glyph; optional.</summary>
    public RawImage? _picture;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Text? name, RawImage? image, RawImage? picture)
    {
        _btn = btn;
        _name = name;
        _image = image;
        _picture = picture;
    }

    public List<Text> _descriptions = new();
    public SceneObject? _discountObj;
    public Text? _discountValue;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? discountObj, Text? discountValue)
    {
        _discountObj = discountObj;
        _discountValue = discountValue;
    }

    public SceneObject? _priceObj;
    public Text? _price;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupPriceObj(SceneObject? priceObj, Text? price)
    {
        _priceObj = priceObj;
        _price = price;
    }


    /// <summary>Takes the parts its builder made.</summary>
    public void SetupBtn(Button? btn, Text? name, RawImage? image, RawImage? picture, SceneObject? priceObj,
        Text? price)
    {
        _btn = btn;
        _name = name;
        _image = image;
        _picture = picture;
        _priceObj = priceObj;
        _price = price;
    }

    public SceneObject? _oldPriceObj;
    public Text? _oldPrice;
    public Text? _timer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? timer)
    {
        _timer = timer;
    }


    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? name, RawImage? image, RawImage? picture, SceneObject? priceObj, Text? price, Text? timer)
    {
        _name = name;
        _image = image;
        _picture = picture;
        _priceObj = priceObj;
        _price = price;
        _timer = timer;
    }


    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Text? name, RawImage? image, RawImage? picture, Text? timer)
    {
        _btn = btn;
        _name = name;
        _image = image;
        _picture = picture;
        _timer = timer;
    }

    public Offer? _offer;
    public DateTime _endTime;
    public int _frameCounter;
    private bool _wired;
    private Routine? _priceRoutine;

    public event Action<Offer>? OnClickEvent;

    public event Action? OnDestroyEvent;

    public Offer? Offer => _offer;

    /// <summary>Whether this panel counts the offer's window down.</summary>
    public virtual bool Limited => false;

    /// <summary>The picture key of the offer at this panel's place, or null when it has none there.</summary>
    protected abstract string? TextureKey(SCRSpecialOfferRepresentation representation);

    /// <summary>Whether the discount badge shows for a discount above zero (some places keep it hidden).</summary>
    protected virtual bool ShowsDiscount => true;

    /// <summary>Whether this place shows a price.</summary>
    protected virtual bool ShowsPrice => true;

    public virtual void Init(Offer offer)
    {
        _offer = offer;
        if (!_wired && _btn is not null)
        {
            _wired = true;
            _btn.onClick.AddListener(Click);
        }
        var representation = offer.Representation;
        // The offers' picture keys have no art of their own in this game (they draw as flat swatches): the offer's
        // kind is drawn instead, on the place's picture when there is one.
        if (_image is not null)
            _image.texture = OfferArt.For(offer);
        if (_picture is not null && representation is not null && TextureKey(representation) is { Length: > 0 } key)
            _picture.texture = ConfigKeyedAssets.LoadTexture(key);
        if (_name is not null && representation is not null)
            _name.text = Convertors.Localize(representation.LocalizationKey);
        if (SCRShopIAPConfig.Of(Game)?.GetItem(offer.Sku) is { } item)
            Quillo.Features.Shop.ShopDescriptionText.Fill(Game, _descriptions, item.descriptions);
        var discount = representation?.Discount ?? 0;
        _discountObj?.SetActive(ShowsDiscount && discount > 0);
        if (_discountValue is not null)
            _discountValue.text = string.Format(CultureInfo.InvariantCulture, "{0}%", discount);
        gameObject.SetActive(true);
        _priceObj?.SetActive(ShowsPrice);
        StartPrice();
        if (Limited)
            InitTimer();
    }

    // A panel made while its screen is hidden asks for its price once it is shown.
    protected override void OnEnable() => StartPrice();

    private void StartPrice()
    {
        if (!ShowsPrice || _offer is null || !isActiveAndEnabled)
            return;
        if (_priceRoutine is not null)
            StopCoroutine(_priceRoutine);
        _priceRoutine = StartCoroutine(LoadPrice());
    }

    /// <summary>Each frame while shown: a limited panel counts down, every tenth frame.</summary>
    public virtual void UpdateOffer()
    {
        if (!Limited || _offer is null || !gameObject.activeInHierarchy)
            return;
        if (_frameCounter < 1)
        {
            var left = (_endTime - Game.Progress.Clock.LocalNow).TotalSeconds;
            if (left <= 0)
            {
                OfferSignals.Remove(Game, _offer);
                gameObject.SetActive(false);
                return;
            }
            if (_timer is not null)
                Convertors.ShowTimeNotLocalization(_timer, left);
            _frameCounter = UPDATE_DELAY;
        }
        _frameCounter--;
    }

    /// <summary>True while a limited panel's window is still open.</summary>
    public bool CheckTimer() => !Limited || (_endTime - Game.Progress.Clock.LocalNow).TotalSeconds > 0;

    private void InitTimer()
    {
        _frameCounter = 0;
        _endTime = DateTime.MinValue;
        if (_offer is not null && Game.Progress.ShopData.TryGetLimitedOffer(_offer.Sku, out var record))
            _endTime = record!.EndTime;
        if (_timer is not null)
            Convertors.ShowTimeNotLocalization(_timer, Math.Max(0, (_endTime - Game.Progress.Clock.LocalNow).TotalSeconds));
    }

    private IEnumerator LoadPrice()
    {
        _oldPriceObj?.SetActive(false);
        if (_oldPrice is not null)
            _oldPrice.text = string.Empty;
        if (_price is not null)
            _price.text = "-";
        while (!Vantrel.Purchasing.InAppWrapper.Of(Game).Inited)
            yield return Yields.EndOfFrame;
        if (_price is not null)
            _price.text = Quillo.Features.Shop.StoreProductWords.Price();
    }

    private void Click()
    {
        if (_offer is not null)
            OnClickEvent?.Invoke(_offer);
    }

    protected override void OnDestroy() => OnDestroyEvent?.Invoke();
}
