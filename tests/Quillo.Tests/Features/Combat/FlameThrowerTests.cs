/*
 * Checks the flame thrower's burn from its first frames to the last flame on the victim. The
 * constructor gives the caster a controller with one box trigger, and a use has to switch that
 * trigger on; the systems then time the burst, and cars inside the box gain burning, which the
 * burning system turns into damage. Stepping order is the timer, the caster tracking, the flame
 * itself, then burning.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Tests.Features.Combat;

public sealed class FlameThrowerTests : WeaponsRig
{
    private const string Template = "Ultimate_FlameThrower";

    private readonly ISystem[] _systems;
    private readonly GameEntity _caster;
    private readonly FlameThrowerController _thrower;
    private readonly BoxCollider _cone;

    public FlameThrowerTests()
    {
        _systems = new ISystem[]
        {
            new FlameThrowerTimerSystem(Contexts), new FlameThrowerCasterTrackingSystem(Contexts), new FlameThrowerSystem(Contexts),
            new BurningSystem(Contexts),
        };
        _caster = Car(Vector3.Zero, player: true, name: "Caster");
        var nozzle = new SceneObject("Flame thrower");
        nozzle.transform.SetParent(_caster.gameObj.goTransform, false);
        _cone = nozzle.AddComponent<BoxCollider>();
        _cone.isTrigger = true;
        // Centre 6 and length 8 make the box reach from 2 to 10 units ahead, so a car at 7 is
        // inside and one at -12 is not.
        _cone.center = new Vector3(0f, 0f, 6f);
        _cone.size = new Vector3(3f, 2f, 8f);
        // It starts disabled so that finding it enabled later proves the use did it.
        _cone.enabled = false;
        _thrower = nozzle.AddComponent<FlameThrowerController>();
        _thrower._triggers.Add(_cone);
        Steps(2, _systems);
    }

    [Fact]
    public void The_cone_keeps_cars_in_front_burning_for_its_time_then_goes_out_and_the_burning_ends_after()
    {
        Assert.Same(_thrower, _caster.flameThrowerController.Controller);
        var victim = Car(new Vector3(0f, 0f, 7f), name: "Victim");
        var behind = Car(new Vector3(0f, 0f, -12f), name: "Behind");
        Use(_caster, Template);
        // Kept in a local because the component is removed when the burst ends, while its numbers
        // are still needed below.
        var record = _caster.flameThrower;
        Steps(5, _systems);

        Assert.True(_thrower.IsActive);
        Assert.True(_cone.enabled);
        Assert.Equal(record.Duration, _caster.flameThrowerTimer.NeedTime);
        // Five frames in the cone leave one flame, so repeated contact does not stack flames and
        // multiply the damage.
        var flame = Assert.Single(victim.burning.Flames);
        Assert.Same(_caster, flame.Caster);
        Assert.Equal(record.DamagePerSecond, flame.DamagePerSeconds);
        Assert.False(behind.hasBurning);
        Assert.False(_caster.hasBurning);

        var frames = 0;
        while (_caster.hasFlameThrower && frames++ < 1000)
            Step(_systems);
        Assert.False(_thrower.IsActive);
        Assert.False(_cone.enabled);
        Assert.False(_caster.hasFlameThrowerTimer);
        Assert.Single(victim.burning.Flames);
        var hurt = 1000f - victim.health.value;
        // The expected damage is rate times duration; the margins allow 0.2 seconds less for
        // catching fire and 0.1 more for the last frames.
        Assert.InRange(hurt, record.DamagePerSecond * (record.Duration - 0.2f), record.DamagePerSecond * (record.Duration + 0.1f));

        // Burning outlives the cone by BurningTime, turned into frames at 50 a second, with five
        // spare.
        Steps((int)(record.BurningTime * 50f) + 5, _systems);
        Assert.False(victim.hasBurning);
    }

    [Fact]
    public void A_dead_thrower_stops_at_once()
    {
        Use(_caster, Template);
        Steps(2, _systems);
        _caster.isDead = true;
        Step(_systems);
        Assert.False(_caster.hasFlameThrower);
        Assert.False(_thrower.IsActive);
    }
}
