using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Tests.Shared.Rules;
namespace Quillo.Tests.Features.Seasons;

/// <summary>The result column of the season finish table on a day whose task measures the average speed.</summary>
public sealed class SeasonFinishRowsTests : RulesTest
{
    // A car that has driven raceMetres along the track over its laps; its tracker counts within the lap only.
    private GameEntity Finisher(float raceMetres, float seconds, bool player = false, float? lapMetres = null)
    {
        var car = Car(Vector3.Zero, player);
        var tracker = car.gameObj.go!.AddComponent<WaypointProgressTracker>();
        tracker.progressDistance = lapMetres ?? raceMetres;
        car.AddWaypointTracker(tracker);
        car.ReplaceCarPosition(raceMetres, 0, 1);
        car.ReplaceSeasonStatistics(seconds, 1, 0);
        return car;
    }

    [Theory]
    [InlineData(1000f, 40f, true, "90")]
    [InlineData(800f, 40f, false, "72")]
    [InlineData(1234f, 61.5f, false, "72")]
    [InlineData(500f, 0f, false, "0")]
    public void Every_finisher_shows_its_average_speed_over_its_own_race_time(float metres, float seconds, bool player, string shown)
    {
        var car = Finisher(metres, seconds, player);
        var row = SeasonFinishRows.Finished(Contexts.game, car, ETypeGlobalTask.AverageSpeed, player ? car : null);
        Assert.Equal(shown, row.totalResult);
        Assert.Equal(float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), row.total);
    }

    // The line where the lap begins is where the tracker starts counting again: a car rolled a few metres over it
    // before its row was written, or one on its second lap, has still driven the whole way.
    [Theory]
    [InlineData(2830f, 8f, 2822f, 81.39f, "125")]
    [InlineData(2822.3f, 2822.3f, 2822f, 81.39f, "125")]
    [InlineData(5650f, 2825f, 5650f, 162.7f, "125")]
    [InlineData(1400f, 1400f, 2822f, 81.39f, "62")]
    public void A_finisher_counts_every_metre_of_its_laps_and_none_past_the_finish(float raceMetres, float lapMetres,
        float finishDistance, float seconds, string shown)
    {
        Contexts.game.CreateEntity().AddFinish(new Vector3(finishDistance, finishDistance, 0f), 1);
        var player = Finisher(raceMetres, seconds, player: true, lapMetres);
        Contexts.game.ReplaceTimer(seconds);
        var row = SeasonFinishRows.Finished(Contexts.game, player, ETypeGlobalTask.AverageSpeed, player);
        Assert.Equal(shown, row.totalResult);
        // The result kept as the mission's best is measured the same way.
        Assert.Equal(row.total, MathF.Round(SeasonResults.PlayerResult(ETypeGlobalTask.AverageSpeed, Contexts.game, player)));
    }
}
