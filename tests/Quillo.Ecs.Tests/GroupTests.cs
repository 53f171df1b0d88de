/*
 * Tests how groups track the entities that fit a matcher and which events they raise. A test asks
 * the context for a group, changes components, and then checks membership, the count or the lines
 * a Log recorded from the group. The context hands out one group per distinct matcher and passes
 * each component change to the groups concerned. CountingMatcher, at the end, stands in for a
 * normal matcher to show how often a group is consulted.
 */
namespace Quillo.Ecs.Tests;

public sealed class GroupTests
{
    private readonly TestContext _context = new();

    [Fact]
    public void Equal_matchers_share_one_group_that_starts_with_the_matching_entities()
    {
        var e = _context.CreateEntity();
        e.AddPosition(1);
        e.AddVelocity(1);
        _context.CreateEntity().AddPosition(2);

        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Velocity, Ix.Position));

        // Order and repetition do not matter in a matcher, so this finds the group made above.
        // AnyOf over the same indices is a different rule and gets its own group.
        Assert.Same(group, _context.GetGroup(Matcher<TestEntity>.AllOf(M.Position, M.Velocity, M.Position)));
        Assert.NotSame(group, _context.GetGroup(Matcher<TestEntity>.AnyOf(Ix.Velocity, Ix.Position)));
        // The group was made after the entities, so it must pick up existing ones; the entity with
        // only Position stays out.
        Assert.Equal([e], group.GetEntities(new List<TestEntity>()));
    }

    [Fact]
    public void Group_follows_adds_removes_and_destruction()
    {
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Position).NoneOf(Ix.Dead));
        var log = new Log();
        log.Watch(group);
        var e = _context.CreateEntity();
        e.AddComponent(Ix.Dead, new DeadComponent());

        // Position fits, but Dead excludes the entity, so nothing is logged yet. Removing Dead
        // lets it in, and adding Dead puts it out again. Each logged line shows the component
        // whose change caused the event, which is why the first three say flag.
        e.AddPosition(1);
        Assert.Equal(0, group.count);
        e.RemoveComponent(Ix.Dead);
        Assert.True(group.ContainsEntity(e));
        e.AddComponent(Ix.Dead, new DeadComponent());
        Assert.False(group.ContainsEntity(e));
        e.RemoveComponent(Ix.Dead);
        e.Destroy();

        Assert.Equal(0, group.count);
        Assert.Equal(["group added flag", "group removed flag", "group added flag", "group removed x1"], log.lines);
    }

    [Fact]
    public void Destroying_an_entity_never_lets_it_into_a_none_of_group()
    {
        // Position (0) goes first on destroy; for a moment the entity holds Dead but not Position.
        var group = _context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Dead).NoneOf(Ix.Position));
        var e = _context.CreateEntity();
        e.AddPosition(1);
        e.AddComponent(Ix.Dead, new DeadComponent());
        var log = new Log();
        log.Watch(group);

        // Once Position is gone the entity satisfies the matcher until Dead follows. The group
        // must not admit it in between, and the reuse below shows that no hold was left behind.
        e.Destroy();

        Assert.Empty(log.lines);
        Assert.Equal(0, group.count);
        Assert.Same(e, _context.CreateEntity());
    }

    [Fact]
    public void Replace_while_matched_raises_removed_added_then_updated()
    {
        var group = _context.GetGroup(M.Position);
        var e = _context.CreateEntity();
        e.AddPosition(1);
        var log = new Log();
        log.Watch(group);

        // The entity stays a member, yet listeners to removal and addition still get the old and
        // the new record before the update event, so those that track values can follow.
        e.ReplacePosition(2);

        Assert.Equal(["group removed x1", "group added x2", "group updated x1->x2"], log.lines);
        Assert.True(group.ContainsEntity(e));
    }

    [Fact]
    public void Groups_are_settled_before_any_group_event_is_raised()
    {
        var withPosition = _context.GetGroup(M.Position);
        var withPositionAndVelocity = _context.GetGroup(Matcher<TestEntity>.AllOf(Ix.Position, Ix.Velocity));
        var e = _context.CreateEntity();
        e.AddVelocity(1);
        var seen = -1;
        // The handler reads another group's count during the event. It sees 1 because both groups
        // take the entity in before either raises anything.
        withPosition.OnEntityAdded += (_, _, _, _) => seen = withPositionAndVelocity.count;

        e.AddPosition(1);

        Assert.Equal(1, seen);
    }

    [Fact]
    public void A_change_only_asks_the_groups_that_watch_its_index()
    {
        var counting = new CountingMatcher(Ix.Velocity);
        // The group is made while the context has no entities, so filling it does not add to the
        // count.
        _context.GetGroup(counting);
        var e = _context.CreateEntity();

        e.AddPosition(1);
        e.ReplacePosition(2);
        e.RemoveComponent(Ix.Position);
        Assert.Equal(0, counting.calls);

        // Velocity is the one index the matcher lists, so this change causes exactly one Matches
        // call.
        e.AddVelocity(1);
        Assert.Equal(1, counting.calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Single_entity_is_null_the_member_or_a_failure(int members)
    {
        var group = _context.GetGroup(M.Name);
        var last = default(TestEntity);
        for (var i = 0; i < members; i++)
        {
            last = _context.CreateEntity();
            last.AddName("n" + i);
        }

        if (members < 2)
        {
            // With no members last is still null, so the same assertion covers both the empty
            // group and the single member.
            Assert.Same(last, group.GetSingleEntity());
        }
        else
        {
            Assert.Contains("2 entities", Assert.Throws<EntityException>(() => group.GetSingleEntity()).Message);
        }
    }

    [Fact]
    public void Entities_go_into_the_callers_buffer_which_is_emptied_first()
    {
        var group = _context.GetGroup(M.Position);
        var e = _context.CreateEntity();
        e.AddPosition(1);
        // The two stray entities lack Position, so they would show up in the result if the buffer
        // were not emptied.
        var buffer = new List<TestEntity> { _context.CreateEntity(), _context.CreateEntity() };

        var result = group.GetEntities(buffer);

        Assert.Same(buffer, result);
        Assert.Equal([e], buffer);
    }

    /// <summary>
    /// Matches on a single index and counts the calls. It has no equality of its own, so each
    /// instance is a distinct key for the context.
    /// </summary>
    private sealed class CountingMatcher(int index) : IMatcher<TestEntity>
    {
        public int calls;

        public int[] indices { get; } = [index];

        public int[] allOfIndices => indices;

        public int[] anyOfIndices { get; } = [];

        public int[] noneOfIndices { get; } = [];

        public string[]? componentNames { get; set; }

        public bool Matches(TestEntity entity)
        {
            calls++;
            return entity.HasComponent(index);
        }
    }
}
