using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// A card of one shop catalogue entry: picture, name, and the price with the icon of the currency that pays it. The
/// shop window clones a prototype card per entry, gives it its click handler and initialises it by id.
/// </summary>
public class GUIShopItemBase : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _img;
    public Button? _btn;
    public Text? _names;
    public Text? _price;
    public SceneObject? _moneyIcon;
    public SceneObject? _premIcon;
    public SceneObject? _tokenIcon;
    public SceneObject? _priceParent;
    public SceneObject? _selectedObj;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? img, Button? btn, Text? names, Text? price, SceneObject? moneyIcon,
        SceneObject? premIcon, SceneObject? tokenIcon, SceneObject? priceParent, SceneObject? selectedObj)
    {
        _img = img;
        _btn = btn;
        _names = names;
        _price = price;
        _moneyIcon = moneyIcon;
        _premIcon = premIcon;
        _tokenIcon = tokenIcon;
        _priceParent = priceParent;
        _selectedObj = selectedObj;
    }

    public SceneObject? _adsBtnParent;
    public SceneObject? _watchVideoText;
    public List<SceneObject> _adsEnableObject = new();
    public Action<ShopItemBase>? OnClickToItem;
    public int _id;
    public ShopItemBase? _item;
    public bool _disableInfoButton;

    public ShopItemBase? Item => _item;

    public int ID => _id;

    public virtual bool DisableInfoButton
    {
        get => _disableInfoButton;
        set => _disableInfoButton = value;
    }

    /// <summary>The card shown; setting false hides it.</summary>
    public virtual bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public virtual bool InteractebleItem
    {
        get => _btn?.interactable ?? false;
        set
        {
            if (_btn is not null)
                _btn.interactable = value;
        }
    }

    public bool ShowPrice
    {
        get => _priceParent?.activeSelf ?? false;
        set => _priceParent?.SetActive(value);
    }

    public bool Selected
    {
        get => _selectedObj?.activeSelf ?? false;
        set => _selectedObj?.SetActive(value);
    }

    protected override void Awake()
    {
        _btn?.onClick.AddListener(ClickToObject);
    }

    public virtual void Initialization(int idItem)
    {
        _id = idItem;
        _item = SCRShopConfig.Of(Game)?.GetItem(idItem);
        LoadTexture();
        InitializationPrice();
    }

    public virtual void Initialization(ShopItemBase item)
    {
        _id = item.id;
        _item = item;
        LoadTexture();
        InitializationPrice();
    }

    /// <summary>Shows the price with the icon of its currency; a price of another kind, or none, leaves the card as it is.</summary>
    public virtual void InitializationPrice()
    {
        var (value, icon) = _item?.price.Value switch
        {
            ShopPremPrice prem => (prem.Value, _premIcon),
            ShopTokenPrice token => (token.Value, _tokenIcon),
            ShopMoneyPrice money => (money.Price, _moneyIcon),
            _ => (-1, null),
        };
        if (value < 0)
            return;
        if (_price is not null)
            _price.text = Quillo.Shared.Core.Helpers.Convertors.Amount(value);
        icon?.SetActive(true);
    }

    public virtual void UpdateAfterBought()
    {
    }

    public virtual void ClickToObject()
    {
        if (_item is not null)
            OnClickToItem?.Invoke(_item);
    }

    /// <summary>The entry's picture; the shop's pictures are painted glyphs, ready at once.</summary>
    protected void LoadTexture()
    {
        if (_img is not null)
            _img.texture = ShopArt.For(_item);
    }

    /// <summary>The name of the entry from the text table.</summary>
    protected string EntryName() =>
        _item is null ? string.Empty : SCRGlobalTextConfig.Of(Game)?.GetLocalizedTextById(_item.itemName) ?? _item.nameProduct;

    /// <summary>Today's stock left: the daily limit less today's purchases.</summary>
    protected int StockLeft() =>
        _item is null ? 0 : _item.limitDayBought - Game.Progress.RefreshData.GetShopObject(_item.id).countBought;
}
