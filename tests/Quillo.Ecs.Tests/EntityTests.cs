/*
 * Tests the life of a single entity: adding, replacing and removing components, the signals
 * raised, the pools old records go to, and destruction with later reuse. Most tests arrange an
 * entity, attach a Log or a handler, perform one operation and compare the recorded lines with the
 * entity's state. Attaching the log after the set-up matters, since otherwise the set-up's own
 * signals would be recorded. Pools belong to the context, so a record dropped by one entity can
 * turn up on another.
 */
namespace Quillo.Ecs.Tests;

public sealed class EntityTests
{
    private readonly TestContext _context = new();

    // Each case: the set-up, the failing operation, a fragment of the message.
    private static readonly Dictionary<string, (Action<TestEntity> arrange, Action<TestEntity> act, string message)> Failures = new()
    {
        ["add twice"] = (e => e.AddPosition(1), e => e.AddPosition(2), "already has one"),
        ["remove absent"] = (_ => { }, e => e.RemoveComponent(Ix.Position), "has none"),
        ["get absent"] = (_ => { }, e => e.GetComponent(Ix.Position), "Cannot get component 'Position'"),
        ["add on destroyed"] = (e => e.Destroy(), e => e.AddPosition(1), "destroyed"),
        ["replace on destroyed"] = (e => e.Destroy(), e => e.ReplacePosition(1), "destroyed"),
        ["replace null on destroyed"] = (e => e.Destroy(), e => e.ReplaceComponent(Ix.Position, null), "destroyed"),
        ["remove on destroyed"] = (e => e.Destroy(), e => e.RemoveComponent(Ix.Position), "destroyed"),
        ["destroy twice"] = (e => e.Destroy(), e => e.Destroy(), "already destroyed"),
        ["retain twice by one owner"] = (e => e.Retain("owner"), e => e.Retain("owner"), "already retained"),
        ["release by a non-owner"] = (_ => { }, e => e.Release("stranger"), "not retained"),
    };

    /// <summary>
    /// Only the names are passed as theory data; the delegates are looked up by name inside the
    /// test.
    /// </summary>
    public static TheoryData<string> FailureCases => new(Failures.Keys);

    [Theory]
    [MemberData(nameof(FailureCases))]
    public void Broken_rules_fail_with_a_hint_and_change_nothing(string name)
    {
        var (arrange, act, message) = Failures[name];
        var e = _context.CreateEntity();
        // A second component gives the entity some content, so the text comparison below can
        // reveal an unwanted change.
        e.AddName("kept");
        arrange(e);
        // The snapshot is taken after arrange, so it already includes effects such as a first
        // destroy or retain, and only act is measured.
        var before = e.ToString();
        var retained = e.retainCount;
        var log = new Log();
        log.Watch(e);

        var error = Assert.Throws<EntityException>(() => act(e));

        Assert.Contains(message, error.Message);
        Assert.NotEmpty(error.hint);
        Assert.Equal(before, e.ToString());
        Assert.Equal(retained, e.retainCount);
        Assert.Empty(log.lines);
    }

    [Fact]
    public void Failed_add_keeps_the_held_record_and_its_values()
    {
        var e = _context.CreateEntity();
        e.AddPosition(1);
        var held = e.position;

        Assert.Throws<EntityException>(() => e.AddPosition(2));

        Assert.Same(held, e.position);
        Assert.Equal(1, e.position.x);
    }

    [Fact]
    public void Replace_by_the_same_record_signals_and_pools_nothing()
    {
        var e = _context.CreateEntity();
        e.AddPosition(1);
        var held = e.position;
        var log = new Log();
        log.Watch(e);

        // The slot already holds this very record. The signal carries it as both old and new,
        // hence x1->x1, and it must not be pooled, or a later CreateComponent could hand out a
        // record still in use.
        e.ReplaceComponent(Ix.Position, held);

        Assert.Equal(["replaced Position x1->x1"], log.lines);
        Assert.Same(held, e.position);
        Assert.Empty(e.GetComponentPool(Ix.Position));
    }

    [Fact]
    public void Replace_pools_the_old_record_after_signalling()
    {
        var e = _context.CreateEntity();
        e.AddPosition(1);
        var old = e.position;
        // Starting at -1 tells a handler that never ran from one that saw an empty pool.
        var pooledDuringSignal = -1;
        // Listeners receive the old record, so it must not be available for reuse until they have
        // finished. The pool is empty here and holds the record once the replace returns.
        e.OnComponentReplaced += (_, i, _, _) => pooledDuringSignal = e.GetComponentPool(i).Count;

        e.ReplacePosition(2);

        Assert.Equal(0, pooledDuringSignal);
        Assert.Same(old, e.GetComponentPool(Ix.Position).Peek());
        Assert.Equal(2, e.position.x);
    }

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(false, true, "added Position x5")]
    [InlineData(true, false, "removed Position x1")]
    [InlineData(true, true, "replaced Position x1->x5")]
    public void Replace_on_held_or_empty_slot_with_or_without_a_record(bool held, bool record, string signal)
    {
        var e = _context.CreateEntity();
        if (held)
        {
            e.AddPosition(1);
        }

        var log = new Log();
        log.Watch(e);

        // Null means no component. On a held slot it acts as a remove, on an empty slot it does
        // nothing, and a record on an empty slot acts as an add.
        e.ReplaceComponent(Ix.Position, record ? new PositionComponent { x = 5 } : null);

        Assert.Equal(signal.Length == 0 ? [] : [signal], log.lines);
        Assert.Equal(record, e.HasComponent(Ix.Position));
        // Only a record that was held before can reach the pool, whatever replaced it.
        Assert.Equal(held ? 1 : 0, e.GetComponentPool(Ix.Position).Count);
    }

    [Fact]
    public void Pools_are_last_in_first_out_shared_by_the_context_and_keep_old_values()
    {
        var a = _context.CreateEntity();
        var b = _context.CreateEntity();
        a.AddPosition(1);
        var first = a.position;
        a.ReplacePosition(2);
        var second = a.position;
        // The pool now holds the x1 record with the x2 record on top. The creates below therefore
        // return second, then first, and then a new object because the pool is empty.
        a.RemoveComponent(Ix.Position);

        Assert.Same(_context.componentPools[Ix.Position], b.GetComponentPool(Ix.Position));
        var reused = b.CreateComponent<PositionComponent>(Ix.Position);
        Assert.Same(second, reused);
        // A pooled record is not cleared, so whoever takes one must set its values before relying
        // on them.
        Assert.Equal(2, reused.x);
        Assert.Same(first, b.CreateComponent(Ix.Position, typeof(PositionComponent)));
        Assert.NotSame(first, b.CreateComponent<PositionComponent>(Ix.Position));
        // No Velocity was used, so its slot has no pool at all, not an empty one.
        Assert.Null(_context.componentPools[Ix.Velocity]);
    }

    [Fact]
    public void Destroy_removes_components_in_ascending_order_into_the_pools()
    {
        var e = _context.CreateEntity();
        e.AddName("n");
        e.AddPosition(1);
        // The components go on as Name, Position, Dead, so the expected removal order can only
        // come from their indices.
        e.AddComponent(Ix.Dead, new DeadComponent());
        var log = new Log();
        log.Watch(e);
        // Starts as true so that the assertion fails if the handler does not run. The entity must
        // already count as disabled while its components are being removed.
        var enabledDuringRemoval = true;
        e.OnComponentRemoved += (en, _, _) => enabledDuringRemoval = en.isEnabled;

        e.Destroy();

        Assert.Equal(["removed Position x1", "removed Name n", "removed Dead flag"], log.lines);
        Assert.False(enabledDuringRemoval);
        Assert.False(e.isEnabled);
        Assert.False(e.HasComponent(Ix.Position));
        Assert.Single(e.GetComponentPool(Ix.Name));
        Assert.Equal(0, _context.count);
    }

    [Fact]
    public void Destroyed_entity_is_reused_as_a_new_empty_one_with_the_next_number()
    {
        var a = _context.CreateEntity();
        a.AddPosition(1);
        a.Destroy();

        var b = _context.CreateEntity();

        Assert.Same(a, b);
        // The object is the same but its number is new: a had 0, so b gets 1.
        Assert.Equal(1, b.creationIndex);
        Assert.True(b.isEnabled);
        Assert.Empty(b.GetComponents());
        b.AddPosition(3);
        Assert.Equal(3, b.position.x);
    }

    [Fact]
    public void Destroyed_entity_still_retained_waits_until_its_last_holder_lets_go()
    {
        var a = _context.CreateEntity();
        a.Retain("holder");
        a.Destroy();

        Assert.Equal(1, _context.retainedEntitiesCount);
        // The outside holder blocks reuse, so the context has to supply a different object. After
        // the release below, the next create returns a.
        Assert.NotSame(a, _context.CreateEntity());

        a.Release("holder");

        Assert.Equal(0, _context.retainedEntitiesCount);
        Assert.Same(a, _context.CreateEntity());
    }

    [Fact]
    public void Components_read_back_in_index_order()
    {
        var e = _context.CreateEntity();
        e.AddComponent(Ix.Dead, new DeadComponent());
        e.AddPosition(4);

        // Dead was added first but has the higher index, so Position is listed before it.
        Assert.Equal([Ix.Position, Ix.Dead], e.GetComponentIndices());
        Assert.IsType<PositionComponent>(e.GetComponents()[0]);
        Assert.Equal("Entity_0(Position, Dead)", e.ToString());
    }
}
