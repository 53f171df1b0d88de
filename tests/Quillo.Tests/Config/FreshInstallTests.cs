/*
 * Resets the progress from the shipped configuration in a throwaway folder, saves it, and fails if
 * anything at all was logged on the way.
 */
using Quillo.Config;
using Quillo.Engine.Storage;
using Quillo.Progress;

namespace Quillo.Tests.Config;

[Collection(ConfigCollection.Name)]
public sealed class FreshInstallTests
{
    [Fact]
    public void A_fresh_install_resets_its_progress_from_the_game_data_without_a_complaint()
    {
        using var data = ConfigFixture.GameData();
        var folder = Path.Combine(Path.GetTempPath(), "quillo-fresh-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The fixture comes first, because creating it points the configuration accessors at
            // the game data this reset reads.
            ProgressCokies.Open(new ProgressEnvironment(new PreferenceStore(folder, data.Log), data.Log, new ConfigProgressDefaults()));
            ProgressCokies.ResetProgress();
            Assert.NotNull(ProgressCokies.Instance);
            Assert.True(ProgressCokies.Save());
            Assert.Empty(data.Sink.Entries);
        }
        finally
        {
            ProgressCokies.Close();
            Directory.Delete(folder, recursive: true);
        }
    }
}
