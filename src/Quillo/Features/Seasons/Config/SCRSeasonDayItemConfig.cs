using Quillo.Shared.Config;

namespace Quillo.Features.Seasons.Config;

/// <summary>One season day: its missions in the order shown and the global task they all share.</summary>
public class SCRSeasonDayItemConfig : ConfigAsset
{
    public List<SeasonMissionItem> missionItems = new();
    public GlobalMissionTask globalTask = new();

    /// <summary>Mission <paramref name="id"/> of the day; none past the last.</summary>
    public SeasonMissionItem? GetMission(int id) => id >= 0 && id < missionItems.Count ? missionItems[id] : null;

    public class SeasonMissionItem
    {
        public SCRBaseLevelConfig? levelConfig;

        /// <summary>Bounds of the result drawn for simulated leaderboard rivals.</summary>
        public float minEnemyValue;
        public float maxEnemyValue;

        /// <summary>Elimination time in seconds on time-elimination days.</summary>
        public float missionTime;
    }

    public class GlobalMissionTask
    {
        public ETypeGlobalTask task;

        /// <summary>Where a mission's stored result starts on a new day for the tasks where less is better.</summary>
        public int defaultStartSaveValue;

        /// <summary>Race time limit in seconds.</summary>
        public float timerLevelLimit;

        public int addSecondForPlayer = 1;
        public int addSecondForEnemy = 1;
        public FakeDamageCoefficient fakeDamageCoefficient = new();
        public List<TaskValueAndReputation> taskValue = new();

        /// <summary>True for the tasks where a lower result is the better one.</summary>
        public static bool LessIsBetter(ETypeGlobalTask task) =>
            task is ETypeGlobalTask.TimeAttack or ETypeGlobalTask.FinishBestPosition or ETypeGlobalTask.TimeElimination;
    }
}
