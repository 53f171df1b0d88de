/*
 * Checks the shape of the generated code, not its behaviour: the order of event systems, parameter
 * names and order, and which members exist. Each test compiles small sources through
 * GeneratorHarness, makes sure the result has no compile problems, then reads names from the
 * compiled symbols. These names and orders are what callers compile against, so a change here
 * breaks code that uses the generated types, even when the generator itself still works.
 */
namespace Quillo.Ecs.Generators.Tests;

public class EventGenerationTests
{
    [Fact]
    public void Feature_orders_by_component_name_added_first_with_order_overrides_last()
    {
        // The declarations are deliberately out of alphabetical order, and UseNitro lacks the
        // Component suffix, so neither the source order nor the suffix can explain the result.
        var result = GeneratorHarness.Generate(
            "[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed, order: 1)] public sealed class UseNitro : IComponent { }",
            "[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed, order: 1)] public sealed class UseFakeNitroComponent : IComponent { }",
            "[Game, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)] public sealed class BombVelcroComponent : IComponent { public int v; }",
            "[Game, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)] public sealed class ActivedReviveComponent : IComponent { }",
            "[Game, Event(EventTarget.Any)] public sealed class CollectedCoinsComponent : IComponent { public int coins; }",
            "[Game, Event(EventTarget.Self)] public sealed class RocketTimerResetComponent : IComponent { public int v; }",
            "[Game, Event(EventTarget.Self)] public sealed class RocketsSkillComponent : IComponent { public int v; }",
            "[Game, Event(EventTarget.Self)] public sealed class RocketsRegenSkillComponent : IComponent { public int v; }",
            "[Game, Event(EventTarget.Self)] public sealed class VelocityComponent : IComponent { public float v; }",
            "[Game, Event(EventTarget.Self, order: -1)] public sealed class ZFirstComponent : IComponent { public float v; }");

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileProblems());
        // Sorted by the order value first: -1, then the default, then 1. Within one value the
        // component name decides, not the system name, so AnyCollectedCoins follows BombVelcro,
        // and added comes before removed. Case is ignored: RocketsSkill precedes RocketTimerReset
        // because s comes before t, whereas an ordinal comparison would put the capital T first.
        Assert.Equal(new[]
        {
            "ZFirstEventSystem",
            "AnyActivedReviveEventSystem", "AnyActivedReviveRemovedEventSystem", "BombVelcroEventSystem", "BombVelcroRemovedEventSystem",
            "AnyCollectedCoinsEventSystem", "RocketsRegenSkillEventSystem", "RocketsSkillEventSystem", "RocketTimerResetEventSystem",
            "UseFakeNitroEventSystem", "UseNitroEventSystem", "VelocityEventSystem",
            "UseFakeNitroRemovedEventSystem", "UseNitroRemovedEventSystem",
        }, result.FeatureMembers("GameEventSystems"));
    }

    [Fact]
    public void Listener_arguments_are_the_fields_then_the_properties_with_lower_case_names()
    {
        // The property is declared before the fields to show that declaration order does not mix
        // the two groups. The rest are members to be left out: read-only properties, a constant, a
        // static field and a private field.
        var result = GeneratorHarness.Generate(
            """
            public interface IValuable { float value { get; set; } }
            [Game, Unique, Event(EventTarget.Any)]
            public sealed class CollectedCoinsComponent : IComponent, IValuable
            {
                public float value { get; set; }
                public int costMoney;
                public int rewardKillEnemies;
                public int Hidden { get; } = 3;
                public const int Limit = 9;
                public static int Shared;
                private int _own = 0;
                public int Own => _own;
            }
            """,
            "[Game, Event(EventTarget.Any)] public sealed class GameTaskComponent : IComponent { public System.Collections.Generic.List<int> AllGameTask = new(); public int @event; }",
            "[Game] public sealed class PointComponent : IComponent { public int _pointConnect; }");

        Assert.Empty(result.CompileProblems());
        var callback = (Microsoft.CodeAnalysis.IMethodSymbol)result.Type("IAnyCollectedCoinsListener").GetMembers("OnAnyCollectedCoins")[0];
        // The entity leads, then the two fields, then the property, although value is written
        // first in the class.
        Assert.Equal(new[] { "entity", "costMoney", "rewardKillEnemies", "value" }, callback.Parameters.Select(p => p.Name));
        var set = (Microsoft.CodeAnalysis.IMethodSymbol)result.Type("GameContext").GetMembers("SetCollectedCoins")[0];
        // Setters use the same order, with "new" in front and the first letter raised: costMoney
        // becomes newCostMoney.
        Assert.Equal(new[] { "newCostMoney", "newRewardKillEnemies", "newValue" }, set.Parameters.Select(p => p.Name));
        var task = (Microsoft.CodeAnalysis.IMethodSymbol)result.Type("IAnyGameTaskListener").GetMembers("OnAnyGameTask")[0];
        // AllGameTask loses its capital for the callback. The symbol's name is plain "event", as
        // the @ in source is only an escape for the keyword.
        Assert.Equal(new[] { "entity", "allGameTask", "event" }, task.Parameters.Select(p => p.Name));
        var add = (Microsoft.CodeAnalysis.IMethodSymbol)result.Type("GameEntity").GetMembers("AddPoint")[0];
        // An underscore has no upper case, so the name is just joined to "new".
        Assert.Equal("new_pointConnect", add.Parameters[0].Name);
    }

    [Fact]
    public void Components_without_accessors_keep_index_name_type_and_matcher()
    {
        var result = GeneratorHarness.Generate(
            "[Game, NoAccessors] public sealed class LaunchRocketStrComponent : IComponent { public string value = \"\"; }",
            "[Game] public sealed class RocketComponent : IComponent { public int v; }");

        Assert.Empty(result.CompileProblems());
        // Leaving out accessors does not cost the component its slot: LaunchRocketStr sorts before
        // Rocket and so takes index 0.
        Assert.Equal(0, result.Indices("GameComponentsLookup")["LaunchRocketStr"]);
        Assert.Contains("LaunchRocketStr", result.MemberNames("GameMatcher"));
        var entity = result.MemberNames("GameEntity");
        // Rocket acts as the control: its accessor shows that the entity did get members, so the
        // absence checked next means something.
        Assert.Contains("hasRocket", entity);
        Assert.DoesNotContain(entity, m => m.Contains("LaunchRocketStr"));
    }

    [Fact]
    public void Partial_records_count_once_and_base_members_come_first()
    {
        // The context attribute sits on one part of the class and the event attribute on the
        // other, so both take effect only if the parts are read as one component.
        var result = GeneratorHarness.Generate(
            "[Game] public sealed partial class SkillComponent : SkillBase, IComponent { public int level; }",
            "[Event(EventTarget.Self)] public sealed partial class SkillComponent { public float cooldown; }",
            "public abstract class SkillBase { public string id = \"\"; public float Time { get; set; } }");

        Assert.Empty(result.GeneratorDiagnostics);
        Assert.Empty(result.CompileProblems());
        // One Skill entry, not one per part, plus the listener component that the event adds.
        Assert.Equal(new[] { "Skill", "SkillListener" }, result.Indices("GameComponentsLookup").Keys.Order());
        var add = (Microsoft.CodeAnalysis.IMethodSymbol)result.Type("GameEntity").GetMembers("AddSkill")[0];
        // Fields come before properties even across inheritance: the base field id leads, level
        // and cooldown follow from the two parts, and the base property Time is last.
        Assert.Equal(new[] { "newId", "newLevel", "newCooldown", "newTime" }, add.Parameters.Select(p => p.Name));
    }
}
