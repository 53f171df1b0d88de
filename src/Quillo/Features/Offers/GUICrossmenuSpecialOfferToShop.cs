/*
 * Reads the sku on show from the shop carousel when its button is pressed and picks one of three
 * destinations by comparing it. Start wires the button once, so Setup has to supply it before
 * then.
 */
using Quillo.Game;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.BattlePass;
using Quillo.Features.Rank;
using Quillo.Features.Shop;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Features.Offers;

/// <summary>
/// The carousel's way to the shop: for the store product on show it opens the premium rank-reward window, the battle
/// pass window, or the shop scrolled to that product.
/// </summary>
public sealed class GUICrossmenuSpecialOfferToShop : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string SKU_RANK_REWARD = "com.vantrel.quillo.premiumpass";

    public Button? _btn;
    public GUIShopCrossmenuController? _specialOffer;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GUIShopCrossmenuController? specialOffer)
    {
        _btn = btn;
        _specialOffer = specialOffer;
    }

    private bool _wired;

    protected override void Start()
    {
        // With no button yet, this returns before the flag is set, leaving the listener
        // unattached.
        if (_wired || _btn is null)
            return;
        _wired = true;
        _btn.onClick.AddListener(OpenShop);
    }

    public void OpenShop()
    {
        // A missing carousel or sku becomes an empty string, which falls through to the plain
        // shop.
        var sku = _specialOffer?.GetCurrentSku ?? string.Empty;
        if (sku == SKU_RANK_REWARD)
        {
            if (FindObjectOfType<GUIRankRewardPremiumWindowController>(includeInactive: true) is { } premium)
                premium.Active = true;
            return;
        }
        // The length check keeps an empty sku from matching an empty battle pass sku; with no
        // current season the comparison is with null and fails.
        if (sku.Length > 0 && sku == Helper.GetCurrentSeason()?.battlePassSku)
        {
            FindObjectOfType<GUIBattlePassBuyWindowController>(includeInactive: true)?.Init();
            return;
        }
        var ui = ShopSignals.ContextsOf(Game).ui;
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Shop, true, null);
        // Without a sku the shop still opens, just with no scroll request.
        if (sku.Length > 0)
            ui.CreateEntity().AddShopScrollToSku(sku);
        AnalyticsManager.LogEvent("pop_up_offer_click", new Dictionary<string, string>());
    }
}
