using Quillo.Shared.Config;
using Quillo.Engine;
using Managers;
using Quillo.Features.Seasons.Calendar;
using Quillo.Features.Menu;
using Offer = Quillo.Shared.Config.SCRSpecialOffers.Offer;
using MenuItem = Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Offers;

/// <summary>
/// Decides which store offers the player has now, writes their time windows into the stored progress, orders them
/// and publishes the list to every offer screen (the shop's offer tab, the menu carousel, the event shop and the
/// context pop-up). Later changes travel as single add and remove actions. One lives in the menu scene; it starts the
/// offer screens' listeners and generates once the menu is up.
/// </summary>
public sealed class SpecialOffersController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public SpecialOffersController? Instance;
    }

    /// <summary>Most season-event car offers one generation adds.</summary>
    public const int MaxEventCarOffers = 2;

    public ContextSpecialOffersManager? _contextManager;
    public CrossmenuSpecialOffersManager? _crossmenuManager;
    public ShopSpecialOffersManager? _shopManager;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ContextSpecialOffersManager? contextManager, ShopSpecialOffersManager? shopManager)
    {
        _contextManager = contextManager;
        _shopManager = shopManager;
    }

    public EventShopSpecialOffersManager? _eventShopManager;
    public List<Offer> _offers = new();
    public bool _init;
    private Action<SeasonsCalculatorResult>? _onSeasonUpToDate;

    /// <summary>The controller of the loaded menu; found again when the kept one was destroyed.</summary>
    public static SpecialOffersController? Instance
    {
        get
        {
            if (!IsAlive(Held.Instance))
                Held.Instance = FindObjectOfType<SpecialOffersController>(includeInactive: true);
            return Held.Instance;
        }
    }

    public SCRSpecialOffers? Config => SCRSpecialOffers.Of(Game);

    public ContextSpecialOffersManager? ContextSpecialOffersManager => _contextManager;

    /// <summary>The offers of the last generation, in display order.</summary>
    public IReadOnlyList<Offer> Offers => _offers;

    // The menu is up: the offer screens listen, then the first list is made. The context pop-up opens by itself only
    // once the menu's first tutorial steps are behind the player.
    protected override void Start() =>
        Init(OfferSignals.MenuTutorialBehindOf(Game));

    /// <summary>Registers the offer screens' listeners once, then generates the first list.</summary>
    public void Init(bool initStartOffers)
    {
        if (_init)
            return;
        // The carousel and the event shop are built by other screens of the menu; they are found here.
        _crossmenuManager ??= FindObjectOfType<CrossmenuSpecialOffersManager>(includeInactive: true);
        _eventShopManager ??= FindObjectOfType<EventShopSpecialOffersManager>(includeInactive: true);
        _shopManager ??= FindObjectOfType<ShopSpecialOffersManager>(includeInactive: true);
        _contextManager ??= FindObjectOfType<ContextSpecialOffersManager>(includeInactive: true);
        _shopManager?.Init();
        _crossmenuManager?.Init();
        _eventShopManager?.Init();
        if (initStartOffers)
            _contextManager?.InitStartContextOffers();
        _init = true;
        GenerateOffers();
    }

    public void UpdateOffers()
    {
        if (_init)
            GenerateOffers();
    }

    /// <summary>Builds the list in the fixed order of the offer kinds, sorts it, saves the time windows and publishes it.</summary>
    public void GenerateOffers()
    {
        if (Config is not { } config || !Game.Progress.IsOpen)
            return;
        var offers = new List<Offer>();
        HalfCarOffers(config, offers);
        CarOffers(config, offers);
        RankOffers(config, offers);
        PremiumOffer(config, offers);
        BattlePassOffer(config, offers);
        VipOffer(config, offers);
        // No-ads offers never join: adverts are off for the player.
        SkillsOffers(config, offers);
        EventCarOffers(config, offers);
        config.SortOffersList(offers);
        _offers = offers;
        Game.Progress.Save();
        OfferSignals.Publish(Game, new List<Offer>(offers));
    }

    private void HalfCarOffers(SCRSpecialOffers config, List<Offer> offers)
    {
        var now = Game.Progress.Clock.LocalNow;
        var shop = Game.Progress.ShopData;
        foreach (var offer in config.HalfCarOffers.Offers)
        {
            // An open car, or one outside its half-price range, is offered nothing.
            if (!global::Quillo.Features.Offers.HalfCarOffers.InRange(Game, offer.CarId))
                continue;
            if (shop.TryGetLimitedOffer(offer.Sku, out var running) && running!.EndTime > now)
            {
                global::Quillo.Features.Offers.HalfCarOffers.Follow(Game, offer, running.EndTime);
                offers.Add(offer);
            }
            else
            {
                // An expired window starts again while the car stays locked and in range.
                global::Quillo.Features.Offers.HalfCarOffers.Start(Game, offer, config.HalfCarOffers.DurationInHours);
                offers.Add(offer);
            }
        }
    }

    private void CarOffers(SCRSpecialOffers config, List<Offer> offers)
    {
        var container = config.CarOffers;
        if (!Game.Progress.MainMissionsData.GetLevel(container.RequiredMission).isOpen)
            return;
        var now = Game.Progress.Clock.LocalNow;
        var shop = Game.Progress.ShopData;
        var list = container.Offers;
        var due = shop.previousResetDate.Date != now.Date && now.Hour >= container.ResetHours;
        if (due)
        {
            var position = shop.indexShowItem;
            for (var i = 0; i < list.Count; i++)
            {
                position = Modulo(position + 1, list.Count);
                var offer = list[position];
                if (!Showable(offer.CarId))
                    continue;
                shop.indexShowItem = position;
                shop.AddLimitedOffer(offer.Sku, now.Date.AddDays(1).AddHours(container.ResetHours));
                offers.Add(offer);
                break;
            }
        }
        else if (list.Count > 0 && shop.indexShowItem >= 0)
        {
            var offer = list[shop.indexShowItem % list.Count];
            if (Showable(offer.CarId))
            {
                offers.Add(offer);
                shop.AddLimitedOffer(offer.Sku, shop.previousResetDate.Date.AddDays(1).AddHours(container.ResetHours));
            }
        }
        shop.previousResetDate = now.Date;
    }

    private bool Showable(int carId)
    {
        var car = Game.Progress.CarsData.GetCar(carId);
        return !car.IsOpen && !car.showHaflCar;
    }

    private void RankOffers(SCRSpecialOffers config, List<Offer> offers)
    {
        var now = Game.Progress.Clock.LocalNow;
        var shop = Game.Progress.ShopData;
        var progress = Game.Progress.ProgressData;
        foreach (var offer in config.RankOffers.Offers)
        {
            if (progress.PlayerLvl < offer.RequiredRank || progress.boughtProduct.Contains(offer.Sku))
                continue;
            if (shop.TryGetLimitedOffer(offer.Sku, out var window))
            {
                // An expired rank offer never comes back.
                if (window!.EndTime <= now)
                    continue;
            }
            else
            {
                shop.AddLimitedOffer(offer.Sku, now.AddHours(config.RankOffers.DurationInHours));
            }
            offers.Add(offer);
        }
    }

    private void PremiumOffer(SCRSpecialOffers config, List<Offer> offers)
    {
        if (!Game.Progress.RankRewardsData.boughtVip && config.PremiumRewardOffers.Offers.Count > 0)
            offers.Add(config.PremiumRewardOffers.Offers[0]);
    }

    private void BattlePassOffer(SCRSpecialOffers config, List<Offer> offers)
    {
        if (Game.Progress.ProgressData.PlayerLvl < NeedLevel(MenuItem.Season)
            || Game.Progress.SeasonsData.CurrentSeason.hasPremiumBattlePass)
            return;
        if (SeasonsManager.IsUpToDate)
        {
            if (SeasonsManager.IsSeasonAvailable && MatchingBattlePass(config) is { } offer)
                offers.Add(offer);
            return;
        }
        if (_onSeasonUpToDate is not null)
            return;
        _onSeasonUpToDate = OnSeasonManagerUpToDate;
        SeasonsManager.OnUpToDate += _onSeasonUpToDate;
    }

    /// <summary>The season data arrived after a generation: the battle-pass offer joins on its own, when a season runs.</summary>
    public void OnSeasonManagerUpToDate(SeasonsCalculatorResult result)
    {
        if (_onSeasonUpToDate is not null)
            SeasonsManager.OnUpToDate -= _onSeasonUpToDate;
        _onSeasonUpToDate = null;
        if (result.IsSeasonAvailable && Config is { } config && MatchingBattlePass(config) is { } offer)
            OfferSignals.Add(Game, offer);
    }

    private Offer? MatchingBattlePass(SCRSpecialOffers config)
    {
        var season = Game.Progress.SeasonsData.currentSeasonId;
        foreach (var offer in config.BattlePassOffers.Offers)
        {
            if (offer.BattlePassId == -1 || offer.BattlePassId == season)
                return offer;
        }
        return null;
    }

    private void VipOffer(SCRSpecialOffers config, List<Offer> offers)
    {
        var vip = Game.Progress.ProgressData.Vip;
        if (Game.Progress.ProgressData.PlayerLvl < NeedLevel(MenuItem.Vip) || !Game.Progress.RefreshData.showVipOffer
            || vip.IsActive || vip.NumberOfActivations >= 1 || config.VipOffers.Offers.Count == 0)
            return;
        offers.Add(config.VipOffers.Offers[0]);
    }

    private void SkillsOffers(SCRSpecialOffers config, List<Offer> offers)
    {
        foreach (var offer in config.SkillsUpgradeOffers.Offers)
        {
            if (Game.Progress.ShopData.GetOfferImpressions(offer.Sku) < offer.NumberOfImpressions)
                offers.Add(offer);
        }
    }

    private void EventCarOffers(SCRSpecialOffers config, List<Offer> offers)
    {
        var garage = ShopSignalsContexts.garage;
        if (Game.Progress.ProgressData.PlayerLvl < NeedLevel(MenuItem.Events) || !garage.hasActiveSeasonEvents)
            return;
        var now = Game.Progress.Clock.LocalNow;
        var added = 0;
        foreach (var active in garage.activeSeasonEvents.activeEvents)
        {
            if (added >= MaxEventCarOffers)
                break;
            if (active.cnf?.playCarType is not PlayerCurrectCar player || Game.Progress.CarsData.GetCar(player.idCar).IsOpen)
                continue;
            var carOffer = FindCar(config.CarOffers.Offers, player.idCar);
            if (carOffer is null || offers.Contains(carOffer) || HasHalfCar(config, offers, player.idCar))
                continue;
            offers.Add(carOffer);
            Game.Progress.ShopData.AddLimitedOffer(carOffer.Sku, now.Date.AddDays(1).AddHours(config.CarOffers.ResetHours));
            added++;
        }
    }

    private Contexts ShopSignalsContexts => Quillo.Features.Shop.ShopSignals.ContextsOf(Game);

    private static SCRSpecialOffers.CarOffer? FindCar(List<SCRSpecialOffers.CarOffer> list, int carId)
    {
        foreach (var offer in list)
        {
            if (offer.CarId == carId)
                return offer;
        }
        return null;
    }

    private static bool HasHalfCar(SCRSpecialOffers config, List<Offer> offers, int carId)
    {
        foreach (var offer in config.HalfCarOffers.Offers)
        {
            if (offer.CarId == carId && offers.Contains(offer))
                return true;
        }
        return false;
    }

    private int NeedLevel(MenuItem item) => SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(item) ?? 0;

    private static int Modulo(int value, int count) => ((value % count) + count) % count;

    protected override void OnDestroy()
    {
        if (_onSeasonUpToDate is not null)
            SeasonsManager.OnUpToDate -= _onSeasonUpToDate;
        _onSeasonUpToDate = null;
        if (Held.Instance == this)
            Held.Instance = null;
    }
}
