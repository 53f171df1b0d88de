/*
 * Fires the machine gun ultimate for a whole burst and inspects the bullets it leaves behind. The
 * constructor attaches a gun to the shooter and steps the systems so the gun is picked up; a use
 * then starts the auto-shoot component, whose removal marks the end of the burst. Bullets are
 * found through the rocket group, as they carry the rocket component.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Guns;

namespace Quillo.Tests.Features.Combat;

public sealed class MachineGunTests : WeaponsRig
{
    private const string Template = "Ultimate_MachineGun";

    private readonly ISystem[] _systems;
    private readonly GameEntity _shooter;
    private readonly MachineGunController _gun;

    public MachineGunTests()
    {
        // The registry is static and outlives a test, while the constructor runs again for each
        // one, so the template is registered once.
        if (!TemplateRegistry.Contains("Pool/Bullet"))
            TemplateRegistry.Register("Pool/Bullet", static _ => { });
        _systems = new ISystem[]
        {
            new GunGraphicsSystem(Contexts), new MachineGunTimerSystem(Contexts), new MachineGunSystem(Contexts),
            new ShootGunSystem(Contexts),
        };
        _shooter = Car(Vector3.Zero, player: true, name: "Shooter");
        _gun = UltimateMounts.AttachMachineGun(_shooter.gameObj.go!);
        Steps(5, _systems);
    }

    private List<GameEntity> Bullets() =>
        Contexts.game.GetGroup(GameMatcher.Rocket).GetEntities(new List<GameEntity>());

    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(0f, false, false)]
    [InlineData(30f, true, false)]
    public void A_burst_fires_every_shot_delay_for_its_time_homing_only_on_a_visible_target_ahead(float side, bool visible, bool homes)
    {
        var target = Car(new Vector3(side, 0f, 40f), name: "Target");
        Aim(_shooter, target, visible);
        Use(_shooter, Template);
        // Called by hand to show the crosshair, which the end of the burst must hide again.
        _gun.OnUseUltimate(_shooter);
        Assert.True(_gun._crosshair!.activeSelf);

        var time = 0f;
        while (_shooter.hasMachineGunAutoShoot && time < 5f)
        {
            Step(_systems);
            time += Frame;
        }
        // Extra frames after the burst would reveal shots that go on too long.
        Steps(10, _systems);

        Assert.InRange(time, 3f - 0.05f, 3f + 0.05f);
        var bullets = Bullets();
        // A shot falls on the first frame at or after each 0.1 s; at 50 frames a second that is every fifth or sixth.
        Assert.InRange(bullets.Count, 25, 30);
        Assert.All(bullets, b =>
        {
            Assert.True(b.isBullet);
            Assert.Equal(20, b.rocket.damage);
            Assert.Equal([_shooter], b.rocket.ignoreEntities);
            Assert.Same(_shooter, b.damageCaster.Caster);
            // A life of 4 seconds outlasts the burst and the extra frames, about 3.2 in all, so
            // even the first bullet is still there to be counted.
            Assert.Equal(4f, b.lifeTime.targetTime);
            Assert.Equal(homes ? target.gameObj.goTransform : null, b.rocket.target);
        });
        Assert.False(_gun._crosshair.activeSelf, "the crosshair goes with the burst");
        Assert.False(_shooter.isGunShoot);
    }

    [Fact]
    public void A_car_without_a_gun_model_never_fires()
    {
        var bare = Car(new Vector3(20f, 0f, 0f), name: "Bare");
        Use(bare, Template);
        // 60 frames would be time for about ten shots, so an empty list means the car did not
        // fire.
        Steps(60, _systems);

        Assert.False(bare.hasMachineGunGraphics);
        Assert.Empty(Bullets());
    }
}
