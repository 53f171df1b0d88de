/*
 * Measures that warmed-up or reserved contexts, entities and systems work without managed
 * allocation. The tests set up their objects first, read the thread's allocated bytes right before
 * and after the work, and compare the two. Warm-up comes from repeated rounds or from the same
 * steps in another context, room from the Reserve and Fill calls. The counter covers the calling
 * thread only, so tests running in parallel do not disturb it. Mover is the reactive system that
 * two of the tests drive.
 */
namespace Quillo.Ecs.Tests;

public sealed class AllocationTests
{
    /// <summary>
    /// The text picks a cycle in the switch below; one without an arm of its own runs destroy and
    /// recreate.
    /// </summary>
    [Theory]
    [InlineData("replace a pooled component")]
    [InlineData("walk a group into a reused buffer")]
    [InlineData("collect, run and clear a reactive system")]
    [InlineData("destroy and recreate an entity with a component")]
    public void Steady_state_allocates_nothing(string cycle)
    {
        var context = new TestContext();
        var group = context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Position).NoneOf(Ix.Dead));
        var system = new Mover(context);
        var buffer = new List<TestEntity>();
        var entities = new TestEntity[64];
        for (var i = 0; i < entities.Length; i++)
        {
            entities[i] = context.CreateEntity();
            entities[i].AddPosition(i);
        }

        // The delegate is made before measuring starts, since creating it allocates.
        Action run = cycle switch
        {
            "replace a pooled component" => () =>
            {
                foreach (var e in entities)
                {
                    e.ReplacePosition(e.position.x + 1);
                }
            },
            "walk a group into a reused buffer" => () =>
            {
                foreach (var e in group.GetEntities(buffer))
                {
                    e.position.x++;
                }
            },
            "collect, run and clear a reactive system" => () =>
            {
                foreach (var e in entities)
                {
                    e.ReplacePosition(1);
                }

                system.Execute();
            },
            _ => () =>
            {
                for (var i = 0; i < entities.Length; i++)
                {
                    entities[i].Destroy();
                    entities[i] = context.CreateEntity();
                    entities[i].AddPosition(i);
                }

                // Running the system clears its collector of this round's entities before the next
                // round destroys them.
                system.Execute();
            },
        };

        // Two rounds let pools, lists and compiled code settle; the third alone is measured.
        run();
        run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Entities_reserved_ahead_are_made_later_without_allocating_and_like_fresh_ones()
    {
        var context = new TestContext();
        // Four made and destroyed: the context has known four entities at once and holds them for reuse.
        var first = new TestEntity[4];
        for (var i = 0; i < first.Length; i++) first[i] = context.CreateEntity();
        foreach (var e in first) e.Destroy();

        // Reserve takes a total, not an extra amount: four are already held, so three are made.
        // Asking for 3 afterwards changes nothing.
        context.Reserve(7);
        Assert.Equal(7, context.reusableEntitiesCount);
        context.Reserve(3);
        Assert.Equal(7, context.reusableEntitiesCount);

        // Allocated ahead of the first reading, so the array itself is not counted.
        var made = new TestEntity[7];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < made.Length; i++) made[i] = context.CreateEntity();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Reserving used up no creation index, and what is made behaves as a new entity: held by its context alone,
        // taking components and leaving a group when destroyed.
        Assert.Equal(Enumerable.Range(4, 7), made.Select(e => e.creationIndex));
        Assert.All(made, e => Assert.True(e.isEnabled && e.retainCount == 1));
        var group = context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Position));
        made[6].AddPosition(3);
        Assert.Equal([made[6]], group.GetEntities(new List<TestEntity>()));
        made[6].Destroy();
        Assert.Equal(0, group.count);
        // The seven reserved entities were used up, and the destroyed one has come back.
        Assert.Equal(1, context.reusableEntitiesCount);
    }

    [Fact]
    public void A_context_with_many_entities_reserved_makes_them_all_at_once_without_allocating()
    {
        var context = new TestContext();
        // Nothing was created in this context before, so the 96 entities come from the reserve
        // alone.
        context.Reserve(96);
        var made = new TestEntity[96];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < made.Length; i++) made[i] = context.CreateEntity();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(96, context.count);
        Assert.Equal(0, context.reusableEntitiesCount);
    }

    [Fact]
    public void Pools_filled_ahead_give_many_entities_their_first_record_of_a_kind_at_once_and_take_them_back_without_allocating()
    {
        // What the runtime makes once for the code itself is made by a first round in another context.
        FirstRecords(new TestContext());
        var context = new TestContext();
        var bytes = FirstRecords(context);
        Assert.Equal(0, bytes);
        // Filling again adds nothing to a pool that holds enough; a new record is one made afresh.
        var held = context.componentPools[Ix.Position]!.Count;
        context.FillComponentPools(6, 4);
        Assert.Equal(held, context.componentPools[Ix.Position]!.Count);
        // Filled records wait in the pool and belong to no entity, and the round above removed its
        // own, so the group is empty.
        Assert.Equal(0, context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Position)).count);
    }

    /// <summary>
    /// Returns the bytes allocated by six adds and six removals; creating entities and reserving
    /// room come before the first reading.
    /// </summary>
    private static long FirstRecords(TestContext context)
    {
        var entities = new TestEntity[6];
        for (var i = 0; i < entities.Length; i++) entities[i] = context.CreateEntity();
        context.ReserveGroups(8);
        context.FillComponentPools(6, 4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The six entities must hold a record at the same time; removing each before the next add
        // would let one record serve them all.
        for (var i = 0; i < entities.Length; i++) entities[i].AddPosition(i);
        foreach (var e in entities) e.RemoveComponent(Ix.Position);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void An_entity_with_room_made_for_its_holders_is_held_by_that_many_at_once_without_allocating_and_still_caught_held_twice()
    {
        var context = new TestContext();
        var readied = context.CreateEntity();
        // Room for 100 covers the 99 owners below plus the context, which already holds the
        // entity.
        readied.ReserveHolders(100);
        var owners = new object[99];
        for (var i = 0; i < owners.Length; i++) owners[i] = new object();
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var owner in owners) readied.Retain(owner);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100, readied.retainCount);
        // Holders are told apart, not just counted: a second Retain by the same object throws.
        Assert.Throws<EntityException>(() => readied.Retain(owners[0]));
        foreach (var owner in owners) readied.Release(owner);
        Assert.Equal(1, readied.retainCount);

        // Without the room, the same many holders grow its set.
        var plain = context.CreateEntity();
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var owner in owners) plain.Retain(owner);
        // The same owners without a reserve give more than zero, which also shows that the
        // measurement does notice growth.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before > 0);
    }

    [Fact]
    public void With_room_made_ahead_the_first_of_a_kind_is_added_collected_and_removed_without_allocating_and_as_before()
    {
        // What the runtime makes once for the code itself is made by a first run in another context.
        for (var run = 0; run < 2; run++)
            FirstOfAKind(out _);
        var (before, context, group, entities) = FirstOfAKind(out var after);
        Assert.Equal(0, after - before);

        // The record made ahead is a new one, and a released one is given out again with its last values, as before.
        entities[1].AddVelocity(5);
        Assert.Equal([entities[1]], group.GetEntities(new List<TestEntity>()));
        Assert.Equal(5, ((VelocityComponent)entities[1].GetComponent(Ix.Velocity)).dx);
        // The pooled position was added as 1 and raised to 2 by Mover before its removal. The -1
        // covers a record of another type and fails the comparison.
        Assert.Equal(2, context.componentPools[Ix.Position]!.Peek() is PositionComponent p ? p.x : -1);
        // The record still holds 2, which the add must overwrite before the new holder reads it.
        entities[2].AddPosition(7);
        Assert.Equal(7, entities[2].position.x);
    }

    /// <summary>
    /// Performs the measured steps and returns the opening reading with the objects, so the caller
    /// can go on with the same context; the closing reading leaves through the out parameter.
    /// </summary>
    private static (long Before, TestContext Context, IGroup<TestEntity> Group, TestEntity[] Entities) FirstOfAKind(out long after)
    {
        var context = new TestContext();
        var group = context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Velocity));
        // Mover sits inside two Systems, so Execute has to be handed down through both to reach
        // it.
        var system = new Systems().Add(new Systems().Add(new Mover(context)));
        var entities = new TestEntity[6];
        for (var i = 0; i < entities.Length; i++) entities[i] = context.CreateEntity();

        // Reserving may allocate, so it is finished before the first reading.
        context.ReserveComponentPools(8);
        context.ReserveGroups(8);
        system.ReserveBatches(8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The first velocity and the first position of the context (one record of each is made ahead): into a group,
        // through a system, back to the pool.
        entities[0].AddVelocity(2);
        entities[3].AddPosition(1);
        system.Execute();
        entities[3].RemoveComponent(Ix.Position);
        entities[0].RemoveComponent(Ix.Velocity);
        after = GC.GetAllocatedBytesForCurrentThread();
        return (before, context, group, entities);
    }

    private sealed class Mover(TestContext context) : ReactiveSystem<TestEntity>(context)
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(Matcher<TestEntity>.AllOf(Ix.Position).Added());

        /// <summary>
        /// A collected entity may have lost its position by the time the system runs, and Execute
        /// reads that position.
        /// </summary>
        protected override bool Filter(TestEntity entity) => entity.HasComponent(Ix.Position);

        protected override void Execute(List<TestEntity> entities)
        {
            for (var i = 0; i < entities.Count; i++)
            {
                // Changes the record in place rather than through ReplacePosition, so there is no
                // replacement for the collector to pick up.
                entities[i].position.x++;
            }
        }
    }
}
