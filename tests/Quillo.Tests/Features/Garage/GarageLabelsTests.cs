/*
 * Checks the numbers the garage's panels derive from the car data and the stored progress: hull
 * and bar lengths, the outlines of a fully upgraded car, and the rating text. The tests write a
 * level, an open flag or a set piece into the progress, build a bare panel with only the parts it
 * draws on, then call its methods directly, without opening the garage screen. The progress is
 * reached through statics, so a value must be stored before the panel computes. The fixture is
 * created for each test case and disposed after it.
 */
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Garage;

namespace Quillo.Tests.Features.Garage;

/// <summary>The garage car's statistics, rating and level as its panels compute them from the car data and the progress.</summary>
public sealed class GarageLabelsTests : IDisposable
{
    private readonly GarageListFixture _garage = new();

    public void Dispose() => _garage.Dispose();

    [Theory]
    [InlineData(0, 1000f)] // level 0 adds nothing
    [InlineData(1, 1080f)]
    [InlineData(9, 1720f)]
    [InlineData(99, 1720f)] // a stored level past the last counts as the last
    public void The_hull_sums_the_car_base_and_its_levels_up_to_the_current_one(int storedLevel, float hull)
    {
        // Levels count from 0, so 9 is the tenth and last. The nine steps add 720 in total to the
        // base of 1000, and 99 must give the same 1720 instead of reading past the end.
        ProgressCokies.CarsData.GetCar(0).CurrentLevel = storedLevel;

        Assert.Equal(hull, GUIGarageCarStatistick.GetPlayerValues(Quillo.Game.QuilloGame.Current, 0).hp, 1);
    }

    [Fact]
    public void The_bars_run_from_their_minimum_to_the_best_car_of_the_catalogue()
    {
        var panel = new SceneObject("Statistics").AddComponent<GUIGarageCarStatistick>();
        panel.minHp = 500f;
        panel.minDamage = 40f;
        panel.maxDamage = 280f;
        panel.minSpeed = 600f;

        // The middle value of the tuple is not needed here: the bars are shares of the scale from
        // the panel's minimum to the largest value.
        var (largest, _, current) = panel.GetMaxMinPlayerValues(0);
        var bars = panel.GetCoefShowUpgrade(largest, current);

        Assert.Equal(2700f + 1944f, largest.hp, 1); // the heaviest car fully upgraded
        // The hull bar works out as 500 / 4144, about 0.121: the minimum is taken off both the
        // car's value and the best one. Damage, on the next line, ends at the panel's own maximum
        // instead, so it gives 40 / 240, about 0.167.
        Assert.Equal((1000f - 500f) / (4644f - 500f), bars.hp, 3);
        Assert.Equal((80f - 40f) / 240f, bars.damage, 3); // the starting car's launcher fires 80 a rocket
        Assert.Equal(current.speed, current.nitro);
    }

    [Theory]
    [InlineData(4644f, 0f)] // the minimum is the best car's hull: a bar with no length
    [InlineData(5000f, 0f)] // the minimum above the best
    [InlineData(float.NaN, 0f)]
    public void A_bar_with_no_length_shows_empty_rather_than_dividing_by_zero(float minHp, float hull)
    {
        // Hull gets a scale of no length from the theory's minimum, damage from equal ends of 2.
        // The NaN case matters because each ordered comparison with NaN is false, so a guard
        // written as "length <= 0" would let it through.
        var panel = new SceneObject("Statistics").AddComponent<GUIGarageCarStatistick>();
        (panel.minHp, panel.minDamage, panel.maxDamage, panel.minSpeed) = (minHp, 2f, 2f, 600f);
        panel.Hull.pbr = new SceneObject("Bar").AddComponent<Quillo.Engine.UI.Image>();
        panel.Damage.pbr = new SceneObject("Bar").AddComponent<Quillo.Engine.UI.Image>();
        var outline = new SceneObject("Hull").AddComponent<Quillo.Engine.UI.Slider>();
        (panel.hullMaxSlider, panel.damageMaxSlider, panel.speedMaxSlider) =
            (outline, new SceneObject("Damage").AddComponent<Quillo.Engine.UI.Slider>(), new SceneObject("Speed").AddComponent<Quillo.Engine.UI.Slider>());

        panel.OnAnyChangeGarageCar(_garage.Contexts.garage.CreateEntity(), 0);

        Assert.Equal(hull, panel.Hull.pbr.fillAmount);
        Assert.Equal(0f, panel.Damage.pbr.fillAmount); // the damage scale ends where it starts
        // A slider is empty at its own minimum, so the outline is compared with minValue and not
        // with a fixed zero.
        Assert.Equal(outline.minValue, outline.value);
        var (largest, _, current) = panel.GetMaxMinPlayerValues(0);
        // With nitro at zero in both, a plain ratio of the two would be 0 / 0, which is NaN.
        // IsFinite below rejects NaN and infinity alike.
        largest.nitro = current.nitro = 0f; // a statistic every car lacks
        var bars = panel.GetCoefShowUpgrade(largest, current);
        Assert.True(float.IsFinite(bars.hp) && float.IsFinite(bars.damage) && float.IsFinite(bars.speed) && float.IsFinite(bars.nitro));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)] // the last level: the bars reach their outlines
    public void Under_each_bar_an_outline_ends_where_the_bar_ends_once_the_car_has_every_level(int storedLevel)
    {
        ProgressCokies.CarsData.GetCar(0).CurrentLevel = storedLevel;
        var panel = new SceneObject("Statistics").AddComponent<GUIGarageCarStatistick>();
        (panel.minHp, panel.minDamage, panel.maxDamage, panel.minSpeed) = (500f, 40f, 280f, 600f);
        // Bars and outlines are listed in the same order, hull, damage, speed, because the loop
        // below pairs them by index.
        var bars = new[] { panel.Hull, panel.Damage, panel.Speed };
        foreach (var bar in bars)
            bar.pbr = new SceneObject("Bar").AddComponent<Quillo.Engine.UI.Image>();
        var outlines = new[] { "Hull", "Damage", "Speed" }.Select(n => new SceneObject(n).AddComponent<Quillo.Engine.UI.Slider>()).ToArray();
        (panel.hullMaxSlider, panel.damageMaxSlider, panel.speedMaxSlider) = (outlines[0], outlines[1], outlines[2]);

        panel.OnAnyChangeGarageCar(_garage.Contexts.garage.CreateEntity(), 0);

        var (largest, _, _) = panel.GetMaxMinPlayerValues(0);
        // The third argument asks for the values at level 9 whatever level is stored, which is how
        // the expected end of each outline is found while the car itself stays at storedLevel.
        var full = panel.GetCoefShowUpgrade(largest, GUIGarageCarStatistick.GetPlayerValues(Quillo.Game.QuilloGame.Current, 0, 9));
        Assert.Equal(new[] { full.hp, full.damage, full.speed }, outlines.Select(o => o.value).ToArray());
        for (var i = 0; i < bars.Length; i++)
        {
            // At the last level the bar and its outline must meet to four decimals. Below it the
            // bar may only stay short of the outline or touch it, with 1e-4 allowed for rounding.
            if (storedLevel == 9)
                Assert.Equal(outlines[i].value, bars[i].pbr!.fillAmount, 4);
            else
                Assert.True(bars[i].pbr!.fillAmount <= outlines[i].value + 1e-4f, "a bar runs past its outline");
        }
        Assert.True(outlines[0].value > outlines[0].minValue, "the hull's outline is empty");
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

        panel.OnAnyChangeGarageCar(_garage.Contexts.garage.CreateEntity(), 0);

        var ratings = Quillo.Shared.Config.SCRRatingValues.Instance!;
        // The second code is _colorMaxRating in hexadecimal: the green of 0.5 is 127.5 of 255,
        // written as 7F. A locked car uses it for both numbers, so only the first colour depends
        // on the open flag.
        var first = open ? "#FFFFFF" : "#FF7F00"; // outside a mission an open car's rating is white
        // The highest counts every level and every piece of the car's set.
        Assert.True(ratings.ShownHighestCarRating(Quillo.Game.QuilloGame.Current, car) > ratings.MaxRankCar(Quillo.Game.QuilloGame.Current, 0));
        // The last argument of GetPlayerCarRating is the upgrade level, 0 for this car. The
        // highest rating comes from ShownHighestCarRating, since MaxRankCar is lower, as asserted
        // just above.
        Assert.Equal("<color=" + first + ">" + ratings.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, 0, 0) + "</color>/<color=#FF7F00>" + ratings.ShownHighestCarRating(Quillo.Game.QuilloGame.Current, car) + "</color>",
            panel._textRating.text);
        Assert.Equal(open ? new Color(1f, 1f, 1f, 1f) : panel._colorBackLockCar, panel._imgRating.color);
    }

    [Fact]
    public void A_bought_car_set_piece_counts_in_the_rating_shown_and_one_not_bought_does_not()
    {
        var car = ProgressCokies.CarsData.GetCar(0);
        var ratings = Quillo.Shared.Config.SCRRatingValues.Instance!;
        // The piece is read from the configuration of the set the car has installed, while its
        // level is kept in the progress. Index 0 must mean the same piece in both for the check on
        // its type to hold.
        var piece = Quillo.Shared.Config.SCRCars.Instance!.GetCar(0).Config!.carSets[car.carInstallCarSet].allItemsSet[0];
        // The starting point: with no piece bought, the shown rating equals the plain rating at
        // the same level. Without this the rise asserted at the end could come from something
        // other than the piece.
        Assert.Equal(ratings.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, 0, car.GetCurrentUpgradeLevel), ratings.ShownPlayerCarRating(Quillo.Game.QuilloGame.Current, car));

        car.CurrentCarSet.GetObj(0).level = 1;

        // The first piece adds to the hull: the rating rises by what those hit points rate.
        Assert.Equal(Quillo.Shared.Config.ETypeAddUpgrade.Health, piece.addType);
        Assert.True(ratings.ShownPlayerCarRating(Quillo.Game.QuilloGame.Current, car) > ratings.GetPlayerCarRating(Quillo.Game.QuilloGame.Current, 0, car.GetCurrentUpgradeLevel));
    }
}
