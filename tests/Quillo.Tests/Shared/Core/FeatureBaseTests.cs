/*
 * Checks what pausing a FeatureBase does to the systems inside it, directly or in a nested list.
 * Counter shows which calls still get through, and DeadCollector shows which entity changes reach
 * a reactive system. The tests set Pause and run Execute by hand, so the order of those steps is
 * what each one is about.
 */
using Quillo.Shared.Core.Features;
using Quillo.Ecs;

namespace Quillo.Tests.Shared.Core;

public sealed class FeatureBaseTests
{
    /// <summary>
    /// Triggers on health and filters nothing out, so Seen is the number of collected entities
    /// handed to it.
    /// </summary>
    private sealed class DeadCollector : ReactiveSystem<GameEntity>
    {
        public int Seen;

        public DeadCollector(Contexts contexts) : base(contexts.game) { }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
            context.CreateCollector(GameMatcher.Health);

        protected override bool Filter(GameEntity entity) => true;

        protected override void Execute(List<GameEntity> entities) => Seen += entities.Count;
    }

    private sealed class Counter : IExecuteSystem, ICleanupSystem
    {
        public int Executed;
        public int CleanedUp;
        public void Execute() => Executed++;
        public void Cleanup() => CleanedUp++;
    }

    [Fact]
    public void Paused_feature_skips_execute_of_nested_lists_but_still_cleans_up()
    {
        var outer = new FeatureBase("Game", null);
        var inner = new FeatureBase("Gameplay", null);
        var direct = new Counter();
        var nested = new Counter();
        outer.Add(direct).Add(inner);
        inner.Add(nested);

        outer.Pause = true;
        outer.Execute();
        outer.Cleanup();

        Assert.Equal((0, 1), (direct.Executed, direct.CleanedUp));
        Assert.Equal((0, 1), (nested.Executed, nested.CleanedUp));
        // The pause stays on the outer list. The nested counter stood still because the outer list
        // did not run its children, not because the inner list was paused.
        Assert.False(inner.Pause);

        outer.Pause = false;
        outer.Execute();
        Assert.Equal((1, 1), (direct.Executed, nested.Executed));
    }

    [Fact]
    public void Changes_made_while_paused_never_reach_reactive_systems()
    {
        var contexts = new Contexts();
        var feature = new FeatureBase("Game", null);
        var inner = new Feature("Other");
        var reactive = new DeadCollector(contexts);
        feature.Add(inner);
        inner.Add(reactive);

        // Collected before the pause and not yet executed, and still lost: Seen is 0 afterwards,
        // so pausing also drops what was waiting.
        contexts.game.CreateEntity().AddHealth(1f, 1f);
        feature.Pause = true;
        // Setting the same value twice must leave things as after the first time, so that one
        // unpause is enough.
        feature.Pause = true;
        contexts.game.CreateEntity().AddHealth(2f, 2f);
        feature.Pause = false;
        feature.Execute();
        Assert.Equal(0, reactive.Seen);

        // Shows that collecting works again after the pause: only this third entity is counted.
        contexts.game.CreateEntity().AddHealth(3f, 3f);
        feature.Execute();
        Assert.Equal(1, reactive.Seen);
    }

    [Fact]
    public void Writing_the_same_value_does_not_reactivate()
    {
        var contexts = new Contexts();
        var feature = new FeatureBase("Game", null);
        var reactive = new DeadCollector(contexts);
        feature.Add(reactive);

        // Unpaused → unpaused must not touch the collectors: what was collected is kept.
        contexts.game.CreateEntity().AddHealth(1f, 1f);
        feature.Pause = false;
        feature.Execute();
        Assert.Equal(1, reactive.Seen);
    }
}
