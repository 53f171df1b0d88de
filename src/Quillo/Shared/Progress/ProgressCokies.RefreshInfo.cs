/*
 * Stores what the player has done and been offered during one day, and draws that day's random
 * offers. Skill offers are picked by the levels held in the season events and then kept in a list,
 * so later calls return the same choice. Shop limits and daily tasks are looked up by key: a
 * missing entry is added blank, and the stored object itself is handed back, so callers change the
 * saved state directly. DailyTaskItem.Reset empties the tasks and decides, from the cars' current
 * blueprint needs, whether the reward is a car blueprint.
 */
using ETypeDayliTask = Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask;
using Quillo.Progress;
using SeasonEvents.Skills.Enums;

public sealed partial class ProgressCokies
{
    /// <summary>The state of the current day; replaced by a new one on every new day.</summary>
    public sealed class RefreshInfo
    {
        public DateTime dateLastRefresh;
        public DateTime dateShowNextChestSecretItem;
        public RefreshUpgradeCar carFreeUpgrade = new();
        public FreeDailyReward freeRewards = new();
        public RefreshShopBlueprintAndCarsItems shopItem = new();
        public RefreshShopIapItems iapItems = new();
        public List<RefreshShopLimitObject> shopObjectLimit = new();
        public DailyTaskItem dailyTask = new();
        public bool checkUpdateGooglePlay;
        public int countShowShopToday;
        public int countWatchAds;
        public int countWatchFinishAds;
        public int countWatchReviveAds;
        public int countWatchBoxAds;
        public int countWatchInterstitial;
        public int countWatchUpgradeCar;
        public int countWatchFreeCoins;
        public int countWatchRerollSkill;
        public int countWatchFreePrem;
        public int countWatchFreeToken;
        public int countWatchFreeTickets;
        public int countWatchFreeEventTickets;
        public int waitFinishMultiplay;
        public int countLoseSuborder;
        public int countSessionToday;
        public int countWatchAdsThisSession;
        public int countBuyTicketNotVideo;
        public int countWatchAdsChestItem;
        public int countWatchCrosspromoReward;
        public int countWatchCrosspromoInterstital;
        public int countFinishVipRewrds;
        public bool showVipOffer = true;

        /// <summary>Whether the menu's special offers came up by themselves today; they do once a day.</summary>
        public bool contextOffersShown;
        public List<SkillTemp> skillUpgrade = new();
        public List<SkillTemp> skillUnlock = new();

        /// <summary>
        /// Finds the purchase counter by product id and adds one with countBought 0 when there is
        /// none, so the result is never null and even a plain lookup can grow the list.
        /// </summary>
        public RefreshShopLimitObject GetShopObject(int id)
        {
            foreach (var entry in shopObjectLimit)
            {
                if (entry.idProduct == id)
                {
                    return entry;
                }
            }
            var added = new RefreshShopLimitObject { idProduct = id };
            shopObjectLimit.Add(added);
            return added;
        }

        /// <summary>The skills offered for unlocking today; drawn on the first call of the day.</summary>
        public List<SkillTemp> GetSkillUnlock()
        {
            // An empty list stands for "not drawn yet". If no skill qualified, the list stays
            // empty and the next call draws again, so a skill that qualifies later in the day can
            // still be offered.
            if (skillUnlock.Count > 0)
            {
                return skillUnlock;
            }
            var events = SeasonEvents;
            var candidates = new List<SkillTemp>();
            // Level 0 is what the season events report for a skill without an entry, that is, a
            // locked one. Active and passive skills go into one pool, so the offer count is shared
            // between them and either kind may fill it.
            AddCandidates(candidates, SkillUseType.Active, level => level == 0, events);
            AddCandidates(candidates, SkillUseType.Passive, level => level == 0, events);
            Draw(candidates, skillUnlock, Config.SkillUnlockOffers);
            return skillUnlock;
        }

        /// <summary>The skills offered for upgrading today: unlocked and not at their last level.</summary>
        public List<SkillTemp> GetSkillUpgrade()
        {
            // Once drawn, the offers are not checked against the levels again, so a skill stays in
            // the list after it has been upgraded.
            if (skillUpgrade.Count > 0)
            {
                return skillUpgrade;
            }
            var events = SeasonEvents;
            var candidates = new List<SkillTemp>();
            foreach (var use in new[] { SkillUseType.Active, SkillUseType.Passive })
            {
                foreach (var type in Config.Skills(use))
                {
                    // Level 1 or more leaves out locked skills, and the second test leaves out
                    // finished ones. With a last level of 5, a skill at 4 qualifies and one at 5
                    // does not.
                    if (events.GetBoosterLevelFromType(type, use) >= 1 && !events.IsMaxBoosterLevelFromType(type, use))
                    {
                        candidates.Add(new SkillTemp { type = type, useType = use });
                    }
                }
            }
            Draw(candidates, skillUpgrade, Config.SkillUpgradeOffers);
            return skillUpgrade;
        }

        private static void AddCandidates(List<SkillTemp> candidates, SkillUseType use, Func<int, bool> wanted,
            SeasonEventsMegaRace events)
        {
            foreach (var type in Config.Skills(use))
            {
                if (wanted(events.GetBoosterLevelFromType(type, use)))
                {
                    candidates.Add(new SkillTemp { type = type, useType = use });
                }
            }
        }

        /// <summary>
        /// Moves up to count random entries from candidates into the target list. It consumes
        /// candidates, so callers pass a list built just for the draw.
        /// </summary>
        private static void Draw(List<SkillTemp> candidates, List<SkillTemp> into, int count)
        {
            // The second condition ends the draw early when the pool runs dry: a count of 3 with 2
            // candidates gives 2 offers.
            for (var i = 0; i < count && candidates.Count > 0; i++)
            {
                // The result is used directly as an index, so this relies on the upper bound being
                // exclusive.
                var index = Dice.Range(0, candidates.Count);
                into.Add(candidates[index]);
                // Removing the picked entry keeps the same skill from being offered twice.
                candidates.RemoveAt(index);
            }
        }
    }

    public sealed class RefreshUpgradeCar
    {
        public bool use;
        public int idCar;
        public DateTime useAfter;
        public DateTime timerResetVideo;
    }

    public sealed class FreeDailyReward
    {
        public bool free;
        public bool video;
        /// <summary>
        /// Compared with Config.CountVideoBox by UseAll; on reaching that limit no video chest is
        /// left, whatever nextResetBox says.
        /// </summary>
        public int countShowVideo;
        public DateTime timeShowBox;
        /// <summary>
        /// Until this moment the video chest counts as unavailable. It is compared with
        /// Clock.LocalNow, so it has to be stored in local time; the default value lies in the past
        /// and blocks nothing.
        /// </summary>
        public DateTime nextResetBox;

        /// <summary>Today's chests are used up: the free one is taken and no video chest is available.</summary>
        public bool UseAll => free && (countShowVideo >= Config.CountVideoBox || Clock.LocalNow < nextResetBox);
    }

    public sealed class RefreshShopBlueprintAndCarsItems
    {
        public List<int> showCarBlueprint = new();
        public List<int> showBodyKit = new();
        public bool refreshCarBlueprint;
        public bool refreshCarBodyKit;
        public ShopBodyKitItem carSet = new();
    }

    public sealed class ShopBodyKitItem
    {
        public bool show;
        public int set;
    }

    public sealed class RefreshShopIapItems
    {
        public int idIap;
        public bool showWindow;
        public bool showShowAfterMission;
    }

    public sealed class RefreshShopLimitObject
    {
        public int idProduct;
        public int countBought;
    }

    public sealed class DailyTaskItem
    {
        public List<RefreshDailyTaskItem> items = new();
        public bool complete;
        public bool takeReward;
        /// <summary>
        /// Meaningful only while isCardRewardType is true, because Reset leaves the earlier value
        /// here when no car is eligible.
        /// </summary>
        public ETypeRewards cardRewardType;
        public bool isCardRewardType;

        public void Reset()
        {
            items.Clear();
            complete = false;
            takeReward = false;
            // This flag is settled first because BlueprintReward logs an error when no car is
            // eligible. Each of the two properties scans the cars afresh.
            isCardRewardType = CheckNeedCarBlueprint;
            if (isCardRewardType)
            {
                cardRewardType = BlueprintReward;
            }
        }

        /// <summary>
        /// Returns the stored task of this type, adding one with value 0 if the day has none yet,
        /// so there is one entry per type as long as tasks are added through here.
        /// </summary>
        public RefreshDailyTaskItem GetTask(ETypeDayliTask type)
        {
            foreach (var item in items)
            {
                if (item.type == type)
                {
                    return item;
                }
            }
            var added = new RefreshDailyTaskItem { type = type };
            items.Add(added);
            return added;
        }

        public void AddTaskValue(ETypeDayliTask type, int amount)
        {
            // Progress made during the tutorial is dropped before GetTask runs, so it does not
            // even create an entry.
            if (Services.IsTutorialRunning)
            {
                return;
            }
            // Only the counter moves; the task's complete and takeReward flags are left as they
            // are.
            GetTask(type).value += amount;
        }

        internal bool CheckNeedCarBlueprint => EligibleBlueprintCars().Count > 0;

        /// <summary>
        /// The blueprint reward of a random eligible car. Only cars that have a blueprint member are eligible: any
        /// other value could not be stored by name.
        /// </summary>
        internal ETypeRewards BlueprintReward
        {
            get
            {
                var eligible = EligibleBlueprintCars();
                if (eligible.Count == 0)
                {
                    // Reached only when the property is read without an eligible car; Reset avoids
                    // it by asking CheckNeedCarBlueprint first.
                    Logger.Error("idCar 0 please fix");
                    return ETypeRewards.prem;
                }
                // Blueprint rewards are numbered 1000 plus the car id, so car 7 gives reward 1007.
                // EligibleBlueprintCars tests the same sum, and the two must change together.
                return (ETypeRewards)(1000 + eligible[Dice.Range(0, eligible.Count)]);
            }
        }

        private static List<int> EligibleBlueprintCars()
        {
            var config = Config;
            var cars = CarsData;
            var eligible = new List<int>();
            foreach (var id in config.CarIds)
            {
                var car = cars.GetCar(id);
                // The need is asked for one level above the car's current one.
                var need = config.NeedCardToEnd(id, car.GetCurrentUpgradeLevel + 1, car.IsOpen);
                // At least one blueprint must be missing: with a need of 10, a car holding 9
                // qualifies and one holding 10 does not.
                var lacks = need - car.carBlueprint >= 1;
                // A season offer car counts only once it is open, while a car marked for daily
                // rewards counts whether it is open or not.
                var shown = (config.IsSeasonOfferCar(id) && car.IsOpen) || config.ShowInDailyRewards(id);
                if (lacks && shown && Enum.IsDefined((ETypeRewards)(1000 + id)))
                {
                    eligible.Add(id);
                }
            }
            return eligible;
        }
    }

    public sealed class RefreshDailyTaskItem
    {
        public ETypeDayliTask type;
        public int value;
        public bool complete;
        public bool takeReward;
    }

    public sealed class SkillTemp
    {
        public SkillType type;
        public SkillUseType useType;
        public bool isBought;
    }
}
