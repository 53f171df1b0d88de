using Quillo.Shared.Config;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>A daily tournament's level as it is raced today: the level's grid, each place taken by the car of one of the day's rivals.</summary>
public static class DailyTournamentLevels
{
    /// <summary>The components the day's mission of tournament <paramref name="id"/> adds to its races, as JSON; none without.</summary>
    public static string? Blueprint(Quillo.Game.QuilloGame game, int id, int day) =>
        SCRDailyTournaments.Of(game)?.GetTournament(id)?.GetPack()?.GetMissionData(day)?.Config?.tournamentBlueprint;

    /// <summary>A copy of <paramref name="level"/> whose start enemies drive the rivals' cars of the tournament's class, at the level's own difficulties.</summary>
    public static SCRLevelConfig WithOpponents(Quillo.Game.QuilloGame game, SCRLevelConfig level, int tournamentId, IReadOnlyList<TournamentOpponent> rivals)
    {
        var classes = SCRCubClassCarConfig.Of(game)?.cars;
        if (classes is not { Count: > 0 } || rivals.Count == 0)
            return level;
        var cars = classes[Math.Clamp(tournamentId, 0, classes.Count - 1)].cars;
        if (cars.Count == 0)
            return level;
        var copy = level.Copy();
        copy.enemies = new SCRBaseLevelConfig.LevelEnemy[level.enemies.Length];
        for (var i = 0; i < level.enemies.Length; i++)
        {
            var rival = rivals[i % rivals.Count];
            copy.enemies[i] = new SCRBaseLevelConfig.LevelEnemy { carEnemy = cars[rival.CarSlot % cars.Count], difficle = level.enemies[i].difficle };
        }
        return copy;
    }
}
