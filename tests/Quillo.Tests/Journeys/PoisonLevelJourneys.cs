using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A player past the tutorial races the daily tournaments' poison race on the snow (Frozen Mile): the level's poison
/// wears every car down from the start, and where the road runs through a toxic fog the screen turns green until the
/// car is out.
/// </summary>
public sealed class PoisonLevelJourneys : JourneyTest
{
    [Fact]
    public void The_poison_race_wears_every_car_down_and_its_fog_turns_the_screen_green_until_the_car_drives_out()
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2208);
        Frames(5);
        Progress.useTutorial = true;
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFDaily_4")!;
        // The race opened from its tournament's board.
        var player = StartRaceOf(config);
        var car = player.gameObj.goTransform!;

        // Every car on the grid is poisoned by the level: the player at the race's rate, each rival so that it
        // would be wrecked in 200 seconds by the poison alone.
        Assert.True(player.hasPoisonCar, "the player's car is not poisoned by the level");
        Assert.Equal(2f, player.poisonCar.dps);
        var rivals = Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>());
        Assert.Equal(config.enemies.Length, rivals.Count);
        foreach (var rival in rivals)
        {
            Assert.True(rival.hasPoisonCar, rival.gameObj.goTransform!.name + " is not poisoned by the level");
            Assert.Equal(rival.health.maxValue / 200f, rival.poisonCar.dps, 3);
        }
        var worn = 0f;
        Contexts.game.GetGroup(GameMatcher.Damage).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damage.target == player && d.damage.typeDamage == ETypeDamage.Trap && !d.hasDamageCaster)
                worn += d.damage.damage;
        };

        // The first toxic fog of the race's layout on the road ahead.
        var zone = LevelLoader.Load(config.sceneName).poisonZones
            .Where(z => z.pattern < 0 || z.pattern == config.needPattern)
            .OrderBy(z => z.from)
            .First();
        var circuit = Contexts.backEnd.track.track!;
        float Along() => circuit.FindNearestDistance(car.position, out _);
        var green = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPoisonEffect>()!._go!;
        var fog = SceneObject.Find("PoisonZone_" + zone.from);
        Assert.True(fog is { activeInHierarchy: true }, "the fog from " + zone.from + " m is not on the road");

        Assert.True(Drive(() => Along() > zone.from - 20f && Along() < zone.from), "the car never neared the fog");
        Assert.False(green.activeInHierarchy, "the screen is green before the fog");
        Assert.True(Drive(() => Along() > zone.from + 10f && Along() < zone.to), "the car never drove into the fog");
        Assert.True(player.isPoisonVisualEffect && green.activeInHierarchy, "the screen is not green in the fog");
        Assert.True(Drive(() => Along() > zone.to + 15f), "the car never drove out of the fog");
        Frames(2);
        Assert.False(green.activeInHierarchy, "the screen stayed green past the fog");
        Assert.False(player.isPoisonVisualEffect);

        // By now the level's poison has taken its rate for every second raced, and no rival was spared.
        Assert.True(worn > 2f * 10f, "the level's poison took only " + worn + " from the player");
        foreach (var rival in rivals)
            Assert.True(rival.isDead || rival.health.value < rival.health.maxValue, rival.gameObj.goTransform!.name + " lost nothing");
    }
}
