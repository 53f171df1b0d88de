using Quillo.Shared.Core.Pools;
using Quillo.Progress;

namespace Quillo.Tests.Shared.Core;

/// <summary>The looks a car's ultimate takes from the pool are made ahead of the race the car drives, test drives included.</summary>
public sealed class PoolPreloadCarTests : GameTest
{
    [Theory]
    [InlineData(false, "LightningMagnetEffect", "WrathOfRaRay")]
    [InlineData(true, "WrathOfRaRay", "LightningMagnetEffect")]
    public void The_raced_cars_own_list_is_made_ahead_of_the_race(bool testDrive, string made, string notMade)
    {
        StartGame();
        ProgressCokies.ProgressData.chosenCar = 1; // the magnet's car
        if (testDrive)
            Contexts.sharedInstance.global.ReplacePlayerTryCar(17); // the Wrath of Ra's

        PoolPreloader.PreloadPool();

        Assert.Equal(6, Pool.Instance.FindCluster(made).Count);
        Assert.Equal(0, Pool.Instance.FindCluster(notMade).Count);
    }
}
