/*
 * Runs when the arena's wave index is set, which ArenaSetEnemiesSystem does for the first wave and
 * CheckWaveSystem for the later ones. It finds the wave's entities by that index, shuffles the
 * enabled start points and gives each car one, clearing its disabled flag. A car still waiting as
 * a spawn order gets the place written into the order, while one that already has an object is
 * moved there.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>
/// Releases the wave that has just become current onto the free start points, in shuffled order; more cars than
/// starts share starts in turn. A car not built yet is built on its start, a built one is stood on it.
/// </summary>
public sealed class ArenaWaveSystem : ReactiveSystem<GameEntity>
{
    public const string NoFreeStartError = "There not free starts in area";

    private readonly GameContext _game;
    private readonly IGroup<BackEndEntity> _freeStarts;
    private readonly List<BackEndEntity> _starts = new(EntityBuffers.Capacity);

    public ArenaWaveSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _freeStarts = contexts.backEnd.GetGroup(BackEndMatcher.AllOf(BackEndMatcher.ArenaStart).NoneOf(BackEndMatcher.Disabled));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ArenaWave);

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// Reading the first entity is enough, because the wave index is a unique component held by one
    /// entity.
    /// </summary>
    protected override void Execute(List<GameEntity> entities)
    {
        if (!_game.hasArenaEnemies || _game.arenaEnemies.waves == null || !entities[0].hasArenaWave)
            return;
        var waves = _game.arenaEnemies.waves;
        var current = entities[0].arenaWave.currentWave;
        if (current < 0 || current >= waves.Count)
            return;
        _freeStarts.GetEntities(_starts);
        if (_starts.Count == 0)
        {
            Debug.LogError(NoFreeStartError);
            return;
        }
        _starts.Shuffle();
        var cars = waves[current].entities;
        if (cars == null)
            return;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            // This is the entity's own life, not the isDisabled flag that waiting cars still carry
            // here: a destroyed entity is passed over.
            if (!car.isEnabled)
                continue;
            // With 8 starts and 10 cars, cars 8 and 9 wrap round to the starts of cars 0 and 1.
            var start = _starts[i % _starts.Count].arenaStart.t;
            if (start == null)
                continue;
            car.isDisabled = false;
            if (car.hasCreateEnemy)
            {
                car.createEnemy.pos = start.position;
                car.createEnemy.dir = start.forward;
            }
            else if (car.hasGameObj && car.gameObj.go != null)
            {
                GroundPlacement.SetOnGround(car.gameObj.go, start.position, start.forward);
            }
        }
    }
}
