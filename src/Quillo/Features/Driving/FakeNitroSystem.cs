/*
 * Resets a one-frame flag in the cleanup phase, so whoever wants it shown must set it again each
 * frame.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Clears the AI's show-only nitro flag every frame.</summary>
public sealed class FakeNitroSystem : ICleanupSystem
{
    private readonly IGroup<GameEntity> _fake;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FakeNitroSystem(Contexts contexts) => _fake = contexts.game.GetGroup(GameMatcher.UseFakeNitro);

    public void Cleanup()
    {
        // Clearing the flag takes the car out of the group, so the loop walks the copied buffer.
        foreach (var car in _fake.GetEntities(_buffer))
            car.isUseFakeNitro = false;
    }
}
