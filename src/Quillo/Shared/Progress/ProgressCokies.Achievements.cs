using System.Globalization;
using Quillo.Progress;

public sealed partial class ProgressCokies
{
    /// <summary>The progress of every achievement.</summary>
    public sealed class GameAchievement
    {
        public List<AchievementItem> achievement = new();

        public AchievementItem GetAchievement(int id)
        {
            foreach (var item in achievement)
            {
                if (item.id == id)
                {
                    return item;
                }
            }
            var added = new AchievementItem { id = id };
            achievement.Add(added);
            return added;
        }

        public void Reset() => achievement = new List<AchievementItem>();

        /// <summary>
        /// Makes ready, while a race loads, what its first report of each kind reads: the configured steps of every
        /// kind, and room for a record of each in the list (the records themselves are still added when first reported).
        /// </summary>
        public void Ready(IProgressDefaults config)
        {
            var kinds = Enum.GetValues<Quillo.Shared.Config.SCRAchievementConfig.ETypeAchievement>();
            foreach (var kind in kinds)
                config.Achievement((int)kind);
            if (achievement.Capacity < achievement.Count + kinds.Length)
                achievement.Capacity = achievement.Count + kinds.Length;
        }

        /// <summary>Advances the achievement's checked steps past every step its value exceeds; true when any was passed.</summary>
        public bool IsNewLevelAchievement(int type)
        {
            var steps = Config.Achievement(type);
            if (steps is null)
            {
                Logger.Warning($"Achievement {type} is not configured.");
                return false;
            }
            var item = GetAchievement(steps.Id);
            var checkedSteps = item.levelCheckedAchievement;
            if (checkedSteps > steps.CountStep)
            {
                return false;
            }
            var i = checkedSteps;
            while (i < steps.CountStep && i + steps.IndexStart < steps.Values.Count
                   && item.value > steps.Values[i + steps.IndexStart])
            {
                i++;
            }
            item.levelCheckedAchievement = i;
            return i != checkedSteps;
        }
    }

    public sealed class AchievementItem
    {
        public int id;
        public float value;
        public int level;
        public int prevCompleteLevel;
        public int levelCheckedAchievement;
        public bool showPopup;

        /// <summary>How many steps have been announced: a reached step is told once, not again at each report until its reward is taken.</summary>
        public int announcedSteps;
    }

    /// <summary>The current drop chances of each chest type.</summary>
    public sealed class BoxProgress
    {
        public List<BoxItemSave> items = new();

        /// <summary>
        /// Chests already granted and not yet opened on the chest screen, oldest first. A chest is granted where it
        /// is won and shown the next time a chest screen is up, in this run or a later one.
        /// </summary>
        public List<ChestToOpen> toOpen = new();

        /// <summary>The serial of the last chest added to <see cref="toOpen"/>.</summary>
        public int lastChestSerial;

        public BoxItemSave GetItems(int idBox)
        {
            foreach (var item in items)
            {
                if (item.idBox == idBox)
                {
                    return item;
                }
            }
            var added = new BoxItemSave { idBox = idBox };
            items.Add(added);
            return added;
        }
    }

    /// <summary>A granted chest waiting for the chest screen: its kind, the prizes it gave and the secret prize it offers.</summary>
    public sealed class ChestToOpen
    {
        public int serial;
        public int idBox;
        public List<ChestPrize> prizes = new();

        /// <summary>False once the secret prize was taken or when the chest offers none.</summary>
        public bool hasSecret;
        public ChestPrize secret = new();
    }

    public sealed class ChestPrize
    {
        public ETypeRewards type;
        public int count;
    }

    public sealed class BoxItemSave
    {
        public int idBox;
        public List<float> coef = new();
    }

    /// <summary>The rewards taken per player rank.</summary>
    public sealed class ProgressRewardRank
    {
        public List<RankReward> items = new();
        public int takesStandart;
        public int takesVip;
        public bool boughtVip;

        public RankReward GetItem(int index)
        {
            CheckIndex(index);
            while (items.Count <= index)
            {
                items.Add(new RankReward());
            }
            return items[index];
        }
    }

    public sealed class RankReward
    {
        public int id;
        public bool takeStandart;
        public bool takeVip;
    }

    /// <summary>What survives a progress reset: name and icon, consent answers, the days played, the user id, news flags.</summary>
    public sealed class DontResetProgress
    {
        public bool showPolicy;
        public int GdprShow = -1;
        public int facebookTracking = -1;
        public bool firstUniquePurchase;
        public Retention[] retention = Array.Empty<Retention>();
        public PlayerNameAndIcon playerNameAndIcon = new();
        public string? userId;
        public bool showSeasonNews;
        public bool showOrdinaryNews;

        /// <summary>Records today as a day played, once a day, and reports the retention day and the number of days played.</summary>
        public void SendRetention()
        {
            var today = Clock.Today;
            foreach (var entry in retention)
            {
                if (entry.IsDay(today))
                {
                    return;
                }
            }
            var added = new Retention();
            added.SetToday();
            var grown = new Retention[retention.Length + 1];
            Array.Copy(retention, grown, retention.Length);
            grown[^1] = added;
            retention = grown;
            var first = retention[0].TryGetDay(out var firstDay) ? firstDay : today;
            var days = (int)(today - first).TotalDays;
            Services.LogRetention(days + 1);
            Services.LogRollingRetention(retention.Length);
        }
    }

    public sealed class PlayerNameAndIcon
    {
        public string? name;
        public int idIcon;

        /// <summary>The player's name; a player without one is given a stored "Player_" name with seven digits.</summary>
        public string Name
        {
            get
            {
                if (string.IsNullOrEmpty(name))
                {
                    name = string.Format(CultureInfo.InvariantCulture, "Player_{0}", Dice.Range(1000000, 9999999));
                }
                return name;
            }
        }
    }

    /// <summary>One local day on which the game was started, as "yyyy.MM.dd".</summary>
    public sealed class Retention
    {
        public const string DayFormat = "yyyy.MM.dd";

        public string day = string.Empty;

        public bool isToday => IsDay(Clock.Today);

        public void SetToday() => day = Clock.Today.ToString(DayFormat, CultureInfo.InvariantCulture);

        public bool TryGetDay(out DateTime date) =>
            DateTime.TryParseExact(day, DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

        internal bool IsDay(DateTime date) => TryGetDay(out var own) && own.Date == date.Date;
    }
}
