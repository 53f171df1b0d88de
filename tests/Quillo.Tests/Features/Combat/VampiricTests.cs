/*
 * Runs the vampire ultimate from use to teardown on real cars and checks who is drained, how much
 * the caster heals and that nothing is left over. Use puts the ultimate's record on the caster,
 * then each step ticks the engine, runs the three vampiric systems in array order and applies
 * damage last. Expected amounts come from the record itself, so the tests hold when its numbers
 * are retuned.
 */
using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Ecs;
using Quillo.Features.Combat.Ultimates.Vampire;

namespace Quillo.Tests.Features.Combat;

public sealed class VampiricTests : WeaponsRig
{
    private const string Template = "Ultimate_Vampiric";

    private readonly ISystem[] _systems;

    public VampiricTests()
    {
        FireWeaponTemplates.Register();
        _systems = new ISystem[]
        {
            new VampiricInitializationSystem(Contexts), new VampiricSystem(Contexts), new VampiricAddHealthSystem(Contexts),
        };
    }

    /// <summary>
    /// Counts line followers in the whole context, so a beam left behind by an ended use would show
    /// up here.
    /// </summary>
    private int Beams() => Contexts.game.GetGroup(GameMatcher.LineRendererFollower).count;

    [Fact]
    public void The_vampire_drains_cars_in_reach_heals_by_its_share_beams_to_them_and_leaves_nothing_when_done()
    {
        var caster = Car(Vector3.Zero, player: true, name: "Caster", health: 1000f);
        var victim = Car(new Vector3(0f, 0f, 6f), name: "Victim");
        var far = Car(new Vector3(0f, 0f, 60f), name: "Far");
        var immune = Car(new Vector3(6f, 0f, 0f), name: "Immune");
        Quillo.Shared.Core.Helpers.EntityExtensions.AddImmunity(immune, 100f, false);
        Assert.True(immune.hasImmunity);
        Steps(2, _systems);
        // The first number is the maximum and the second the current health. Starting at half
        // leaves room for the healing to show in full, uncapped.
        caster.ReplaceHealth(1000f, 500f);

        Use(caster, Template);
        var record = caster.vampire;
        // Copied now, because the record is gone from the caster once the ultimate ends.
        var (damage, share, time) = (record.damage, record.persentRestore, record.needTime);
        Steps(2, _systems);
        Assert.True(caster.hasVampiricController);
        Assert.Equal(1, Beams());

        var frames = 0;
        // The cap of 1000 frames, 20 seconds, keeps an ultimate that never ends from hanging the
        // test.
        while (caster.hasVampire && frames++ < 1000)
            Step(_systems);
        Steps(2, _systems);

        var drained = 1000f - victim.health.value;
        // The sphere is taken down the frame after the time runs out.
        Assert.InRange(drained, damage * (time - 0.1f), damage * (time + 0.1f));
        // The caster gets back a share of what was really drained: 100 drained at a share of 0.5
        // would leave it at 550.
        Assert.Equal(500f + drained * share, caster.health.value, 0);
        Assert.Equal(1000f, far.health.value);
        Assert.Equal(1000f, immune.health.value);
        Assert.False(caster.hasVampireGraphics);
        Assert.False(caster.hasVampiricController);
        Assert.Equal(0, Beams());
        Assert.Null(Quillo.Engine.SceneObject.Find("Vampiric"));
    }

    [Fact]
    public void Healing_never_lifts_the_caster_above_its_maximum_and_a_dead_caster_stops_at_once()
    {
        var caster = Car(Vector3.Zero, player: true, name: "Caster");
        var victim = Car(new Vector3(0f, 0f, 6f), name: "Victim");
        Steps(2, _systems);
        caster.ReplaceHealth(1000f, 999f);
        Use(caster, Template);
        // Half a second of draining, enough to pass the single missing point of health.
        Steps(25, _systems);
        Assert.Equal(1000f, caster.health.value);
        Assert.True(victim.health.value < 1000f);

        caster.isDead = true;
        Steps(2, _systems);
        Assert.False(caster.hasVampire);
        Assert.False(caster.hasVampiricController);
        Assert.Equal(0, Beams());
    }
}
