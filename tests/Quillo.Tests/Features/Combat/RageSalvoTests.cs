/*
 * Runs the rage salvo's systems on a car built by hand. Car() gives a player car one launcher
 * pattern and hangs four barrels under an ultimate controller. One test then sets a RocketRage on
 * that car and checks the rockets the following frames bring out, while the other feeds
 * RageRocketStartSystem an input entity and reads the stock and the launch request. The frames,
 * contexts and rocket list come from RocketRig, but the systems under test are created and
 * executed here directly.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Tests.Features.Combat;

public sealed class RageSalvoTests : RocketRig
{
    private static RocketLauncherComponent.RocketLauncherObj Pattern() => new()
    {
        damage = 40, rocketTemplate = "Rocket_Default", rocketShootPosition = new Vector3(0f, 1.1f, 1.2f),
    };

    private (GameEntity car, Transform[] barrels) Car()
    {
        var car = Car("Caster", Vector3.Zero, isPlayer: true);
        // A kinematic body keeps the car where it was placed, so the barrel positions compared
        // after the frames are still those the rockets left from.
        car.vehicle.controller!.Rigid!.isKinematic = true;
        car.AddRocketLauncher(1, 0, null, 0.1f, new[] { Pattern() });
        var mount = new SceneObject("RocketUltimate");
        mount.transform.SetParent(car.gameObj.goTransform, false);
        var controller = mount.AddComponent<RocketLauncherUltimateController>();
        var barrels = new Transform[4];
        for (var i = 0; i < barrels.Length; i++)
        {
            var tube = new SceneObject("Barrel" + i);
            tube.transform.SetParent(mount.transform, false);
            // The tubes stand at x = -1.5, -0.5, 0.5 and 1.5, so the half-metre window checked
            // later around each one never overlaps its neighbour's.
            tube.transform.localPosition = new Vector3(-1.5f + i, 1.5f, 0.5f);
            barrels[i] = tube.transform;
            controller._barrels.Add(new RocketLauncherUltimateController.Barrel(tube.transform, null));
        }
        return (car, barrels);
    }

    [Fact]
    public void A_rage_salvo_fires_every_rocket_from_the_barrels_in_turn()
    {
        var (car, barrels) = Car();
        var rage = new RocketRageSystem(Contexts);
        RunFrame();
        Assert.True(car.hasRocketLauncherUltimateController);

        car.ReplaceRocketRage(new LaunchRocketComponent
        {
            launches = 6, delayLaunch = 0.1f, patternsObject = new[] { Pattern() },
        }, new LaunchSinusoidMovement { x = 10f, y = 5f });
        rage.Execute();
        for (var i = 0; i < 40; i++)
            RunFrame();

        var rockets = Rockets();
        Assert.Equal(6, rockets.Count);
        // The barrel check needs firing order, which creationIndex gives whatever order the list
        // comes in. The sixth rocket (i = 5) is back at barrel 1, so it must lie between x = -1
        // and 0.
        rockets.Sort((a, b) => a.creationIndex.CompareTo(b.creationIndex));
        var order = new[] { 0, 1, 2, 3, 0, 1 };
        for (var i = 0; i < rockets.Count; i++)
        {
            Assert.Equal(40, rockets[i].rocket.damage);
            Assert.True(rockets[i].hasRocketCustomMove);
            var side = rockets[i].gameObj.goTransform!.position.X;
            Assert.True(side < barrels[order[i]].position.X + 0.5f && side > barrels[order[i]].position.X - 0.5f);
        }

        // The next rage use replaces the salvo settings and fires again.
        car.ReplaceRocketRage(car.rocketRage.LaunchRocket, car.rocketRage.LaunchSinusoidMovement);
        rage.Execute();
        for (var i = 0; i < 40; i++)
            RunFrame();
        // The first six rockets are still in flight, so the second salvo brings the count to
        // twelve.
        Assert.Equal(12, Rockets().Count);
    }

    /// <summary>
    /// A stock of 2 pays one rocket and leaves 1; an empty stock stays at 0 and makes no launch
    /// request. The input entity must be gone after Cleanup in both cases.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void A_rage_input_fires_the_normal_salvo_for_one_rocket_of_the_stock(int stock, int left, bool fires)
    {
        var (car, _) = Car();
        car.AddRocketsSkill(stock, 5);
        var start = new RageRocketStartSystem(Contexts);
        Contexts.game.CreateEntity().AddRageRocketInput(true);
        start.Execute();
        start.Cleanup();
        Assert.Equal(left, car.rocketsSkill.RocketsCount);
        Assert.Equal(fires, car.hasLaunchRocket);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.RageRocketInput).count);
    }
}
