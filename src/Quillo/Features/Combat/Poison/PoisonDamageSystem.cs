/*
 * Runs down the single timed poisoning that CarPoisonSlipStreamSystem puts on the player, and
 * removes it when its time is up, which in turn lets InitializationPoisonCarObject take the cloud
 * away.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Poison;

/// <summary>Deals a poison car's poisoning over its time, then lifts it.</summary>
public sealed class PoisonDamageSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _poisoned;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PoisonDamageSystem(Contexts contexts)
    {
        _game = contexts.game;
        _poisoned = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.PoisonDamage, GameMatcher.Health).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var entity in _poisoned.GetEntities(_buffer))
        {
            var p = entity.poisonDamage;
            // Time is checked before damage: with needTime 1 and frames of 0.4 s, damage falls at
            // 0, 0.4 and 0.8, and the fourth frame lifts the poisoning.
            if (p.currectTime >= p.needTime)
            {
                entity.RemovePoisonDamage();
                continue;
            }
            VehicleDamage.Deal(_game, p.damageObject, p.damagePerSecond * dt, ETypeDamage.Poison, p.casterObject);
            p.currectTime += dt;
        }
    }
}
