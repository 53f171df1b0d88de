using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Rivals;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>A won arena fight is stored as won, pays its first win's season XP and opens the next fight of the tournament's day, if the day has one.</summary>
public sealed class OpenNextArenaMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly SCRArenaMissionsConfig? _missions;

    /// <param name="missions">The arena missions' configuration; the game's own when not given.</param>
    public OpenNextArenaMissionSystem(Contexts contexts, QuilloGame game, SCRArenaMissionsConfig? missions = null) : base(contexts.game)
    {
        _contexts = contexts;
        _game = game;
        _missions = missions;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CheckWinStarOrCup.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.global.hasArenaMission && entity.hasCheckWinStarOrCup && entity.checkWinStarOrCup.win;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        var mission = _contexts.global.arenaMission;
        var record = _game.Progress.ArenaData.GetTournament(mission.idTournament);
        record.GetLevel(mission.idLevel).won = true;
        if (record.PaySeasonXp(mission.idLevel))
            Quillo.Features.Tournaments.ModeSeasonXp.Pay(_game, Quillo.Features.Tournaments.ModeSeasonXp.ArenaOf(_game));
        var day = (_missions ?? SCRArenaMissionsConfig.Of(_game))?.GetDayPack(mission.idTournament, record.dayPack);
        var count = day?.arenaConfig.Count ?? 0;
        if (mission.idLevel + 1 < count)
        {
            record.GetLevel(mission.idLevel + 1).isOpen = true;
            _contexts.global.ReplaceCrossmenuLoadArenaMission(true, mission.idTournament);
        }
        else
        {
            _contexts.global.ReplaceCrossmenuLoadArenaMission(false, 0);
        }
    }
}
