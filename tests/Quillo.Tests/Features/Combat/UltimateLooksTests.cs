/*
 * Checks two things about the ultimates: that each pooled look has its database entry and a
 * template carrying the named component, and that the harpoon gun's towed winch moves at the right
 * pace. The look cases read the pool config first, then the template registered under the entry's
 * Guid. The winch case lets the movement system run, places the winch 100 units behind its anchor
 * and measures a single move.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Combat;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates.Harpoons;

namespace Quillo.Tests.Features.Combat;

/// <summary>The ultimates' pooled looks as the game's pool database names them, and the harpoon gun's towed winch.</summary>
public sealed class UltimateLooksTests : WeaponsRig
{
    [Theory]
    [InlineData("IceExplosion", "IceExplosionController")]
    [InlineData("DroneLaserBullet", null)]
    [InlineData("VelcroBomb", "VelcroBombController")]
    [InlineData("VelcroBombBoom", null)]
    [InlineData("SlowmoBomb", "BombSlowmoController")]
    [InlineData("BoomSlowmo", "SlowmoExplosionController")]
    [InlineData("Harpoon", "HarpoonProjectileController")]
    [InlineData("HarpoonLightningEffect", "LineRenderer")]
    [InlineData("Skull", "SkullController")]
    [InlineData("BoomCurseUltimate", null)]
    public void Each_look_the_pool_database_names_is_built_with_the_part_its_systems_read(string id, string? component)
    {
        Assert.True(SCRPoolDataBaseConfig.Instance._poolObjects.TryGetValue(id, out var item));
        Assert.Equal("Pool/" + id, item!.Guid);
        // A look without a component must have a null list here; an empty list would fail the
        // comparison.
        Assert.Equal(component == null ? null : new[] { component }, item.Components?.ToArray());
        var template = Engine.Templates.Get(item.Guid);
        Assert.NotNull(template);
        if (component != null)
            Assert.Contains(template!.GetComponents<Component>(), c => c.GetType().Name == component);
    }

    [Theory]
    [InlineData(0f, false, 10f)]
    [InlineData(30f, false, 35.5f)]
    [InlineData(30f, true, 29.5f)]
    public void The_towed_winch_catches_up_at_the_cars_speed_and_more_when_far_behind_never_below_ten(float speed, bool nitro, float perSecond)
    {
        var car = Car(Vector3.Zero, name: "Hunter");
        var gun = UltimateMounts.AttachHarpoonGun(car.gameObj.go!);
        var system = new HarpoonControllerMovmentSystem(Contexts);
        Steps(2, new ISystem[] { system });
        var winch = gun._objectThatFollows!;
        car.vehicle.controller!.velocity = new Vector3(0f, 0f, speed);
        car.isUseNitro = nitro;
        var anchor = gun._transformFollow!.position;
        winch.position = anchor + new Vector3(0f, 0f, -100f);

        Engine.Tick(Frame);
        // Set again after the tick, so the system reads the given speed whatever the tick did to
        // the controller's velocity.
        car.vehicle.controller!.velocity = new Vector3(0f, 0f, speed);
        // Read after the tick, so only the system's own move is measured. At 50 frames a second,
        // 35.5 per second is 0.71 in this one frame, and the floor of 10 is 0.2.
        var before = winch.position.Z;
        system.Execute();

        Assert.Equal(perSecond * Frame, winch.position.Z - before, 3);
    }
}
