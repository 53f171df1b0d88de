using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.BattlePass;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Rank;

/// <summary>The offer of the rank track's premium rewards for crystals; closing it by any way is told once.</summary>
public sealed class GUIRankRewardPremiumWindowController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int Price = 500;

    /// <summary>The amount the not-enough window sizes its offer by, larger than the price on purpose.</summary>
    public const int NeededAmount = 7000;

    private Button? _btnBuy;
    private Button? _btnClose;
    private Text? _price;

    private INotEnoughCrystalsWindow? _configWindow;

    /// <summary>Hands the offer the window that sells crystals when they run short, the Buy button with its price, and Close.</summary>
    public void Setup(INotEnoughCrystalsWindow configWindow, Button btnBuy, Text price, Button btnClose)
    {
        _configWindow = configWindow ?? throw new ArgumentNullException(nameof(configWindow));
        _btnBuy = btnBuy ?? throw new ArgumentNullException(nameof(btnBuy));
        _price = price ?? throw new ArgumentNullException(nameof(price));
        _btnClose = btnClose ?? throw new ArgumentNullException(nameof(btnClose));
    }
    public Action? OnPurchaseComplete;

    private Action? _close;
    private bool _bound;

    public bool Active
    {
        get => gameObject.activeSelf;
        set
        {
            Bind();
            var was = gameObject.activeSelf;
            if (was == value)
                return;
            gameObject.SetActive(value);
            if (value)
            {
                InputBackManager.RegisterBackClickAction(_close!);
                _btnBuy?.Select();
            }
            else
            {
                InputBackManager.RemoveBackClickAction(_close!);
                AnalyticsManager.LogEvent("PremiumPass", "Purchase", "Close");
            }
        }
    }

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _close = DisableWindow;
        _btnBuy?.onClick.AddListener(PurchaseProduct);
        _btnClose?.onClick.AddListener(DisableWindow);
        if (_price != null)
            _price.text = Price.ToString(CultureInfo.InvariantCulture);
    }

    public void DisableWindow() => Active = false;

    /// <summary>Pays the price in crystals and opens the premium track; too few crystals open the not-enough window instead.</summary>
    public void PurchaseProduct()
    {
        var shop = Game.Progress.ShopData;
        if (shop.PremMoney < Price)
        {
            _configWindow?.Open(shop.PremMoney, NeededAmount);
            return;
        }
        shop.AddPrem(-Price, "Rank premium track");
        AnalyticsManager.LogEvent("PremiumPass", "Purchase", "Click");
        OnCompletePurchase();
    }

    public void OnCompletePurchase()
    {
        Game.Progress.RankRewardsData.boughtVip = true;
        Game.Progress.Save();
        OnPurchaseComplete?.Invoke();
        DisableWindow();
        if (Quillo.Shared.Config.SCRSpecialOffers.Of(Game) is { } offers)
        {
            foreach (var offer in offers.PremiumRewardOffers.Offers)
                Quillo.Features.Shop.ShopSignals.RemoveOffer(offer);
        }
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Game.Contexts.ui, Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.RankReward, true);
    }
}
