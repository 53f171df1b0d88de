using System.Text.Json.Serialization;

namespace Quillo.Shared.Config;

/// <summary>An event: sets of missions by play day, numbered across the days.</summary>
public class SCREventChapterItemConfig : SCRChapterItemConfig
{
    public ETypeOpenEvent openEvent;
    public IOpenEventBase? openEventAfter;
    public int countPlayDays;
    public string visualNumberItem = string.Empty;
    public string eventName = string.Empty;
    public List<EventPlayDayMission> missionPackItem = new();

    /// <summary>Every mission's level, day by day, in a new list.</summary>
    [JsonIgnore]
    public List<SCRBaseLevelConfig?> AllChapterEventMission
    {
        get
        {
            var all = new List<SCRBaseLevelConfig?>();
            foreach (var day in missionPackItem)
            {
                foreach (var mission in day.missions)
                {
                    all.Add(mission.levelConfig);
                }
            }
            return all;
        }
    }

    /// <summary>The level of mission number <paramref name="idMission"/> counted across the days; none past the last.</summary>
    public SCRBaseLevelConfig? GetMission(int idMission)
    {
        var before = 0;
        foreach (var day in missionPackItem)
        {
            if (idMission < before + day.missions.Count)
            {
                return day.missions[idMission - before].levelConfig;
            }
            before += day.missions.Count;
        }
        return null;
    }

    public new bool HasMission(int idMission)
    {
        var total = 0;
        foreach (var day in missionPackItem)
        {
            total += day.missions.Count;
        }
        return idMission < total;
    }

    /// <summary>The reward at position <paramref name="idReward"/>; an event lists a reward at every position it asks for.</summary>
    public override LevelReward? GetReward(int idReward) => rewardAfterMissions[idReward];

    public enum ETypeOpenEvent
    {
        afterPlayerLevel = 0,
        afterChapter = 1,
        afterOpenCar = 2,
        alwaysOpen = 3,
    }

    public class EventPlayDayMission
    {
        public int day;
        public List<MissionConfigItem> missions = new();
    }

    public class MissionConfigItem
    {
        public SCRBaseLevelConfig? levelConfig;
    }
}
