using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// One of the two daily chests: the free gift, taken once until ten the next morning, or the advert chest, a few
/// views per window. Each frame it shows either the time until the chest comes back or that it is ready.
/// </summary>
public class GUIShopItemDailyReward : GUIShopItemBase
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _giftBox;
    public SceneObject? _videoBox;
    public SceneObject? _timerParent;
    public SceneObject? _markerParent;
    public Text? _timer;
    // The wait is written at once when first shown, then every ten frames.
    private bool _timerWritten;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? watchVideoText, SceneObject? giftBox, SceneObject? videoBox,
        SceneObject? timerParent, SceneObject? markerParent, Text? timer)
    {
        _watchVideoText = watchVideoText;
        _giftBox = giftBox;
        _videoBox = videoBox;
        _timerParent = timerParent;
        _markerParent = markerParent;
        _timer = timer;
        timer?.ReserveCharacters(Convertors.WordedTimeCharacters);
    }

    public bool _videoItem;

    /// <summary>Frames since the timer text was last written; it is written every tenth frame.</summary>
    public int _countUpdate = 10;

    public override void Initialization(int idItem)
    {
        _id = idItem;
        _item = SCRShopConfig.Of(Game)?.GetItem(idItem);
        LoadTexture();
        var kind = _item?.price.TypePurchase;
        _giftBox?.SetActive(kind == SCRShopConfig.ETypePurchase.GameMoney);
        _videoBox?.SetActive(kind == SCRShopConfig.ETypePurchase.Video);
        if (_names is not null)
            _names.text = EntryName();
        if (kind == SCRShopConfig.ETypePurchase.GameMoney)
        {
            if (_price is not null)
                _price.text = Convertors.Localize("GIFT");
        }
        else if (kind == SCRShopConfig.ETypePurchase.Video)
        {
            _videoItem = true;
            if (_price is not null)
                _price.text = Convertors.Localize("FREE");
            _watchVideoText?.SetActive(!Game.Progress.ProgressData.Vip.IsActive);
        }
        Refresh();
    }

    protected override void Update()
    {
        _countUpdate++;
        Refresh();
    }

    /// <summary>The chest's state now: waiting with its timer, or available.</summary>
    public void Refresh()
    {
        if (_item is null || !Game.Progress.IsOpen)
            return;
        var now = Game.Progress.Clock.LocalNow;
        var free = Game.Progress.RefreshData.freeRewards;
        if (_videoItem)
        {
            if (free.nextResetBox > now && free.countShowVideo >= ShopBuyFreeItemSystem.CountVideoBoxOf(Game))
            {
                ShowTimer((free.nextResetBox - now).TotalSeconds);
                InteractebleItem = false;
                return;
            }
            if (_timerParent is { activeSelf: false })
            {
                InteractebleItem = true;
                return;
            }
        }
        else
        {
            if (free.free)
            {
                if (free.timeShowBox < now)
                    free.timeShowBox = free.timeShowBox.AddDays(1);
                ShowTimer((free.timeShowBox - now).TotalSeconds);
                InteractebleItem = false;
                return;
            }
            if (now < free.timeShowBox)
            {
                ShowTimer((free.timeShowBox - now).TotalSeconds);
                InteractebleItem = false;
                return;
            }
            if (_timerParent is { activeSelf: false })
                return;
        }
        _markerParent?.SetActive(true);
        _timerParent?.SetActive(false);
        InteractebleItem = true;
    }

    private void ShowTimer(double seconds)
    {
        if (_timerParent is { activeSelf: false })
        {
            _markerParent?.SetActive(false);
            _timerParent.SetActive(true);
        }
        if (_timer is not null && (_countUpdate >= 10 || !_timerWritten))
        {
            _countUpdate = 0;
            _timerWritten = true;
            Convertors.ShowTime(_timer, Math.Max(0, Math.Floor(seconds)));
        }
    }
}
