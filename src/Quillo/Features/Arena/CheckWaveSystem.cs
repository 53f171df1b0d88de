/*
 * Moves the fight on when enemies die: each batch of deaths makes it check the current wave's
 * cars, and once none is alive it either sets the finish flag or replaces the wave index, which
 * triggers ArenaWaveSystem to release the next cars.
 */
using Quillo.Ecs;
using Quillo.Gameplay.Enemies;

namespace Quillo.Features.Arena;

/// <summary>When the last car of the current wave dies the next wave comes, or after the last wave the fight ends.</summary>
public sealed class CheckWaveSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CheckWaveSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.hasArenaEnemies || _game.arenaEnemies.waves == null || !_game.hasArenaWave)
            return;
        var waves = _game.arenaEnemies.waves;
        var current = _game.arenaWave.currentWave;
        if (current < 0 || current >= waves.Count)
            return;
        var cars = waves[current].entities;
        // A wave with a null or empty list counts as cleared.
        if (cars != null)
        {
            foreach (var car in cars)
            {
                if (!car.isDead)
                    return;
            }
        }
        // With 3 waves, index 2 ends the fight, while 0 and 1 step on.
        if (current == waves.Count - 1)
        {
            _game.isFinishRace = true;
            return;
        }
        _game.ReplaceArenaWave(current + 1);
        // Replacing the component sets all its values, so the stored wave times are read first and
        // handed back.
        var times = _game.hasTimeToNextWave ? _game.timeToNextWave.timeWaves : null;
        _game.ReplaceTimeToNextWave(0f, current + 1, times);
    }
}
