/*
 * Keeps the player's season event state: currencies, the days of each event, skill levels and the
 * values of the current run. Skills live in two lists, active and passive, and a skill is unlocked
 * exactly when its list has an entry for it. The level methods choose the list through ListOf and
 * search it through Find, so a use that is neither active nor passive reads as level 0 and changes
 * nothing. RefreshInfo relies on these levels when it draws its daily skill offers.
 */
using Quillo.Progress;
using SeasonEvents.Skills.Enums;

public sealed partial class ProgressCokies
{
    /// <summary>The season events: tickets, tokens, each event's days, the skills unlocked and the run in progress.</summary>
    public sealed class SeasonEventsMegaRace
    {
        public int eventTicket;
        public int token;
        public List<Event> events = new();
        public List<BoosterProgress> boostersActive = new();
        public List<BoosterProgress> boostersPassive = new();
        public TempProgress tempProgressData = new();
        /// <summary>
        /// Starts one day in the past, in UTC, so a new save already has a full day behind its last
        /// refresh.
        /// </summary>
        public DateTime lastTimeRefresh = Clock.UtcNow.AddDays(-1);
        public DateTime timeTakeFreeBonus;
        public bool takenFreeBonus;
        public bool tutorialCompleted;

        /// <summary>
        /// Returns the stored event, or null when the player has no entry for this id; unlike many
        /// lookups in this class, it adds nothing.
        /// </summary>
        public Event? GetEventProgressFromId(int idEvent)
        {
            foreach (var item in events)
            {
                if (item.idEvent == idEvent)
                {
                    return item;
                }
            }
            return null;
        }

        /// <summary>
        /// Swaps in a new object rather than clearing the old one, so a reference taken earlier
        /// keeps pointing at the finished run's data.
        /// </summary>
        public void ClearTempData() => tempProgressData = new TempProgress();

        public int GetBoosterLevelFromType(SkillType type, SkillUseType use) => Find(type, use)?.level ?? 0;

        /// <summary>True when the skill's next level would be past its last one.</summary>
        public bool IsMaxBoosterLevelFromType(SkillType type, SkillUseType use) =>
            GetBoosterLevelFromType(type, use) + 1 > GetSkillMaxLevel(type, use);

        /// <summary>
        /// Unlocks a missing skill at level 1, otherwise raises it by one and stops silently at the
        /// last level. With a last level of 3, four calls on a locked skill give 1, 2, 3 and 3.
        /// </summary>
        public void AddBoosterLevelFromType(SkillType type, SkillUseType use)
        {
            var list = ListOf(use);
            if (list is null)
            {
                return;
            }
            var entry = Find(type, use);
            if (entry is null)
            {
                list.Add(new BoosterProgress { type = type, level = 1 });
            }
            else if (entry.level < GetSkillMaxLevel(type, use))
            {
                entry.level++;
            }
        }

        public int GetSkillMaxLevel(SkillType type, SkillUseType use)
        {
            // Any use other than active is looked up as passive here, whereas ListOf gives such a
            // use no list at all.
            var levels = Config.SkillUpgradeLevels(type, use == SkillUseType.Active ? SkillUseType.Active : SkillUseType.Passive);
            // A skill without configured levels still has one, so it can be unlocked and then
            // counts as finished at once.
            return levels > 0 ? levels : 1;
        }

        /// <summary>
        /// Unlocks at level 1 only if there is no entry, so repeated calls neither add a duplicate
        /// nor raise or lower an existing level.
        /// </summary>
        public void OpenBoosterFromType(SkillType type, SkillUseType use)
        {
            var list = ListOf(use);
            if (list is not null && Find(type, use) is null)
            {
                list.Add(new BoosterProgress { type = type, level = 1 });
            }
        }

        public void AddToken(int amount, string history)
        {
            // The balance changes before the notification, which therefore carries the new total
            // along with the change. A negative amount lowers the balance.
            token += amount;
            Services.TokensChanged(token, amount);
        }

        private List<BoosterProgress>? ListOf(SkillUseType use) => use switch
        {
            SkillUseType.Active => boostersActive,
            SkillUseType.Passive => boostersPassive,
            _ => null,
        };

        /// <summary>
        /// Returns the stored entry itself, which is why raising its level in
        /// AddBoosterLevelFromType is enough to update the list.
        /// </summary>
        private BoosterProgress? Find(SkillType type, SkillUseType use)
        {
            var list = ListOf(use);
            if (list is null)
            {
                return null;
            }
            foreach (var entry in list)
            {
                if (entry.type == type)
                {
                    return entry;
                }
            }
            return null;
        }
    }

    public sealed class Event
    {
        public int idEvent;
        public List<Day> days = new();
        public DateTime startDate;
        /// <summary>
        /// Until an end is set the event runs to the largest possible date, so a comparison with
        /// the current time does not find it over.
        /// </summary>
        public DateTime endDate = DateTime.MaxValue;

        public int GetCompletedDays()
        {
            var count = 0;
            foreach (var day in days)
            {
                if (day.isCompleted)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public sealed class Day
    {
        public bool isOpen;
        public bool isCompleted;
        public byte contFinishedRace;
        public List<int> collectedRewardedId = new();
    }

    public sealed class BoosterProgress
    {
        public SkillType type;
        public int level;
    }

    public sealed class TempProgress
    {
        public List<SkillType> listGatedSkills = new();
        public ProgressVector2 hpPlayer;
        public ProgressVector2 rocketPlayer;
        public ProgressVector2 shieldPlayer;
        public float rageCounter;
        public bool takenSkillInThisLevel;
        /// <summary>
        /// This and the two numbers below start at -1, which keeps "not set" apart from a valid 0.
        /// </summary>
        public int numberLevelEvent = -1;
        public int numberCurrentIDEvent = -1;
        public int numberCurrentEventDay = -1;
        public int[] countFinishPosition = new int[3];
        public bool isUsePremRevive;
        public int TotalKills;
        public int TotalKillsReward;
    }
}
