/*
 * Gives the entity benchmarks a small hand-written entity model with three component slots. The
 * slot numbers in BenchIx tie it together: they index the context's name and type tables, select
 * the component in the entity's typed methods, and build the matchers that groups and collectors
 * use. A change takes a component for its slot, fills it, then hands it to the entity.
 */
using Quillo.Ecs;

namespace Quillo.Bench.Ecs;

// A context shaped like the generated ones: a few value components, one flag.
internal static class BenchIx
{
    public const int Position = 0;
    public const int Health = 1;
    public const int Dead = 2;
    /// <summary>
    /// One above the highest index (2 + 1 = 3); the context receives it as its component count.
    /// </summary>
    public const int Total = 3;
}

internal sealed class PositionComponent : IComponent
{
    public float x;
    public float y;
}

internal sealed class HealthComponent : IComponent
{
    public int value;
}

internal sealed class DeadComponent : IComponent
{
}

internal sealed class BenchEntity : Entity
{
    public PositionComponent position => (PositionComponent)GetComponent(BenchIx.Position);

    public void AddPosition(float x, float y)
    {
        var c = CreateComponent<PositionComponent>(BenchIx.Position);
        c.x = x;
        c.y = y;
        AddComponent(BenchIx.Position, c);
    }

    public void ReplacePosition(float x, float y)
    {
        // Fills a component obtained for the slot and passes it to ReplaceComponent instead of
        // writing to the current one, because the reactive benchmark depends on the replace being
        // noticed.
        var c = CreateComponent<PositionComponent>(BenchIx.Position);
        c.x = x;
        c.y = y;
        ReplaceComponent(BenchIx.Position, c);
    }

    public void AddHealth(int value)
    {
        var c = CreateComponent<HealthComponent>(BenchIx.Health);
        c.value = value;
        AddComponent(BenchIx.Health, c);
    }
}

internal sealed class BenchContext : Context<BenchEntity>
{
    /// <summary>
    /// Names and types are listed in BenchIx order, so index 1 gives "Health" and HealthComponent.
    /// </summary>
    private static readonly ContextInfo Info = new(
        "Bench",
        ["Position", "Health", "Dead"],
        [typeof(PositionComponent), typeof(HealthComponent), typeof(DeadComponent)]);

    public BenchContext()
        : base(BenchIx.Total, 0, Info, e => new SafeAERC(e), () => new BenchEntity())
    {
    }

    public static IMatcher<BenchEntity> Position { get; } = Matcher<BenchEntity>.AllOf(BenchIx.Position);

    public static IMatcher<BenchEntity> Health { get; } = Matcher<BenchEntity>.AllOf(BenchIx.Health);
}
