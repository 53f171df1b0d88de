/*
 * Compares the race timer with the day's limit in every frame and marks the player finished once
 * it is reached. The flag takes the player out of _playerGroup, so it is set once.
 */
using Quillo.Ecs;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>On ring-collecting days the player's race ends when the race timer reaches the day's limit.</summary>
public sealed class SeasonTimerLimitSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly SCRSeasonDayItemConfig? _dayConfig;
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonTimerLimitSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _context = contexts;
        // Read once here, so the limit stays the same for the life of this system.
        _dayConfig = SeasonDay.Current(_game);
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Finished));
    }

    public void Execute()
    {
        var game = _context.game;
        // The code tests only for a day config and a timer, not for the kind of day.
        if (_dayConfig == null || !game.hasTimer || game.timer.value < _dayConfig.globalTask.timerLevelLimit)
            return;
        foreach (var player in _playerGroup.GetEntities(_buffer))
            player.isFinished = true;
    }
}
