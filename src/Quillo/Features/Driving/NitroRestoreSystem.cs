/*
 * Adds the refill rate times the frame time to each Nitro tank whose car is not flagged UseNitro,
 * passing over full ones.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Tanks not in use refill at their restore rate (plus the season skill's share) up to their size.</summary>
public sealed class NitroRestoreSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroRestoreSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Nitro).NoneOf(GameMatcher.UseNitro));

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var nitro = car.nitro;
            if (nitro.CurrentCapacity >= nitro.MaxCapacity)
                continue;
            var rate = nitro.RestoreSpeed;
            // RegenSpeed is a percentage on top of the base rate: 20 gives a factor of 1.2, so 10
            // per second becomes 12.
            if (car.hasNitroRegenSkill)
                rate *= car.nitroRegenSkill.RegenSpeed / 100f + 1f;
            nitro.CurrentCapacity = Math.Clamp(nitro.CurrentCapacity + rate * dt, 0f, nitro.MaxCapacity);
            // The level has already changed in place; the replace only announces it, and that is
            // done for the player alone.
            if (car.isPlayer)
                car.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
        }
    }
}
