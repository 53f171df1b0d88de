/*
 * Tests what a collector gathers from group events: which changes count, in what order entities
 * are listed, how long they stay retained and what switching off does. The table-driven test
 * watches one group through a collector built directly, while the other tests go through the
 * context's CreateCollector. Each test changes components on entities, the groups turn those
 * changes into added or removed events, and the collector's list is then compared. xUnit builds a
 * new instance of the class per test case, so the context starts empty each time.
 */
namespace Quillo.Ecs.Tests;

public sealed class CollectorTests
{
    private readonly TestContext _context = new();

    // Each case: the trigger, what happens to a fresh entity, whether the entity is collected.
    private static readonly Dictionary<string, (GroupEvent trigger, Action<TestEntity> change, bool collected)> Cases = new()
    {
        ["added on add"] = (GroupEvent.Added, e => e.AddPosition(1), true),
        ["added on replace"] = (GroupEvent.Added, e => e.ReplacePosition(2), true),
        ["added on remove"] = (GroupEvent.Added, e => e.RemoveComponent(Ix.Position), false),
        ["added on another component"] = (GroupEvent.Added, e => e.AddVelocity(1), false),
        ["removed on add"] = (GroupEvent.Removed, e => e.AddPosition(1), false),
        ["removed on replace"] = (GroupEvent.Removed, e => e.ReplacePosition(2), true),
        ["removed on remove"] = (GroupEvent.Removed, e => e.RemoveComponent(Ix.Position), true),
        ["removed on destroy"] = (GroupEvent.Removed, e => e.Destroy(), true),
        ["both on add"] = (GroupEvent.AddedOrRemoved, e => e.AddPosition(1), true),
        ["both on remove"] = (GroupEvent.AddedOrRemoved, e => e.RemoveComponent(Ix.Position), true),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Collects_the_changes_its_trigger_names(string name)
    {
        var (trigger, change, collected) = Cases[name];
        var collector = new Collector<TestEntity>(_context.GetGroup(M.Position), trigger);
        var e = _context.CreateEntity();
        // The case name selects the set-up. Names ending in "on add" start from a bare entity,
        // because their change adds Position itself and a second add would throw. The other cases
        // need Position beforehand, and the clear drops whatever that preparation collected, so
        // only the change under test counts.
        if (!name.EndsWith("on add", StringComparison.Ordinal))
        {
            e.AddPosition(1);
            collector.ClearCollectedEntities();
        }

        change(e);

        Assert.Equal(collected ? [e] : [], collector.collectedEntities);
    }

    [Fact]
    public void Holds_each_entity_once_in_order_of_first_change_across_groups()
    {
        var collector = _context.CreateCollector(M.Position.Added(), M.Velocity.Removed());
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();
        b.AddVelocity(1);
        var c = _context.CreateEntity();

        c.AddPosition(1);
        b.RemoveComponent(Ix.Velocity);
        a.AddPosition(1);
        c.ReplacePosition(2);
        // By now b is already collected through its Velocity removal, so this add must not move or
        // repeat it. The first changes came in the order c, b, a, and the replace on c is likewise
        // a second hit.
        b.AddPosition(1);

        Assert.Equal([c, b, a], collector.collectedEntities);
    }

    [Fact]
    public void Retains_what_it_holds_so_a_destroyed_entity_is_not_reused_before_the_clear()
    {
        var collector = _context.CreateCollector(M.Position.Removed());
        var e = _context.CreateEntity();
        e.AddPosition(1);

        e.Destroy();

        // Destroying ends the other holds on the entity, so the one left is the collector's, and
        // it keeps the object out of reuse.
        Assert.Equal(1, e.retainCount);
        Assert.NotSame(e, _context.CreateEntity());
        collector.ClearCollectedEntities();
        Assert.Equal(0, e.retainCount);
        Assert.Same(e, _context.CreateEntity());
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("hold")]
    [InlineData("hold, then deactivate")]
    public void Switched_off_it_drops_what_was_collected_and_activated_collects_only_later_changes(string off)
    {
        var collector = _context.CreateCollector(M.Position);
        var before = _context.CreateEntity();
        before.AddPosition(1);

        // The two conditions turn three strings into Hold alone, Deactivate alone, or Hold
        // followed by Deactivate.
        if (off != "deactivate") collector.Hold();
        if (off != "hold") collector.Deactivate();
        var whileOff = _context.CreateEntity();
        whileOff.AddPosition(1);

        Assert.Equal(0, collector.count);
        Assert.False(before.IsHeldBy(collector));
        Assert.False(whileOff.IsHeldBy(collector));

        collector.Activate();
        // A repeated Activate must do no harm, and neither must the replace below: the entity is
        // still listed once.
        collector.Activate();
        var after = _context.CreateEntity();
        after.AddPosition(1);
        after.ReplacePosition(2);

        Assert.Equal([after], collector.collectedEntities);
    }

    [Fact]
    public void A_held_collector_resumes_without_allocating()
    {
        // Several collectors on one group, as a race's systems are: dropping one from the group's event and adding
        // it again makes new invocation lists.
        var collectors = Enumerable.Range(0, 6).Select(_ => _context.CreateCollector(M.Position)).ToList();
        var entity = _context.CreateEntity();
        for (var round = 0; round < 3; round++)
        {
            // The counter is per thread, so allocations by tests running in parallel do not
            // disturb it.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            foreach (var c in collectors) c.Hold();
            foreach (var c in collectors) c.Activate();
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // Round 0 is a warm-up whose one-time allocations are tolerated; rounds 1 and 2 must
            // allocate nothing.
            if (round > 0) Assert.Equal(0, allocated);
        }

        // The loop leaves the collectors active, so this shows that Deactivate still cuts them off
        // after several hold and resume rounds.
        foreach (var c in collectors) c.Deactivate();
        entity.AddPosition(1);
        Assert.All(collectors, c => Assert.Equal(0, c.count));
    }
}
