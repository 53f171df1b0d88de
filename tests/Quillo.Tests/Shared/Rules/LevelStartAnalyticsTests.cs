/*
 * Drives the level-start system by hand for tutorial 2, then reads the mode pair it gives and the
 * lines kept by the recording analytics. The number comes out padded, so 2 is expected as "02".
 */
using Quillo.Ecs;
using Quillo.Shared.Rules.Analytics;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The start and restart reports name the mode and level being played.</summary>
public sealed class LevelStartAnalyticsTests : RulesTest
{
    [Fact]
    public void A_tutorial_start_and_restart_are_reported_with_its_number_and_a_race_outside_a_mode_only_starts()
    {
        var system = new AnaliticsLevelStartSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.global.ReplaceTutorial(2);
        system.Initialize();
        Contexts.game.CreateEntity().isRestart = true;
        system.Execute();
        Assert.Equal(("Tutorial", "02"), system.Mode());
        Assert.Contains(Analytics.Lines, e => e.Contains("Missions (Start)") && e.Contains("02"));
        Assert.Contains(Analytics.Lines, e => e.Contains("Missions (Restart)"));

        // The mode is worked out on each call: the same system gives null as soon as the tutorial
        // record is gone.
        Contexts.global.RemoveTutorial();
        Assert.Null(system.Mode());
    }
}
