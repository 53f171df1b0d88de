/*
 * Tests the sun ultimate: its burn and rays, the launcher's ring and target markers, and the fake
 * rays that sweep for show. The constructor hangs a launcher under the caster's car and steps
 * twice so that it gets linked to the caster's entity. Tests then either use the ultimate and step
 * until its record goes, or only change the rage meter and read the launcher's state. Damage is
 * applied at the end of each step, after the four systems.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.WrathOfRa;

namespace Quillo.Tests.Features.Combat;

public sealed class WrathOfRaTests : WeaponsRig
{
    private const string Template = "Ultimate_WrathOfRa";

    private readonly ISystem[] _systems;
    /// <summary>
    /// Also the last entry of the systems array; held here so that tests can read its marker count.
    /// </summary>
    private readonly WrathOfRaTargetSystem _markers;
    private readonly GameEntity _caster;
    private readonly WrathOfRaLauncher _launcher;

    public WrathOfRaTests()
    {
        FireWeaponTemplates.Register();
        _markers = new WrathOfRaTargetSystem(Contexts);
        _systems = new ISystem[]
        {
            new WrathOfRaInitializationSystem(Contexts), new WrathOfRaSystem(Contexts), new WrathOfRaLauncherInitSystem(Contexts), _markers,
        };
        _caster = Car(Vector3.Zero, player: true, name: "Caster");
        // The sun sits under an anchor 8 units above the car, so it moves with the caster. It must
        // hang there before the first steps, which link it.
        var anchor = new SceneObject("Sun anchor");
        anchor.transform.SetParent(_caster.gameObj.goTransform, false);
        anchor.transform.localPosition = new Vector3(0f, 8f, 0f);
        var sun = new SceneObject("Sun");
        sun.transform.SetParent(anchor.transform, false);
        _launcher = sun.AddComponent<WrathOfRaLauncher>();
        _launcher.sunTransform = sun.transform;
        Steps(2, _systems);
    }

    /// <summary>
    /// Counts every line follower in the context, so rays left from an ended use are included.
    /// </summary>
    private int Rays() => Contexts.game.GetGroup(GameMatcher.LineRendererFollower).count;

    [Fact]
    public void The_sun_burns_cars_in_reach_for_its_time_with_one_ray_each_then_leaves_nothing()
    {
        Assert.Same(_launcher, _caster.wrathOfRaLauncher.Launcher);
        var victim = Car(new Vector3(0f, 0f, 6f), name: "Victim");
        var far = Car(new Vector3(0f, 0f, 80f), name: "Far");
        Use(_caster, Template);
        // Copied now, since the record is taken off the caster when the time is up.
        var (damage, time) = (_caster.wrathOfRa.damage, _caster.wrathOfRa.needTime);
        Steps(3, _systems);

        Assert.True(_caster.hasWrathOfRaController);
        Assert.True(_launcher.IsSweeping);
        Assert.Equal(1, Rays());
        Steps(10, _systems);
        // Still one ray after ten more frames: a car that stays in reach keeps its ray and does
        // not get a new one each frame.
        Assert.Equal(1, Rays());

        var frames = 0;
        // Stops after 2000 frames, 40 seconds, so a sun that never sets fails the checks below
        // instead of hanging.
        while (_caster.hasWrathOfRa && frames++ < 2000)
            Step(_systems);
        Steps(2, _systems);

        var burnt = 1000f - victim.health.value;
        // Damage is per second, so the total is damage times duration, with a tenth of a second
        // allowed either way.
        Assert.InRange(burnt, damage * (time - 0.1f), damage * (time + 0.1f));
        Assert.Equal(1000f, far.health.value);
        Assert.Equal(1000f, _caster.health.value);
        Assert.Equal(0, Rays());
        Assert.False(_caster.hasWrathOfRaGraphics);
        Assert.False(_caster.hasWrathOfRaController);
        Assert.False(_launcher.IsSweeping);
        Assert.Null(SceneObject.Find("WrathOfRa"));
    }

    [Fact]
    public void The_sun_follows_the_rage_and_marks_cars_in_reach_only_while_the_rage_is_full()
    {
        _launcher.minRingRotateSpeed = 20f;
        _launcher.maxRingRotateSpeed = 100f;
        var near = Car(new Vector3(0f, 0f, 6f), name: "Near");
        var pivot = new SceneObject("Pivot");
        pivot.transform.SetParent(near.gameObj.goTransform, false);
        near.AddRaycastPivot(pivot.transform);
        // Gives the caster the ultimate's data without using it, so a reach is known while the
        // meter is still filling.
        _caster.AddUltimateData(new WrathOfRaComponent { damage = 10f, radius = 15f, needTime = 5f });

        _caster.ReplaceRage(0.5f);
        Step(_systems);
        // Half a meter gives the midpoint of the two ring speeds: 20 + (100 - 20) * 0.5 = 60.
        Assert.Equal(60f, _launcher.RingSpeed);
        Assert.Equal(0, _markers.MarkerCount);

        _caster.ReplaceRage(1f);
        Step(_systems);
        Assert.True(_launcher.IsReady);
        Assert.Equal(1, _markers.MarkerCount);

        // Slightly below full is already enough to lose readiness and take the marker away again.
        _caster.ReplaceRage(0.9f);
        Step(_systems);
        Assert.False(_launcher.IsReady);
        Assert.Equal(0, _markers.MarkerCount);
    }

    [Fact]
    public void With_one_at_a_time_exactly_one_fake_ray_sweeps_and_all_are_free_again_after_the_use()
    {
        // Allows a single fake ray at a time, while three are on offer, so the limit is really put
        // to the test.
        _launcher.maxAfterEndTargetsCount = 1f;
        _launcher.minFakeTargetSpawnDelay = 0f;
        _launcher.maxFakeTargetSpawnDelay = 0.1f;
        var fakes = new List<WrathOfRaFakeTarget>();
        for (var i = 0; i < 3; i++)
        {
            var arm = new SceneObject("Fake" + i);
            arm.transform.SetParent(_launcher.transform, false);
            var end = new SceneObject("Target");
            end.transform.SetParent(arm.transform, false);
            end.transform.localPosition = new Vector3(0f, -8f, 6f);
            var chaser = new SceneObject("Follower");
            chaser.transform.SetParent(arm.transform, false);
            var fake = arm.AddComponent<WrathOfRaFakeTarget>();
            fake.target = end.transform;
            fake.follower = chaser.transform;
            fakes.Add(fake);
            _launcher.fakeTargets.Add(fake);
        }
        Use(_caster, Template);
        var time = _caster.wrathOfRa.needTime;
        var most = 0;
        // Ends five frames before the ultimate does, so only the sweep itself is watched: 5
        // seconds would give 245 frames.
        for (var f = 0; f < (int)(time * 50f) - 5; f++)
        {
            Step(_systems);
            var busy = 0;
            foreach (var fake in fakes)
                if (fake.IsBusy) busy++;
            Assert.InRange(busy, 0, 1);
            most = Math.Max(most, busy);
        }
        // The range check in the loop sets the upper limit; this one proves that a fake ray did
        // sweep, since zero throughout would pass the loop.
        Assert.Equal(1, most);
        Steps(60, _systems);
        Assert.False(_launcher.IsSweeping);
        Assert.All(fakes, fake => Assert.False(fake.IsBusy));
        // Each follower must be back under its own arm, where it started, and not left elsewhere
        // in the scene.
        Assert.All(fakes, fake => Assert.Same(fake.transform, fake.follower!.parent));
    }
}
