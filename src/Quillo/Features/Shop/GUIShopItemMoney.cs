/*
 * Fills a shop card for a pack that is either bought at a price or paid for by watching an advert.
 * Initialization runs the base setup and then ShowPack, which writes the name, switches between
 * the price and advert blocks and writes the views counter. An advert pack also registers once for
 * VIP updates through a UI entity, which the card owns until OnDestroy. Name, Amount and Views are
 * virtual, so GUIShopItemPrem reuses this flow with its own word, amount and counters.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// A soft-currency pack. Priced in crystals it shows its price; paid by an advert it shows the day's views left.
/// Greying it out keeps it on screen.
/// </summary>
public class GUIShopItemMoney : GUIShopItemBase, IAnyUpdateVipListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _parentCounterObject;
    public Text? _adsCounter;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? adsBtnParent, SceneObject? watchVideoText, SceneObject? parentCounterObject,
        Text? adsCounter)
    {
        _adsBtnParent = adsBtnParent;
        _watchVideoText = watchVideoText;
        _parentCounterObject = parentCounterObject;
        _adsCounter = adsCounter;
    }

    public UiEntity? _entity;

    public override bool Active
    {
        get => _btn?.interactable ?? false;
        set
        {
            // Setting false still activates the object: only the button stops responding, so the
            // card remains visible.
            gameObject.SetActive(true);
            if (_btn is not null)
                _btn.interactable = value;
        }
    }

    public override void Initialization(int idItem)
    {
        base.Initialization(idItem);
        ShowPack();
    }

    /// <summary>The pack's name, and its price or its advert block with the day's views left.</summary>
    protected void ShowPack()
    {
        if (_names is not null)
            _names.text = Name();
        // With no item the comparison is false, so the card falls back to the price block.
        var video = _item?.price.TypePurchase == SCRShopConfig.ETypePurchase.Video;
        ShowPrice = !video;
        _adsBtnParent?.SetActive(video);
        _parentCounterObject?.SetActive(video);
        foreach (var o in _adsEnableObject)
            o.SetActive(video);
        WriteCounter();
        // The null check keeps a repeated ShowPack from registering a second listener. The direct
        // call sets the watch text at once instead of waiting for the next VIP update.
        if (video && _entity is null)
        {
            _entity = ShopSignals.ContextsOf(Game).ui.CreateEntity();
            _entity.AddAnyUpdateVipListener(this);
            OnAnyUpdateVip(_entity);
        }
    }

    public override void UpdateAfterBought() => WriteCounter();

    public virtual void OnAnyUpdateVip(UiEntity entity) => _watchVideoText?.SetActive(!Game.Progress.ProgressData.Vip.IsActive);

    protected virtual string Name()
    {
        var key = _item is null ? null : SCRGlobalTextConfig.Of(Game)?.GetTextById(_item.itemName);
        // Without a text key the word is just "*", so the name becomes the bare amount.
        var word = key is null ? "*" : Quillo.Shared.Core.Helpers.Convertors.Localize(key);
        return word.Replace("*", Quillo.Shared.Core.Helpers.Convertors.Amount(Amount()), StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the first property counts; a missing item, an empty list or another property type gives
    /// 0.
    /// </summary>
    protected virtual int Amount() => _item?.property.Count > 0 && _item.property[0].Values is ShopItemPropertyMoney money ? money.Value : 0;

    protected virtual (int Watched, int Limit) Views() =>
        (Game.Progress.RefreshData.countWatchFreeCoins, AdvertWrapperSystem.Instance.CountCoinsAds);

    private void WriteCounter()
    {
        if (_adsCounter is null)
            return;
        var (watched, limit) = Views();
        // Shows views left over the limit: 2 watched of 5 reads "3/5", and 7 of 5 is held at
        // "0/5".
        _adsCounter.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Max(0, limit - watched), limit);
    }

    protected override void OnDestroy()
    {
        if (_entity is { isEnabled: true })
            _entity.Destroy();
    }
}
