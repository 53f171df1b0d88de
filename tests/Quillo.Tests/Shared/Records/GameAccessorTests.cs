/*
 * Checks how component accessors behave on Game entities and their context: record pooling, flags,
 * listener lists, unique components and matchers. Tests that work on entities build their own
 * Contexts, so none sees another's entities. Those that count calls create GameEventSystems first,
 * change a flag and then call Execute, because listeners are called only in that run.
 */
using Quillo.Ecs;

namespace Quillo.Tests.Shared.Records;

public sealed class GameAccessorTests
{
    private sealed class DeadCounter : IDeadListener
    {
        public int Calls;
        public void OnDead(GameEntity entity) => Calls++;
    }

    [Fact]
    public void Data_components_reuse_pooled_records()
    {
        var game = new Contexts().game;
        var car = game.CreateEntity();
        car.AddHealth(100f, 80f);
        var first = car.health;

        // Replace puts in another record instead of writing into the current one. A reference kept
        // across it is therefore stale, and below it even ends up holding the other entity's
        // values.
        car.ReplaceHealth(100f, 60f);
        var second = car.health;
        Assert.NotSame(first, second);
        Assert.Equal((100f, 60f), (second.maxValue, second.value));

        // The replaced record went back to the pool and comes out again on the next add elsewhere.
        var other = game.CreateEntity();
        other.AddHealth(50f, 50f);
        Assert.Same(first, other.health);

        // Removing also gives the record back, so the next add on the same car receives it again.
        car.RemoveHealth();
        Assert.False(car.hasHealth);
        car.AddHealth(1f, 1f);
        Assert.Same(second, car.health);
    }

    [Fact]
    public void A_flag_set_twice_calls_its_listener_once()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var car = contexts.game.CreateEntity();
        var counter = new DeadCounter();
        car.AddDeadListener(counter);

        car.isDead = true;
        car.isDead = true;
        events.Execute();

        Assert.Equal(1, counter.Calls);
        // A flag stores one shared static component, so entities carrying it need no record of
        // their own.
        Assert.Same(GameEntity.deadComponent, car.GetComponent(GameComponentsLookup.Dead));
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var car = contexts.game.CreateEntity();
        var counter = new DeadCounter();
        // The list keeps duplicates, so each entry brings a call of its own.
        car.AddDeadListener(counter);
        car.AddDeadListener(counter);

        car.isDead = true;
        events.Execute();

        Assert.Equal(2, counter.Calls);
    }

    [Fact]
    public void Setting_a_unique_that_is_present_fails_with_its_message()
    {
        var game = new Contexts().game;
        game.SetArenaWave(1);

        // The failed call must leave the first value in place, checked by the wave still being 1.
        var failure = Assert.Throws<EntityException>(() => game.SetArenaWave(2));
        Assert.StartsWith("Could not set ArenaWave!\nGame already has an entity with ArenaWaveComponent!", failure.Message);
        Assert.Equal(1, game.arenaWave.currentWave);
    }

    [Theory]
    [InlineData("LaunchRocketStr", GameComponentsLookup.LaunchRocketStr)]
    [InlineData("StaticObjects", GameComponentsLookup.StaticObjects)]
    public void Components_without_accessors_still_have_matchers(string name, int index)
    {
        // Looks the members up by reflection, since a direct use of a missing accessor would not
        // compile. The "is var n" part always matches and only names the value for the two
        // comparisons.
        Assert.DoesNotContain(typeof(GameEntity).GetMembers(), m => m.Name is var n && (n == "has" + name || n == "Add" + name));
        var matcher = (IMatcher<GameEntity>)typeof(GameMatcher).GetProperty(name)!.GetValue(null)!;
        Assert.Equal([index], matcher.indices);
    }
}
