using Quillo.Progress;

namespace Quillo.Shared.Config;

/// <summary>The daily task lists, one per day in rotation, and the season task that can take the last place.</summary>
public class SCRDailyTaskConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFDailyTaskConfig";

    private static readonly HeldConfig<SCRDailyTaskConfig> s_instance = new(ResourcePath);

    public List<DailyTasks> taskItems = new();
    public DailyItem SeasonTask = new();

    public static SCRDailyTaskConfig? Instance => s_instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRDailyTaskConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    /// <summary>
    /// A copy of the task list of day <paramref name="day"/>, the lists taken in turn; with
    /// <paramref name="showSeasonTask"/> its last task is the season task. Every configured list takes its turn.
    /// </summary>
    public DailyTasks GetTaskDay(int day, bool showSeasonTask)
    {
        var tasks = new DailyTasks(taskItems[DayIndex(day)]);
        if (showSeasonTask && tasks.item.Count > 0)
        {
            tasks.item[^1] = SeasonTask;
        }
        return tasks;
    }

    /// <summary>How many tasks day <paramref name="day"/> has (what <see cref="GetTaskDay"/> holds), nothing copied.</summary>
    public int TaskCountOfDay(int day) => taskItems[DayIndex(day)].item.Count;

    /// <summary>
    /// Task <paramref name="index"/> of day <paramref name="day"/> as <see cref="GetTaskDay"/> holds it, read in place:
    /// the menu's markers look at the day's tasks every few frames.
    /// </summary>
    public DailyItem TaskOfDay(int day, int index, bool showSeasonTask)
    {
        var list = taskItems[DayIndex(day)].item;
        return showSeasonTask && index == list.Count - 1 ? SeasonTask : list[index];
    }

    private int DayIndex(int day)
    {
        var count = taskItems.Count;
        return ((day % count) + count) % count;
    }

    public enum ETypeDayliTask
    {
        killEnemy = 0,
        completeTournament = 1,
        shotRocket = 2,
        finishFirst = 3,
        barrelFlip = 4,
        useBooster = 5,
        upgradeUltimate = 6,
        upgradeCar = 7,
        takeDayliBox = 8,
        useBoosterRockets = 9,
        useBoosterShield = 10,
        useBoosterHp = 11,
        completeMission = 12,
        comboKill = 13,
        killRam = 14,
        paintBody = 15,
        paintWheel = 16,
        shotRocket1 = 17,
        shotRocket2 = 18,
        playSeasonMission = 19,
    }

    public class DailyTasks
    {
        public List<DailyItem> item = new();
        public int idBoxRewardAfterCard;

        public DailyTasks()
        {
        }

        /// <summary>New task records with the same reward records.</summary>
        public DailyTasks(DailyTasks tasks)
        {
            foreach (var task in tasks.item)
            {
                item.Add(new DailyItem { type = task.type, descriptionKey = task.descriptionKey, needValue = task.needValue, rewardValue = task.rewardValue });
            }
            idBoxRewardAfterCard = tasks.idBoxRewardAfterCard;
        }
    }

    public class DailyItem
    {
        public ETypeDayliTask type;
        public string descriptionKey = string.Empty;
        public int needValue;
        public RewardItem rewardValue = new();
    }

    public class RewardItem
    {
        public ETypeRewards type;
        public int value;
    }

    public class RewardDailyItem
    {
        public RewardItem reward = new();
        public int rewardBoxId;
    }
}
