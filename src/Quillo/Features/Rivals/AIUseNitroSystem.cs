using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>An enemy fires its nitro once the tank is more than 80 % full and keeps it burning until the tank is empty.</summary>
public sealed class AIUseNitroSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AIUseNitroSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Nitro).NoneOf(GameMatcher.Disabled, GameMatcher.Player));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (Wants(car.nitro.CurrentCapacity, car.nitro.MaxCapacity, car.nitro.UseNitro))
                car.isUseNitro = true;
        }
    }

    /// <summary>Whether to burn nitro this frame; an empty-sized tank never burns.</summary>
    public static bool Wants(float current, float max, bool burning)
    {
        if (!(max > 0f))
            return false;
        var ratio = current / max;
        return ratio > 0.8f || (burning && ratio > 0f);
    }
}
