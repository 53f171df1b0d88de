using System.Globalization;
using Quillo.Shared.Core.Helpers;
using Quillo.Features.Seasons.Components;
using Quillo.Features.Seasons.Config;
using Quillo.Shared;

namespace Quillo.Features.Seasons.Race;

/// <summary>The rows of the season finish table, built from the cars as the race leaves them.</summary>
public static class SeasonFinishRows
{
    /// <summary>The row of a car that is out of the race, its result column filled for the day's task.</summary>
    public static SeasonUserFinishData Finished(GameContext game, GameEntity car, ETypeGlobalTask task, GameEntity? player)
    {
        var row = new SeasonUserFinishData
        {
            userFinishPlace = car.hasCurrectFinishPosition ? car.currectFinishPosition.finishPosition : 0,
            countKill = car.hasKillDeadCounter ? car.killDeadCounter.countKill : 0,
            countDead = car.hasKillDeadCounter ? car.killDeadCounter.countDead : 0,
            userName = car.hasPlayerData ? car.playerData.name ?? string.Empty : string.Empty,
            idIcon = car.hasPlayerData ? car.playerData.iconId : 0,
            finishTime = car.hasSeasonStatistics ? car.seasonStatistics.timer : 0f,
            damageCaused = car.hasDamageCaused ? car.damageCaused.damage : 0,
            countCheckPoint = car.hasVehicleCheckPoint ? car.vehicleCheckPoint.countTakeCheckPoint : 0,
            isPlayer = car.isPlayer,
        };
        switch (task)
        {
            case ETypeGlobalTask.KillEnemy:
                if (!car.isPlayer)
                    row.countKill += GetExtraKills(row.countKill, player);
                Set(row, row.countKill);
                break;
            case ETypeGlobalTask.TimeAttack:
                row.totalResult = Convertors.TimeToString(row.finishTime);
                row.total = row.finishTime;
                break;
            case ETypeGlobalTask.MaxDamages:
                Set(row, row.damageCaused);
                break;
            case ETypeGlobalTask.FinishBestPosition:
            case ETypeGlobalTask.TimeElimination:
            case ETypeGlobalTask.EliminationLap:
                Set(row, row.userFinishPlace);
                break;
            case ETypeGlobalTask.CheckPoint:
                Set(row, row.countCheckPoint);
                break;
            case ETypeGlobalTask.AverageSpeed:
                // Measured as the player's is: the distance covered along the track over the car's race time, in km/h.
                Set(row, (int)MathF.Round(SeasonResults.AverageSpeed(SeasonResults.DistanceCovered(game, car), row.finishTime)));
                break;
        }
        return row;
    }

    /// <summary>The row of a car still racing: its name and avatar, no result.</summary>
    public static SeasonUserFinishData Racing(GameEntity car) => SeasonUserFinishData.WithoutResult(0,
        car.hasPlayerData ? car.playerData.name ?? string.Empty : string.Empty, car.hasPlayerData ? car.playerData.iconId : 0, car.isPlayer);

    /// <summary>On kill days a rival's kills are shown raised towards the player's when the player leads by more than three.</summary>
    public static int GetExtraKills(int kills, GameEntity? player)
    {
        if (player is not { hasKillDeadCounter: true })
            return 0;
        var d = player.killDeadCounter.countKill - kills;
        return d > 3 ? TryYourLuck.Range(d / 4, d) : 0;
    }

    private static void Set(SeasonUserFinishData row, int value)
    {
        row.totalResult = value.ToString(CultureInfo.InvariantCulture);
        row.total = value;
    }
}
