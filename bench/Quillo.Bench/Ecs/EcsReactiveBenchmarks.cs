/*
 * Measures the path from a component replace, through a collector, to a reactive system's Execute.
 * The system is created before the entities, so Setup's adds are collected too and must be drained
 * before measuring starts. Each invocation then replaces the positions and runs the system once.
 */
using BenchmarkDotNet.Attributes;
using Quillo.Ecs;

namespace Quillo.Bench.Ecs;

/// <summary>A reactive system collecting 10,000 replaces and executing them in one run.</summary>
[MemoryDiagnoser]
public class EcsReactiveBenchmarks
{
    private const int Count = 10_000;

    private BenchEntity[] _entities = null!;
    private MoveSystem _system = null!;

    [GlobalSetup]
    public void Setup()
    {
        var context = new BenchContext();
        _system = new MoveSystem(context);
        _entities = new BenchEntity[Count];
        for (var i = 0; i < Count; i++)
        {
            _entities[i] = context.CreateEntity();
            _entities[i].AddPosition(i, 0f);
        }

        // Clears the changes collected while the entities were being filled, so the first
        // invocation handles just its own replaces.
        _system.Execute();
    }

    [Benchmark]
    public float Collect_and_execute_10k_changes()
    {
        var entities = _entities;
        for (var i = 0; i < Count; i++)
        {
            entities[i].ReplacePosition(i, 1f);
        }

        _system.Execute();
        return _system.total;
    }

    private sealed class MoveSystem(BenchContext context) : ReactiveSystem<BenchEntity>(context)
    {
        /// <summary>
        /// Keeps adding up across invocations and is not reset, so the returned value is a running
        /// total, not one run's sum.
        /// </summary>
        public float total;

        protected override ICollector<BenchEntity> GetTrigger(IContext<BenchEntity> context) =>
            context.CreateCollector(BenchContext.Position.Added());

        /// <summary>
        /// Checked when the system runs, since an entity may have lost its position after being
        /// collected; Execute reads that component without checking.
        /// </summary>
        protected override bool Filter(BenchEntity entity) => entity.HasComponent(BenchIx.Position);

        protected override void Execute(List<BenchEntity> entities)
        {
            for (var i = 0; i < entities.Count; i++)
            {
                total += entities[i].position.y;
            }
        }
    }
}
