/*
 * Fills one group with positioned entities, then repeatedly copies it into the same list and reads
 * a component from each entity, so the list's storage can be reused between invocations.
 */
using BenchmarkDotNet.Attributes;

namespace Quillo.Bench.Ecs;

/// <summary>A system's walk over a group of 100,000 entities into a buffer it keeps.</summary>
[MemoryDiagnoser]
public class EcsGroupBenchmarks
{
    private const int Count = 100_000;

    private readonly List<BenchEntity> _buffer = new();
    private Quillo.Ecs.IGroup<BenchEntity> _group = null!;

    [GlobalSetup]
    public void Setup()
    {
        var context = new BenchContext();
        _group = context.GetGroup(BenchContext.Position);
        for (var i = 0; i < Count; i++)
        {
            context.CreateEntity().AddPosition(i, 0f);
        }
    }

    [Benchmark]
    public float Iterate_group_of_100k_into_reused_buffer()
    {
        var sum = 0f;
        foreach (var e in _group.GetEntities(_buffer))
        {
            sum += e.position.x;
        }

        // Returning the sum keeps the component reads from being discarded as unused work.
        return sum;
    }
}
