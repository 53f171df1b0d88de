using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Features.Combat.Rockets;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;

namespace Quillo.Tests.Features.Combat;

/// <summary>
/// A long salvo whose rockets, each a body with a shield sensor, outnumber every earlier moment of the race: counted
/// on the test's thread, its launches take what the race's load made ready and make nothing.
/// </summary>
[Collection(AllocationCountCollection.Name)]
public sealed class SalvoAllocationTests : RocketRig
{
    private const int Launches = 40;

    [Fact]
    public void A_salvo_of_more_rockets_than_were_ever_in_the_air_launches_without_the_physics_lists_growing()
    {
        var pattern = new RocketLauncherComponent.RocketLauncherObj
        {
            damage = 25, rocketTemplate = "Rocket_Default", rocketShootPosition = new Vector3(0f, 1.1f, 1.2f),
        };
        var patterns = new[] { pattern };
        var warmUp = new RocketPoolWarmUpSystem(Contexts, Loader, Launcher.Templates);
        var car = Car("Rival", Vector3.Zero);
        car.vehicle.controller!.Rigid!.isKinematic = true;
        car.AddRocketLauncher(1, 11, null, 0.1f, patterns);

        // The race's load: a copy of the rocket for each of the salvo's rockets, each shown once on its own (its body
        // and shapes made and kept), and the salvo's records and entities made ready.
        var name = RocketPoolWarmUpSystem.RocketName(car, pattern);
        Pool.LoadUpTo(name, Launches + 3);
        var cluster = Pool.Instance.Clusters[name];
        warmUp.Execute();
        Assert.Contains(cluster.Elements, e => e.Go.GetComponent<MissileRocket>()?.shieldSensor != null);
        foreach (var element in cluster.Elements)
        {
            element.Go.SetActive(true);
            RunFrame();
            element.Go.SetActive(false);
        }
        Launcher.Templates.Prepare(pattern.rocketTemplate, Contexts, Launches + 8);
        Contexts.game.Reserve(Launches * 3);
        Contexts.sound.Reserve(Launches * 2);
        Contexts.game.ReserveGroups(Launches * 2);
        Contexts.sound.ReserveGroups(Launches * 2);
        RunFrame();
        // And a first salvo of three, as the race has had before.
        car.AddLaunchRocket(3, 0f, Step, 0f, patterns);
        for (var frame = 0; frame < 3; frame++)
            RunFrame();

        // One rocket a frame, all of them in the air together; only the launches are counted.
        car.ReplaceLaunchRocket(Launches, 0f, Step, 0f, patterns);
        var bytes = new List<long>();
        for (var frame = 0; frame < Launches + 4; frame++)
        {
            Engine.Tick(Step);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Timers.Execute();
            Launcher.Execute();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(Launches + 3, Rockets().Count);
        Assert.Equal(Launches + 3, cluster.Count);
        Assert.True(bytes.All(b => b == 0), "launches allocated: " + string.Join(", ", bytes));
    }
}
