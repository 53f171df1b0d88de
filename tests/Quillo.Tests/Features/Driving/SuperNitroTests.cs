/*
 * Tests what a super nitro does to the cars around the caster: throw, slowdown and damage, and its
 * behaviour while time stands still. The first test steps the attach, super nitro and slowdown
 * systems by hand around each engine tick and gathers the damage requests they leave as entities.
 * The second runs the super nitro system alone, first at time scale 0 and then at normal speed.
 * Both let the cars settle for a second before the super nitro is added.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Entities;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class SuperNitroTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public SuperNitroTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    private (VehicleController Car, GameEntity Entity) Car(Vector3 position, bool player)
    {
        var car = Quillo.Features.Driving.VehicleBuilder.Build(DrivingRig.Handling("Car_C_1"), position, Quaternion.Identity, player);
        var entity = _contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        EntityLinkRegistry.Link(car.gameObject, entity);
        return (car, entity);
    }

    [Fact]
    public void Cars_in_the_radius_are_thrown_aside_slowed_and_burnt_until_the_super_nitro_ends()
    {
        var (caster, casterEntity) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        var (victim, victimEntity) = Car(new Vector3(5f, 0.6f, 2f), player: false);
        var (shielded, shieldedEntity) = Car(new Vector3(-5f, 0.6f, 2f), player: false);
        // As near as the victim, on the opposite side, so only the immunity can explain why it is
        // neither slowed nor moved.
        shieldedEntity.hasImmunity = true;
        var (far, farEntity) = Car(new Vector3(40f, 0.6f, 0f), player: false);
        var attach = new SuperNitroAttachSystem(_contexts);
        var run = new SuperNitroSystem(_contexts);
        var slow = new SlowRigidSystem(_contexts);
        _rig.Run(1f);

        casterEntity.AddSuperNitro(1f, 12f, 400f, 200000f, 100f, 0.5f, 0.3f);
        var damage = 0f;
        var frames = 0;
        // The limit of 200 frames ends the loop even if the super nitro never does; the duration
        // check below then fails.
        while (casterEntity.hasSuperNitro && frames < 200)
        {
            attach.Execute();
            run.Execute();
            foreach (var request in _contexts.game.GetGroup(GameMatcher.Damage).GetEntities(new List<GameEntity>()))
            {
                if (request.damage.target == victimEntity && request.damage.typeDamage == ETypeDamage.Lightning)
                {
                    damage += request.damage.damage;
                    // Each request carries one step's share of 400 a second, so the sum does not
                    // depend on the step length.
                    Assert.Equal(400f * DrivingRig.Step, request.damage.damage, 3);
                    Assert.Same(casterEntity, request.damageCaster.Caster);
                }
                // Destroyed once read, so the next frame does not count the same request again.
                request.Destroy();
            }
            if (frames == 10)
                Assert.True(victimEntity.hasSlowmo, "the victim is not slowed");
            _rig.Engine.Tick(DrivingRig.Step);
            slow.Execute();
            frames++;
        }
        // The loop leaves as soon as the component is gone, so the attach system gets one more
        // turn without it before the slowdown is checked.
        attach.Execute();

        // The first value given to AddSuperNitro is 1, and the super nitro must last about that
        // many seconds.
        Assert.InRange(frames * DrivingRig.Step, 0.98f, 1.04f);
        Assert.True(victim.Rigid!.position.X > 5.3f, "the victim was not thrown aside: x = " + victim.Rigid.position.X);
        // 400 a second while inside the radius, whatever the level's damage value.
        Assert.InRange(damage, 40f, 410f);
        Assert.False(victimEntity.hasSlowmo);
        Assert.False(shieldedEntity.hasSlowmo);
        Assert.InRange(shielded.Rigid!.position.X, -5.1f, -4.9f);
        Assert.False(farEntity.hasSlowmo);
        Assert.True(caster.Rigid!.velocity.Z > 5f, "the caster was not driven forward");
    }
    [Fact]
    public void A_super_nitro_released_while_the_race_stands_still_leaves_the_cars_near_it_whole()
    {
        // A lesson prompt or the pause screen holds the race at time scale 0 while the ultimate is released.
        var (_, casterEntity) = Car(new Vector3(0f, 0.6f, 0f), player: true);
        var (victim, _) = Car(new Vector3(3f, 0.6f, 4f), player: false);
        var run = new SuperNitroSystem(_contexts);
        _rig.Run(1f);
        casterEntity.AddSuperNitro(1f, 12f, 400f, 200000f, 100f, 0.5f, 0.3f);

        // Ticks now advance no game time, so the system works five times with a time step of zero.
        _rig.Engine.Time.timeScale = 0f;
        for (var i = 0; i < 5; i++)
        {
            _rig.Engine.Tick(DrivingRig.Step);
            run.Execute();
        }
        _rig.Engine.Time.timeScale = 1f;
        // Time has to run again before the check, since a bad velocity given during the stop would
        // show in the position only once the body moves.
        _rig.Run(0.5f, run.Execute);

        var position = victim.Rigid!.position;
        // A division by the zero step would give infinity or NaN, so each axis is checked before
        // the height range.
        Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z),
            "the car beside the caster was thrown to " + position);
        Assert.InRange(position.Y, 0f, 5f);
    }
}
