/*
 * Checks the numbers and texts the garage panels derive for car 0: its hull by stored level, the
 * fill of its statistic bars, and its rating with the colours for an open and a locked car. No
 * garage scene is loaded. GarageListFixture supplies the data and contexts, and each test creates
 * the panel it needs, fills its fields and calls its method directly.
 */
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Tests.Ecs;
using Quillo.Ui.Garage;

namespace Quillo.Tests.Garage;

/// <summary>The garage car's statistics, rating and level as its panels compute them from the car data and the progress.</summary>
[Collection(EngineCollection.Name)]
public sealed class GarageLabelsTests : IDisposable
{
    private readonly GarageListFixture _garage = new();

    public void Dispose() => _garage.Dispose();

    /// <summary>
    /// The base hull is 1000. Level 1 adds 80, and the nine levels together add 720, which gives
    /// 1720 for level 9 and for anything stored above it.
    /// </summary>
    [Theory]
    [InlineData(0, 1000f)] // level 0 adds nothing
    [InlineData(1, 1080f)]
    [InlineData(9, 1720f)]
    [InlineData(99, 1720f)] // a stored level past the last counts as the last
    public void The_hull_sums_the_car_base_and_its_levels_up_to_the_current_one(int storedLevel, float hull)
    {
        ProgressCokies.CarsData.GetCar(0).CurrentLevel = storedLevel;

        // The last argument is the number of decimal places compared, not a tolerance.
        Assert.Equal(hull, GUIGarageCarStatistick.GetPlayerValues(0).hp, 1);
    }

    [Fact]
    public void The_bars_run_from_their_minimum_to_the_best_car_of_the_catalogue()
    {
        var panel = new SceneObject("Statistics").AddComponent<GUIGarageCarStatistick>();
        panel.minHp = 500f;
        panel.minDamage = 0.5f;
        panel.maxDamage = 3.5f;
        panel.minSpeed = 600f;

        var (largest, _, current) = panel.GetMaxMinPlayerValues(0);
        var bars = panel.GetCoefShowUpgrade(largest, current);

        Assert.Equal(2700f + 1944f, largest.hp, 1); // the heaviest car fully upgraded
        // A bar is the value's share of the way from the minimum to the maximum: 500 / 4144, or
        // about 0.121. The damage bar works the same way with its own limits: 0.5 / 3, or about
        // 0.167.
        Assert.Equal((1000f - 500f) / (4644f - 500f), bars.hp, 3);
        Assert.Equal((1f - 0.5f) / 3f, bars.damage, 3);
        Assert.Equal(current.speed, current.nitro);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rating_shows_the_current_and_the_highest_rating_a_locked_car_both_in_the_highest_colour(bool open)
    {
        var car = ProgressCokies.CarsData.GetCar(0);
        car.IsOpen = open;
        var panel = new SceneObject("Rating").AddComponent<GUIPlayerCarRating>();
        panel._textRating = new SceneObject("Text").AddComponent<Quillo.Engine.UI.Text>();
        panel._imgRating = new SceneObject("Badge").AddComponent<Quillo.Engine.UI.Image>();
        panel._colorMaxRating = new Color(1f, 0.5f, 0f, 1f);
        panel._colorBackLockCar = new Color(0.25f, 0.25f, 0.25f, 1f);

        // Calls the panel's listener method directly in place of a real car change. The entity is
        // only there because the method takes one.
        panel.OnAnyChangeGarageCar(_garage.Contexts.garage.CreateEntity(), 0);

        var ratings = Quillo.Config.SCRRatingValues.Instance!;
        // The colour's green value of 0.5 gives 127.5 out of 255, which appears as 7F.
        var first = open ? "#FFFFFF" : "#FF7F00"; // outside a mission an open car's rating is white
        Assert.Equal("<color=" + first + ">" + ratings.GetPlayerCarRating(0, 0) + "</color>/<color=#FF7F00>" + ratings.MaxRankCar(0) + "</color>",
            panel._textRating.text);
        Assert.Equal(open ? new Color(1f, 1f, 1f, 1f) : panel._colorBackLockCar, panel._imgRating.color);
    }
}
