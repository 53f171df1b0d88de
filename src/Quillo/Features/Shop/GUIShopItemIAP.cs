using System.Collections;
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Routines;
using Quillo.Engine.UI;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// A card of a store product: picture, name and lines from the product table, the payout quantity from the store,
/// and the word "FREE" as its price; a product the table does not hold is named and pictured by what it gives (its
/// car, say), never by its id. An owned non-consumable hides its card. A click starts the store purchase.
/// </summary>
public class GUIShopItemIAP : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Button? _btn;
    public Text? _names;
    public Text? _price;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Button? btn, Text? names, Text? price)
    {
        _img = img;
        _btn = btn;
        _names = names;
        _price = price;
    }

    public Text? _oldPriceToDiscount;
    public List<Text> _descriptions = new();
    public bool _initTexture = true;
    public SceneObject? _selectedObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Button? btn, Text? names, Text? price, SceneObject? selectedObject)
    {
        _img = img;
        _btn = btn;
        _names = names;
        _price = price;
        _selectedObject = selectedObject;
    }

    public SceneObject? _popularProduct;
    public float _percentDiscount;
    [Quillo.Shared.Core.Inspector.SkuProperty]
    public string _sku = string.Empty;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(string sku)
    {
        _sku = sku;
    }

    public bool _isLoaded;
    public Action<string>? _onFail;
    public Action<string, decimal, string, string, string, DateTime, bool>? _onComplete;
    private Routine? _setProduct;
    // The card's words and picture are written: they stand for the rest of the card's life.
    private bool _productShown;

    public string Sku => _sku;

    public bool InteractableButton
    {
        get => _btn?.interactable ?? false;
        set
        {
            if (_btn is not null)
                _btn.interactable = value;
        }
    }

    public bool SelectedItem
    {
        get => _selectedObject?.activeSelf ?? false;
        set => _selectedObject?.SetActive(value);
    }

    public void Init(string sku)
    {
        _sku = sku;
        _btn?.onClick.AddListener(Purchase);
        if (_initTexture && _img is not null)
            LoadItemTexture();
        if (gameObject.activeInHierarchy)
            StartSetProduct();
    }

    public void LoadItemTexture()
    {
        if (_img is null)
            return;
        if (Vantrel.Purchasing.InAppWrapper.Of(Game).Inited && Vantrel.Purchasing.InAppWrapper.Of(Game).GetProduct(_sku) is not null)
        {
            _img.texture = StoreProductWords.Picture(Game, _sku);
            _isLoaded = true;
            return;
        }
        var glyph = _sku.Contains("coins", StringComparison.Ordinal) ? Quillo.Engine.Rendering.ArtKit.IconGlyph.Coin
            : _sku.Contains("crystals", StringComparison.Ordinal) ? Quillo.Engine.Rendering.ArtKit.IconGlyph.Crystal
            : _sku.Contains("tokens", StringComparison.Ordinal) ? Quillo.Engine.Rendering.ArtKit.IconGlyph.Token
            : Quillo.Engine.Rendering.ArtKit.IconGlyph.Star;
        _img.texture = ShopArt.Glyph(glyph);
        _isLoaded = true;
    }

    public void AddListeners(Action<string, decimal, string, string, string, DateTime, bool>? complete, Action<string>? fail)
    {
        _onComplete += complete;
        _onFail += fail;
    }

    public virtual void Purchase() => Vantrel.Purchasing.InAppWrapper.Of(Game).Purchase(_sku, _onComplete, _onFail);

    /// <summary>Shown exactly while the product is not an owned non-consumable.</summary>
    public virtual void CheckBoughtPurchace() => gameObject.SetActive(!Vantrel.Purchasing.InAppWrapper.Of(Game).CheckNonConsumable(_sku));

    protected override void OnEnable()
    {
        // Shown again (the menu's offers carousel comes back to its page every few turns): what it sells was written
        // the first time; only what may have changed while it was away is looked at, and nothing is built anew.
        if (_productShown)
            Reshow();
        else
            StartSetProduct();
    }

    /// <summary>A card shown again after its product was written: whether it is still for sale.</summary>
    protected virtual void Reshow() => CheckBoughtPurchace();

    protected override void Update() => Step();

    /// <summary>The card's own work each frame (its countdowns); nothing on a plain card.</summary>
    public virtual void Step()
    {
    }

    private void StartSetProduct()
    {
        _productShown = false;
        if (_setProduct is not null)
            StopCoroutine(_setProduct);
        _setProduct = StartCoroutine(SetProduct());
    }

    // One thing a line: a card with one text holds them all, one under another; a card with more fills each.
    private void ShowLines(List<string> words)
    {
        if (_descriptions.Count == 1)
        {
            _descriptions[0].text = string.Join("\n", words);
            return;
        }
        for (var i = 0; i < _descriptions.Count; i++)
            _descriptions[i].text = i < words.Count ? words[i] : string.Empty;
    }

    public virtual IEnumerator SetProduct()
    {
        if (_price is not null)
            _price.text = "-";
        while (string.IsNullOrEmpty(_sku))
            yield return null;
        var entry = SCRShopIAPConfig.Of(Game)?.GetItem(_sku);
        if (_popularProduct is not null && SCRShopPopularProductConfig.Of(Game)?.HasPopular(_sku) == true)
            _popularProduct.SetActive(true);
        if (_oldPriceToDiscount is not null)
            _oldPriceToDiscount.text = "-";
        var name = entry is null ? string.Empty : SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(entry.idName) ?? string.Empty;
        if (entry is not null)
            ShopDescriptionText.Fill(Game, _descriptions, entry.descriptions);
        CheckBoughtPurchace();
        if (_names is not null)
            _names.text = name;
        while (!Vantrel.Purchasing.InAppWrapper.Of(Game).Inited)
            yield return new WaitForEndOfFrame();
        var product = Vantrel.Purchasing.InAppWrapper.Of(Game).GetProduct(_sku);
        if (product is null)
            yield break;
        CheckBoughtPurchace();
        if (_names is not null)
            _names.text = StoreProductWords.Name(Game, _sku);
        // Without lines of its own in the product table, or with fewer than the product gives (the starter pack's
        // table names its coins and crystals, not its VIP), the card says everything the product gives.
        if (_descriptions.Count > 0)
        {
            var lines = new List<StoreProductWords.Line>();
            StoreProductWords.Lines(Game, _sku, lines);
            if (entry is null || lines.Count > entry.descriptions.Count)
                ShowLines(lines.Select(line => line.Words).ToList());
            else if (_descriptions.Count == 1)
                ShowLines(entry.descriptions.Select(description => ShopDescriptionText.Line(Game, description)).ToList());
        }
        if (_initTexture)
            LoadItemTexture();
        if (_price is not null)
            _price.text = StoreProductWords.Price();
        _oldPriceToDiscount?.gameObject.SetActive(false);
        _productShown = true;
    }
}
