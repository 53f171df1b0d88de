using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Managers;
using Quillo.Features.Menu;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// A window of cosmetic items for the garage car, skins or flags: its cells in sections (the default items, the
/// Halloween ones the player owns or may buy now, the old seasons', the current season's), the no-item cell, and the
/// buy, bought and battle-pass captions. Picking an item shows it on the car at once and installs an owned one;
/// buying takes its price once. Closing puts the installed items back on the car.
/// </summary>
public abstract class GUIGarageCustomizationBase : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum Description
    {
        None = 0,
        Bought = 1,
        BuyButton = 2,
        BattlePassButton = 3,
        /// <summary>Not sold: a prize won elsewhere; its caption says so.</summary>
        Prize = 4,
    }

    public Button? _btnBuy;
    public Button? _btnButtlePass;
    public SceneObject? _boughtText;
    /// <summary>The caption of an item that is only won as a prize.</summary>
    public SceneObject? _prizeText;
    public GUICustomizationItemPrototype? _disableCustomizeItem;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btnBuy, Button? btnButtlePass, SceneObject? boughtText, SceneObject? prizeText,
        GUICustomizationItemPrototype? disableCustomizeItem)
    {
        _btnBuy = btnBuy;
        _btnButtlePass = btnButtlePass;
        _boughtText = boughtText;
        _prizeText = prizeText;
        _disableCustomizeItem = disableCustomizeItem;
    }

    public IGarageShortfallWindow? shortfall;

    /// <summary>Makes a new cell under the window's list.</summary>
    public Func<GUICustomizationItemPrototype>? cellFactory;

    protected readonly List<GUICustomizationItemPrototype> _defaultItems = new();
    protected Customization? _selectedItem;

    // The items on show that the running season's battle pass gives: won there, not bought here.
    private readonly HashSet<Customization> _passItems = new(ReferenceEqualityComparer.Instance);
    private bool _inited;

    public override bool UseFocus => false;

    public Customization? SelectedItemConfig => _selectedItem;

    public IReadOnlyList<GUICustomizationItemPrototype> Cells => _defaultItems;

    protected int SelectedCar => GarageCurrentCar.TryGet(Game, out var id) ? id : 0;

    protected ProgressCokies.CarItem Car => Game.Progress.CarsData.GetCar(SelectedCar);

    // ----- what each family reads and writes

    protected abstract ETypeCustomizationConfig[] Lists { get; }

    protected abstract int Installed { get; set; }

    protected abstract ProgressCokies.CarCustomization Record(int id);

    protected abstract void Request(int id);

    protected abstract string AnalyticsParameter { get; }

    protected abstract string AnalyticsValue(int id);

    protected abstract string BuyEvent(bool coins);

    protected abstract Texture? Picture(Customization item);

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        base.Init();
        _btnBuy?.onClick.AddListener(InstallItem);
        _btnButtlePass?.onClick.AddListener(FindInBattlePass);
        if (_disableCustomizeItem != null)
            _disableCustomizeItem.OnSelectedItem = _ => DisableItem();
    }

    // Opened and closed by the tabs: no open or close event, no back key of its own.
    public override bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            Init();
            var was = gameObject.activeSelf;
            if (was == value)
                return;
            gameObject.SetActive(value);
            if (value)
                ShowAllItems();
            else
                DisableAllItems();
        }
    }

    public bool Owned(Customization item) => Game.Progress.IsOpen && Record(item.id).isOpen;

    public virtual void ShowAllItems()
    {
        if (!Game.Progress.IsOpen)
            return;
        var config = SCRCustomizationConfig.Of(Game);
        var index = 0;
        var halloween = PriceCustomizationItem.HalloweenOn(Game);
        var seasonOn = SeasonsManager.IsSeasonAvailable;
        _passItems.Clear();
        if (config != null)
            foreach (var list in Lists)
                foreach (var item in config.GetCustomizations(list))
                {
                    if (!Offered(item, list, halloween, seasonOn))
                        continue;
                    var cell = Cell(index++);
                    cell.Active = true;
                    cell.OnSelectedItem = SelectItem;
                    cell.Initialization(item, false);
                    var owned = Owned(item);
                    // A past season's item is sold for its price; the running season's shows the pass mark alone.
                    var inPass = InRunningSeason(list);
                    if (inPass)
                        _passItems.Add(item);
                    cell.ActivePrice = !owned && !inPass && item.price.priceType != ETypeCustomizationPrice.Unique;
                    cell.LockObject = !owned;
                    cell.BattlePassPrice = !owned && inPass;
                    cell.TextureItem = Picture(item);
                    cell.Selected = item.id == Installed;
                }
        for (var i = index; i < _defaultItems.Count; i++)
            _defaultItems[i].Active = false;
        if (_disableCustomizeItem != null)
            _disableCustomizeItem.Selected = Installed == 0;
        _selectedItem = null;
        ChangeDescription(Installed != 0 ? Description.Bought : Description.None);
    }

    private static bool InRunningSeason(ETypeCustomizationConfig list) =>
        list is ETypeCustomizationConfig.SeasonTextures or ETypeCustomizationConfig.SeasonFlags or ETypeCustomizationConfig.SeasonSkins;

    // The Halloween items owned or on sale now; the current season's while it runs; the rest always.
    protected virtual bool Offered(Customization item, ETypeCustomizationConfig list, bool halloween, bool seasonOn)
    {
        if (Owned(item))
            return true;
        return list switch
        {
            ETypeCustomizationConfig.HalloweenTextures or ETypeCustomizationConfig.HalloweenFlags => halloween,
            ETypeCustomizationConfig.SeasonTextures or ETypeCustomizationConfig.SeasonFlags or ETypeCustomizationConfig.SeasonSkins => seasonOn,
            _ => true,
        };
    }

    private GUICustomizationItemPrototype Cell(int index)
    {
        while (_defaultItems.Count <= index && cellFactory != null)
            _defaultItems.Add(cellFactory());
        return _defaultItems[index];
    }

    public virtual void DisableAllItems()
    {
        foreach (var cell in _defaultItems)
            cell.Active = false;
        if (Game.Progress.IsOpen)
            Game.Contexts.garage.CreateEntity().AddRequestChangeCustomization(Car.textureInstall, Car.flagInstall, SelectedCar);
    }

    /// <summary>Shows the item on the car; an owned one is installed at once.</summary>
    public virtual void SelectItem(Customization? item)
    {
        _selectedItem = item;
        foreach (var cell in _defaultItems)
            cell.Selected = item != null && cell.Config?.id == item.id && cell.Active;
        if (_disableCustomizeItem != null)
            _disableCustomizeItem.Selected = false;
        if (item == null)
            return;
        var owned = Owned(item);
        ChangeDescription(owned ? Description.Bought
            : _passItems.Contains(item) ? Description.BattlePassButton
            : item.price.priceType == ETypeCustomizationPrice.Unique ? Description.Prize
            : Description.BuyButton);
        Request(item.id);
        if (owned)
            Installed = item.id;
    }

    /// <summary>Takes the item off the car (the no-item cell); costs nothing.</summary>
    public void DisableItem()
    {
        _selectedItem = null;
        foreach (var cell in _defaultItems)
            cell.Selected = false;
        if (_disableCustomizeItem != null)
            _disableCustomizeItem.Selected = true;
        ChangeDescription(Description.None);
        Request(0);
        Installed = 0;
    }

    /// <summary>Buys the selected item: its price once, then it is owned and installed. A shortfall says what is missing.</summary>
    public void InstallItem()
    {
        var item = _selectedItem;
        if (item == null || !Game.Progress.IsOpen || Owned(item))
            return;
        if (PurchaseTransaction(Game, item))
        {
            Record(item.id).isOpen = true;
            Installed = item.id;
            Game.Progress.Save();
            foreach (var cell in _defaultItems)
                if (cell.Config?.id == item.id && cell.Active)
                {
                    cell.ActivePrice = false;
                    cell.LockObject = false;
                }
            ChangeDescription(Description.Bought);
            AnalyticsManager.LogEvent("Garage", AnalyticsParameter, AnalyticsValue(item.id));
            FirebaseWrapper.LogEvent(BuyEvent(item.price.priceType == ETypeCustomizationPrice.Coins));
            return;
        }
        Shortfall(item);
    }

    public static bool PurchaseTransaction(QuilloGame game, Customization item)
    {
        var shop = game.Progress.ShopData;
        var amount = item.price.price?.Price ?? -1;
        if (amount < 0)
            return false;
        bool Coins()
        {
            if (shop.Money < amount)
                return false;
            shop.AddMoney(-amount, string.Empty);
            return true;
        }
        bool Crystals()
        {
            if (shop.PremMoney < amount)
                return false;
            shop.AddPrem(-amount, string.Empty);
            return true;
        }
        return item.price.priceType switch
        {
            ETypeCustomizationPrice.Coins => Coins(),
            ETypeCustomizationPrice.Prem => Crystals(),
            ETypeCustomizationPrice.Season when item.price.price is PriceCustomizationSeason season =>
                season.typePrice == EAfterSeasonPrice.Coins ? Coins() : Crystals(),
            ETypeCustomizationPrice.Halloween when PriceCustomizationItem.HalloweenOn(game) => Crystals(),
            _ => false,
        };
    }

    private void Shortfall(Customization item)
    {
        var shop = Game.Progress.ShopData;
        var amount = item.price.price?.Price ?? 0;
        var window = shortfall ?? CommonShortfallWindow.Instance;
        switch (item.price.priceType)
        {
            case ETypeCustomizationPrice.Coins:
                window.Show(GarageShortfall.Coins, shop.Money, amount);
                break;
            case ETypeCustomizationPrice.Prem:
            case ETypeCustomizationPrice.Halloween when PriceCustomizationItem.HalloweenOn(Game):
                window.Show(GarageShortfall.Crystals, shop.PremMoney, amount);
                break;
            case ETypeCustomizationPrice.Season when item.price.price is PriceCustomizationSeason season:
                if (season.typePrice == EAfterSeasonPrice.Prem)
                    window.Show(GarageShortfall.Crystals, shop.PremMoney, amount);
                else
                    window.Show(GarageShortfall.Coins, shop.Money, amount);
                break;
        }
    }

    public void FindInBattlePass()
    {
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.BattlePass, true);
        if (_selectedItem != null)
            Game.Contexts.temporary.ReplaceShowRewardInBattlePass(new LevelCosmeticReward
            {
                reward = _selectedItem.typeReward, carID = SelectedCar,
            });
    }

    public void ChangeDescription(Description description)
    {
        _btnBuy?.gameObject.SetActive(description == Description.BuyButton);
        _btnButtlePass?.gameObject.SetActive(description == Description.BattlePassButton);
        _boughtText?.SetActive(description == Description.Bought);
        _prizeText?.SetActive(description == Description.Prize);
    }
}
