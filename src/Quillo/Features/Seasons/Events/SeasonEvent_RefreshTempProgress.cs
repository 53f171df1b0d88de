/*
 * Copies the live car and stage state into tempProgressData and saves it whenever the
 * SeasonEvent_RefreshTempProgress component is set. SeasonEvent_RefreshPlayerStats sets it on the
 * first stage and SeasonEvent_SaveResultsSystem after a won stage that has a successor. The
 * component carries one flag, which is stored with the run.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>Writes the run in progress into the stored record, so a run left in the middle of a day can be continued.</summary>
public sealed class SeasonEvent_RefreshTempProgress : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _players;

    public SeasonEvent_RefreshTempProgress(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SeasonEvent_RefreshTempProgress);

    protected override bool Filter(GameEntity entity) => entity.hasSeasonEvent_RefreshTempProgress;

    protected override void Execute(List<GameEntity> entities)
    {
        var global = _contexts.global;
        if (!_game.Progress.IsOpen || !global.hasSuperLevel)
            return;
        var run = _game.Progress.SeasonEvents.tempProgressData;
        // A value whose component the car lacks keeps what the record already held; without a
        // player car just the event, day and stage below are written.
        if (_players.GetSingleEntity() is { } car)
        {
            if (car.hasHealth)
                run.hpPlayer = new(car.health.value, car.health.maxValue);
            if (car.hasShieldsSkill)
                run.shieldPlayer = new(car.shieldsSkill.ShieldsCount, car.shieldsSkill.ShieldsLimit);
            if (car.hasRocketsSkill)
                run.rocketPlayer = new(car.rocketsSkill.RocketsCount, car.rocketsSkill.RocketsLimit);
        }
        var super = global.superLevel;
        run.numberCurrentIDEvent = super.configEvent?.Id ?? -1;
        // Days count from 1 in the config and from 0 in the record: day 3 is stored as 2, and a
        // missing config as 0.
        run.numberCurrentEventDay = (super.Config?.day ?? 1) - 1;
        run.numberLevelEvent = super.SubLevelIndex;
        run.takenSkillInThisLevel = entities[0].seasonEvent_RefreshTempProgress.replaceAfterSelectBooster;
        // Saving comes last so that one write holds the car state and the stage position together.
        _game.Progress.Save();
    }
}
