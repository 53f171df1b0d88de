using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A season rival's nitro by whim: every few seconds it may fire a tank more than 30 % full, then burns it until the
/// tank is empty and waits longer before the next go. Season races leave it out of their lists; it runs only where
/// a list adds it.
/// </summary>
public sealed class SeasonAiNitroUseSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _aiNitroGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    /// <summary>Source of the chances and the waits; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public SeasonAiNitroUseSystem(Contexts contexts) =>
        _aiNitroGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Nitro, GameMatcher.SeasonAiNitro)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player));

    public void Execute()
    {
        foreach (var car in _aiNitroGroup.GetEntities(_buffer))
            car.isUseNitro = CanAiUseNitro(car);
    }

    private bool CanAiUseNitro(GameEntity ai)
    {
        var nitro = ai.nitro;
        var full = nitro.MaxCapacity > 0f ? nitro.CurrentCapacity / nitro.MaxCapacity : 0f;
        var wait = ai.seasonAiNitro;
        if (nitro.UseNitro)
            return full > 0f;
        if (wait.delay > 0f)
        {
            wait.delay -= Time.deltaTime;
            return false;
        }
        var chance = random.value < 0.5f;
        if (full > 0.3f && chance)
        {
            wait.delay = random.Range(10f, 15f);
            return true;
        }
        wait.delay = random.Range(5f, 7.5f);
        return false;
    }
}
