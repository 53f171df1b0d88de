/*
 * Tests three effects that run over time or frame by frame: the slow-all ultimate, the rocket
 * damage multiplier and the slowdown after an early loss. Each test puts components on cars, runs
 * the system by hand and checks both what changes and which cars must stay as they were. Timed
 * effects are stepped with Tick before the system runs, at 64 frames a second, and must end within
 * a frame of their time.
 */
using Quillo.Features.Race;
using Quillo.Features.Combat;
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Rules.Boosters;

public sealed class SlowEffectsTests : BoosterTest
{
    [Fact]
    public void A_slow_all_slows_the_casters_target_for_its_time_and_its_ram_depth_goes_when_it_ends()
    {
        var player = Car(Vector3.Zero, player: true, name: "Player");
        var target = Car(Vector3.One, name: "Target");
        var lonely = Car(Vector3.One * 2f, name: "NoTarget");
        var other = Car(Vector3.One * 3f, name: "Other");
        var otherTarget = Car(Vector3.One * 4f, name: "OtherTarget");
        player.AddCurrentTarget(target.gameObj.goTransform, target, true);
        other.AddCurrentTarget(otherTarget.gameObj.goTransform, otherTarget, true);
        var system = new SlowAllSystem(Contexts);

        // The caster without a target gets its component first, so a system that gave up on it
        // would leave the two after it without their effect.
        lonely.AddSlowAll(0.2f, 1f, 0f, 0f, 0f);
        player.AddSlowAll(0.3f, 0.5f, 0f, 0f, 0f);
        other.AddSlowAll(0.4f, 2f, 0f, 0f, 0f);
        system.Execute();

        Assert.Equal((0.3f, Vector3.Zero, 0.5f, 0f), (target.slowmo.scale, target.slowmo.prevVelocity, target.slowmo.needTime, target.slowmo.currentTime));
        Assert.Equal(0.5f, target.slowmoTargetEffect.Time);
        Assert.Equal(SlowAllSystem.RamPenetration, player.ramExtraPenetrates.Value);
        // The camera effect takes the player's 0.5 seconds, not the 2 seconds of the other caster.
        Assert.Equal((0.5f, TypeCameraRenderingComponent.ETypeRender.c1Ultimate),
            (Contexts.game.typeCameraRendering.time, Contexts.game.typeCameraRendering.type));
        // A caster without a target slows nobody, and costs the others of the frame nothing.
        Assert.False(lonely.hasRamExtraPenetrates);
        Assert.Equal(0.4f, otherTarget.slowmo.scale);
        Assert.True(other.hasRamExtraPenetrates);

        var elapsed = 0f;
        // Cleanup runs before the next Execute, so what one frame leaves behind is cleared at the
        // start of the following one. The other caster's 2 seconds are still running when the
        // player's 0.5 are over, so each effect must end by itself.
        while (player.hasSlowAll && elapsed < 1f)
        {
            Tick();
            elapsed += Frame;
            system.Cleanup();
            system.Execute();
        }
        Assert.InRange(elapsed, 0.5f - Frame, 0.5f + Frame);
        Assert.False(player.hasRamExtraPenetrates);
        Assert.True(other.hasSlowAll);
        Assert.True(other.hasRamExtraPenetrates);
    }

    [Fact]
    public void A_rocket_damage_multiplier_counts_down_telling_its_time_and_goes_at_zero()
    {
        var car = Car(Vector3.Zero);
        car.AddRocketDamageMultiplier(2f, 0.5f);
        var replaced = 0;
        // Counts replacements of this one component only. The timer replaces it in each of the
        // first 31 frames and removes it in the 32nd, and a removal is not a replacement.
        car.OnComponentReplaced += (_, index, _, _) => replaced += index == GameComponentsLookup.RocketDamageMultiplier ? 1 : 0;
        var timer = new MultiplyDamageTimer(Contexts);
        var frames = 0;
        while (car.hasRocketDamageMultiplier && frames < 100)
        {
            Tick();
            frames++;
            timer.Execute();
        }
        Assert.Equal(32, frames); // 0.5 s at 64 frames a second
        Assert.Equal(31, replaced);
    }

    /// <summary>
    /// The controller sits on an inactive holder and gets its body by hand. Gravity is off, so the
    /// velocity changes only through the system under test.
    /// </summary>
    private Rigidbody Moving(Vector3 velocity)
    {
        var car = Car(Vector3.Zero);
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = velocity;
        var holder = new SceneObject("Controller");
        holder.SetActive(false);
        var controller = holder.AddComponent<VehicleController>();
        controller._rigid = body;
        car.ReplaceVehicle(controller, 30f, 1f, 1f, 1f, 1f, null, 1f, 1f, 1f, 1f, 0f, 1f, 1f);
        return body;
    }

    /// <summary>
    /// Without the flag nothing changes. With it, one Execute scales X and Z by 0.975, 20 to 19.5
    /// and 10 to 9.75, and leaves Y at -5. The slow car's horizontal speed, about 8.5, is too low
    /// to be cut.
    /// </summary>
    [Fact]
    public void After_a_lost_race_fast_cars_lose_horizontal_speed_and_keep_their_fall()
    {
        var fast = Moving(new Vector3(20f, -5f, 10f));
        var slow = Moving(new Vector3(6f, 0f, 6f));
        var system = new EarlyLoseSlowAllSystem(Contexts);
        system.Execute();
        Assert.Equal(new Vector3(20f, -5f, 10f), fast.velocity);

        Contexts.game.isEarlyLoseSlowAll = true;
        system.Execute();
        Assert.Equal(new Vector3(19.5f, -5f, 9.75f), fast.velocity);
        Assert.Equal(new Vector3(6f, 0f, 6f), slow.velocity);
    }
}
