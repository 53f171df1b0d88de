using Quillo.Game;
using Quillo.Shared.Config;

namespace Quillo.Features.Achievements;

/// <summary>What waits to be claimed on the achievements screen's three tabs; the tabs' markers show it.</summary>
public static class AchievementClaims
{
    /// <summary>Some enabled achievement has reached the target of its next level.</summary>
    public static bool AchievementWaiting(QuilloGame game)
    {
        var config = SCRAchievementConfig.Of(game);
        if (config == null || !game.Progress.IsOpen)
            return false;
        foreach (var item in config.achievements)
        {
            if (!item.isEnable)
                continue;
            var save = game.Progress.GameAchievementsData.GetAchievement(item.id);
            var steps = item.rewardAndValues;
            var index = save.level + steps.indexStart;
            if (save.level < steps.countStep && index >= 0 && index < config.values.Count && save.value >= config.values[index])
                return true;
        }
        return false;
    }

    /// <summary>Some day of the running login cycle, up to today's, is not claimed yet.</summary>
    public static bool DailyRewardWaiting(QuilloGame game)
    {
        var config = SCRWeekRewardConfig.Of(game);
        if (config == null || !game.Progress.IsOpen)
            return false;
        var progress = game.Progress.ProgressData;
        var after30 = progress.dailyRewardAfter30Day;
        var days = after30 ? config.rewards30Days.Count : config.rewards.Count;
        var today = after30 ? progress.weekRewardAfter30Day.day : progress.weekReward.day;
        for (var day = 0; day < days && day <= today; day++)
        {
            var record = after30 ? progress.GetDailyRewardAfter30Day(day) : progress.GetDailyReward(day);
            if (!record.isClaim)
                return true;
        }
        return false;
    }

    /// <summary>A task of today's set is done and not claimed, or all are claimed and the day's prize is not.</summary>
    public static bool DailyTaskWaiting(QuilloGame game)
    {
        var count = TodayTaskCount(game);
        if (count == 0)
            return false;
        var saved = game.Progress.RefreshData.dailyTask;
        var allComplete = true;
        for (var i = 0; i < count; i++)
        {
            var task = TodayTask(game, i);
            var record = saved.GetTask(task.type);
            if (!record.complete && record.value >= task.needValue)
                return true;
            allComplete &= record.complete;
        }
        return allComplete && !saved.complete;
    }

    /// <summary>How many tasks today has (those of <see cref="TodayTasks"/>, nothing copied); 0 before they are loaded.</summary>
    public static int TodayTaskCount(QuilloGame game)
    {
        var config = SCRDailyTaskConfig.Of(game);
        if (config == null || config.taskItems.Count == 0 || !game.Progress.IsOpen)
            return 0;
        return config.TaskCountOfDay(game.Progress.ProgressData.dailyTaskDay);
    }

    /// <summary>Today's task <paramref name="index"/> (below <see cref="TodayTaskCount"/>), read in place.</summary>
    public static SCRDailyTaskConfig.DailyItem TodayTask(QuilloGame game, int index)
    {
        var progress = game.Progress.ProgressData;
        return SCRDailyTaskConfig.Of(game)!.TaskOfDay(progress.dailyTaskDay, index, progress.DailyTaskUpdate.ShowSeasonTask);
    }

    /// <summary>Today's tasks, or null before the progress and the task table are loaded.</summary>
    public static SCRDailyTaskConfig.DailyTasks? TodayTasks(QuilloGame game)
    {
        var config = SCRDailyTaskConfig.Of(game);
        if (config == null || config.taskItems.Count == 0 || !game.Progress.IsOpen)
            return null;
        var progress = game.Progress.ProgressData;
        return config.GetTaskDay(progress.dailyTaskDay, progress.DailyTaskUpdate.ShowSeasonTask);
    }
}
