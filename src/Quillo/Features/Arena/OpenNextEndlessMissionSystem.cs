using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Features.Rivals;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>A won endless level keeps its best time, pays its first win's season XP, and opens the next level of its tournament and the reward boxes due after it.</summary>
public sealed class OpenNextEndlessMissionSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly SCRDidovaGenerationInfoConfig? _generation;

    /// <param name="generation">The endless tournaments' configuration; the game's own when not given.</param>
    public OpenNextEndlessMissionSystem(Contexts contexts, QuilloGame game, SCRDidovaGenerationInfoConfig? generation = null) : base(contexts.game)
    {
        _contexts = contexts;
        _game = game;
        _generation = generation;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CheckWinStarOrCup.Added());

    protected override bool Filter(GameEntity entity) =>
        _contexts.global.hasEndless && entity.hasCheckWinStarOrCup && entity.checkWinStarOrCup.win;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.Progress.IsOpen)
            return;
        var endless = _contexts.global.endless;
        var generation = _generation ?? SCRDidovaGenerationInfoConfig.Of(_game);
        // An empty table has no entry to fall back on.
        var tournament = generation != null && generation.info.Count > 0 ? generation.GetInfo(endless.idTournament).levelsTournament : null;
        var record = _game.Progress.EndlessLevelsData.GetTournament(endless.idTournament);
        var played = record.GetLevelEndless(endless.idLevel);
        played.levelsSave.won = true;
        // A best time is kept only for won levels, so none yet means this is the level's first win.
        if (played.bestTime <= 0f)
            Quillo.Features.Tournaments.ModeSeasonXp.Pay(_game, Quillo.Features.Tournaments.ModeSeasonXp.EndlessOf(_game));
        played.KeepBestTime(_contexts.game.hasTimer && _contexts.game.timer.value > 0f ? _contexts.game.timer.value : 0.01f);
        var count = tournament?.levels.Length ?? 0;
        if (endless.idLevel + 1 < count)
        {
            record.GetSave(endless.idLevel + 1).isOpen = true;
            _contexts.global.ReplaceCrossmenuLoadEndlessMission(true, endless.idTournament);
        }
        else
        {
            _contexts.global.ReplaceCrossmenuLoadEndlessMission(false, endless.idTournament);
        }
        if (tournament == null)
            return;
        foreach (var reward in tournament.Rewards)
        {
            if (reward.openAfterMission == endless.idLevel)
                record.GetRewardEndless(reward.indexReward).open = true;
        }
    }
}
