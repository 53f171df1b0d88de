using Quillo.Shared.Core.Entities;
using Quillo.Ecs;

namespace Quillo.Shared.Core.Pools;

/// <summary>
/// First system of a race's game feature: fills the pool, makes sure every entity template is read, makes the sound
/// effects' clips and keeps a stock of spare game entities, so that what the race's events show, play and record
/// first is ready before it starts instead of being made in the frame of a shot, a hit or a pick-up.
/// </summary>
public sealed class PoolPreloadSystem : IInitializeSystem
{
    /// <summary>Spare game entities kept ready: the race's own making takes some, a busy fight the rest (shots, hits, shakes).</summary>
    public const int SpareEntities = 128;

    private readonly Contexts _contexts;
    private readonly int _cars;

    /// <param name="cars">The race's cars, when it knows them ahead: the pool then holds enough for each of them.</param>
    public PoolPreloadSystem(Contexts contexts, int cars = 0)
    {
        _contexts = contexts;
        _cars = cars;
    }

    public void Initialize()
    {
        PoolPreloader.PreloadPool(_cars);
        EntitySaveLoader.Instance.Init();
        Quillo.Shared.Platform.SoundBank.PrepareEffects();
        ReadySpareEntities(_contexts.game, SpareEntities);
    }

    /// <summary>
    /// Makes and destroys entities until <paramref name="context"/> holds <paramref name="count"/> for reuse: a new
    /// game entity is a slot for every kind of record (some kilobytes), a reused one costs nothing.
    /// </summary>
    public static void ReadySpareEntities(GameContext context, int count)
    {
        var missing = count - context.reusableEntitiesCount;
        if (missing <= 0)
            return;
        var made = new GameEntity[missing];
        for (var i = 0; i < missing; i++)
            made[i] = context.CreateEntity();
        foreach (var entity in made)
            entity.Destroy();
    }
}
