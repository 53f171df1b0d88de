/*
 * Sets the phase flags of each rocketeer that has a launcher, on every run, from the state of that
 * launcher's cooldown; the rocketeer attack and running systems choose their cars by these flags.
 */
using Quillo.Ecs;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>An arena rocketeer attacks while its launcher is ready and runs off while it cools down.</summary>
public sealed class ArenaRocketeerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _rocketeers;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ArenaRocketeerSystem(Contexts contexts)
    {
        _rocketeers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ArenaRocketeer, GameMatcher.AIRocketLauncher));
    }

    public void Execute()
    {
        foreach (var rocketeer in _rocketeers.GetEntities(_buffer))
        {
            var launcher = rocketeer.aIRocketLauncher;
            // Ready once currentCooldown has reached needCooldown: 3 of 5 gives running, 5 of 5
            // gives attacking.
            var ready = launcher.currentCooldown >= launcher.needCooldown;
            rocketeer.isArenaAttackState = ready;
            rocketeer.isArenaRunningState = !ready;
        }
    }
}
