using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Features.Seasons.Race;
using Quillo.Tests.Shared.Rules;
namespace Quillo.Tests.Features.Seasons;

/// <summary>The result column of the season finish table on a day whose task measures the average speed.</summary>
public sealed class SeasonFinishRowsTests : RulesTest
{
    private GameEntity Finisher(float metres, float seconds, bool player = false)
    {
        var car = Car(Vector3.Zero, player);
        var tracker = car.gameObj.go!.AddComponent<WaypointProgressTracker>();
        tracker.progressDistance = metres;
        car.AddWaypointTracker(tracker);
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
        var row = SeasonFinishRows.Finished(car, ETypeGlobalTask.AverageSpeed, player ? car : null);
        Assert.Equal(shown, row.totalResult);
        Assert.Equal(float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture), row.total);
    }
}
