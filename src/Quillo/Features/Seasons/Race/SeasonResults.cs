using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>The rules by which a season race's result counts: which figure the day's task measures, which way is better, and the reputation it earns.</summary>
public static class SeasonResults
{
    public static bool HigherIsBetter(ETypeGlobalTask task) => task is ETypeGlobalTask.KillEnemy or ETypeGlobalTask.CollectRing
        or ETypeGlobalTask.MaxDamages or ETypeGlobalTask.AverageSpeed or ETypeGlobalTask.CollectRam or ETypeGlobalTask.CheckPoint;

    public static bool LowerIsBetter(ETypeGlobalTask task) => task is ETypeGlobalTask.TimeAttack or ETypeGlobalTask.FinishBestPosition
        or ETypeGlobalTask.TimeElimination;

    /// <summary>The player's figure for the day's task at the end of the race.</summary>
    public static float PlayerResult(ETypeGlobalTask task, GameContext game, GameEntity? player) => task switch
    {
        ETypeGlobalTask.KillEnemy => game.hasEnemiesKill ? game.enemiesKill.value : 0f,
        ETypeGlobalTask.TimeAttack => game.hasTimer ? game.timer.value : 0f,
        ETypeGlobalTask.CollectRing => game.hasCollectedCoins ? game.collectedCoins.value : 0f,
        ETypeGlobalTask.MaxDamages => player is { hasDamageCaused: true } ? player.damageCaused.damage : 0f,
        ETypeGlobalTask.FinishBestPosition => player is { hasCurrectFinishPosition: true } ? player.currectFinishPosition.finishPosition : 0f,
        ETypeGlobalTask.CollectRam => game.hasCollectedRamKill ? game.collectedRamKill.value : 0f,
        ETypeGlobalTask.TimeElimination => game.hasTimeElimination ? game.timeElimination.playerPosition : 0f,
        ETypeGlobalTask.CheckPoint => player is { hasVehicleCheckPoint: true } ? player.vehicleCheckPoint.countTakeCheckPoint : 0f,
        ETypeGlobalTask.AverageSpeed => AverageSpeed(player == null ? 0f : DistanceCovered(game, player), game.hasTimer ? game.timer.value : 0f),
        _ => 0f,
    };

    /// <summary>The player's average speed in km/h: the distance covered along the track over the race's time.</summary>
    public static float AverageSpeed(float metres, float seconds) => seconds > 0f ? metres / seconds * 3.6f : 0f;

    /// <summary>
    /// The metres <paramref name="car"/> has driven along the track over all its laps, no further than the finish: a
    /// car over the line has covered the race, however far it rolls on before its row is written. The tracker's own
    /// figure starts again at every lap, and a car just over a line where the lap begins would have covered nothing.
    /// </summary>
    public static float DistanceCovered(GameContext game, GameEntity car)
    {
        if (!car.hasCarPosition)
            return 0f;
        var metres = MathF.Max(0f, car.carPosition.position);
        return game.GetGroup(GameMatcher.Finish).GetSingleEntity() is { } finish && finish.finish.position.Y > 0f
            ? MathF.Min(metres, finish.finish.position.Y)
            : metres;
    }

    /// <summary>Keeps <paramref name="result"/> as the mission's best when it beats the stored one; lap eliminations keep no best.</summary>
    public static void StoreBest(ProgressCokies.SeasonLevelSave save, ETypeGlobalTask task, float result)
    {
        if (HigherIsBetter(task) ? result > save.levelPlayValue : LowerIsBetter(task) && result < save.levelPlayValue)
            save.levelPlayValue = result;
    }

    /// <summary>
    /// Whether a mission's stored figure is the day's stand-in for no result: on a day where less is better every
    /// mission starts at the task's start value (999 s for a time), which the day's figure adds in until the mission
    /// is raced, but which is nobody's time or place.
    /// </summary>
    public static bool IsStandIn(SCRSeasonDayItemConfig.GlobalMissionTask task, float value) =>
        SCRSeasonDayItemConfig.GlobalMissionTask.LessIsBetter(task.task) && value == task.defaultStartSaveValue;

    /// <summary>Whether some mission of the day has a result of its own.</summary>
    public static bool AnyResult(SCRSeasonDayItemConfig.GlobalMissionTask task, ProgressCokies.SeasonProgress season, int missions)
    {
        for (var i = 0; i < missions; i++)
            if (!IsStandIn(task, season.GetMission(i).levelPlayValue))
                return true;
        return false;
    }

    /// <summary>
    /// The day's figure over all its missions: their best results added up, or for places their average.
    /// </summary>
    public static float DayValue(ETypeGlobalTask task, ProgressCokies.SeasonProgress season, int missions)
    {
        var sum = 0f;
        for (var i = 0; i < missions; i++)
            sum += season.GetMission(i).levelPlayValue;
        return task is ETypeGlobalTask.TimeElimination or ETypeGlobalTask.FinishBestPosition && missions > 0 ? sum / missions : sum;
    }

    /// <summary>
    /// Raises the day's reputation to the best threshold <paramref name="value"/> reaches and returns what this race
    /// added; <paramref name="reached"/> is told the index of every threshold newly paid.
    /// </summary>
    public static int ReputationGain(SCRSeasonDayItemConfig.GlobalMissionTask task, float value, ProgressCokies.SeasonProgress season,
        Action<int, int>? reached = null)
    {
        var gain = 0;
        for (var i = 0; i < task.taskValue.Count; i++)
        {
            var step = task.taskValue[i];
            var hit = HigherIsBetter(task.task) ? value >= step.value : LowerIsBetter(task.task) && value <= step.value;
            if (!hit || step.addXp <= season.xpToday)
                continue;
            gain += step.addXp - season.xpToday;
            season.xpToday = step.addXp;
            reached?.Invoke(i, season.xpToday);
        }
        return gain;
    }
}
