using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Tournaments;

namespace Quillo.Features.Tournaments;

/// <summary>
/// A won daily-tournament level: stored as won with the player's points for its finishing place, the next level of
/// the day opened, the season XP of its first win paid, and the menu told whether to reopen the map (more levels
/// to play) or the tournament list (the day's box is ready).
/// </summary>
public sealed class OpenNextDailyTournamentMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly SCRDailyTournaments? _tournaments;

    /// <param name="tournaments">The daily tournaments' catalogue; the game's own when not given.</param>
    public OpenNextDailyTournamentMissionSystem(Contexts contexts, QuilloGame game, SCRDailyTournaments? tournaments = null) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _tournaments = tournaments;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CheckWinStarOrCup.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.global.hasDayliTournament && entity.hasCheckWinStarOrCup && entity.checkWinStarOrCup.win;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        var mission = _contexts.global.dayliTournament;
        var record = _game.Progress.DailyTournamentsData.GetTournament(mission.idTournamnet);
        var level = record.levels.GetLevel(mission.idLevel);
        level.won = true;
        // Points are stored only for won levels, so none yet means this is the level's first win of the day.
        if (record.GetPoints(mission.idLevel) == 0)
            ModeSeasonXp.Pay(_game, ModeSeasonXp.DailyOf(_game));
        record.SetBestPoints(mission.idLevel, TournamentOpponents.Points(PlayerPlace()));
        var today = (_tournaments ?? SCRDailyTournaments.Of(_game))?.GetTournament(mission.idTournamnet)?.TodayMission();
        var loadMap = mission.idLevel + 1 < (today?.Levels.Length ?? 0);
        if (loadMap)
            record.levels.GetLevel(mission.idLevel + 1).isOpen = true;
        _contexts.global.ReplaceCrossmenuLoadDailyTournament(loadMap, mission.idTournamnet);
    }

    // The finishing place; a race that kept no place counts as a plain finish.
    private int PlayerPlace()
    {
        var game = _contexts.game;
        return game.hasPlayerPosition && game.playerPosition.value >= 1f ? (int)game.playerPosition.value : TournamentOpponents.PlacePoints.Length + 1;
    }
}
