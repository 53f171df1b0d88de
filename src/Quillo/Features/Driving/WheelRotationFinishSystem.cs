/*
 * Writes zero throttle and full brake to each living player car's controller on every Execute
 * while the race is finished and a finish-screen entity exists. The constructor sets up the groups
 * that Execute reads.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Once the race is over and the finish screens are up, the player's car lets off and holds the brake.</summary>
public sealed class WheelRotationFinishSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<UiEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public WheelRotationFinishSystem(Contexts contexts)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle).NoneOf(GameMatcher.Dead));
        _finish = contexts.ui.GetGroup(UiMatcher.AllOf(UiMatcher.ShowFinish));
    }

    public void Execute()
    {
        // A finished race alone is not enough: until a finish screen exists, the cars are left as
        // they are.
        if (!_game.isFinishRace || _players.count == 0 || _finish.count == 0)
            return;
        foreach (var player in _players.GetEntities(_buffer))
        {
            var controller = player.vehicle.controller;
            if (controller == null) continue;
            controller.SetAcceleration(0f);
            controller.SetBreak(1f);
        }
    }
}
