/*
 * Checks the thrown bottle from its arc to the puddle. The arc tests call InfernoArc alone, with
 * no scene. The flight tests make a linked bottle and entity with the Bottle helper, then repeat
 * an engine tick followed by the flight system until the bottle bursts or expires. The puddle test
 * sets up its own trigger and moves two cars into it.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;

namespace Quillo.Tests.Features.Hazards;

public sealed class InfernoTests : HazardTest
{
    /// <summary>
    /// In the first row the target lies 10 away and 2 below, so the sine of the angle is -2/10.2 =
    /// -0.196 and the upward speed is 20 * -0.196 = -3.92. The start is off the origin, so an arc
    /// that left it out would miss.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, -2f, 0f)]
    [InlineData(0f, 25f, -0.5f, 8f)]
    [InlineData(15f, 12f, -3f, -6f)]
    public void A_bottle_lobbed_at_a_point_below_comes_down_on_it(float speed, float x, float y, float z)
    {
        var start = new Vector3(1f, 2f, 3f);
        var target = start + new Vector3(x, y, z);
        var v = InfernoArc.Velocity(Vector3.UnitX, start, target, speed);

        // Where the falling bottle passes the target's height, it is over the target.
        var t = 0f;
        // The limit of 20 seconds ends the search for an arc that never comes down to the target's
        // height; the distance check then fails instead of the test hanging.
        while (t < 20f && !(InfernoArc.At(start, v, t).Y <= target.Y && t > 0.01f))
            t += 0.0005f;
        Assert.True(Vector3.Distance(target, InfernoArc.At(start, v, t)) < 0.05f);
        // It leaves along the straight line to the target, at the throw's speed plus 20 upward share.
        var h = MathF.Sqrt(x * x + z * z);
        Assert.Equal((speed + 20f) * MathF.Sin(MathF.Atan2(y, h)), v.Y, 4);
    }

    [Fact]
    public void A_bottle_thrown_at_a_point_above_leaves_straight_along_the_throw()
    {
        // The target's extra height must not tilt the throw: all of 5 + 20 = 25 goes along the
        // given direction.
        var v = InfernoArc.Velocity(new Vector3(0f, 0f, 1f), Vector3.Zero, new Vector3(0f, 2f, 10f), 5f);
        Assert.Equal(new Vector3(0f, 0f, 25f), v);
    }

    private (SceneObject Go, GameEntity Entity, InfernoBullet Bottle) Bottle(Vector3 at, GameEntity caster)
    {
        var go = new SceneObject("Bottle");
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.4f;
        sphere.isTrigger = true;
        var bottle = go.AddComponent<InfernoBullet>();
        bottle.contexts = Contexts;
        bottle.Caster = caster;
        var entity = Contexts.game.CreateEntity();
        entity.AddGameObj(go, go.transform);
        // The first three numbers come back in the asserts: 30 as the hit, 8 as the burn per
        // second and 2 as the burn's duration.
        entity.AddInfernoBullet(30f, 8f, 2f, 15f, 20f, 0f, at, new Vector3(0f, 0f, 10f), 4f);
        EntityLinkRegistry.Link(go, entity);
        return (go, entity, bottle);
    }

    [Fact]
    public void A_bottle_passes_its_thrower_bursts_on_the_next_car_and_sets_it_burning()
    {
        var (_, thrower) = BoxCar(new Vector3(0f, 1f, 0f), name: "Thrower");
        var (_, victim) = BoxCar(new Vector3(0f, 1f, 30f), player: false, name: "Victim");
        var (go, entity, _) = Bottle(new Vector3(0f, 1f, 0f), thrower);
        var flight = new InfernoBulletFlightSystem(Contexts);

        // The bottle starts in the middle of its thrower's box, so these frames test a real
        // overlap that has to be ignored.
        for (var i = 0; i < 5; i++)
        {
            Engine.Tick(Frame);
            flight.Execute();
        }
        Assert.True(go.activeSelf);
        Assert.Empty(TakeDamage());

        // The flight is restarted through its data, with a new start point, a zero timer and no
        // speed, because the arc gives the position from these three.
        entity.infernoBullet.StartPoint = new Vector3(0f, 1.2f, 30f);
        entity.infernoBullet.FlightTimer = 0f;
        entity.infernoBullet.InitialVelocity = Vector3.Zero;
        for (var i = 0; i < 3 && go.activeSelf; i++)
        {
            Engine.Tick(Frame);
            flight.Execute();
        }

        Assert.False(go.activeSelf);
        Assert.False(entity.isEnabled);
        var hits = TakeDamage();
        Assert.Single(hits);
        Assert.Equal((ETypeDamage.Flame, 30f), (hits[0].Type, hits[0].Amount));
        Assert.Same(victim, hits[0].Target);
        Assert.Same(thrower, hits[0].Caster);
        Assert.True(victim.hasBurning);
        Assert.Equal(8f, victim.burning.Flames[0].DamagePerSeconds);
        Assert.Equal(2f, victim.burning.Flames[0].Duration);
    }

    [Fact]
    public void A_bottle_that_hits_nothing_is_hidden_after_four_seconds()
    {
        var (_, thrower) = BoxCar(new Vector3(0f, 1f, 0f), name: "Thrower");
        var (go, entity, _) = Bottle(new Vector3(500f, 50f, 0f), thrower);
        entity.infernoBullet.InitialVelocity = new Vector3(0f, 20f, 0f);
        var flight = new InfernoBulletFlightSystem(Contexts);

        // These 195 frames must end before four seconds and the ten after them must pass it, which
        // holds only for a frame of about 0.02 s.
        for (var i = 0; i < 195; i++)
        {
            Engine.Tick(Frame);
            flight.Execute();
        }
        Assert.True(go.activeSelf);
        for (var i = 0; i < 10; i++)
        {
            Engine.Tick(Frame);
            flight.Execute();
        }
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void The_puddle_heals_its_owner_up_to_full_and_burns_anyone_else_and_dries_up_in_two_seconds()
    {
        var (ownerBody, owner) = BoxCar(new Vector3(0f, 1f, -30f), name: "Owner");
        var (otherBody, other) = BoxCar(new Vector3(10f, 1f, -30f), player: false, name: "Other");
        owner.ReplaceHealth(100f, 90f);
        var go = new SceneObject("Puddle");
        // The puddle stays off until its collider and caster are set, so it never meets a car
        // without knowing its owner.
        go.SetActive(false);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 2f, 4f);
        var puddle = go.AddComponent<InfernoPuddle>();
        puddle.contexts = Contexts;
        puddle.SetCaster(owner, 15f, 25f);
        go.SetActive(true);

        // The cars enter only once the puddle is on. The owner is 10 short of full, less than the
        // 25 handed to the puddle, so health of exactly 100 shows the cap.
        ownerBody.position = new Vector3(0f, 1f, 0f);
        otherBody.position = new Vector3(0f, 1f, 0f);
        Frames(3);

        Assert.Equal(100f, owner.health.value);
        var hits = TakeDamage();
        Assert.Single(hits);
        Assert.Equal((ETypeDamage.Flame, 15f), (hits[0].Type, hits[0].Amount));
        Assert.Same(other, hits[0].Target);
        Assert.Same(owner, hits[0].Caster);
        Frames(100);
        Assert.False(go.activeSelf);
    }
}
