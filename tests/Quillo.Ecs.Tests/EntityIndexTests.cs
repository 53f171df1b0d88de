/*
 * Tests the two kinds of entity index, one entity per key and a set per key, and how the context
 * registers and resets them. The constructor builds each index over a group with a function that
 * reads the key from the component, then registers both with the context. From there the tests
 * only change components, and the indices must follow through the group's events. Lookups are
 * therefore checked right after each add, replace or destroy.
 */
namespace Quillo.Ecs.Tests;

public sealed class EntityIndexTests
{
    private readonly TestContext _context = new();
    private readonly PrimaryEntityIndex<TestEntity, int> _primary;
    private readonly EntityIndex<TestEntity, string> _multi;

    public EntityIndexTests()
    {
        _primary = new PrimaryEntityIndex<TestEntity, int>(
            "Position", _context.GetGroup(M.Position), (_, c) => ((PositionComponent)c).x);
        _multi = new EntityIndex<TestEntity, string>(
            "Name", _context.GetGroup(M.Name), (_, c) => ((NameComponent)c).value);
        _context.AddEntityIndex(_primary);
        _context.AddEntityIndex(_multi);
    }

    [Fact]
    public void Primary_index_finds_by_the_key_of_the_current_record_only()
    {
        var e = _context.CreateEntity();
        e.AddPosition(7);
        Assert.Same(e, _primary.GetEntity(7));
        Assert.Null(_primary.GetEntity(8));

        // The replace must drop key 7 as well as file key 8, or the old key would still find the
        // entity.
        e.ReplacePosition(8);
        Assert.Null(_primary.GetEntity(7));
        Assert.Same(e, _primary.GetEntity(8));

        e.Destroy();
        Assert.Null(_primary.GetEntity(8));
        // Getting the same object back shows that nothing retains it any more, the index included,
        // since a retained entity is not reused.
        Assert.Same(e, _context.CreateEntity());
    }

    [Fact]
    public void Primary_key_taken_twice_fails_after_the_record_is_stored()
    {
        var first = _context.CreateEntity();
        first.AddPosition(1);
        var second = _context.CreateEntity();

        // The index rejects the key while reacting to the add, when the component is already on
        // the entity. The caller sees an exception, yet second keeps its Position.
        var error = Assert.Throws<EntityException>(() => second.AddPosition(1));

        Assert.Contains("already exists", error.Message);
        Assert.True(second.HasComponent(Ix.Position));
        Assert.Same(first, _primary.GetEntity(1));
        // Removing second's Position with key 1 must not take out the entry, which belongs to
        // first.
        second.Destroy();
        Assert.Same(first, _primary.GetEntity(1));
    }

    [Fact]
    public void Multiple_index_hands_out_its_own_live_set_per_key()
    {
        // Asking for an unknown key yields an empty set that the index keeps for that key. The
        // same object then fills and shrinks as names change, so callers holding it see later
        // changes.
        var empty = _multi.GetEntities("red");
        Assert.Empty(empty);
        Assert.Same(empty, _multi.GetEntities("red"));

        var a = _context.CreateEntity();
        a.AddName("red");
        var b = _context.CreateEntity();
        b.AddName("red");
        Assert.Equal(2, empty.Count);

        a.ReplaceName("blue");
        Assert.Equal([b], empty);
        Assert.Equal([a], _multi.GetEntities("blue"));
    }

    [Fact]
    public void An_index_made_over_a_filled_group_files_its_current_members()
    {
        var e = _context.CreateEntity();
        e.AddVelocity(4);

        // The entity got its Velocity before this index existed, so no event will announce it. The
        // constructor has to read the group's present members.
        var late = new PrimaryEntityIndex<TestEntity, int>(
            "Velocity", _context.GetGroup(M.Velocity), (_, c) => ((VelocityComponent)c).dx);

        Assert.Same(e, late.GetEntity(4));
    }

    [Fact]
    public void Indices_are_registered_once_by_name()
    {
        Assert.Same(_primary, _context.GetEntityIndex("Position"));
        Assert.Contains("already has one", Assert.Throws<EntityException>(() => _context.AddEntityIndex(_primary)).Message);
        Assert.Contains("has none", Assert.Throws<EntityException>(() => _context.GetEntityIndex("Speed")).Message);
    }

    [Fact]
    public void Reset_empties_the_context_renumbers_and_keeps_groups_and_indices_working()
    {
        var group = _context.GetGroup(M.Position);
        for (var i = 0; i < 3; i++)
        {
            _context.CreateEntity().AddPosition(i);
        }

        _context.Reset();

        Assert.Equal(0, _context.count);
        Assert.Equal(0, group.count);
        Assert.Null(_primary.GetEntity(1));
        // The three entities went back for reuse, and numbering restarts at 0 even though the next
        // entity is a recycled object.
        Assert.Equal(3, _context.reusableEntitiesCount);
        var e = _context.CreateEntity();
        Assert.Equal(0, e.creationIndex);
        e.AddPosition(1);
        Assert.Same(e, _primary.GetEntity(1));
        Assert.Equal(1, group.count);
    }
}
