using Quillo.Shared.Config;
using SeasonEvents.Skills.Enums;

namespace Quillo.Progress;

/// <summary>
/// What the stored progress reads from the game's configuration when it resets, refreshes a day or grows a
/// record: the car catalogue, prices, shop items, level and reward tables. Lookups never throw: an id the
/// configuration lacks gives null, 0 or an empty list, and the caller decides what that means.
/// </summary>
public interface IProgressDefaults
{
    /// <summary>Every configured car id, in configuration order.</summary>
    IReadOnlyList<int> CarIds { get; }

    /// <summary>The car classes in order, each its car ids in class order.</summary>
    IReadOnlyList<IReadOnlyList<int>> CarClasses { get; }

    bool HasCar(int carId);

    /// <summary>Number of upgrades configured for the car; 0 for a car the catalogue lacks.</summary>
    int UpgradeCount(int carId);

    /// <summary>Item indices of the car's first car set when the car comes with it installed, else null.</summary>
    IReadOnlyList<int>? PreInstalledSetItems(int carId);

    /// <summary>Blueprints still needed from upgrade <paramref name="level"/> to the car's last upgrade.</summary>
    int NeedCardToEnd(int carId, int level, bool isOpen);

    /// <summary>The car is sold as a season offer.</summary>
    bool IsSeasonOfferCar(int carId);

    /// <summary>Blueprints the car needs before it can be bought.</summary>
    int CardCar(int carId);

    /// <summary>The car's price is of the standard kind: the player buys it in the garage (not a season-offer or store car).</summary>
    bool IsStandartPriceCar(int carId);

    /// <summary>The car's blueprints may be a daily-task reward.</summary>
    bool ShowInDailyRewards(int carId);

    /// <summary>Blueprints needed before the car's half-price offer is shown.</summary>
    int CardHalfCar(int carId);

    IReadOnlyList<ShopOffer> ShopItems { get; }

    /// <summary>Stars needed for each player level, level 1 first.</summary>
    IReadOnlyList<int> PlayerLevelStars { get; }

    /// <summary>Days of the first login-reward cycle.</summary>
    int WeekRewardDays { get; }

    /// <summary>Days of the follow-up login-reward cycle.</summary>
    int WeekRewardDaysAfter30 { get; }

    int TutorialLevelCount { get; }

    IReadOnlyList<EndlessTournamentSettings> EndlessTournaments { get; }

    IReadOnlyList<CareerEventSettings> CareerEvents { get; }

    /// <summary>Local hour at which each daily tournament renews; one entry per tournament.</summary>
    IReadOnlyList<int> DailyTournamentResetHours { get; }

    /// <summary>An arena tournament by index, −1 the tutorial tournament; null when not configured.</summary>
    ArenaTournamentSettings? ArenaTournament(int index);

    /// <summary>Per fight of the pack, its enemies' values for the rating car at its upgrade level.</summary>
    IReadOnlyList<IReadOnlyList<ArenaEnemyValues>> ArenaFights(int tournament, int dayPack, int carId, int upgradeLevel);

    /// <summary>Start date of the running season; null when no season runs.</summary>
    DateTime? SeasonStartDate { get; }

    SeasonRewardSettings SeasonRewards(int seasonId);

    SeasonDaySettings SeasonDay(int seasonId, int day);

    int MaxTickets { get; }

    int TicketsPerDay { get; }

    /// <summary>Rivals of a season day.</summary>
    int SeasonEnemies { get; }

    /// <summary>The skill catalogue of a use type, in order.</summary>
    IReadOnlyList<SkillType> Skills(SkillUseType use);

    /// <summary>Upgrade levels of a skill in its catalogue; 0 when the catalogue lacks it.</summary>
    int SkillUpgradeLevels(SkillType type, SkillUseType use);

    int SkillUnlockOffers { get; }

    int SkillUpgradeOffers { get; }

    /// <summary>Version of the ordinary news.</summary>
    int NewsVersion { get; }

    /// <summary>Video chests a day.</summary>
    int CountVideoBox { get; }

    /// <summary>Id of the flag or texture a cosmetic reward unlocks, from the customisation catalogue; null when none.</summary>
    int? CustomizationItemId(ETypeRewards reward);

    /// <summary>The first tutorial level a new game starts with (its race scene included); null when none is configured.</summary>
    SCRBaseLevelConfig? FirstTutorial { get; }

    /// <summary>The achievement of a kind; null when none is configured.</summary>
    AchievementSteps? Achievement(int type);

    /// <summary>
    /// Sets back to the default look what a stored car wears that the catalogue no longer has: an unknown skin or
    /// flag, a paint past the car's colours, a car set or body kit past its lists. Returns one line for each look set
    /// back; nothing for a car the catalogue lacks (its record is left as it is).
    /// </summary>
    IReadOnlyList<string> MendLooks(ProgressCokies.CarItem car) => Array.Empty<string>();
}
