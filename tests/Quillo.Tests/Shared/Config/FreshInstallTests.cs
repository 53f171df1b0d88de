/*
 * Runs the stored progress against the game data as a new player would meet it: once to see that
 * resetting and saving log nothing, and once to see how ratings and rewards read that progress.
 * Each test opens the static progress on its own temporary folder, resets it, asserts, then closes
 * it and deletes the folder.
 */
using Quillo.Shared.Config;
using Quillo.Engine.Storage;
using Quillo.Progress;

namespace Quillo.Tests.Shared.Config;

public sealed class FreshInstallTests
{
    [Fact]
    public void A_fresh_install_resets_its_progress_from_the_game_data_without_a_complaint()
    {
        using var data = ConfigFixture.GameData();
        // A new GUID keeps each run's folder apart, so nothing saved earlier can make the install
        // look used.
        var folder = Path.Combine(Path.GetTempPath(), "quillo-fresh-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // Open supplies the store, the log and the defaults, so it has to come before
            // ResetProgress.
            ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(folder, data.Log), data.Log, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current)));
            ProgressCokies.ResetProgress();
            Assert.NotNull(ProgressCokies.Instance);
            Assert.True(ProgressCokies.Save());
            Assert.Empty(data.Sink.Entries);
        }
        finally
        {
            // The progress is static, so it is closed even when an assertion fails, and before the
            // folder behind its store is deleted.
            ProgressCokies.Close();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Ratings_of_a_new_player_use_the_starting_car_and_the_weakest_car_of_other_classes()
    {
        using var data = ConfigFixture.GameData();
        var folder = Path.Combine(Path.GetTempPath(), "quillo-fresh-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(folder, data.Log), data.Log, new ConfigProgressDefaults(Quillo.Game.QuilloGame.Current)));
            ProgressCokies.ResetProgress();
            // This opens a car in class 0 alone. Class 0 is then rated by car 0, while class 1
            // falls back to car 2 although the player has not opened it here.
            ProgressCokies.CarsData.GetCar(0).IsOpen = true;
            var rating = SCRRatingValues.Instance!;
            Assert.Equal(0, rating.GetIdClassMaximumRating(Quillo.Game.QuilloGame.Current, 0));
            Assert.Equal(2, rating.GetIdClassMaximumRating(Quillo.Game.QuilloGame.Current, 1));
            var first = SCRAllLevelConfig.Instance!.AllLevels[0];
            Assert.Equal(SCRRatingValues.ETypeMissionRank.easy, rating.GetLevelRank(Quillo.Game.QuilloGame.Current, first));
            Assert.Equal(SCRRatingValues.ETypeMissionRank.easy, rating.GetLevelRankSelectionCar(Quillo.Game.QuilloGame.Current, first));
            Assert.InRange(rating.ArenaRatingCoef(Quillo.Game.QuilloGame.Current, 0), 0f, 0.2f);
            Assert.Equal(0f, rating.ArenaRatingCoef(Quillo.Game.QuilloGame.Current, 1));

            // Reward tables read the stored cars once the progress is open.
            Assert.Same(StoredProgressView.Shared, ConfigProgress.Cars);
            var drop = new SCRChestDrop { reductionCoeficient = 0.5f, dropItems = new[]
            {
                new SCRChestDrop.Drop { dropType = ETypeRewards.blueprint_A1_0_0, dropChance = 10f },
                new SCRChestDrop.Drop { dropType = ETypeRewards.ultimate_B1_2_0_1_0, dropChance = 10f },
            } };
            // The blueprint keeps its chance of 10 in spite of the 0.5 reduction coefficient,
            // while the ultimate drops to 0.
            Assert.Equal(new[] { 10f, 0f }, drop.GetDropChances(Quillo.Game.QuilloGame.Current));
            Assert.Equal(0, SCRStartBoostersConfig.Instance!.CheckUltimate(SCRStartBoostersConfig.Instance!.boosters[4]));
        }
        finally
        {
            ProgressCokies.Close();
            Directory.Delete(folder, recursive: true);
        }
    }
}
