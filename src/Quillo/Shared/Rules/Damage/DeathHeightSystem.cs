/*
 * Compares each living car's height with the level's limit, which a DeathHeight object writes to
 * the back-end context at Start, and marks the fallen ones dead.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Features.Race.Finish;

namespace Quillo.Shared.Rules.Damage;

/// <summary>A car that falls below the level's death height is dead.</summary>
public sealed class DeathHeightSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DeathHeightSystem(Contexts contexts)
    {
        _contexts = contexts;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
    }

    public void Execute()
    {
        var backEnd = _contexts.backEnd;
        // Until a limit has been set no car can die by falling.
        if (!backEnd.hasDeathHeight || _cars.count == 0)
            return;
        var height = backEnd.deathHeight.DeathHeight;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            // A car exactly at the limit lives; only one below it goes on.
            if (car.Position().Y >= height)
                continue;
            // The flag drops the car from _cars, which shuts out dead cars, so a fall is handled
            // and logged once while the car stays dead.
            car.isDead = true;
            if (car.isPlayer)
                RaceAnalytics.LogDeathOffTrack(_contexts, "Death Trigger Height");
        }
    }
}
