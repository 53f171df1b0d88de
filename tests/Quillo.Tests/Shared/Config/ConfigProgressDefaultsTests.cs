/*
 * Checks ConfigProgressDefaults, through which the stored progress reads car, shop, reward and
 * arena settings from the configuration tables. The first two tests compare its answers with the
 * shipped game data, so changing that data can mean changing the numbers here. The last test also
 * opens ProgressCokies on a temporary folder, because the car that arena rivals are rated on
 * depends on the cars the player owns.
 */
using Quillo.Shared.Config;
using Quillo.Progress;
using Quillo.Engine.Storage;

namespace Quillo.Tests.Shared.Config;

public sealed class ConfigProgressDefaultsTests
{
    [Fact]
    public void The_progress_reads_the_game_data_through_the_defaults()
    {
        using var data = ConfigFixture.GameData();
        var defaults = new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current);
        Assert.Equal(18, defaults.CarIds.Count);
        // A class's car ids are not consecutive, so a car's class can't be worked out from its id
        // by range.
        Assert.Equal(new[] { 0, 1, 6, 9, 12, 15 }, defaults.CarClasses[0]);
        Assert.Equal(10, defaults.UpgradeCount(0));
        // An unknown car id gives zero upgrades instead of throwing.
        Assert.Equal(0, defaults.UpgradeCount(99));
        Assert.True(defaults.IsSeasonOfferCar(10));
        Assert.False(defaults.ShowInDailyRewards(17));
        // The expected value comes from the price table itself, so this checks that the arguments
        // are passed on unchanged, not the price.
        Assert.Equal(SCRUpgradePriceConfig.Instance!.NeedCardToEnd(3, 1, false), defaults.NeedCardToEnd(3, 1, false));
        Assert.Equal(50, defaults.PlayerLevelStars.Count);
        Assert.Equal(7, defaults.WeekRewardDays);
        Assert.Equal(30, defaults.WeekRewardDaysAfter30);
        Assert.Equal(3, defaults.TutorialLevelCount);
        Assert.Contains(defaults.ShopItems, offer => offer.TypeGroup == SCRShopGroupType.BLUEPRINT && offer.CarId == 1);
        Assert.Equal(1, defaults.NewsVersion);
        Assert.Equal(2, defaults.CountVideoBox);
        Assert.Equal(1, defaults.CustomizationItemId(ETypeRewards.carSkin_1));
        // Money is a reward but no customization item, so the answer is null rather than an id.
        Assert.Null(defaults.CustomizationItemId(ETypeRewards.money));
        Assert.Equal(5, defaults.Achievement((int)SCRAchievementConfig.ETypeAchievement.KillRam)!.CountStep);
        // The career event the game ships: event 1, three days long.
        Assert.Equal(new[] { new CareerEventSettings(1, 3) }, defaults.CareerEvents);
        Assert.Empty(data.Sink.Entries);
    }

    [Fact]
    public void Arena_enemies_are_rated_on_the_tournament_car()
    {
        using var data = ConfigFixture.GameData();
        var defaults = new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current);
        var tournament = defaults.ArenaTournament(0)!;
        Assert.Equal(3, tournament.DaysPackCount);
        Assert.Equal(7, tournament.PlayDays.Count);
        // Index -1 is the tutorial and has a tournament, while an index past the end gives null.
        Assert.NotNull(defaults.ArenaTournament(-1));
        Assert.Null(defaults.ArenaTournament(5));

        // The same fight is rated twice, on the tournament's own car with 0 and on car 17 with 99.
        // Only the order of the healths is checked, not their values.
        var weakest = defaults.ArenaFights(0, 0, tournament.RatingCarId, 0);
        var strongest = defaults.ArenaFights(0, 0, 17, 99);
        Assert.NotEmpty(weakest);
        Assert.True(strongest[0][0].Health > weakest[0][0].Health);
        // An index with no fights gives an empty list, not null or an exception.
        Assert.Empty(defaults.ArenaFights(0, 9, 0, 0));
        Assert.Empty(data.Sink.Entries);
    }

    // A player who owns a stronger car of the class meets arena rivals drawn for that car, not for the class's first.
    [Fact]
    public void An_arenas_rivals_are_rated_on_the_strongest_car_the_player_owns_in_the_class()
    {
        using var data = ConfigFixture.GameData();
        var folder = Path.Combine(Path.GetTempPath(), "quillo-arena-car-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var defaults = new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current);
            // ProgressCokies is static, so it must be opened on this folder before CarsData is
            // touched, and closed again in the finally block.
            ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(folder, data.Log), data.Log, defaults));
            ProgressCokies.ResetProgress();
            // With only the class's first car open, the rating stays on car 0.
            ProgressCokies.CarsData.GetCar(0).IsOpen = true;
            Assert.Equal(0, defaults.ArenaTournament(0)!.RatingCarId);
            var second = SCRCars.Instance!.GetCarClass(0)._cars[1].Id;
            ProgressCokies.CarsData.GetCar(second).IsOpen = true;
            // The second car becomes the stronger one once it is open and at level 3, and the next
            // ArenaTournament call picks it up.
            ProgressCokies.CarsData.GetCar(second).CurrentLevel = 3;
            Assert.Equal(second, defaults.ArenaTournament(0)!.RatingCarId);
            // The tutorial is rated on the first class too.
            Assert.Equal(second, defaults.ArenaTournament(-1)!.RatingCarId);
        }
        finally
        {
            // Progress is closed before its folder is deleted, so that it no longer uses a store
            // whose files are gone.
            ProgressCokies.Close();
            Directory.Delete(folder, recursive: true);
        }
    }
}
