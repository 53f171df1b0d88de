/*
 * Reacts to a CompleteTask component and turns the race outcome into day progress. The stored day
 * record is found first, because both outcomes depend on it. A won stage with a successor moves
 * SubLevelIndex on, leaves the car's state in superLevelPlayerStats for
 * SeasonEvent_RefreshPlayerStats and asks for the run to be written. In the other cases the day is
 * marked complete if won, and the result is flagged for showing.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Seasons.Events;

/// <summary>
/// When a stage race ends: a win counts towards the day's stages won; a won stage that is not the day's last
/// carries the car's state to the next one, otherwise the day is completed (and the next day opened where the
/// event opens days that way) or lost, and the result window is due.
/// </summary>
public sealed class SeasonEvent_SaveResultsSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _players;

    public SeasonEvent_SaveResultsSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CompleteTask);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var global = _contexts.global;
        if (!global.hasSuperLevel || global.superLevel.Config is not { } day || !_game.Progress.IsOpen)
            return;
        var player = _players.GetSingleEntity();
        // A win needs both the win star and a living player car; with no player entity the race
        // counts as lost.
        var won = entities[0].completeTask.winStar && player is { isDead: false };
        var super = global.superLevel;
        var record = _game.Progress.SeasonEvents.GetEventProgressFromId(super.configEvent?.Id ?? -1);
        var index = day.day - 1;
        // The day number counts from 1 and the list from 0, and an index outside the list gives
        // null instead of throwing.
        var dayRecord = record != null && index >= 0 && index < record.days.Count ? record.days[index] : null;
        if (dayRecord == null)
        {
            Quillo.Engine.Debug.LogError("[SeasonEvent_SaveResultsSystem]: the event day has no stored record; its result is not kept");
            return;
        }
        // SubLevelIndex starts at 0 while contFinishedRace is a count, so winning index 2 raises
        // it to 3. The comparison keeps a replayed earlier stage from lowering it.
        if (won && dayRecord.contFinishedRace < super.SubLevelIndex + 1)
            dayRecord.contFinishedRace = (byte)(super.SubLevelIndex + 1);
        if (!super.IsLastSubLevel && won)
        {
            // Moved on only after contFinishedRace is updated, since that count is taken from the
            // stage just won.
            super.SubLevelIndex++;
            // Health travels as a share: 50 of 200 is kept as 0.25 and becomes 60 on a car with a
            // maximum of 240. The -1 for absent shields tells Restore to leave the next car's
            // shields alone.
            if (player != null)
                global.ReplaceSuperLevelPlayerStats(
                    player.hasHealth && player.health.maxValue > 0f ? player.health.value / player.health.maxValue : 1f,
                    player.hasShieldsSkill ? player.shieldsSkill.ShieldsCount : -1,
                    player.hasShieldsSkill ? player.shieldsSkill.ShieldsLimit : -1,
                    player.hasRocketsSkill ? player.rocketsSkill.RocketsCount : 0,
                    player.hasRocketsSkill ? player.rocketsSkill.RocketsLimit : 0,
                    player.hasRage ? player.rage.Value : 0f,
                    global.hasSuperLevelPlayerStats ? global.superLevelPlayerStats.getActiveSkillls : null);
            _contexts.game.ReplaceSeasonEvent_RefreshTempProgress(false);
            return;
        }
        if (won)
        {
            dayRecord.isCompleted = true;
            // A non-null dayRecord implies a non-null record, which is why the null-forgiving mark
            // holds; the bounds check covers the event's last day.
            if (super.configEvent is { openNextLevelAfterCompletePreviousLevel: true } && index + 1 < record!.days.Count)
                record.days[index + 1].isOpen = true;
        }
        super.IsNeedShowResult = true;
    }
}
