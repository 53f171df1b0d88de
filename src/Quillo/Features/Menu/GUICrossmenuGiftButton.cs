using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// The free gift of the main menu: lit while the day's free chest can be taken, else the time left until it can.
/// Both lead to the shop's free chest. Hidden until the menu's first lessons are behind the player, taken or skipped.
/// </summary>
public sealed class GUICrossmenuGiftButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _giftActive;
    public SceneObject? _giftAdsActive;
    public Text? _timer;
    /// <summary>The chest's picture, shown while the gift can be taken; the time left stands in its place meanwhile.</summary>
    public SceneObject? _readyIcon;
    public Button? _btn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? giftActive, Text? timer, SceneObject? readyIcon, Button? btn)
    {
        _giftActive = giftActive;
        _timer = timer;
        _readyIcon = readyIcon;
        _btn = btn;
    }

    public Button? _btnAds;

    private int _order = 10;
    private long _shownSeconds = -1;

    protected override void Start()
    {
        _btn?.onClick.AddListener(ClickToGift);
        _btnAds?.onClick.AddListener(ClickToAdsGift);
        gameObject.SetActive(Quillo.Features.Offers.OfferSignals.MenuTutorialBehindOf(Game));
    }

    protected override void Update()
    {
        if (++_order < 10)
            return;
        _order = 0;
        Refresh();
    }

    /// <summary>Whether the day's free chest can be taken now.</summary>
    public static bool Available(QuilloGame game, DateTime now)
    {
        var free = game.Progress.RefreshData.freeRewards;
        return !free.free && now >= free.timeShowBox;
    }

    private void Refresh()
    {
        if (!Game.Progress.IsOpen)
            return;
        var now = Game.Progress.Clock.LocalNow;
        var available = Available(Game, now);
        _giftActive?.SetActive(available);
        _timer?.gameObject.SetActive(!available);
        _readyIcon?.SetActive(available);
        if (_giftAdsActive != null && _giftAdsActive.activeSelf)
            _giftAdsActive.SetActive(false);
        if (!available && _timer != null)
        {
            // The time left is written out once a second, when what it reads changes, not at every look.
            var left = (Game.Progress.RefreshData.freeRewards.timeShowBox - now).TotalSeconds;
            var seconds = (long)Math.Max(0, left);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                Convertors.ShowTimeNotLocalization(_timer, left);
            }
        }
    }

    public void ClickToGift() => OpenFreeChest(Game);

    public void ClickToAdsGift() => OpenFreeChest(Game);

    private static void OpenFreeChest(QuilloGame game)
    {
        var ui = game.Contexts.ui;
        Helper.ChangeCrossmenuState(ui, CrossmenuController.ETypeCrossmenu.Shop, true);
        GUIShopSlideScroll.Request(ui, GUIShopSlideScroll.ETypeSlidePattern.FreeChest);
    }
}
