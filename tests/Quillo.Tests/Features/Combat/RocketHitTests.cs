using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;

namespace Quillo.Tests.Features.Combat;

public sealed class RocketHitTests : RocketRig
{
    [Fact]
    public void A_rocket_fired_at_a_car_flies_to_it_explodes_damages_what_is_near_once_and_goes_back_to_its_pool()
    {
        var shooter = Car("Shooter", Vector3.Zero, isPlayer: true);
        var target = Car("Target", new Vector3(0f, 0f, 30f));
        var near = Car("Near", new Vector3(4f, 0f, 31f));
        var far = Car("Far", new Vector3(25f, 0f, 30f));
        Loader.AddComponentsFromTemplateName(shooter, "RocketLauncherDefault");
        var launcher = shooter.rocketLauncher;
        var damage = launcher.patternsRockets![0].damage;
        launcher.target = target.gameObj.goTransform;
        for (var i = 0; i < 10; i++)
            RunFrame(); // the cars settle on their wheels

        shooter.AddLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
        RunFrame();
        Assert.False(shooter.hasLaunchRocket); // a request lasts one frame
        var rocket = Assert.Single(Rockets());
        var rocketObject = rocket.gameObj.go!;
        Assert.Equal(damage, rocket.rocket.damage);
        Assert.Contains(shooter, rocket.rocket.ignoreEntities);
        Assert.Same(shooter, rocket.damageCaster.Caster);
        Assert.Same(rocket, EntityLinkRegistry.FindEntity(rocketObject));
        var cameraShakes = Contexts.game.GetGroup(GameMatcher.CameraShake).count;
        Assert.True(cameraShakes >= 1, "a player launch shakes the camera");

        // It climbs over the far target and comes down on it.
        var highest = 0f;
        for (var i = 0; i < 200 && !rocket.isDestroyEntity; i++)
        {
            highest = MathF.Max(highest, rocketObject.transform.position.Y);
            RunFrame();
        }
        Assert.True(rocket.isDestroyEntity, "the rocket never hit");
        Assert.True(highest > 3f, "the rocket flew flat at " + highest + " m");
        Assert.False(rocketObject.activeSelf); // back in its pool
        Assert.Null(EntityLinkRegistry.FindEntity(rocketObject));

        // Splash: the car hit and the one beside it once each, the one beside it less; the far car and the shooter not.
        var onTarget = Assert.Single(DamageTo(target));
        var onNear = Assert.Single(DamageTo(near));
        Assert.Equal(ETypeDamage.Rocket, onTarget.typeDamage);
        Assert.InRange(onTarget.damage, damage * 2f / 3f, damage);
        Assert.InRange(onNear.damage, 3f, onTarget.damage - 1f);
        Assert.Empty(DamageTo(far));
        Assert.Empty(DamageTo(shooter));

        // The blast shows on the car hit and pushes the car beside it away (+x) and on (+z).
        var blast = Pool.Instance.FindCluster("BoomMissile");
        Assert.Equal(1, blast.Created);
        var push = Vector3.Zero;
        var body = near.vehicle.controller!.Rigid!;
        for (var i = 0; i < 10; i++)
        {
            if (body.velocity.LengthSquared() > push.LengthSquared())
                push = body.velocity;
            RunFrame();
        }
        Assert.True(push.X > 0.3f && push.Z > 0.3f, "the car beside the blast was pushed along " + push);
        Assert.True(far.vehicle.controller!.Rigid!.velocity.Length() < 0.1f, "the far car moved");
        for (var i = 0; i < 100; i++)
            RunFrame();
        Assert.Equal(0, Contexts.backEnd.GetGroup(BackEndMatcher.Explosion).count);

        // A second rocket reuses the first one's object, and the blast's.
        shooter.AddLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
        RunFrame();
        var second = Assert.Single(Rockets(), r => !r.isDestroyEntity);
        Assert.Same(rocketObject, second.gameObj.go);
        for (var i = 0; i < 200 && !second.isDestroyEntity; i++)
            RunFrame();
        Assert.True(second.isDestroyEntity);
        Assert.Equal(1, Pool.Instance.FindCluster("Rocket1").Created);
        Assert.Equal(1, blast.Created);
        Assert.Equal(2, DamageTo(target).Count);
    }
}
