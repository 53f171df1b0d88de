using Quillo.Shared.Core.Pools;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Tests.Shared.Rules.Boosters;

/// <summary>
/// A season race makes the shield bubbles its six cars can raise as it loads, so the frame shields go up takes ready
/// copies instead of making them (some 85 KB each). Alone in its collection, as every test that counts a game's
/// allocations runs.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SeasonRaceShieldTests : Quillo.Tests.Dev.SeasonRaceTest
{
    private List<GameEntity> ShieldCarriers() =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.ShieldsSkill)).GetEntities(new List<GameEntity>());

    [Theory]
    // A day against the clock in Old Town and the desert's day of wrecks, each of six cars.
    [InlineData(1, "Level_City")]
    [InlineData(0, "Level_Desert")]
    public void Every_car_of_a_season_race_raises_a_shield_at_once_from_bubbles_made_as_it_loaded(int today, string scene)
    {
        StartSeasonRace(today, scene);

        var cars = ShieldCarriers();
        Assert.Equal(6, cars.Count);
        var bubbles = Pool.Instance.FindCluster(nameof(ETypePoolElement.PowerShield));
        Assert.True(bubbles.Count >= cars.Count, bubbles.Count + " shield bubbles for " + cars.Count + " cars");
        var made = bubbles.Created;

        // The leaders' free shields as they leave their start immunity and the rivals' second try five seconds on,
        // then every car that can raise one at once.
        Frames(1200);
        var shields = new PowerShields(Contexts);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var car in cars)
            shields.UsePowerShield(car, useRealShield: false);
        Frames(1);
        var raised = GC.GetAllocatedBytesForCurrentThread() - before;
        var able = cars.Where(c => c.isEnabled && !c.hasShieldBlock).ToList();
        Assert.True(able.Count >= 4, "only " + able.Count + " cars could raise a shield");
        Assert.All(able, car => Assert.True(car.hasPowerShield));
        // Up to a kilobyte a shield, the frame they go up in with them.
        Assert.True(raised <= able.Count * 1024, able.Count + " shields raised at once allocated " + raised + " B");
        Frames(60);
        Assert.Equal(made, bubbles.Created);
    }
}
