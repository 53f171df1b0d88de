/*
 * Checks how TutorialStartSystem turns the scene's tagged start objects into the single start
 * entity, and what it logs when their number is not one. The position comes from the object, the
 * direction from the track's route at distance 0.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Tutorial;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>Where the tutorial race starts.</summary>
public sealed class TutorialStartTests : RulesTest
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_start_takes_the_first_start_object_and_the_routes_direction(int starts, int errors)
    {
        var circuit = Loop(120f, 90f);
        Contexts.backEnd.ReplaceTrack(circuit);
        // The objects stand at x = 10 and 11, so reading 10 back with two of them shows that the
        // first was taken.
        for (var i = 0; i < starts; i++)
            new SceneObject("Start" + i) { tag = TutorialStartSystem.StartTag }.transform.position = new Vector3(10f + i, 0f, 0f);

        new TutorialStartSystem(Contexts).Initialize();

        var start = Contexts.game.GetGroup(GameMatcher.Start).GetSingleEntity()!;
        Assert.Equal(10f, start.start.position.X, 3);
        Assert.Equal(circuit.GetRoutePoint(0f).direction, start.start.direction);
        // Without this, two zero directions would pass the comparison above.
        Assert.NotEqual(Vector3.Zero, start.start.direction);
        Assert.Equal(errors, Log.Count(LogLevel.Error, "starts but bust be only 1"));
    }

    [Fact]
    public void A_scene_without_a_start_logs_it_and_places_nothing()
    {
        new TutorialStartSystem(Contexts).Initialize();
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.Start).count);
        Assert.Equal(1, Log.Count(LogLevel.Error, "There 0 starts"));
    }
}
