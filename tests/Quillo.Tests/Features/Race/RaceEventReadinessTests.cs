using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input;
using Quillo.Features.Combat.Rockets;
using Quillo.Shared.Platform;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Race;

/// <summary>
/// A race has what its events take ready before it starts, so a shot, a hit, a wreck or a pick-up takes ready copies
/// and clips instead of making them in its own frame (a stutter on the first of each).
/// </summary>
public sealed class RaceEventReadinessTests : JourneyTest
{
    [Fact]
    public void The_rockets_every_launcher_fires_the_sounds_and_spare_entities_are_ready_and_a_fight_makes_no_new_copies()
    {
        StartGame();
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        Frames(5);
        Progress.useTutorial = true;
        Quillo.Engine.Scenes.SceneManager.LoadScene(Quillo.Game.Scenes.GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        var player = PlayerCar()!;

        // Every car's launcher: each rocket it takes has its copies made, and those copies are free.
        var launchers = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.RocketLauncher)).GetEntities(new List<GameEntity>());
        Assert.Contains(player, launchers);
        Assert.True(launchers.Count > 1, "no rival carries a launcher");
        foreach (var car in launchers)
            foreach (var pattern in car.rocketLauncher.patternsRockets!)
            {
                var name = RocketPoolWarmUpSystem.RocketName(car, pattern);
                Assert.True(Pool.Instance.Clusters.TryGetValue(name, out var cluster), "no copies of " + name + " were made before the race");
                Assert.True(cluster!.Count >= RocketPoolWarmUpSystem.ReadyCopies, name + " has " + cluster.Count + " copies");
            }
        Assert.True(Contexts.game.reusableEntitiesCount > PoolPreloadSystem.SpareEntities / 2,
            "only " + Contexts.game.reusableEntitiesCount + " spare entities at the start");

        // The player fights: rockets whenever one is in the rack (topped up), until a rival is wrecked and its
        // pick-ups have flown; nothing of the pool is copied anew and no clip is made.
        var made = Pool.Instance.Clusters.ToDictionary(c => c.Key, c => c.Value.Created);
        var clips = SoundBank.MadeCount;
        var fired = 0;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Rocket, GameMatcher.DamageCaster)).OnEntityAdded += (_, r, _, _) =>
        {
            if (r.hasDamageCaster && r.damageCaster.Caster == player) fired++;
        };
        var wrecked = 0;
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead)).OnEntityAdded += (_, _, _, _) => wrecked++;
        var sinceShot = 0;
        var afterWreck = 0;
        Drive(() =>
        {
            player.rocketsSkill.RocketsCount = Math.Max(player.rocketsSkill.RocketsCount, 1);
            if (++sinceShot > 40)
            {
                Input.Press(Key.X);
                sinceShot = 0;
            }
            else
                Input.Release(Key.X);
            if (wrecked > 0) afterWreck++;
            return afterWreck > 120 || Contexts.global.gameState.state != GameStateComponent.eGameState.Race;
        }, 60 * 90);
        Assert.True(fired >= 3, "the player fired " + fired + " rockets");
        Assert.True(wrecked > 0, "no rival was wrecked");
        foreach (var (name, cluster) in Pool.Instance.Clusters)
        {
            if (made.TryGetValue(name, out var before))
                Assert.True(cluster.Created == before, name + ": " + (cluster.Created - before) + " copies made during the fight, of " + cluster.Count);
            else
                Assert.Fail(name + ": its first copies were made during the fight");
        }
        Assert.Equal(clips, SoundBank.MadeCount);
    }
}
