/*
 * Answers the stored progress's questions about cars, prices, shop, tournaments, seasons and
 * achievements from the configuration of one game. Each member fetches its configuration object
 * when it is called, so answers follow the configuration as it stands at that moment. A missing
 * object gives either an empty value (0, −1, null, an empty list) or the answer of Fallback, and
 * which of the two is settled member by member. Look-ups by car id go through the private Car
 * method, whose null stands for an unknown car. Three answers that are asked for often keep their
 * results between calls: the pre-installed items, the level thresholds and the achievement steps.
 * MendLooks differs from the rest in that it writes to the save entry it is given.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Progress;
using SeasonEvents.Skills.Enums;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;

namespace Quillo.Shared.Config;

/// <summary>
/// What the stored progress reads of the configuration, answered from the configuration assets. Season and skill
/// values, whose assets live with the seasons, come from <see cref="Fallback"/>. Nothing here throws: a missing
/// asset or id answers the empty value of its lookup.
/// </summary>
public sealed class ConfigProgressDefaults : IProgressDefaults
{
    /// <summary>
    /// Handed to the configuration look-ups, so answers belong to this game whichever game is
    /// current on the calling thread.
    /// </summary>
    private readonly Quillo.Game.QuilloGame _game;

    /// <summary>Answers from the configuration <paramref name="game"/> reads.</summary>
    public ConfigProgressDefaults(Quillo.Game.QuilloGame game, IProgressDefaults? fallback = null)
    {
        _game = game;
        // Falls back to a plain ProgressDefaults, so the members below can call Fallback without a
        // null check.
        Fallback = fallback ?? new ProgressDefaults();
    }

    /// <summary>Answers the values no configuration asset of this folder holds.</summary>
    public IProgressDefaults Fallback { get; }

    public IReadOnlyList<int> CarIds
    {
        get
        {
            var ids = new List<int>();
            foreach (var car in SCRCars.Of(_game)?.GetCarList() ?? new List<SCRCars.Car>())
            {
                ids.Add(car.Id);
            }
            return ids;
        }
    }

    /// <summary>
    /// The outer position is the class index, the same one ArenaTournament uses to pick a class. A
    /// class without cars therefore stays in the result as an empty list; dropping it would shift
    /// the classes after it.
    /// </summary>
    public IReadOnlyList<IReadOnlyList<int>> CarClasses
    {
        get
        {
            var classes = new List<IReadOnlyList<int>>();
            foreach (var carClass in SCRCars.Of(_game)?.CarClasses ?? new List<SCRCars.CarClass>())
            {
                var ids = new List<int>();
                foreach (var car in carClass)
                {
                    ids.Add(car.Id);
                }
                classes.Add(ids);
            }
            return classes;
        }
    }

    public bool HasCar(int carId) => Car(carId) is not null;

    /// <summary>
    /// 0 covers an unknown car as well as a car without a configuration. ArenaFights allows for
    /// that 0 when it limits the level.
    /// </summary>
    public int UpgradeCount(int carId) => Car(carId)?._config?.upgrades.Count ?? 0;

    /// <summary>
    /// Keyed by the number of items, not by car: two cars whose first sets hold 4 items each get
    /// the very same array 0, 1, 2, 3. A write to one car's result would change the other's, so
    /// treat the arrays as read-only.
    /// </summary>
    private readonly Dictionary<int, int[]> _allItems = new();

    /// <summary>
    /// Only the first car set counts as pre-installed. Null means the car has none: unknown car,
    /// flag off, no sets or an empty first slot. A first set without items gives an empty array
    /// instead.
    /// </summary>
    public IReadOnlyList<int>? PreInstalledSetItems(int carId)
    {
        var config = Car(carId)?._config;
        if (config is not { preInstallCarSets: true } || config.carSets.Count == 0 || config.carSets[0] is null)
        {
            return null;
        }
        // Every item of the set, 0 up: made once for each length, as every look-up of a car asks for them.
        var count = config.carSets[0].allItemsSet.Count;
        if (!_allItems.TryGetValue(count, out var items))
        {
            items = new int[count];
            for (var i = 0; i < count; i++)
            {
                items[i] = i;
            }
            _allItems[count] = items;
        }
        return items;
    }

    /// <summary>
    /// A negative level is answered with 0 before the price configuration is asked.
    /// </summary>
    public int NeedCardToEnd(int carId, int level, bool isOpen) =>
        level < 0 ? 0 : SCRUpgradePriceConfig.Of(_game)?.NeedCardToEnd(carId, level, isOpen) ?? 0;

    /// <summary>
    /// Without a price entry the left side is null, and null compared with an enum value is false,
    /// so an unpriced car is not a season offer.
    /// </summary>
    public bool IsSeasonOfferCar(int carId) =>
        SCRUpgradePriceConfig.Of(_game)?.GetCarPrice(carId)?.type == SCRUpgradePriceConfig.ETypeOpenCar.seasonOffer;

    public bool ShowInDailyRewards(int carId) => Car(carId)?.ShowInDailyRewards ?? false;

    public int CardCar(int carId) => SCRUpgradePriceConfig.Of(_game)?.GetCardCar(carId) ?? Fallback.CardCar(carId);

    /// <summary>
    /// Here a missing price entry hands the question to Fallback, whereas IsSeasonOfferCar answers
    /// a plain false.
    /// </summary>
    public bool IsStandartPriceCar(int carId) =>
        SCRUpgradePriceConfig.Of(_game)?.GetCarPrice(carId) is { } price
            ? price.type == SCRUpgradePriceConfig.ETypeOpenCar.standart
            : Fallback.IsStandartPriceCar(carId);

    public SCRBaseLevelConfig? FirstTutorial => SCRAllLevelConfig.Of(_game)?.GetTutorial ?? Fallback.FirstTutorial;

    /// <summary>
    /// Without a price configuration this gives −1, where CardCar asks Fallback.
    /// </summary>
    public int CardHalfCar(int carId) => SCRUpgradePriceConfig.Of(_game)?.GetCardHalfCar(carId) ?? -1;

    public IReadOnlyList<ShopOffer> ShopItems
    {
        get
        {
            var offers = new List<ShopOffer>();
            foreach (var item in SCRShopConfig.Of(_game)?.shopItems ?? new List<ShopItemBase>())
            {
                // −1 means the offer names no car. It has to be set again for each item, or an
                // item with no properties would inherit the car of the item before it.
                var carId = -1;
                foreach (var property in item.property)
                {
                    // The first property that names a car decides. Other kinds yield −1 and the
                    // loop goes on, so an unrelated property, then a kit for car 4, then a
                    // blueprint for car 7 gives 4.
                    carId = property.Values switch
                    {
                        ShopItemPropertyBlueprint blueprint => blueprint.idCar,
                        ShopItemPropertyBodyKit kit => kit.idCar,
                        ShopItemPropertyCarSet set => set.idCar,
                        _ => -1,
                    };
                    // Zero passes as a car id; only negative values mean that none has been found
                    // yet.
                    if (carId >= 0)
                    {
                        break;
                    }
                }
                offers.Add(new ShopOffer(item.id, item.TypeGroup, carId));
            }
            return offers;
        }
    }

    // The player's level is read every frame on the menu: the thresholds are handed out from one list, filled
    // again only when the level configuration no longer matches it.
    private readonly List<int> _levelStars = new();

    /// <summary>
    /// Every read returns the same list object, refilled in place when thresholds change. A caller
    /// that needs to compare old and new thresholds must copy it.
    /// </summary>
    public IReadOnlyList<int> PlayerLevelStars
    {
        get
        {
            var levels = SCRPlayerLevel.Of(_game)?.levels;
            var count = levels?.Count ?? 0;
            // Equal counts are required first, which keeps the index below inside both lists. With
            // 0, 5, 12 kept and 0, 5, 15 configured, the loop stops at the third entry and the
            // list is refilled. A missing configuration counts as 0 levels, so levels is not
            // touched while null.
            var same = count == _levelStars.Count;
            for (var i = 0; same && i < count; i++)
                same = levels![i].needStar == _levelStars[i];
            if (same)
                return _levelStars;
            _levelStars.Clear();
            for (var i = 0; i < count; i++)
                _levelStars.Add(levels![i].needStar);
            return _levelStars;
        }
    }

    public int WeekRewardDays => SCRWeekRewardConfig.Of(_game)?.rewards.Count ?? 0;

    public int WeekRewardDaysAfter30 => SCRWeekRewardConfig.Of(_game)?.rewards30Days.Count ?? 0;

    public int TutorialLevelCount => SCRAllTutorialConfig.Of(_game)?.tutorialLevels.Count ?? 0;

    public IReadOnlyList<EndlessTournamentSettings> EndlessTournaments
    {
        get
        {
            var tournaments = new List<EndlessTournamentSettings>();
            foreach (var info in SCRDidovaGenerationInfoConfig.Of(_game)?.info ?? new List<SCRDidovaGenerationInfoConfig.DidovaGenerationInfo>())
            {
                tournaments.Add(new EndlessTournamentSettings(info.countLevel.finish, info.levelsTournament?.levels.Length ?? 0));
            }
            return tournaments;
        }
    }

    public IReadOnlyList<CareerEventSettings> CareerEvents
    {
        get
        {
            var events = new List<CareerEventSettings>();
            foreach (var chapter in SCREventsConfig.Of(_game)?.chapterItems ?? new List<SCREventChapterItemConfig>())
            {
                // Empty slots are skipped, so a position here can differ from the one in
                // chapterItems: with the second of three slots empty, the third chapter lands at
                // position 1. Identify an event by its chapter id.
                if (chapter is not null)
                {
                    events.Add(new CareerEventSettings(chapter.idChapter, chapter.countPlayDays));
                }
            }
            return events;
        }
    }

    /// <summary>The local reset hour of each daily tournament, in catalogue order.</summary>
    public IReadOnlyList<int> DailyTournamentResetHours
    {
        get
        {
            var tournaments = SCRDailyTournaments.Of(_game)?._dailyTournaments;
            // Only a missing list goes to Fallback; a list with no tournaments gives an empty
            // answer.
            if (tournaments is null)
            {
                return Fallback.DailyTournamentResetHours;
            }
            var hours = new List<int>(tournaments.Count);
            foreach (var tournament in tournaments)
            {
                // An empty slot still adds an hour, 0, because the position in this list is what
                // ties an hour to its tournament.
                hours.Add(tournament?.ResetTime.Hours ?? 0);
            }
            return hours;
        }
    }

    /// <summary>
    /// The arena tournament (−1 the tutorial, rated on the first class), rated on the class's car of the highest
    /// current rating the player owns, or without one on the class's weakest car.
    /// </summary>
    public ArenaTournamentSettings? ArenaTournament(int index)
    {
        var arena = SCRArenaMissionsConfig.Of(_game);
        // −1 selects the tutorial item and 0 upwards a tournament; anything below −1 ends in null.
        var item = arena is null ? null : index == -1 ? arena.tutorialArenaItem : index >= 0 ? arena.GetTournament(index) : null;
        if (item is null)
        {
            return null;
        }
        var classes = SCRCars.Of(_game)?.CarClasses;
        var ratingCar = 0;
        if (classes is { Count: > 0 })
        {
            // Brings the index into the range of classes: −1 becomes class 0, and with 3 classes
            // tournament 7 is rated on class 2.
            var classIndex = Math.Clamp(index, 0, classes.Count - 1);
            var carClass = classes[classIndex];
            // The rating search runs only when rating values exist and the class has cars. Without
            // rating values the first listed car is taken, and a class with no cars leaves the id
            // at 0.
            ratingCar = SCRRatingValues.Of(_game) is { } rating && carClass._cars.Count > 0
                ? rating.GetIdClassMaximumRating(_game, classIndex)
                : carClass._cars.Count > 0 ? carClass._cars[0].Id : 0;
        }
        return new ArenaTournamentSettings(item.playDays, item.daysPack.Count, ratingCar, null);
    }

    /// <summary>Per fight of the day pack, each enemy's health and damage read at the rating car's place among all cars.</summary>
    public IReadOnlyList<IReadOnlyList<ArenaEnemyValues>> ArenaFights(int tournament, int dayPack, int carId, int upgradeLevel)
    {
        var fights = new List<IReadOnlyList<ArenaEnemyValues>>();
        var day = SCRArenaMissionsConfig.Of(_game)?.GetDayPack(tournament, dayPack);
        if (day is null || SCRCars.Of(_game) is null || Car(carId) is null)
        {
            return fights;
        }
        // Levels run from 0 to count − 1, so level 9 of a car with 5 upgrades is read as 4. The
        // inner Max matters for a car with no upgrades: an upper bound of −1 would make Math.Clamp
        // throw.
        var level = Math.Clamp(upgradeLevel, 0, Math.Max(0, UpgradeCount(carId) - 1));
        // One coefficient serves all enemies of the day pack. If no rating values are configured,
        // a newly made SCRRatingValues computes it.
        var coef = (SCRRatingValues.Of(_game) ?? new SCRRatingValues()).RatingCoef(_game, carId, level);
        foreach (var fight in day.arenaConfig)
        {
            var enemies = new List<ArenaEnemyValues>();
            // A null fight still adds its empty list below, which keeps fight positions equal to
            // those in arenaConfig. Enemies without a car are left out, so positions within a
            // fight can close up.
            if (fight is not null)
            {
                foreach (var enemy in fight.Enemies)
                {
                    if (enemy.carEnemy is { } car)
                    {
                        enemies.Add(new ArenaEnemyValues(car.healthValue.GetValue(coef), car.rocketDamageValue.GetValue(coef)));
                    }
                }
            }
            fights.Add(enemies);
        }
        return fights;
    }

    /// <summary>
    /// The running season's start is read from a static member without passing _game, and Fallback
    /// answers when there is none.
    /// </summary>
    public DateTime? SeasonStartDate => Managers.SeasonsManager.RunningSeasonStart ?? Fallback.SeasonStartDate;

    public SeasonRewardSettings SeasonRewards(int seasonId) => Fallback.SeasonRewards(seasonId);

    public SeasonDaySettings SeasonDay(int seasonId, int day) =>
        Quillo.Features.Seasons.Config.SeasonProgressSettings.Day(_game, seasonId, day) ?? Fallback.SeasonDay(seasonId, day);

    /// <summary>
    /// Fallback steps in only on null, so a configured 0 stays 0. The same holds for the other
    /// season counts.
    /// </summary>
    public int MaxTickets => Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Of(_game)?.countMaxTicket ?? Fallback.MaxTickets;

    public int TicketsPerDay => Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Of(_game)?.addTodayTicket ?? Fallback.TicketsPerDay;

    public int SeasonEnemies => Quillo.Features.Seasons.Config.SCRSeasonSettingConfig.Of(_game)?.countEnemies ?? Fallback.SeasonEnemies;

    public IReadOnlyList<SkillType> Skills(SkillUseType use)
    {
        // Fallback answers only when there is no catalogue at all; a catalogue with no skills for
        // this use gives an empty list.
        if (SeasonEvents.Skills.Configs.SCRSkillsCatalog.Of(_game) is not { } catalog)
            return Fallback.Skills(use);
        var kinds = new List<SkillType>();
        foreach (var skill in catalog.Of(use))
            kinds.Add(skill.Type);
        return kinds;
    }

    /// <summary>The number of levels of the kind in the catalogue's list of that use; 0 when it is not there.</summary>
    public int SkillUpgradeLevels(SkillType type, SkillUseType use) =>
        SeasonEvents.Skills.Configs.SCRSkillsCatalog.Of(_game) is { } catalog
            ? catalog.Of(use).FindSkill(type)?.UpgradeLevelsCount ?? 0
            : Fallback.SkillUpgradeLevels(type, use);

    public int SkillUnlockOffers => Quillo.Features.Seasons.Config.SCRSeasonEventShopConfig.Of(_game)?.countUnlocItems ?? Fallback.SkillUnlockOffers;

    public int SkillUpgradeOffers => Quillo.Features.Seasons.Config.SCRSeasonEventShopConfig.Of(_game)?.countUpgradeItems ?? Fallback.SkillUpgradeOffers;

    public int NewsVersion => SCRNews.Of(_game)?.Version ?? 0;

    public int CountVideoBox => SCRGameConfig.Of(_game)?.countVideoBox ?? 0;

    public int? CustomizationItemId(ETypeRewards reward) => SCRCustomizationConfig.Of(_game)?.GetItem(reward)?.id;

    // Races report achievement progress every frame; the steps are read once per configuration.
    private SCRAchievementConfig? _achievementsRead;
    /// <summary>
    /// Holds null for types that have no item, so a failed search is remembered too and not
    /// repeated on the next call.
    /// </summary>
    private readonly Dictionary<int, AchievementSteps?> _achievementSteps = new();

    public AchievementSteps? Achievement(int type)
    {
        var config = SCRAchievementConfig.Of(_game);
        // Compared by reference: the kept steps last for as long as the same configuration object
        // is returned. When a first one appears after null, the nulls remembered until then are
        // cleared.
        if (!ReferenceEquals(config, _achievementsRead))
        {
            _achievementSteps.Clear();
            _achievementsRead = config;
        }
        if (_achievementSteps.TryGetValue(type, out var known))
        {
            return known;
        }
        AchievementSteps? steps = null;
        if (config?.GetItem((SCRAchievementConfig.ETypeAchievement)type) is { } item)
        {
            // The whole value list is copied for each type. The start index and step count are
            // passed along with it, not applied here.
            var values = new List<float>(config.values.Count);
            foreach (var value in config.values)
            {
                values.Add(value);
            }
            steps = new AchievementSteps(item.id, values, item.rewardAndValues.indexStart, item.rewardAndValues.countStep);
        }
        _achievementSteps[type] = steps;
        return steps;
    }

    /// <summary>
    /// Resets looks in the given save entry that the configuration no longer offers, and returns
    /// one note for each reset, such as "skin 12". An empty list means the entry was left
    /// unchanged, as it is for an unknown car.
    /// </summary>
    public IReadOnlyList<string> MendLooks(ProgressCokies.CarItem car)
    {
        var mended = new List<string>();
        var config = Car(car.idcar)?._config;
        if (config is null)
        {
            return mended;
        }
        var looks = SCRCustomizationConfig.Of(_game);
        // 0 is both the reset value and exempt from the check, so a mended entry passes on the
        // next call. Without a customization configuration nothing can be looked up, and the skin
        // and flag are kept.
        if (looks is not null && car.textureInstall != 0 && looks.FindSkin(car.textureInstall) is null)
        {
            // The note must be added before the reset, as it quotes the old value.
            mended.Add("skin " + car.textureInstall.ToString(CultureInfo.InvariantCulture));
            car.textureInstall = 0;
        }
        if (looks is not null && car.flagInstall != 0 && looks.FindFlag(car.flagInstall) is null)
        {
            mended.Add("flag " + car.flagInstall.ToString(CultureInfo.InvariantCulture));
            car.flagInstall = 0;
        }
        // Paints are positions from 0 to countColors − 1: with 6 colours, 5 stays and 6 goes back
        // to 0. With no colours even 0 would be out of range, so the check is skipped.
        if (config.CarColors is { countColors: > 0 } colours)
        {
            if (car.colorBody < 0 || car.colorBody >= colours.countColors)
            {
                mended.Add("body paint " + car.colorBody.ToString(CultureInfo.InvariantCulture));
                car.colorBody = 0;
            }
            if (car.colorWheels < 0 || car.colorWheels >= colours.countColors)
            {
                mended.Add("rim paint " + car.colorWheels.ToString(CultureInfo.InvariantCulture));
                car.colorWheels = 0;
            }
        }
        // Same range rule as for paints; a car without sets keeps its stored index.
        if (config.carSets.Count > 0 && (car.carInstallCarSet < 0 || car.carInstallCarSet >= config.carSets.Count))
        {
            mended.Add("car set " + car.carInstallCarSet.ToString(CultureInfo.InvariantCulture));
            car.carInstallCarSet = 0;
        }
        if (config.bodyKitSet.Count > 0 && (car.choosenBodyKit < 0 || car.choosenBodyKit >= config.bodyKitSet.Count))
        {
            mended.Add("body kit " + car.choosenBodyKit.ToString(CultureInfo.InvariantCulture));
            car.choosenBodyKit = 0;
        }
        return mended;
    }

    /// <summary>
    /// Gives the first car with the id in class order, or null when there is no car configuration
    /// or no match. The members above turn that null into their own empty answers.
    /// </summary>
    private SCRCars.Car? Car(int carId)
    {
        // Class by class rather than through the list of all cars: a car is looked up on every read of its save.
        if (SCRCars.Of(_game) is not { } cars)
        {
            return null;
        }
        foreach (var carClass in cars._carClasses)
        {
            foreach (var car in carClass._cars)
            {
                if (car.Id == carId)
                {
                    return car;
                }
            }
        }
        return null;
    }
}
