namespace Quillo.Shared.Config;

/// <summary>The achievements: the deed each counts, its platform achievement, and its ladder of thresholds and rewards.</summary>
public class SCRAchievementConfig : ConfigAsset
{
    public const string ResourcePath = "Config/CNFAchievement";

    private static readonly HeldConfig<SCRAchievementConfig> _instance = new(ResourcePath);

    public List<AchievementItem> achievements = new();

    /// <summary>The thresholds shared by all achievements; each uses a window of them.</summary>
    public List<int> values = new();

    public static SCRAchievementConfig? Instance => _instance.Get();

    /// <summary>The table <paramref name="game"/> reads; asked on that game's own thread.</summary>
    public static SCRAchievementConfig? Of(Quillo.Game.QuilloGame game) => game.Read(static () => Instance);

    public AchievementItem? GetItem(int id)
    {
        foreach (var item in achievements)
        {
            if (item.id == id)
            {
                return item;
            }
        }
        return null;
    }

    public AchievementItem? GetItem(ETypeAchievement type)
    {
        foreach (var item in achievements)
        {
            if (item.type == type)
            {
                return item;
            }
        }
        return null;
    }

    public AchievementItem? GetId(ETypeAchievement type) => GetItem(type);

    /// <summary>The threshold at <paramref name="level"/>, the last one past the list.</summary>
    public int GetValue(int level) => values[Math.Min(level, values.Count - 1)];

    public List<AchievementItem> GetEnableAchievement()
    {
        var enabled = new List<AchievementItem>();
        foreach (var item in achievements)
        {
            if (item.isEnable)
            {
                enabled.Add(item);
            }
        }
        return enabled;
    }

    public enum ETypeAchievmentReward
    {
        money = 0,
        prem = 1,
    }

    public class AchievementItem
    {
        public bool isEnable;
        public int id;
        public int idTexture;
        public string name = string.Empty;
        public ETypeAchievement type;
        public ServicesBaseWrapper.EAchievementType serviceType;
        public ValueAndReward rewardAndValues;
    }

    /// <summary>Level L is reached at values[indexStart + L], for L below countStep, and pays reward[L].</summary>
    public struct ValueAndReward
    {
        public int indexStart;
        public ETypeAchievmentReward typeReward;
        public int countStep;
        public List<int> reward;
    }

    /// <summary>The achievements.</summary>
    public enum ETypeAchievement
    {
        CrackTrap = 0,
        killEnemies = 1,
        UseRocket = 2,
        UseBooster = 3,
        KillRam = 4,
        KomboKill = 5,
        MakeFlips = 6,
        SecSlipstrim = 7,
        MakeUpgrade = 8,
        PassTournament = 9,
        SecDrift = 10,
        FinishFirst = 11,
        DriveKilometrs = 12,
        CrackObstacles = 13,
        UpgradeBodyKit = 14,
    }
}
