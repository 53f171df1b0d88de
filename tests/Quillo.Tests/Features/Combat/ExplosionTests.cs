/*
 * Covers what a blast does to its surroundings: the push on bodies, the camera shake and the
 * damage. The direction and shake formulas are checked on their own first, then through the
 * systems with real colliders. A blast reaches the push system as an Explosion entity, made when
 * an ExplosionController is switched on or added by hand, and executing the system consumes it.
 * Damage takes a separate route, through a RadiusExplosion entity and its own system. Cars are
 * left to settle before a push is measured, so the change in velocity comes from the blast.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Combat.Rockets;
using Quillo.Shared.Core.Pools;

namespace Quillo.Tests.Features.Combat;

public sealed class ExplosionTests : RocketRig
{
    /// <summary>
    /// The x offset is quartered before the direction is made unit length. Alone it comes back to 1
    /// (10 becomes 2.5, then 1), so the weakening shows when there is a z part beside it.
    /// </summary>
    [Theory]
    [InlineData(-10f, 0f, 0f, -1f, 0f, 0f)] // either side along x: the same push once made unit again
    [InlineData(10f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, 0f, 1f)]
    [InlineData(10f, 0f, 10f, 0.2425356f, 0f, 0.9701425f)] // (2.5, 0, 10) made unit: mostly along z
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]    // at the centre: no push
    public void A_blast_pushes_away_from_its_centre_weakening_sideways_pushes(float x, float y, float z,
        float ex, float ey, float ez)
    {
        // The centre is off the origin, so a result built from the body's position instead of its
        // offset would fail.
        var centre = new Vector3(5f, 1f, 5f);
        var push = ExplosionSystem.PushDirection(centre + new Vector3(x, y, z), centre);
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), push) < 1e-4f, "pushed along " + push);
    }

    /// <summary>
    /// The rows fit 2.5 × (1 - d / 30) with d measured in x and y: 15 m gives 1.25. At 40 m that
    /// would be below zero, and 0 is expected instead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2.5f)]
    [InlineData(0f, 0f, 100f, 2.5f)] // depth along z does not count
    [InlineData(15f, 0f, 0f, 1.25f)]
    [InlineData(24f, 32f, 0f, 0f)]   // 40 m away in the x–y plane
    public void The_camera_shakes_by_how_near_the_blast_is_in_the_x_y_plane(float x, float y, float z, float magnitude) =>
        Assert.Equal(magnitude, ExplosionSystem.ShakeMagnitude(new Vector3(x, y, z), Vector3.Zero), 4);

    [Fact]
    public void An_explosion_effect_pushes_each_body_in_reach_once_and_shakes_the_camera()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.transform.position = new Vector3(15f, 0.6f, -50f);
        var camera = Contexts.game.CreateEntity();
        // There is no camera component here, so the shake has to be measured from the entity's own
        // scene object. That object is 15 m away in x, which gives 1.25; its 50 m in z do not
        // count.
        camera.AddCamera(null, 0f, 0f, 0f, 0f, 0f);
        camera.AddGameObj(cameraObject, cameraObject.transform);
        var car = Car("Car", new Vector3(3f, 0f, 0f));
        var body = car.vehicle.controller!.Rigid!;
        // A second collider on the same body: still one push.
        var extra = new SceneObject("Bumper") { layer = car.gameObj.go!.layer };
        extra.transform.SetParent(car.gameObj.goTransform, false);
        extra.AddComponent<BoxCollider>().size = new Vector3(1f, 0.5f, 0.5f);
        // Lets the car come to rest on the ground, so the velocity noted next is a steady base.
        for (var i = 0; i < 30; i++)
            RunFrame();
        var before = body.velocity;

        var blast = new SceneObject("Blast");
        blast.transform.position = new Vector3(0f, 0.6f, 0f);
        // Held inactive while radius and power are set, because switching it on is what registers
        // the explosion, and it has to register with these values.
        blast.SetActive(false);
        var controller = blast.AddComponent<ExplosionController>();
        controller.radius = 8f;
        controller.power = 1200f;
        blast.SetActive(true);
        Assert.Equal(1, Contexts.backEnd.GetGroup(BackEndMatcher.Explosion).count);
        Blasts.Execute();
        Assert.Equal(0, Contexts.backEnd.GetGroup(BackEndMatcher.Explosion).count);
        var shake = Assert.Single(Contexts.game.GetGroup(GameMatcher.CameraShake).GetEntities(new List<GameEntity>()));
        Assert.Equal(1.25f, shake.cameraShake.magnitude, 3);

        Engine.Tick(Step);
        // Velocity gained times mass is the impulse received. A second push through the bumper
        // would bring it near 2400, well outside the range.
        var gained = (body.velocity - before).X * body.mass;
        // One impulse of 1200 along +x (the sideways weakening is undone by making it unit), not two.
        Assert.InRange(gained, 900f, 1300f);
    }

    /// <summary>
    /// The camera stands at (400, 0.6, 245), so the rows are 0, 15 and 400 m from it in x and y.
    /// Measured from the rig at the origin, the last row would give the full 2.5 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(400f, 0.6f, 250f, 2.5f)] // beside the camera, far from the world's origin
    [InlineData(415f, 0.6f, 250f, 1.25f)]
    [InlineData(0f, 0.6f, 0f, 0f)]       // at the rig's own place, far from the camera
    public void A_blast_shakes_the_camera_by_how_near_it_is_to_the_camera_not_to_its_rig(float x, float y, float z, float magnitude)
    {
        // As in a race: the rig stays at the world's origin, the camera in it moves with the car.
        var rig = new SceneObject("CameraParent");
        var lens = new SceneObject("Main Camera");
        lens.transform.SetParent(rig.transform, false);
        var camera = lens.AddComponent<Quillo.Engine.Rendering.Camera>();
        lens.transform.position = new Vector3(400f, 0.6f, 245f);
        var entity = Contexts.game.CreateEntity();
        entity.AddCamera(camera, 0f, 0f, 0f, 0f, 0f);
        entity.AddGameObj(rig, rig.transform);

        // Adds the explosion entity by hand, as the shake alone is of interest and no effect
        // object is needed.
        Contexts.backEnd.CreateEntity().AddExplosion(new Vector3(x, y, z), 8f, 1200f);
        Blasts.Execute();

        var shake = Assert.Single(Contexts.game.GetGroup(GameMatcher.CameraShake).GetEntities(new List<GameEntity>()));
        Assert.Equal(magnitude, shake.cameraShake.magnitude, 2);
    }

    [Fact]
    public void Explosions_made_ahead_by_the_pool_beside_a_car_leave_it_alone_and_one_taken_from_the_pool_pushes_it()
    {
        // The pool keeps its copies at the world's origin; a car stands 2 m from it as a race's car may at its start.
        var car = Car("Car", new Vector3(2f, 0f, 0f));
        var body = car.vehicle.controller!.Rigid!;
        for (var i = 0; i < 30; i++)
            RunFrame();
        var before = body.velocity;

        // Fills the pool with seven copies in advance. Making them must not register explosions,
        // or the car beside them would be thrown before any rocket has hit.
        Pool.Load(ETypePoolElement.BoomMissile, 7);
        for (var i = 0; i < 5; i++)
            RunFrame();
        Assert.Equal(0, Contexts.backEnd.GetGroup(BackEndMatcher.Explosion).count);
        Assert.True((body.velocity - before).Length() < 0.05f, "the car was pushed by copies made for the pool: " + body.velocity);

        Assert.True(RocketPools.TrySpawn("BoomMissile", new Vector3(0f, 0.6f, 0f), out _));
        Assert.Equal(1, Contexts.backEnd.GetGroup(BackEndMatcher.Explosion).count);
        // The first frame consumes the explosion and applies the push; the second lets it show in
        // the car's velocity.
        RunFrame();
        Assert.Equal(0, Contexts.backEnd.GetGroup(BackEndMatcher.Explosion).count);
        RunFrame();
        Assert.True((body.velocity - before).X > 0.5f, "a blast taken from the pool did not push the car: " + body.velocity);
    }

    [Fact]
    public void A_damaging_blast_hits_every_car_in_reach_once_with_full_damage_except_its_caster()
    {
        var radius = new ExplosionRadiusSystem(Contexts);
        // The caster stands right at the blast's centre, so being spared cannot be down to
        // distance.
        var caster = Car("Caster", Vector3.Zero, isPlayer: true);
        var near = Car("Near", new Vector3(4f, 0f, 0f));
        // At 7 m this car is just inside the 8 m radius, and it has to take the same 120 as the
        // one at 4 m: damage does not fall off with distance.
        var edge = Car("Edge", new Vector3(0f, 0f, 7f));
        var away = Car("Away", new Vector3(20f, 0f, 0f));
        // A second collider on the near car, which must not earn it a second hit.
        var extra = new SceneObject("Bumper") { layer = near.gameObj.go!.layer };
        extra.transform.SetParent(near.gameObj.goTransform, false);
        extra.AddComponent<BoxCollider>().size = new Vector3(1f, 0.5f, 0.5f);
        Engine.Tick(Step);

        var blast = Contexts.game.CreateEntity();
        blast.AddRadiusExplosion(new Vector3(0f, 0.6f, 0f), 8f, 120f, caster);
        radius.Execute();
        Assert.Empty(DamageTo(caster));
        foreach (var hit in new[] { near, edge })
        {
            var damage = Assert.Single(DamageTo(hit));
            Assert.Equal((ETypeDamage.Explosion, 120f), (damage.typeDamage, damage.damage));
        }
        Assert.Empty(DamageTo(away));
        // The blast entity is destroyed by the system that handled it, so running the system again
        // would not repeat the damage.
        Assert.False(blast.isEnabled);
    }
}
