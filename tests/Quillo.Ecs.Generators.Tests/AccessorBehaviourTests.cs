/*
 * Exercises the generated entity and context accessors at run time against a fresh GameContext.
 * The tests follow component records through add, replace and remove, and check record identity as
 * well as values, because pooling and shared flag records show only there. Later tests cover
 * listener lists, unique components held by an entity of their own, components reached by index
 * alone, and interfaces shared between contexts.
 */
namespace Quillo.Ecs.Generators.Tests;

public class AccessorBehaviourTests
{
    private readonly GameContext _game = new();

    [Fact]
    public void Add_replace_and_remove_reuse_pooled_records()
    {
        var a = _game.CreateEntity();
        a.AddPosition(1, 2);
        var first = a.position;
        // No accessor parameter sets writes, so the 7 marks this record and shows later whether it
        // came back from the pool uncleared.
        first.writes = 7;
        a.ReplacePosition(3, 4);
        var second = a.position;

        // Replace swaps in another record instead of editing the current one, so a reference held
        // from before does not see 3,4.
        Assert.NotSame(first, second);
        Assert.Equal((3f, 4f), (second.x, second.y));

        // The replaced record went to the pool: the next add on any entity takes it, keeping what no parameter sets.
        var b = _game.CreateEntity();
        b.AddPosition(5, 6);
        Assert.Same(first, b.position);
        Assert.Equal((5f, 6f, 7), (first.x, first.y, first.writes));

        a.RemovePosition();
        Assert.False(a.hasPosition);
        // Removing the position from a returned second to the pool, so this replace on b picks it
        // up.
        b.ReplacePosition(8, 9);
        Assert.Same(second, b.position);
    }

    [Fact]
    public void Failing_operations_leave_the_entity_as_it_was()
    {
        var entity = _game.CreateEntity();
        entity.AddPosition(1, 2);
        var held = entity.position;

        // A second add must throw before touching anything: the same record stays attached and x
        // is still 1.
        Assert.Throws<EntityException>(() => entity.AddPosition(3, 4));
        Assert.Same(held, entity.position);
        Assert.Equal(1f, held.x);

        var empty = _game.CreateEntity();
        // Reading a missing component throws instead of returning null, and so does removing it.
        Assert.Throws<EntityException>(() => empty.position);
        Assert.Throws<EntityException>(() => empty.RemovePosition());

        // Replace on an entity without the component adds it: "added", not "replaced".
        var added = 0;
        var replaced = 0;
        empty.OnComponentAdded += (_, _, _) => added++;
        empty.OnComponentReplaced += (_, _, _, _) => replaced++;
        empty.ReplacePosition(5, 6);
        Assert.Equal((1, 0), (added, replaced));
    }

    [Fact]
    public void Flags_share_one_record_and_a_repeated_write_changes_nothing()
    {
        var a = _game.CreateEntity();
        var b = _game.CreateEntity();
        var changes = 0;
        a.OnComponentAdded += (_, _, _) => changes++;
        a.OnComponentRemoved += (_, _, _) => changes++;

        a.isDead = true;
        a.isDead = true;
        b.isDead = true;
        // Only a has handlers. Its first write raises one event, the repeated one raises none, and
        // the write on b is not counted.
        Assert.Equal(1, changes);
        Assert.Same(GameEntity.deadComponent, a.GetComponent(GameComponentsLookup.Dead));
        Assert.Same(GameEntity.deadComponent, b.GetComponent(GameComponentsLookup.Dead));

        a.isDead = false;
        a.isDead = false;
        // One add and one remove make two; clearing a flag that is already clear raises nothing.
        Assert.Equal(2, changes);
        Assert.False(a.isDead);
        // The record is shared but presence is kept per entity, so clearing a leaves b dead.
        Assert.True(b.isDead);

        // A flag with the "has" prefix is writable, unlike the has accessor of a data component,
        // which only reports presence.
        b.hasImmunity = true;
        Assert.True(b.HasComponent(GameComponentsLookup.Immunity));
    }

    [Fact]
    public void Listener_registrations_keep_repeats_and_remove_one_at_a_time()
    {
        var entity = _game.CreateEntity();
        var listener = new Recorder();

        entity.AddAnyPositionListener(listener);
        var list = entity.anyPositionListener.value;
        entity.AddAnyPositionListener(listener);
        // The second registration goes into the same list, which then holds the listener twice.
        Assert.Same(list, entity.anyPositionListener.value);
        Assert.Equal(2, list.Count);

        entity.RemoveAnyPositionListener(listener);
        Assert.Single(entity.anyPositionListener.value);

        // Passing false keeps the component although its last listener is gone, leaving an empty
        // list on the entity.
        entity.RemoveAnyPositionListener(listener, false);
        Assert.True(entity.hasAnyPositionListener);
        Assert.Empty(entity.anyPositionListener.value);

        // A listener that is not registered still replaces the record; an empty list then goes.
        entity.RemoveAnyPositionListener(listener, true);
        Assert.False(entity.hasAnyPositionListener);
    }

    [Fact]
    public void Setting_a_unique_component_that_is_present_fails_with_the_fixed_texts()
    {
        var holder = _game.SetMultiKill(2, 1.5f);

        // The failed set must not create a second entity or alter the first, hence the checks on
        // holder, kills 2 and count 1 below.
        var failure = Assert.Throws<EntityException>(() => _game.SetMultiKill(3, 1));
        const string hint = "You should check if the context already has a multiKillEntity before setting it or use context.ReplaceMultiKill().";
        Assert.Equal("Could not set MultiKill!\nGame already has an entity with MultiKillComponent!\n" + hint, failure.Message);
        Assert.Equal(hint, failure.hint);
        Assert.Same(holder, _game.multiKillEntity);
        Assert.Equal(2, _game.multiKill.kills);
        Assert.Equal(1, _game.count);

        _game.ReplaceMultiKill(4, 0);
        // Replacing a unique component keeps its holding entity, so references to the holder stay
        // valid.
        Assert.Same(holder, _game.multiKillEntity);
        Assert.Equal(4, _game.multiKill.kills);

        _game.RemoveMultiKill();
        Assert.False(_game.hasMultiKill);
        // Removing the unique component destroys its entity as well, not just the record.
        Assert.False(holder.isEnabled);
    }

    [Fact]
    public void Unique_accessors_create_and_destroy_the_holding_entity()
    {
        // With no holder yet, Replace creates the entity, so no Set is needed beforehand.
        _game.ReplaceCollectedCoins(10, 2, 0.5f);
        Assert.True(_game.hasCollectedCoins);
        Assert.Equal((10, 2, 0.5f), (_game.collectedCoins.costMoney, _game.collectedCoins.rewardKillEnemies, _game.collectedCoins.value));

        _game.isFinishRace = true;
        _game.isFinishRace = true;
        // One entity holds the coins and one the finish flag; the repeated true adds no third.
        Assert.Equal(2, _game.count);
        Assert.True(_game.finishRaceEntity!.isFinishRace);

        _game.isFinishRace = false;
        _game.isFinishRace = false;
        Assert.Null(_game.finishRaceEntity);
        // Clearing the flag destroys its entity, the second clear does nothing, and the coins
        // entity is left.
        Assert.Equal(1, _game.count);
    }

    [Fact]
    public void Components_without_accessors_have_an_index_and_a_cached_matcher()
    {
        Assert.DoesNotContain(typeof(GameEntity).GetMembers(), m => m.Name.Contains("StaticObjects"));
        Assert.Same(GameMatcher.StaticObjects, GameMatcher.StaticObjects);
        Assert.Contains("StaticObjects", GameMatcher.StaticObjects.ToString());

        var entity = _game.CreateEntity();
        // The index is the way in here, as no Add method exists for this component; the group
        // lookup then shows that the matcher uses the same index.
        entity.AddComponent(GameComponentsLookup.StaticObjects, new StaticObjectsComponent());
        Assert.True(_game.GetGroup(GameMatcher.StaticObjects).ContainsEntity(entity));
        Assert.Equal(typeof(StaticObjectsComponent), GameComponentsLookup.componentTypes[GameComponentsLookup.StaticObjects]);
    }

    [Fact]
    public void Shared_components_work_through_their_interface_on_every_context()
    {
        var contexts = new Contexts();
        // Entities of two different contexts sit in one array typed by the interface, so the loop
        // compiles only if both entity types implement it.
        ICarBodyKitEntity[] holders = { contexts.game.CreateEntity(), contexts.garage.CreateEntity() };
        foreach (var holder in holders)
        {
            holder.AddCarBodyKit(3, "wide");
            Assert.True(holder.hasCarBodyKit);
            Assert.Equal("wide", holder.carBodyKit.kit);
        }

        IDisabledEntity disabled = contexts.garage.CreateEntity();
        disabled.isDisabled = true;
        Assert.True(disabled.isDisabled);
    }

    private sealed class Recorder : IAnyPositionListener
    {
        public void OnAnyPosition(GameEntity entity, float x, float y)
        {
        }
    }
}
