/*
 * Counts each shield block down by the frame time and removes it on the first run that finds the
 * timer at zero or below.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>The shield block runs out with its time.</summary>
public sealed class CurseShieldBlockTimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _blocked;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CurseShieldBlockTimerSystem(Contexts contexts) => _blocked = contexts.game.GetGroup(GameMatcher.ShieldBlock);

    public void Execute()
    {
        // Walks a buffer, since removing a block changes the group itself.
        foreach (var car in _blocked.GetEntities(_buffer))
        {
            var block = car.shieldBlock;
            if (block.Timer <= 0f)
                car.RemoveShieldBlock();
            else
                car.ReplaceShieldBlock(block.Duration, block.Timer - Quillo.Engine.Time.deltaTime);
        }
    }
}
