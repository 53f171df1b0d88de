using System.Globalization;
using Quillo.Engine.Logging;
using Quillo.Engine.Mathematics;
using Quillo.Progress;
using Vantrel.Progress;

/// <summary>
/// The player's stored progress: sixteen parts, each stored by <see cref="ProgressBase{T}"/> under its own key and
/// reached through the accessors below. Parts are replaced whole by a reset and by the setters, so code reads them
/// through the accessors again instead of keeping references.
/// </summary>
public sealed partial class ProgressCokies : ProgressBase<ProgressCokies>
{
    /// <summary>Local hour at which the daily free chest becomes available.</summary>
    public const int HOURS_SHOW_CHEST = 10;

    /// <summary>Body-kit offers in the daily shop selection.</summary>
    public const int COUNT_CAR_BODY_KIT = 3;

    /// <summary>Draws of one daily blueprint selection, counted over all classes.</summary>
    private const int BlueprintDrawLimit = 10;

    /// <summary>Draws a video re-roll makes for one offer before it keeps the offer shown.</summary>
    private const int RerollDrawLimit = 10;

    private static readonly ProgressClock SystemClock = new();

    // The parts, in stored order. Do not reorder: the order is the order of loading and saving.
    private PlayerCars _cars = new();
    private Progress _progress = new();
    private Shop _shop = new();
    private GameAchievement _achievement = new();
    private LevelMission _mainMission = new();
    private DailyTournaments _dayliTournament = new();
    private LevelEndless _endlessTournament = new();
    private ArenaLevel _arena = new();
    private RefreshInfo _refreshData = new();
    private DontResetProgress _dontReset = new();
    private BoxProgress _box = new();
    private ProgressRewardRank _rewardRank = new();
    private TutorialMission _tutorialMission = new();
    private ChapterEvent _careerEvents = new();
    private SeasonSaves _seasonEvent = new();
    private SeasonEventsMegaRace _seasonEventsMegaRace = new();

    public static PlayerCars CarsData { get => Instance._cars; set => Instance._cars = value; }

    public static Progress ProgressData { get => Instance._progress; set => Instance._progress = value; }

    public static Shop ShopData { get => Instance._shop; set => Instance._shop = value; }

    public static GameAchievement GameAchievementsData { get => Instance._achievement; set => Instance._achievement = value; }

    public static LevelMission MainMissionsData { get => Instance._mainMission; set => Instance._mainMission = value; }

    public static DailyTournaments DailyTournamentsData { get => Instance._dayliTournament; set => Instance._dayliTournament = value; }

    public static LevelEndless EndlessLevelsData { get => Instance._endlessTournament; set => Instance._endlessTournament = value; }

    public static ArenaLevel ArenaData { get => Instance._arena; set => Instance._arena = value; }

    public static RefreshInfo RefreshData { get => Instance._refreshData; set => Instance._refreshData = value; }

    public static DontResetProgress NotResetData { get => Instance._dontReset; set => Instance._dontReset = value; }

    public static BoxProgress BoxesData { get => Instance._box; set => Instance._box = value; }

    public static ProgressRewardRank RankRewardsData { get => Instance._rewardRank; set => Instance._rewardRank = value; }

    public static TutorialMission TutorialMissionsData { get => Instance._tutorialMission; set => Instance._tutorialMission = value; }

    public static ChapterEvent ChapterEventsData { get => Instance._careerEvents; set => Instance._careerEvents = value; }

    public static SeasonSaves SeasonsData { get => Instance._seasonEvent; set => Instance._seasonEvent = value; }

    public static SeasonEventsMegaRace SeasonEvents { get => Instance._seasonEventsMegaRace; set => Instance._seasonEventsMegaRace = value; }

    internal static IProgressDefaults Config => Environment.Defaults;

    internal static IProgressServices Services => Environment.Services;

    internal static SeededRandom Dice => Environment.Random;

    internal static Log Logger => Environment.Log;

    /// <summary>The environment's clock; the system clock for records made outside an open store.</summary>
    internal static ProgressClock Clock => IsOpen ? Environment.Clock : SystemClock;

    /// <summary>The start-up checks, run once right after the parts are loaded.</summary>
    public override void Initialize()
    {
        if (!_progress.progressSet)
        {
            ResetProgress();
        }
        CheckCatalogue();
        ResetAndInitializationDidovaTournament();
        CheckAndDailyReset();
        ChangeTimeUpgradeCar();
        CheckChangeXp();
        MultiplayAds();
        ReCheckBoughtRemoveAds();
        InitializationShopWeekReward();
        CloseHalfCarCountBlueprint();
        RefreshSessionAds();
        CheckSeason7BattlePassCarReward();
    }

    /// <summary>A new game; the never-reset part is untouched. Does not save: the caller saves.</summary>
    public static void ResetProgress()
    {
        var record = Instance;
        record._shop = new Shop();
        record._progress = new Progress
        {
            chosenCar = 0,
            progressSet = true,
            cameraPos = 0.3f,
            stars = 0,
            showLvl = 1,
            soundValue = 0.5f,
            musicValue = 0.75f,
            engineVolume = 0.45f,
            openRockets = new List<RocketCatOpen>(),
            progressKill = 0f,
            typeButtons = 1,
            ChoosenRocket = 0,
            progressKillDate = Clock.UtcNow,
        };
        record._cars = new PlayerCars();
        record._mainMission = new LevelMission();
        record._dayliTournament = new DailyTournaments();
        record._endlessTournament = new LevelEndless();
        record._refreshData = new RefreshInfo();
        record._arena = new ArenaLevel();
        record._achievement = new GameAchievement();
        record._achievement.Reset();
        record._box = new BoxProgress();
        record._rewardRank = new ProgressRewardRank();
        record._careerEvents = new ChapterEvent();
        record._seasonEvent = new SeasonSaves();
        record._seasonEventsMegaRace = new SeasonEventsMegaRace();
        record._shop = new Shop { initedCarOffer = false, Money = 500, PremMoney = 0 };

        ResetAllPlayerCar();
        ResetTutorialMission();
        ResetDailyTournament();
        ResetDayliShopItems();
        ResetFreeChest();
        RefreshDailyReward();
        ResetAndInitializationDidovaTournament();
        InitializationShopWeekReward();
    }

    /// <summary>Asks for the server time; the day's refresh runs when it, or the device's time in its place, arrives.</summary>
    public static void CheckAndDailyReset() => Services.LoadServerTime(CompleteLoadTime);

    /// <summary>The refresh for a new local calendar day of <paramref name="serverTime"/> (UTC); nothing on a day already refreshed. Does not save.</summary>
    public static void CompleteLoadTime(DateTime serverTime)
    {
        var local = Clock.ToLocal(serverTime);
        if (RefreshData.dateLastRefresh.Date == local.Date)
        {
            return;
        }
        var record = Instance;
        record._refreshData = new RefreshInfo { shopObjectLimit = new List<RefreshShopLimitObject>() };
        record._progress.dailyTaskDay += 1;
        var refresh = record._refreshData;
        refresh.dailyTask.Reset();
        refresh.countWatchAds = 0;
        refresh.dateLastRefresh = local.Date;
        refresh.freeRewards = new FreeDailyReward { timeShowBox = local.Date.AddHours(HOURS_SHOW_CHEST) };
        refresh.checkUpdateGooglePlay = false;
        PickFreeUpgradeCar(refresh, local);
        ResetDayliShopItems();
        AdvanceLoginReward(record._progress);
        EventReset();
    }

    public static void ErrorLoadTime()
    {
    }

    /// <summary>The day's refresh as a reset makes it: the device's local day, login rewards back to day 0.</summary>
    public static void RefreshDailyReward()
    {
        var local = Clock.LocalNow;
        var record = Instance;
        record._refreshData = new RefreshInfo { shopObjectLimit = new List<RefreshShopLimitObject>() };
        var refresh = record._refreshData;
        refresh.dailyTask.Reset();
        refresh.dateLastRefresh = local.Date;
        refresh.freeRewards = new FreeDailyReward { timeShowBox = local.Date.AddHours(HOURS_SHOW_CHEST) };
        PickFreeUpgradeCar(refresh, local);
        ResetDayliShopItems();
        record._progress.weekReward.day = 0;
        record._progress.weekReward.isClaim = false;
    }

    /// <summary>The daily shop selection: a blueprint offer per car class, body-kit offers for owned cars, the offer of the day.</summary>
    public static void ResetDayliShopItems()
    {
        var config = Config;
        var refresh = RefreshData;
        var blueprints = ShopItemsOfGroup(1);
        refresh.shopItem = new RefreshShopBlueprintAndCarsItems();
        refresh.iapItems = new RefreshShopIapItems();

        var draws = 0;
        foreach (var carClass in config.CarClasses)
        {
            if (carClass.Count == 0)
            {
                continue;
            }
            while (true)
            {
                var carId = carClass[Dice.Range(0, carClass.Count)];
                draws++;
                var item = FindBlueprintItem(blueprints, carId);
                if (item is not null)
                {
                    refresh.shopItem.showCarBlueprint.Add(item.Id);
                    break;
                }
                if (carId != 10)
                {
                    Logger.Error(string.Format(CultureInfo.InvariantCulture, "not find car carProperty which id {0}", carId));
                }
                if (draws >= BlueprintDrawLimit)
                {
                    break;
                }
            }
        }

        var cars = CarsData;
        var kits = new List<ShopOffer>();
        foreach (var item in ShopItemsOfGroup(2))
        {
            if (cars.GetCar(item.CarId).IsOpen)
            {
                kits.Add(item);
            }
        }
        var count = Math.Min(kits.Count, COUNT_CAR_BODY_KIT);
        for (var i = 0; i < count; i++)
        {
            var index = Dice.Range(0, kits.Count);
            refresh.shopItem.showBodyKit.Add(kits[index].Id);
            kits.RemoveAt(index);
        }

        var progress = ProgressData;
        refresh.iapItems.idIap = ((progress.indexDayIap % 8) + 8) % 8;
        progress.indexDayIap += 1;

        var shop = ShopData;
        shop.initedToday = false;
        shop.showOfferWindow = false;
    }

    /// <summary>
    /// Redraws the blueprint offers after a rewarded video. A class whose draws keep yielding the offer already
    /// shown keeps it after a bounded number of draws.
    /// </summary>
    public static void RefreshShopCarBlueprintItems()
    {
        var classes = Config.CarClasses;
        var blueprints = ShopItemsOfGroup(1);
        var shown = RefreshData.shopItem.showCarBlueprint;
        // Only offers that are shown are redrawn; a class that got none today stays without.
        for (var c = 0; c < classes.Count && c < shown.Count; c++)
        {
            var carClass = classes[c];
            if (carClass.Count == 0)
            {
                continue;
            }
            for (var attempt = 0; attempt < RerollDrawLimit; attempt++)
            {
                var carId = carClass[Dice.Range(0, carClass.Count)];
                var item = FindBlueprintItem(blueprints, carId);
                if (item is null)
                {
                    Logger.Error(string.Format(CultureInfo.InvariantCulture, "not find car carProperty which id {0}", carId));
                    break;
                }
                if (item.Id == shown[c])
                {
                    continue;
                }
                shown[c] = item.Id;
                break;
            }
        }
    }

    /// <summary>
    /// Redraws the body-kit offers after a rewarded video, each shown slot a kit other than the one it shows when
    /// there is one; a slot whose draws keep yielding its own kit keeps it, and no kit is shown twice.
    /// </summary>
    public static void RefreshShopCarBodykitItems()
    {
        var candidates = ShopItemsOfGroup(2);
        var shown = RefreshData.shopItem.showBodyKit;
        var slots = Math.Min(COUNT_CAR_BODY_KIT, shown.Count);
        for (var i = 0; i < slots && candidates.Count > 0; i++)
        {
            var kept = true;
            for (var attempt = 0; attempt < RerollDrawLimit; attempt++)
            {
                var index = Dice.Range(0, candidates.Count);
                if (candidates[index].Id == shown[i])
                {
                    continue;
                }
                shown[i] = candidates[index].Id;
                candidates.RemoveAt(index);
                kept = false;
                break;
            }
            if (kept)
            {
                RemoveOffer(candidates, shown[i]);
            }
        }
    }

    public static void CheckNews()
    {
        CheckSeasonNews();
        CheckOrdinaryNews();
    }

    public static void CheckSeasonNews()
    {
        var preferences = Environment.Preferences;
        var season = SeasonsData.currentSeasonId;
        if (preferences.HasKey("SeasonNewsVersion") && preferences.GetInt("SeasonNewsVersion") >= season)
        {
            return;
        }
        if (ProgressData.PlayerLvl > 1)
        {
            NotResetData.showSeasonNews = true;
        }
        preferences.SetInt("SeasonNewsVersion", season);
    }

    public static void CheckOrdinaryNews()
    {
        var preferences = Environment.Preferences;
        var version = Config.NewsVersion;
        if (preferences.HasKey("OrdinaryNewsVersion") && preferences.GetInt("OrdinaryNewsVersion") >= version)
        {
            return;
        }
        NotResetData.showOrdinaryNews = true;
        preferences.SetInt("OrdinaryNewsVersion", version);
    }

    /// <summary>The first premium reward of season 6 grants car 10.</summary>
    public static void CheckSeason7BattlePassCarReward()
    {
        if (SeasonsData.HasSeasonSave(6, out var season) && season!.savedRewardLevels.Count > 0
            && season.savedRewardLevels[0].isReceivedPremium)
        {
            CarsData.GetCar(10).IsOpen = true;
        }
    }

    public static void CarUltimateInitialization()
    {
    }

    public static void ResetAllPlayerCar()
    {
        var cars = CarsData;
        cars.playerCars = new List<CarItem>();
        foreach (var id in Config.CarIds)
        {
            cars.GetCar(id);
        }
        if (cars.playerCars.Count > 0)
        {
            cars.playerCars[0].IsOpen = true;
        }
    }

    /// <summary>Once per record: ends half-price offers of cars not owned that lack the blueprints the offer needs.</summary>
    public static void CloseHalfCarCountBlueprint()
    {
        var cars = CarsData;
        if (cars.updateHalfCar)
        {
            return;
        }
        cars.updateHalfCar = true;
        foreach (var car in cars.playerCars)
        {
            if (car.HalfCarAvailable && !car.IsOpen && car.carBlueprint < Config.CardHalfCar(car.idcar))
            {
                car.showHaflCar = false;
            }
        }
    }

    /// <summary>Keeps the level shown before: stars are raised to its threshold when the level table changed under them.</summary>
    public static void CheckChangeXp()
    {
        var progress = ProgressData;
        var levels = Config.PlayerLevelStars;
        var level = progress.PlayerLvl;
        if (levels.Count == 0 || level >= progress.showLvl)
        {
            return;
        }
        Logger.Info(string.Format(CultureInfo.InvariantCulture, "my level {0} upgrade {1}", level, progress.showLvl));
        progress.stars = levels[Math.Clamp(progress.showLvl - 1, 0, levels.Count - 1)];
    }

    public static void MultiplayAds() =>
        ProgressData.timeMultiplayVideo = Clock.LocalNow.AddMinutes(Dice.Range(2.5f, 4f));

    public static void ReCheckBoughtRemoveAds()
    {
        var progress = ProgressData;
        if (progress.restored.Count > 0)
        {
            progress.disableInterstitial = true;
        }
        if (progress.disableInterstitial)
        {
            progress.disableGameplayAds = true;
        }
    }

    /// <summary>Sets the weekly shop box's first renewal: the next Sunday after today, at midnight.</summary>
    public static void InitializationShopWeekReward()
    {
        var box = ProgressData.weekShopBox;
        if (box.initialization)
        {
            return;
        }
        box.initialization = true;
        var today = Clock.Today;
        var ahead = ((int)DayOfWeek.Sunday - (int)today.DayOfWeek + 7) % 7;
        box.nextDayReset = today.AddDays(ahead == 0 ? 7 : ahead);
    }

    public static void ResetFreeChest() =>
        RefreshData.freeRewards = new FreeDailyReward { timeShowBox = Clock.Today.AddHours(HOURS_SHOW_CHEST) };

    public static void ChangeTimeUpgradeCar()
    {
        var upgrade = RefreshData.carFreeUpgrade;
        var now = Clock.UtcNow;
        if (upgrade.useAfter <= now)
        {
            upgrade.useAfter = now.AddMinutes(2.5);
        }
    }

    public static void RefreshSessionAds()
    {
        var refresh = RefreshData;
        refresh.countSessionToday += 1;
        refresh.countWatchAdsThisSession = 0;
    }

    public static void ResetTutorialMission()
    {
        var tutorial = TutorialMissionsData;
        tutorial.levels.Clear();
        tutorial.levelsBox.Clear();
        var count = Config.TutorialLevelCount;
        for (var i = 0; i < count; i++)
        {
            tutorial.GetLevel(i);
        }
        if (tutorial.levels.Count > 0)
        {
            tutorial.levels[0].isOpen = true;
        }
    }

    /// <summary>Generates every endless tournament whose renewal time has come (on a first start, all of them).</summary>
    public static void ResetAndInitializationDidovaTournament()
    {
        var settings = Config.EndlessTournaments;
        var endless = EndlessLevelsData;
        var now = Clock.UtcNow;
        for (var i = 0; i < settings.Count; i++)
        {
            var tournament = endless.GetTournament(i);
            if (tournament.timeNextReset <= now)
            {
                GenerateEndlessLevels(tournament, settings[i]);
            }
        }
    }

    public static void GenerateEndlessLevels(TournamentEndless tournament, EndlessTournamentSettings settings)
    {
        tournament.Clear();
        tournament.generation++;
        tournament.takeReward = false;
        tournament.initedLevels = settings.CountLevelFinish;
        // Renewed only when its reward is taken, or on a first start.
        tournament.timeNextReset = Clock.UtcNow.AddYears(30);
        tournament.levels.Clear();
        for (var i = 0; i < settings.LevelCount; i++)
        {
            tournament.GetLevelEndless(i);
        }
        if (tournament.levels.Count > 0)
        {
            tournament.levels[0].levelsSave.isOpen = true;
        }
    }

    public static void ResetEndlessTournament(int index)
    {
        var settings = Config.EndlessTournaments;
        if (index < 0 || index >= settings.Count)
        {
            Logger.Warning($"Endless tournament {index} is not configured; it is not renewed.");
            return;
        }
        GenerateEndlessLevels(EndlessLevelsData.GetTournament(index), settings[index]);
    }

    /// <summary>Sets each started career event's day from its start date; a finished event stays on its last day.</summary>
    public static void EventReset()
    {
        var events = ChapterEventsData;
        var today = Clock.Today;
        foreach (var settings in Config.CareerEvents)
        {
            var item = events.GetEvent(settings.ChapterId);
            var end = item.timeStartEvent.Date.AddDays(settings.CountPlayDays);
            var left = (int)(end - today).TotalDays;
            if (item.isStarted)
            {
                item.dayPlay = left >= 0 ? settings.CountPlayDays - left : settings.CountPlayDays;
                item.playToday = false;
            }
        }
    }

    public static void InitializationMissionCompleteAnimation()
    {
        foreach (var level in MainMissionsData.levels)
        {
            if (level.won)
            {
                level.showWonAnimation = true;
            }
        }
        foreach (var tournament in EndlessLevelsData.tournament)
        {
            foreach (var level in tournament.levels)
            {
                if (level.levelsSave.won)
                {
                    level.levelsSave.showWonAnimation = true;
                }
            }
        }
    }

    public static void CheckOpenNotPlayGameEvent()
    {
        foreach (var item in ChapterEventsData.chapterEvent)
        {
            if (item.isStarted && item.PlayThisEvent && !item.WonMission)
            {
                item.isStarted = false;
            }
        }
    }

    public static void ResetDailyTournament()
    {
        var daily = DailyTournamentsData;
        daily.tournament = new List<DailyTournamentItem>();
        var count = Config.DailyTournamentResetHours.Count;
        for (var i = 0; i < count; i++)
        {
            daily.GetTournament(i).levels.GetLevel(0).isOpen = true;
        }
    }

    /// <summary>
    /// Reports stored cars the catalogue no longer has. Their records are kept, so a later catalogue that has them
    /// again finds them, but nothing offers them; a chosen car the catalogue lacks falls back to the first car. A
    /// look a stored car wears that the catalogue lacks is set back to the default look.
    /// </summary>
    private void CheckCatalogue()
    {
        var config = Config;
        foreach (var car in _cars.playerCars)
        {
            if (!config.HasCar(car.idcar))
            {
                Logger.Warning(string.Format(CultureInfo.InvariantCulture,
                    "Stored car {0} is not in the car catalogue; its record is kept and left unused.", car.idcar));
                continue;
            }
            foreach (var look in config.MendLooks(car))
            {
                Logger.Warning(string.Format(CultureInfo.InvariantCulture,
                    "Stored car {0} wears {1}, which the catalogue does not have; it wears the default instead.", car.idcar, look));
            }
        }
        if (!config.HasCar(_progress.chosenCar) && config.CarIds.Count > 0)
        {
            Logger.Warning(string.Format(CultureInfo.InvariantCulture,
                "Chosen car {0} is not in the car catalogue; car {1} is chosen instead.", _progress.chosenCar, config.CarIds[0]));
            _progress.chosenCar = config.CarIds[0];
        }
    }

    private static void PickFreeUpgradeCar(RefreshInfo refresh, DateTime local)
    {
        var open = CarsData.OpenCar;
        if (open.Count == 0)
        {
            Logger.Error(string.Format(CultureInfo.InvariantCulture, "Size open cars 0, size car {0}", CarsData.playerCars.Count));
            return;
        }
        var car = open[Dice.Range(0, open.Count)];
        refresh.carFreeUpgrade = new RefreshUpgradeCar
        {
            idCar = car.idcar,
            useAfter = Clock.UtcNow.AddMinutes(Dice.Range(4f, 10f)),
        };
        refresh.dateLastRefresh = local.Date;
    }

    private static void AdvanceLoginReward(Progress progress)
    {
        progress.weekReward.day += 1;
        if (!progress.CompleteDailyRewardMount)
        {
            return;
        }
        if (progress.dailyRewardAfter30Day)
        {
            progress.weekRewardAfter30Day.day += 1;
            if (progress.CompleteDailyRewardAfter30Day)
            {
                progress.weeksRewardAfter30Day.Clear();
                progress.weekRewardAfter30Day.day = 0;
            }
        }
        else
        {
            progress.dailyRewardAfter30Day = true;
        }
    }

    private static List<ShopOffer> ShopItemsOfGroup(int group)
    {
        var items = new List<ShopOffer>();
        foreach (var item in Config.ShopItems)
        {
            if (item.TypeGroup == group)
            {
                items.Add(item);
            }
        }
        return items;
    }

    private static ShopOffer? FindBlueprintItem(List<ShopOffer> blueprints, int carId)
    {
        foreach (var item in blueprints)
        {
            if (item.CarId == carId)
            {
                return item;
            }
        }
        return null;
    }

    private static void RemoveOffer(List<ShopOffer> offers, int id)
    {
        for (var i = 0; i < offers.Count; i++)
        {
            if (offers[i].Id == id)
            {
                offers.RemoveAt(i);
                return;
            }
        }
    }
}
