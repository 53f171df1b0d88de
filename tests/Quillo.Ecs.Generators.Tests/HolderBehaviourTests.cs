/*
 * Exercises the generated Contexts holder as compiled code, using this project's fixture
 * components. Apart from the sharedInstance test, which replaces static state, each test works on
 * a Contexts it makes itself.
 */
namespace Quillo.Ecs.Generators.Tests;

public class HolderBehaviourTests
{
    [Fact]
    public void The_shared_instance_is_made_once()
    {
        var first = Contexts.sharedInstance;
        Assert.Same(first, Contexts.sharedInstance);

        var replacement = new Contexts();
        Contexts.sharedInstance = replacement;
        Assert.Same(replacement, Contexts.sharedInstance);
    }

    [Fact]
    public void All_contexts_come_in_a_fresh_array_in_holder_order()
    {
        var contexts = new Contexts();

        var all = contexts.allContexts;
        Assert.Equal(new IContext[] { contexts.game, contexts.garage }, all);
        // Overwriting the returned array must not reach the holder, so the next read still starts
        // with game.
        all[0] = contexts.garage;
        Assert.Same(contexts.game, contexts.allContexts[0]);
        Assert.Equal("Game", contexts.game.ToString());
    }

    [Fact]
    public void Entity_indices_follow_their_components()
    {
        var contexts = new Contexts();
        var car = contexts.game.CreateEntity();

        Assert.Null(contexts.game.GetEntityWithCarBodyKit(1));
        car.AddCarBodyKit(1, "stock");
        Assert.Same(car, contexts.game.GetEntityWithCarBodyKit(1));
        car.ReplaceCarBodyKit(2, "stock");
        Assert.Null(contexts.game.GetEntityWithCarBodyKit(1));
        Assert.Same(car, contexts.game.GetEntityWithCarBodyKit(2));
        // Both contexts have CarBodyKit, but each keeps its own index, so garage knows nothing of
        // game's car.
        Assert.Null(contexts.garage.GetEntityWithCarBodyKit(2));

        // An unused key gives an empty collection, and that same instance fills up later, so
        // callers may hold on to it.
        var painted = contexts.game.GetEntitiesWithCarMeshPaintColor(5);
        Assert.Empty(painted);
        car.AddCarMeshPaintColor(5);
        Assert.Same(painted, contexts.game.GetEntitiesWithCarMeshPaintColor(5));
        Assert.Contains(car, painted);
    }

    [Fact]
    public void Reset_empties_every_context_and_restarts_numbering()
    {
        var contexts = new Contexts();
        contexts.game.CreateEntity().AddCarBodyKit(1, "stock");
        contexts.garage.CreateEntity();

        contexts.Reset();

        Assert.Equal((0, 0), (contexts.game.count, contexts.garage.count));
        Assert.Null(contexts.game.GetEntityWithCarBodyKit(1));
        // One entity existed before Reset, so without a restart this index would be 1.
        Assert.Equal(0, contexts.game.CreateEntity().creationIndex);
    }
}
