/*
 * Measures entity creation, destruction and component changes against a context whose groups are
 * registered before any entity exists. The benchmarks share one entity array, and each leaves it
 * as Setup did: live entities with Health and no Position. That lets them be invoked repeatedly in
 * any order.
 */
using BenchmarkDotNet.Attributes;
using Quillo.Ecs;

namespace Quillo.Bench.Ecs;

/// <summary>Entity life and component changes on 100,000 entities, with groups watching as in the game.</summary>
[MemoryDiagnoser]
public class EcsEntityBenchmarks
{
    private const int Count = 100_000;

    private BenchContext _context = null!;
    private BenchEntity[] _entities = null!;

    [GlobalSetup]
    public void Setup()
    {
        _context = new BenchContext();
        _context.GetGroup(BenchContext.Position);
        // A second group depends on Position, this one also excluding Dead, so adding or removing
        // a position concerns two groups.
        _context.GetGroup(Matcher<BenchEntity>.AllOf(BenchIx.Position).NoneOf(BenchIx.Dead));
        _context.GetGroup(BenchContext.Health);
        _entities = new BenchEntity[Count];
        for (var i = 0; i < Count; i++)
        {
            _entities[i] = _context.CreateEntity();
            _entities[i].AddHealth(i);
        }
    }

    [Benchmark]
    public void Create_and_destroy_100k()
    {
        // The same array under a local name, so the entities made below take the places of the
        // destroyed ones and the next invocation has live entities to destroy.
        var made = _entities;
        for (var i = 0; i < Count; i++)
        {
            made[i].Destroy();
        }

        for (var i = 0; i < Count; i++)
        {
            made[i] = _context.CreateEntity();
            made[i].AddHealth(i);
        }
    }

    [Benchmark]
    public void Add_replace_remove_one_component_on_100k()
    {
        var entities = _entities;
        for (var i = 0; i < Count; i++)
        {
            entities[i].AddPosition(i, 0f);
        }

        for (var i = 0; i < Count; i++)
        {
            entities[i].ReplacePosition(i, 1f);
        }

        // Empties the Position slot again, so that the next invocation's AddPosition starts from
        // entities without one.
        for (var i = 0; i < Count; i++)
        {
            entities[i].RemoveComponent(BenchIx.Position);
        }
    }

    [Benchmark]
    public void Replace_one_component_on_100k()
    {
        var entities = _entities;
        for (var i = 0; i < Count; i++)
        {
            // Health is watched by one group; the replace touches no other.
            var c = entities[i].CreateComponent<HealthComponent>(BenchIx.Health);
            c.value = i;
            entities[i].ReplaceComponent(BenchIx.Health, c);
        }
    }
}
