/*
 * Gives the tests a four-component entity model and the means to watch it. Ix assigns each
 * component its index, TestEntity wraps the index-based calls in typed ones, and TestContext binds
 * entities, names and types together. M holds ready matchers, Log turns entity and group events
 * into text lines, and Holders asks an entity's reference counter who holds it. The indices run
 * through all of these, so a new component needs its index, name and type added together.
 */
namespace Quillo.Ecs.Tests;

// A small context built the way the generated model builds its own.
internal static class Ix
{
    public const int Position = 0;
    public const int Velocity = 1;
    public const int Name = 2;
    public const int Dead = 3;
    /// <summary>
    /// One past the last index; the context is built with it as its component count.
    /// </summary>
    public const int Total = 4;

    public static readonly string[] Names = ["Position", "Velocity", "Name", "Dead"];

    /// <summary>
    /// In index order, like Names: the entry at Ix.Velocity (1) is VelocityComponent.
    /// </summary>
    public static readonly Type[] Types =
        [typeof(PositionComponent), typeof(VelocityComponent), typeof(NameComponent), typeof(DeadComponent)];
}

internal sealed class PositionComponent : IComponent
{
    public int x;
}

internal sealed class VelocityComponent : IComponent
{
    public int dx;
}

internal sealed class NameComponent : IComponent
{
    public string value = "";
}

internal sealed class DeadComponent : IComponent
{
}

internal sealed class TestEntity : Entity
{
    public PositionComponent position => (PositionComponent)GetComponent(Ix.Position);

    public void AddPosition(int x)
    {
        // The value is set before the component is added, so a listener that describes it, as Log
        // does, reads the new value.
        var c = CreateComponent<PositionComponent>(Ix.Position);
        c.x = x;
        AddComponent(Ix.Position, c);
    }

    public void ReplacePosition(int x)
    {
        var c = CreateComponent<PositionComponent>(Ix.Position);
        c.x = x;
        ReplaceComponent(Ix.Position, c);
    }

    public void AddVelocity(int dx)
    {
        var c = CreateComponent<VelocityComponent>(Ix.Velocity);
        c.dx = dx;
        AddComponent(Ix.Velocity, c);
    }

    public void AddName(string value)
    {
        var c = CreateComponent<NameComponent>(Ix.Name);
        c.value = value;
        AddComponent(Ix.Name, c);
    }

    public void ReplaceName(string value)
    {
        var c = CreateComponent<NameComponent>(Ix.Name);
        c.value = value;
        ReplaceComponent(Ix.Name, c);
    }
}

internal sealed class TestContext : Context<TestEntity>
{
    /// <summary>
    /// Each entity gets a SafeAERC as its reference counter. IsHeldBy casts to that class to read
    /// the owners, so another counter here would make it throw.
    /// </summary>
    public TestContext()
        : base(Ix.Total, 0, new ContextInfo("Test", Ix.Names, Ix.Types), e => new SafeAERC(e), () => new TestEntity())
    {
    }
}

internal static class M
{
    public static readonly IMatcher<TestEntity> Position = Named(Ix.Position);
    public static readonly IMatcher<TestEntity> Velocity = Named(Ix.Velocity);
    public static readonly IMatcher<TestEntity> Name = Named(Ix.Name);
    public static readonly IMatcher<TestEntity> Dead = Named(Ix.Dead);

    private static IMatcher<TestEntity> Named(int index)
    {
        var m = Matcher<TestEntity>.AllOf(index);
        m.componentNames = Ix.Names;
        return m;
    }
}

/// <summary>Writes every entity and group signal as one line, to assert orders.</summary>
internal sealed class Log
{
    public readonly List<string> lines = new();

    public void Watch(Entity e)
    {
        // Lines from all watched entities and groups go into the one list, in the order the
        // signals arrive.
        e.OnComponentAdded += (en, i, c) => lines.Add("added " + Ix.Names[i] + " " + Describe(c));
        e.OnComponentRemoved += (en, i, c) => lines.Add("removed " + Ix.Names[i] + " " + Describe(c));
        e.OnComponentReplaced += (en, i, p, c) =>
            lines.Add("replaced " + Ix.Names[i] + " " + Describe(p) + "->" + Describe(c));
    }

    public void Watch(IGroup<TestEntity> g)
    {
        g.OnEntityAdded += (gr, en, i, c) => lines.Add("group added " + Describe(c));
        g.OnEntityRemoved += (gr, en, i, c) => lines.Add("group removed " + Describe(c));
        g.OnEntityUpdated += (gr, en, i, p, c) => lines.Add("group updated " + Describe(p) + "->" + Describe(c));
    }

    /// <summary>
    /// Replacing position 1 by 2 is logged as "x1-&gt;x2". DeadComponent has no value and falls
    /// through to "flag", as null would.
    /// </summary>
    public static string Describe(IComponent c) => c switch
    {
        PositionComponent p => "x" + p.x,
        VelocityComponent v => "dx" + v.dx,
        NameComponent n => n.value,
        _ => "flag",
    };
}

internal static class Holders
{
    public static bool IsHeldBy(this Entity e, object owner) => ((SafeAERC)e.aerc).owners.Contains(owner);
}
