/*
 * Checks what the generator makes of components that belong to more than one context: a common
 * interface for the entities holding them, and event types named per context. DamageComponent and
 * TimerThreadComponent sit in one context each and serve as contrast. The tests generate from the
 * same Sources and inspect symbols and generated text; the last one looks at the order of contexts
 * in the holder.
 */
namespace Quillo.Ecs.Generators.Tests;

public class SharedComponentTests
{
    /// <summary>
    /// Game, Garage and Ui are named before BackEnd, so an alphabetical result cannot come from the
    /// order of first mention.
    /// </summary>
    private static readonly string[] Sources =
    {
        "[Game, Garage, Ui] public sealed class GameObjComponent : IComponent { public object value = null!; }",
        "[Game, Garage] public sealed class CarShadowComponent : IComponent { public bool on; }",
        "[Game, Garage] public sealed class DestroyEntityComponent : IComponent { }",
        "[Game, BackEnd, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)] public sealed class DisabledComponent : IComponent { }",
        "[Game, Event(EventTarget.Any)] public sealed class DamageComponent : IComponent { public float damage; }",
        "[Ui] public sealed class TimerThreadComponent : IComponent { public int id; }",
    };

    [Fact]
    public void Entities_of_every_holding_context_implement_the_shared_interface_in_index_order()
    {
        var result = GeneratorHarness.Generate(Sources);

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileProblems());
        // Damage is missing because Game alone holds it. The doubled Entity in
        // IDestroyEntityEntity arises because the component's own name already ends in it.
        Assert.Equal(new[] { "ICarShadowEntity", "IDestroyEntityEntity", "IDisabledEntity", "IGameObjEntity" },
            result.Type("GameEntity").Interfaces.Select(i => i.Name));
        Assert.Equal(new[] { "ICarShadowEntity", "IDestroyEntityEntity", "IGameObjEntity" },
            result.Type("GarageEntity").Interfaces.Select(i => i.Name));
        Assert.Equal(new[] { "IGameObjEntity" }, result.Type("UiEntity").Interfaces.Select(i => i.Name));
        Assert.Equal(new[] { "IDisabledEntity" }, result.Type("BackEndEntity").Interfaces.Select(i => i.Name));
        Assert.Equal(new[] { "gameObj", "hasGameObj", "AddGameObj", "ReplaceGameObj", "RemoveGameObj" }, result.MemberNames("IGameObjEntity"));
        // A flag brings a single property, with no Add, Replace or Remove beside it.
        Assert.Equal(new[] { "isDestroyEntity" }, result.MemberNames("IDestroyEntityEntity"));
        Assert.False(result.HasSource("ITimerThreadEntity"));
    }

    [Fact]
    public void Events_of_a_shared_component_carry_the_context_name_but_keep_plain_callbacks()
    {
        var result = GeneratorHarness.Generate(Sources);

        foreach (var context in new[] { "Game", "BackEnd" })
        {
            // Game's feature also adds a system for Damage, so the filter keeps those of Disabled;
            // the added event must come before the removed one.
            Assert.Equal(new[] { context + "DisabledEventSystem", context + "DisabledRemovedEventSystem" },
                result.FeatureMembers(context + "EventSystems").Where(s => s.Contains("Disabled")));
            Assert.Equal(new[] { "OnDisabled" }, result.MemberNames("I" + context + "DisabledListener"));
            Assert.Equal(new[] { "OnDisabledRemoved" }, result.MemberNames("I" + context + "DisabledRemovedListener"));
            Assert.Contains("Add" + context + "DisabledListener", result.MemberNames(context + "Entity"));
            Assert.Contains(context + "DisabledRemovedListener", result.Indices(context + "ComponentsLookup").Keys);
        }

        // The trigger is each context's own component matcher.
        Assert.Contains("context.GetGroup(global::BackEndMatcher.Disabled)", result.Source("BackEndEventSystems.g.cs"));
        // The added event goes out only while the entity still has both the flag and a listener.
        Assert.Contains("entity.isDisabled && entity.hasBackEndDisabledListener", result.Source("BackEndEventSystems.g.cs"));
    }

    [Fact]
    public void The_holder_makes_the_contexts_present_in_alphabetical_order()
    {
        var result = GeneratorHarness.Generate(Sources);

        var holder = result.Source("Contexts.g.cs");
        Assert.Contains("new global::Quillo.Ecs.IContext[] { backEnd, game, garage, ui }", holder);
        // The type filter keeps the context properties and drops others such as sharedInstance,
        // whose type name ends in Contexts.
        Assert.Equal(new[] { "backEnd", "game", "garage", "ui" },
            result.Type("Contexts").GetMembers().OfType<Microsoft.CodeAnalysis.IPropertySymbol>()
                .Where(p => p.Type.Name.EndsWith("Context")).Select(p => p.Name));
    }
}
