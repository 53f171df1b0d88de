/*
 * Takes the DamageCaster that DamageSystem puts on a struck target off again in the cleanup step,
 * so it can be read only within the frame.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Damage;

/// <summary>Forgets who last hit each car, at the end of the frame.</summary>
public sealed class DamageCasterClearingSystem : ICleanupSystem
{
    private readonly IGroup<GameEntity> _hit;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DamageCasterClearingSystem(Contexts contexts) =>
        _hit = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DamageCaster, GameMatcher.Health));

    public void Cleanup()
    {
        if (_hit.count == 0)
            return;
        // Removal takes the entity out of the group, so the loop runs over the buffer.
        foreach (var entity in _hit.GetEntities(_buffer))
            entity.RemoveDamageCaster();
    }
}
