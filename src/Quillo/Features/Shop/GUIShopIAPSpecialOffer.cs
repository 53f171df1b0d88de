using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Vantrel.Purchasing;
using Quillo.Game;

namespace Quillo.Features.Shop;

/// <summary>
/// A store offer of the day: shown until it is bought, with the time left to the day's reset hour. The countdown
/// aims at the first reset hour after the card was made and stays at zero once there, until the card is made again.
/// </summary>
public class GUIShopIAPSpecialOffer : GUIShopItemIAP
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _timer;
    public SceneObject? _disableAds;

    /// <summary>Takes the countdown line its builder made, with room for the time it will be written with.</summary>
    public void SetupTimer(Text? timer)
    {
        _timer = timer;
        timer?.ReserveCharacters(Convertors.TimeCharacters);
    }

    public int _hourReset;
    public int _order;
    public bool _initializationNextTime;
    public DateTime _nextTime;
    private long _shownSeconds = -1;

    /// <summary>Frames the countdown waits after each rewrite.</summary>
    protected virtual int WaitFrames => 10;

    public override void CheckBoughtPurchace()
    {
        var store = Vantrel.Purchasing.InAppWrapper.Of(Game);
        gameObject.SetActive(!store.CheckNonConsumable(_sku) && store.ProductNotBought(_sku));
    }

    public override void Step() => DailyResetCountdown.Step(Game, _timer, _hourReset, ref _initializationNextTime, ref _nextTime, ref _order, WaitFrames, ref _shownSeconds);
}

/// <summary>The advert-removal offer of the day: shown until adverts are removed, counting down to the day's reset.</summary>
public class GUIShopIAPSpecialAdsOffer : GUIShopItemIAP
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _timer;
    public SceneObject? _disableAds;

    /// <summary>Takes the countdown line its builder made, with room for the time it will be written with.</summary>
    public void SetupTimer(Text? timer)
    {
        _timer = timer;
        timer?.ReserveCharacters(Convertors.TimeCharacters);
    }

    public int _hourReset;
    public int _order;
    public bool _initializationNextTime;
    public DateTime _nextTime;
    private long _shownSeconds = -1;

    public override void CheckBoughtPurchace() =>
        gameObject.SetActive(!Vantrel.Purchasing.InAppWrapper.Of(Game).CheckNonConsumable(_sku) && !Game.Progress.ProgressData.disableInterstitial);

    public override void Step() => DailyResetCountdown.Step(Game, _timer, _hourReset, ref _initializationNextTime, ref _nextTime, ref _order, 30, ref _shownSeconds);
}

/// <summary>The premium rank-rewards offer: pressing it opens the premium track's window instead of buying.</summary>
public class GUIShopIAPRankSpecialOffer : GUIShopIAPSpecialOffer
{
    public Quillo.Features.Rank.GUIRankRewardPremiumWindowController? _rankRewardWindows;

    public override void Purchase()
    {
        _rankRewardWindows ??= FindObjectOfType<Quillo.Features.Rank.GUIRankRewardPremiumWindowController>(includeInactive: true);
        if (_rankRewardWindows is not null)
            _rankRewardWindows.Active = true;
    }
}

/// <summary>The season's battle-pass offer: a store offer card with no countdown of its own.</summary>
public class GUIBattlePassIAPSpecialOffer : GUIShopIAPSpecialOffer
{
    public override void Step()
    {
    }
}

/// <summary>The countdown of the daily store offers to their reset hour.</summary>
public static class DailyResetCountdown
{
    /// <summary>The next reset: today at <paramref name="hour"/>, or tomorrow once that hour has begun.</summary>
    public static DateTime NextReset(DateTime now, int hour)
    {
        var day = now.Hour >= hour ? now.Date.AddDays(1) : now.Date;
        return day.AddHours(hour);
    }

    /// <summary>One frame: the reset fixed on the first, the text rewritten once every <paramref name="wait"/> + 1 frames.</summary>
    public static void Step(QuilloGame game, Text? timer, int hour, ref bool fixedNext, ref DateTime next, ref int order, int wait)
    {
        var shown = -1L;
        Step(game, timer, hour, ref fixedNext, ref next, ref order, wait, ref shown);
    }

    /// <summary>
    /// The same, the text written only when the whole seconds it reads (kept in <paramref name="shownSeconds"/>)
    /// change: the cards count down on the menu all the time.
    /// </summary>
    public static void Step(QuilloGame game, Text? timer, int hour, ref bool fixedNext, ref DateTime next, ref int order, int wait,
        ref long shownSeconds)
    {
        var now = game.Progress.Clock.LocalNow;
        if (!fixedNext)
        {
            fixedNext = true;
            next = NextReset(now, hour);
        }
        if (order == 0)
        {
            var left = next - now;
            var seconds = (long)Math.Max(0, left.TotalSeconds);
            if (timer is not null && seconds != shownSeconds)
            {
                shownSeconds = seconds;
                Convertors.ShowTimeNotLocalization(timer, Math.Max(0, left.TotalSeconds));
            }
            order = 1;
            return;
        }
        order++;
        if (order > wait)
            order = 0;
    }
}
