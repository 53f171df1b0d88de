using Quillo.Shared.Config;
using SeasonEvents.Skills.Enums;

namespace Quillo.Progress;

/// <summary>
/// Plain values for everything <see cref="IProgressDefaults"/> asks, set by whoever builds it: the stand-in until
/// the progress reads the configuration assets, and the fixture of tests. Its starting values describe a small,
/// consistent game: the eighteen cars in their three classes, a blueprint item for each, no tournaments and no season.
/// </summary>
public sealed class ProgressDefaults : IProgressDefaults
{
    private static readonly int[][] StandardClasses =
    {
        new[] { 0, 1, 6, 9, 12, 15 },
        new[] { 2, 3, 4, 10, 13, 16 },
        new[] { 5, 7, 8, 11, 14, 17 },
    };

    public ProgressDefaults()
    {
        var classes = new List<IReadOnlyList<int>>();
        var ids = new List<int>();
        foreach (var carClass in StandardClasses)
        {
            classes.Add(carClass);
        }
        for (var id = 0; id < 18; id++)
        {
            ids.Add(id);
        }
        CarClasses = classes;
        CarIds = ids;
        var blueprints = new List<ShopOffer>();
        foreach (var id in ids)
        {
            blueprints.Add(new ShopOffer(100 + id, 1, id));
        }
        ShopItems = blueprints;
    }

    public IReadOnlyList<int> CarIds { get; set; }

    public IReadOnlyList<IReadOnlyList<int>> CarClasses { get; set; }

    /// <summary>Upgrades of every configured car.</summary>
    public int UpgradesPerCar { get; set; } = 10;

    /// <summary>Cars that come with their first car set installed, with that set's item indices.</summary>
    public Dictionary<int, IReadOnlyList<int>> PreInstalledSets { get; } = new();

    /// <summary>Blueprints every car needs to reach its last upgrade from level 0.</summary>
    public int BlueprintsToEnd { get; set; } = 100;

    public HashSet<int> SeasonOfferCars { get; } = new();

    public HashSet<int> DailyRewardCars { get; } = new();

    /// <summary>Blueprints every car needs before it can be bought.</summary>
    public int CardsToBuyCar { get; set; } = 30;

    /// <summary>Cars whose price is not of the standard kind (season-offer and store cars).</summary>
    public HashSet<int> NonStandartPriceCars { get; } = new();

    public int HalfCarBlueprints { get; set; } = 10;

    /// <summary>Shop items; by default one blueprint item (id 100 + car id) per car and no body kits.</summary>
    public IReadOnlyList<ShopOffer> ShopItems { get; set; }

    public IReadOnlyList<int> PlayerLevelStars { get; set; } = new[] { 0, 10, 30, 60, 100 };

    public int WeekRewardDays { get; set; } = 7;

    public int WeekRewardDaysAfter30 { get; set; } = 7;

    public int TutorialLevelCount { get; set; } = 3;

    public IReadOnlyList<EndlessTournamentSettings> EndlessTournaments { get; set; } = Array.Empty<EndlessTournamentSettings>();

    public IReadOnlyList<CareerEventSettings> CareerEvents { get; set; } = Array.Empty<CareerEventSettings>();

    public IReadOnlyList<int> DailyTournamentResetHours { get; set; } = Array.Empty<int>();

    /// <summary>Arena tournaments by index; the key −1 is the tutorial tournament.</summary>
    public Dictionary<int, ArenaTournamentSettings> ArenaTournaments { get; } = new();

    /// <summary>Enemies of every fight of every pack; empty packs when unset.</summary>
    public IReadOnlyList<IReadOnlyList<ArenaEnemyValues>> ArenaPack { get; set; } = Array.Empty<IReadOnlyList<ArenaEnemyValues>>();

    public DateTime? SeasonStartDate { get; set; }

    public SeasonRewardSettings SeasonRewardTable { get; set; } = new(100, 100, 30, 3000);

    public SeasonDaySettings SeasonDayTable { get; set; } = new(false, 0f, 0);

    public int MaxTickets { get; set; } = 5;

    public int TicketsPerDay { get; set; } = 3;

    public int SeasonEnemies { get; set; } = 5;

    public IReadOnlyList<SkillType> ActiveSkills { get; set; } = Array.Empty<SkillType>();

    public IReadOnlyList<SkillType> PassiveSkills { get; set; } = Array.Empty<SkillType>();

    public int SkillLevels { get; set; } = 3;

    public int SkillUnlockOffers { get; set; } = 3;

    public int SkillUpgradeOffers { get; set; } = 3;

    public int NewsVersion { get; set; }

    public int CountVideoBox { get; set; } = 3;

    public SCRBaseLevelConfig? FirstTutorial { get; set; }

    public Dictionary<int, AchievementSteps> Achievements { get; } = new();

    public bool HasCar(int carId)
    {
        foreach (var id in CarIds)
        {
            if (id == carId)
            {
                return true;
            }
        }
        return false;
    }

    public int UpgradeCount(int carId) => HasCar(carId) ? UpgradesPerCar : 0;

    public IReadOnlyList<int>? PreInstalledSetItems(int carId) =>
        PreInstalledSets.TryGetValue(carId, out var items) ? items : null;

    public int NeedCardToEnd(int carId, int level, bool isOpen)
    {
        if (!HasCar(carId) || UpgradesPerCar <= 0)
        {
            return 0;
        }
        var left = Math.Clamp(UpgradesPerCar - level, 0, UpgradesPerCar);
        return BlueprintsToEnd * left / UpgradesPerCar;
    }

    public bool IsSeasonOfferCar(int carId) => SeasonOfferCars.Contains(carId);

    public int CardCar(int carId) => HasCar(carId) ? CardsToBuyCar : 0;

    public bool IsStandartPriceCar(int carId) => !NonStandartPriceCars.Contains(carId);

    public bool ShowInDailyRewards(int carId) => DailyRewardCars.Contains(carId);

    public int CardHalfCar(int carId) => HalfCarBlueprints;

    public ArenaTournamentSettings? ArenaTournament(int index) =>
        ArenaTournaments.TryGetValue(index, out var settings) ? settings : null;

    public IReadOnlyList<IReadOnlyList<ArenaEnemyValues>> ArenaFights(int tournament, int dayPack, int carId, int upgradeLevel) =>
        ArenaPack;

    public SeasonRewardSettings SeasonRewards(int seasonId) => SeasonRewardTable;

    public SeasonDaySettings SeasonDay(int seasonId, int day) => SeasonDayTable;

    public IReadOnlyList<SkillType> Skills(SkillUseType use) => use == SkillUseType.Active ? ActiveSkills : PassiveSkills;

    public int SkillUpgradeLevels(SkillType type, SkillUseType use)
    {
        foreach (var skill in Skills(use))
        {
            if (skill == type)
            {
                return SkillLevels;
            }
        }
        return 0;
    }

    /// <summary>Cosmetic rewards by the catalogue item they unlock; a reward not listed unlocks the item of its number.</summary>
    public Dictionary<ETypeRewards, int> CustomizationItems { get; } = new();

    public int? CustomizationItemId(ETypeRewards reward)
    {
        if (CustomizationItems.TryGetValue(reward, out var id))
        {
            return id;
        }
        var pieces = RewardHelper.PiecesOf(reward);
        return pieces.Length > 1 && RewardHelper.TryNumber(pieces[1], out var number) ? number : null;
    }

    public AchievementSteps? Achievement(int type) => Achievements.TryGetValue(type, out var steps) ? steps : null;
}
