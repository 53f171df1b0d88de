/*
 * Tops up nitro for entities in the Following group, which FollowingCarSystem puts the player in
 * and takes it out of, so the refill lasts as long as the slipstream.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Riding a slipstream refills the tank by 0.175 per second.</summary>
public sealed class FollowingNitroRestoreSystem : IExecuteSystem
{
    private const float Rate = 0.1f * 1.75f;

    private readonly IGroup<GameEntity> _following;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FollowingNitroRestoreSystem(Contexts contexts) =>
        _following = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Following));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _following.GetEntities(_buffer))
        {
            if (!car.hasNitro) continue;
            var nitro = car.nitro;
            if (nitro.CurrentCapacity >= nitro.MaxCapacity) continue;
            // A 0.02 s frame adds 0.0035; the clamp stops the last step exactly at MaxCapacity.
            nitro.CurrentCapacity = Math.Clamp(nitro.CurrentCapacity + dt * Rate, 0f, nitro.MaxCapacity);
            car.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
        }
    }
}
