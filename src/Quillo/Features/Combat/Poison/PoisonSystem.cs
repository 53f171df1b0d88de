/*
 * Works through the list of poisons a car carries, each with its own timer, damage left and
 * caster, so several run side by side. The component itself goes a frame after its last poison,
 * when the list is found empty, and that removal makes PoisonEffectsSystem switch the effect off.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Poison;

/// <summary>
/// Each poison on a car deals exactly its whole damage spread over its time, the remainder in its last frame;
/// death or a disabled car lifts every poison at once.
/// </summary>
public sealed class PoisonSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _poisoned;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PoisonSystem(Contexts contexts)
    {
        _game = contexts.game;
        // Dead and disabled cars are not excluded, because Execute has to see them to lift their
        // poison.
        _poisoned = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Poison, GameMatcher.Health));
    }

    public void Execute()
    {
        if (_poisoned.count == 0)
            return;
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var car in _poisoned.GetEntities(_buffer))
        {
            var poisons = car.poison.Poisons;
            if (car.isDisabled || car.isDead || poisons.Count == 0)
            {
                car.RemovePoison();
                continue;
            }
            var i = 0;
            while (i < poisons.Count)
            {
                var p = poisons[i];
                if (p.DamageLeft > 0f)
                {
                    // Capped so the total is not overshot: at 5 per second, a 0.1 s frame would
                    // deal 0.5, but with 0.3 left it deals 0.3.
                    var d = MathF.Min(p.DamagePerSecond * dt, p.DamageLeft);
                    VehicleDamage.Deal(_game, car, d, ETypeDamage.Poison, p.Caster);
                    p.IncrementDamageCounter(d);
                }
                p.IncrementTimer(dt);
                if (p.TimeLeft > 0f)
                {
                    i++;
                    continue;
                }
                var rest = p.DamageLeft;
                if (rest > 0f)
                {
                    VehicleDamage.Deal(_game, car, rest, ETypeDamage.Poison, p.Caster);
                    p.IncrementDamageCounter(rest);
                }
                // The index stays put, since the next poison has just moved into this slot.
                poisons.RemoveAt(i);
            }
        }
    }
}
