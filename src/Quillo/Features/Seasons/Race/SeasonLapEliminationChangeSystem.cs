/*
 * Each run compares the player's place and the number of cars still racing with the stored pair,
 * and replaces the pair only when one of them differs.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Keeps the HUD's lap-elimination counter at the player's place among the cars still racing.</summary>
public sealed class SeasonLapEliminationChangeSystem : IExecuteSystem
{
    private readonly Contexts _context;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _enemiesGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonLapEliminationChangeSystem(Contexts contexts)
    {
        _context = contexts;
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle).NoneOf(GameMatcher.Dead, GameMatcher.Finished));
        // Player is not excluded, so the count includes the player's own car: with five rivals
        // racing it is 6.
        _enemiesGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Dead, GameMatcher.Finished));
    }

    public void Execute()
    {
        // Once the player is dead or finished this group is empty, and the last stored values
        // stay.
        if (_playerGroup.count == 0)
            return;
        var player = _playerGroup.GetEntities(_buffer)[0];
        // 0 means not ranked yet, as ranks start at 1.
        var place = player.hasPosition ? player.position.position : 0;
        var game = _context.game;
        if (!game.hasLapElimination || game.lapElimination.playerPosition != place || game.lapElimination.countAllEnemies != _enemiesGroup.count)
            game.ReplaceLapElimination(place, _enemiesGroup.count);
    }
}
