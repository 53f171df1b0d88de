/*
 * Checks the hologram spike, the cursing skull and the pumpkin's speed rule. The spike test runs
 * its two systems by hand ahead of each engine tick, while the skull test moves bodies onto a
 * trigger and lets the physics report the touch. The constructor registers the templates and
 * replaces the global Pool.References with one that knows only the spike; Dispose puts the old one
 * back. The pumpkin test calls a static function and needs no scene.
 */
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Tests.Features.Hazards;

public sealed class SpikeAndCurseTests : HazardTest
{
    /// <summary>
    /// Taken in a field initialiser, so it is read before the constructor below replaces the
    /// resolver.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public SpikeAndCurseTests()
    {
        HazardTemplates.Register();
        var templates = Engine.Templates;
        Pool.References = id => id == "PlayerSpike"
            ? new PoolReference(templates.Get(HazardTemplates.PlayerSpikeKey), new[] { "SpikeController" })
            : null;
    }

    [Fact]
    public void A_spike_without_a_target_runs_ahead_hits_each_car_once_and_lets_them_go_when_it_ends()
    {
        var (_, caster) = BoxCar(new Vector3(0f, 0.5f, 0f), name: "Caster");
        var (_, near) = BoxCar(new Vector3(0f, 0.5f, 12f), player: false, name: "Near");
        var (_, far) = BoxCar(new Vector3(0f, 0.5f, 24f), player: false, name: "Far");
        var (_, aside) = BoxCar(new Vector3(30f, 0.5f, 12f), player: false, name: "Aside");
        var init = new SpikeInitializationSystem(Contexts);
        var run = new SpikeSystem(Contexts);
        caster.AddGolographicSpike(0f, 2f, 2f, 30f, 0.2f, 20f, Vector3.Zero);

        var frames = 0;
        SpikeController? spike = null;
        // The first pass is let through by frames == 0, because the caster has no spike object
        // until init has run once. After that the loop ends when the component is removed, or at
        // 200 ticks.
        while (frames < 200 && (frames == 0 || caster.hasGolographicSpikeObject))
        {
            init.Execute();
            run.Execute();
            // The reference is kept from the first sighting, since the component that leads to it
            // is gone by the time the spike is checked.
            spike ??= caster.hasGolographicSpikeObject ? caster.golographicSpikeObject.go!.GetComponent<SpikeController>() : null;
            // At this point the spike has passed both cars and is still running, so the slow-down
            // must be holding on both.
            if (frames == 60)
            {
                Assert.True(near.hasCarSlowmo);
                Assert.True(far.hasCarSlowmo);
                Assert.Equal(0.2f, far.carSlowmo.persentSlowMo);
            }
            Engine.Tick(Frame);
            frames++;
        }

        Assert.InRange(frames * Frame, 1.9f, 2.2f);
        Assert.NotNull(spike);
        Assert.False(spike!.gameObject.activeSelf);
        var hits = TakeDamage();
        // Two hits of 30 for two cars in the path: each was struck once, and the car 30 m aside
        // not at all.
        Assert.Equal(2, hits.Count);
        Assert.Equal(30f, Sum(hits, near));
        Assert.Equal(30f, Sum(hits, far));
        Assert.All(hits, h => Assert.Equal((ETypeDamage.Ram, caster), (h.Type, h.Caster)));
        Assert.False(near.hasCarSlowmo);
        Assert.False(far.hasCarSlowmo);
        Assert.False(aside.hasCarSlowmo);
    }

    [Fact]
    public void A_skull_passes_its_thrower_spares_an_immune_car_but_is_spent_on_it()
    {
        var (throwerBody, thrower) = BoxCar(new Vector3(0f, 0.5f, -30f), name: "Thrower");
        thrower.AddCurseUltimate(12f, 3f, null);
        var (immuneBody, immune) = BoxCar(new Vector3(20f, 0.5f, -30f), player: false, name: "Immune");
        immune.hasImmunity = true;
        var (victimBody, victim) = BoxCar(new Vector3(40f, 0.5f, -30f), player: false, name: "Victim");

        var (skull, skullObject) = Skull(thrower);
        // The skull sits at the origin, so moving a body there is the touch. The thrower goes
        // first, as a spent skull could not show that it spares him.
        throwerBody.position = Vector3.Zero;
        Frames(3);
        Assert.False(skull.IsSpent);

        victimBody.position = Vector3.Zero;
        Frames(3);
        Assert.True(skull.IsSpent);
        Assert.True(victim.hasCurse);
        Assert.Equal(12f, victim.curse.Curses[0].DamagePerSecond);

        var (second, _) = Skull(thrower, at: new Vector3(0f, 0.5f, 40f));
        immuneBody.position = new Vector3(0f, 0.5f, 40f);
        Frames(3);
        Assert.True(second.IsSpent);
        Assert.False(immune.hasCurse);
        // This is the model of the first skull, hidden after it was spent on the victim.
        Assert.False(skullObject!.activeSelf);
    }

    /// <summary>
    /// Puts together by hand what the controller needs: a trigger sphere of 1 m, a separate model
    /// to hide, and a linked entity whose damage caster is the thrower, which is how the skull can
    /// tell him from other cars.
    /// </summary>
    private (SkullController Skull, SceneObject? Model) Skull(GameEntity thrower, Vector3 at = default)
    {
        var go = new SceneObject("Skull");
        go.transform.position = at;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 1f;
        sphere.isTrigger = true;
        var model = new SceneObject("Model");
        model.transform.SetParent(go.transform, false);
        var skull = go.AddComponent<SkullController>();
        skull.contexts = Contexts;
        skull._skull = model;
        var entity = Contexts.game.CreateEntity();
        entity.AddDamageCaster(thrower);
        EntityLinkRegistry.Link(go, entity);
        return (skull, model);
    }

    /// <summary>
    /// With a car speed of 20, the swing goes from 21.5 at timer 0 through 20 at 1.5 down to 18.5
    /// at 3 and back to 20 at 4.5. The distance is squared, so 9 is 3 m and near, while 64 is 8 m,
    /// past the limit of 25: there the speed is a flat 22 and the timer returns to 0 instead of
    /// advancing by 0.1.
    /// </summary>
    [Theory]
    [InlineData(9f, 0f, 21.5f)]
    [InlineData(9f, 1.5f, 20f)]
    [InlineData(9f, 3f, 18.5f)]
    [InlineData(9f, 4.5f, 20f)]
    [InlineData(64f, 2f, 22f)]
    public void The_pumpkin_bobs_round_the_cars_speed_near_its_anchor_and_hurries_when_behind(float squared, float timer, float speed)
    {
        var swing = timer;
        Assert.Equal(speed, HalloweenPumpkinController.NextSpeed(20f, false, squared, ref swing, 0.1f), 3);
        Assert.Equal(squared > 25f ? 0f : timer + 0.1f, swing, 3);
    }

    public override void Dispose()
    {
        Pool.References = _references;
        base.Dispose();
    }
}
