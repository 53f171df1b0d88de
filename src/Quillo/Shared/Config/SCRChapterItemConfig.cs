namespace Quillo.Shared.Config;

/// <summary>A career chapter: who may play it, its missions and its rewards.</summary>
public class SCRChapterItemConfig : ConfigAsset
{
    public const string RewardsFolder = "Json/MainMissionRewards/";

    public int idChapter;
    public int needPlayLevel;
    public ETypePlayCar carType;
    public ITypePlayCar? playCarType;
    public List<ChapterMissionItem> missions = new();
    public int idPackTexture;
    public List<LevelReward> rewardAfterMissions = new();

    /// <summary>The first reward with <paramref name="idReward"/> as its index, or none.</summary>
    public virtual LevelReward? GetReward(int idReward)
    {
        foreach (var reward in rewardAfterMissions)
        {
            if (reward.indexReward == idReward)
            {
                return reward;
            }
        }
        return null;
    }

    public bool HasMission(int idMission)
    {
        foreach (var mission in missions)
        {
            if (mission.idMission == idMission)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Replaces the rewards with the chapter's reward text when there is one; otherwise keeps its own.</summary>
    public void ReadJson()
    {
        if (ConfigAssets.TryReadJson<List<LevelReward>>(RewardsFolder + name, out var rewards) && rewards is not null)
        {
            rewardAfterMissions = rewards;
        }
    }

    public enum ETypePlayCar
    {
        all = 0,
        car = 1,
        carClass = 2,
    }

    public class ChapterMissionItem
    {
        public int idMission;
        public SCRBaseLevelConfig? levelConfig;
    }
}
