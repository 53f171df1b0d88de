/*
 * Checks the names and message texts the generator derives from record type names. One generation
 * over awkward names serves the theory, which compares symbol names, and most of the failure text
 * test, which searches the generated source.
 */
namespace Quillo.Ecs.Generators.Tests;

public class NamingTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case; this way the generator
    /// runs once for them all.
    /// </summary>
    private static readonly Generation Result = GeneratorHarness.Generate(
        "[Game] public sealed class AIBrakeComponent : IComponent { public float value; }",
        "[Game] public sealed class HasDrone : IComponent { }",
        "[Game, Unique] public sealed class IsInteractebleTutorialComponent : IComponent { }",
        "[Game, Unique] public sealed class SeasonEvent_RefreshTempProgressComponent : IComponent { public bool replaceAfterSelectBooster; }",
        "[Ui, Unique, FlagPrefix(\"need\")] public sealed class ShowGamepadLayoutComponent : IComponent { }",
        "[Game, Event(EventTarget.Any)] public sealed class SeasonKillEventComponent : IComponent { public int kills; }");

    /// <summary>
    /// Only the first letter is lowered, so AIBrake becomes aIBrake. A prefix is added even where
    /// the name seems to have one: HasDrone gives isHasDrone and IsInteractebleTutorial gives
    /// isIsInteractebleTutorial. FlagPrefix puts "need" in place of "is".
    /// </summary>
    [Theory]
    [InlineData("GameEntity", "aIBrake hasAIBrake AddAIBrake ReplaceAIBrake RemoveAIBrake")]
    [InlineData("GameEntity", "isHasDrone hasDroneComponent")]
    [InlineData("GameContext", "isInteractebleTutorialEntity isIsInteractebleTutorial")]
    [InlineData("GameContext", "seasonEvent_RefreshTempProgressEntity seasonEvent_RefreshTempProgress hasSeasonEvent_RefreshTempProgress SetSeasonEvent_RefreshTempProgress")]
    [InlineData("UiEntity", "needShowGamepadLayout showGamepadLayoutComponent")]
    [InlineData("UiContext", "showGamepadLayoutEntity needShowGamepadLayout")]
    [InlineData("GameMatcher", "AIBrake HasDrone SeasonKillEvent AnySeasonKillEventListener")]
    [InlineData("AnySeasonKillEventEventSystem", "_listeners _entityBuffer _listenerBuffer")]
    [InlineData("IAnySeasonKillEventListener", "OnAnySeasonKillEvent")]
    public void Generated_members_follow_the_naming_rules(string type, string members)
    {
        Assert.Empty(Result.GeneratorDiagnostics);
        var names = Result.MemberNames(type);
        foreach (var member in members.Split(' '))
        {
            // Tests membership only: the type may have other members, and order is not compared.
            Assert.Contains(member, names);
        }
    }

    [Fact]
    public void Unique_failure_texts_use_the_record_name_and_the_lower_cased_entity_accessor()
    {
        var context = Result.Source("GameContext.g.cs");
        // The doubled backslash looks for the two characters of an escape in the generated source,
        // not for a line break.
        Assert.Contains(
            "\"Could not set SeasonEvent_RefreshTempProgress!\\nGame already has an entity with SeasonEvent_RefreshTempProgressComponent!\"",
            context);
        Assert.Contains(
            "\"You should check if the context already has a seasonEvent_RefreshTempProgressEntity before setting it or use context.ReplaceSeasonEvent_RefreshTempProgress().\"",
            context);

        // RocketInput has no Component suffix, and the message must show the type name as
        // declared, with nothing appended.
        var input = GeneratorHarness.Generate("[Game, Unique] public sealed class RocketInput : IComponent { public bool fire; }");
        Assert.Contains("Game already has an entity with RocketInput!\"", input.Source("GameContext.g.cs"));
    }
}
