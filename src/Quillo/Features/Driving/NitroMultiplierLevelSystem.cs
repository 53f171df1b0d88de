/*
 * Multiplies the values already on the cars in place, so Initialize must run after they have their
 * Nitro, and a second run would scale them again. Without a level entity that has both LevelType
 * and NitroMultiplier, the tanks stay as they are.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>At race start the level's nitro multipliers scale the tanks and refill rates of the cars that exist then.</summary>
public sealed class NitroMultiplierLevelSystem : IInitializeSystem
{
    private readonly IGroup<GameEntity> _levels;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroMultiplierLevelSystem(Contexts contexts)
    {
        _levels = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.NitroMultiplier));
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Nitro));
    }

    public void Initialize()
    {
        var level = _levels.GetSingleEntity();
        if (level == null)
            return;
        var multiplier = level.nitroMultiplier;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var nitro = car.nitro;
            nitro.MaxCapacity *= multiplier.capacityMultiplier;
            // Fill and size scale together, which keeps the filled share: 50 of 100 at 1.5 becomes
            // 75 of 150.
            nitro.CurrentCapacity *= multiplier.capacityMultiplier;
            nitro.RestoreSpeed *= multiplier.restoreMultiplier;
        }
    }
}
