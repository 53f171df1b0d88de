/*
 * Tests small level helpers one at a time: a weighted picker, a shared pulse, a breakable prop and
 * a self-hiding object. The picker's random source is replaced by fixed draws, so each outcome can
 * be worked out by hand. The prop and the timed object depend on timers, so their tests run the
 * timer system after each engine tick; ticking alone would not carry the countdown through.
 */
using System.Numerics;
using Quillo.Shared.Core.Timers;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;

namespace Quillo.Tests.Features.Hazards;

public sealed class LevelObjectHelperTests : HazardTest
{
    /// <summary>
    /// Prepare has to follow the weights, as it derives the starting frequencies from them: each is
    /// the weight times its share of the sum, so 1 and 3 give 1 * 1/4 = 0.25 and 3 * 3/4 = 2.25.
    /// </summary>
    private RandomObjController Picker(float draw, params float[] weights)
    {
        var picker = new SceneObject("Picker").AddComponent<RandomObjController>();
        picker.objs = new RandomObjController.RandomObj[weights.Length];
        for (var i = 0; i < weights.Length; i++)
            picker.objs[i] = new RandomObjController.RandomObj { freq = weights[i] };
        picker.random01 = () => draw;
        picker.Prepare();
        return picker;
    }

    /// <summary>
    /// The starting sum is 2.5. A draw of 0.05 lands at 0.125, inside the first item's 0.25; 0.5
    /// lands at 1.25, in the second. A draw of exactly 1 reaches the very end and must still give
    /// the last item.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, 0.25f, 4.5f)]
    [InlineData(0.5f, 1, 0.5f, 2.25f)]
    [InlineData(1f, 1, 0.5f, 2.25f)]
    public void A_drawn_item_drops_back_and_the_others_grow_more_likely(float draw, int chosen, float first, float second)
    {
        var picker = Picker(draw, 1f, 3f);
        Assert.Equal(0.25f, picker.objs[0].currentFreq, 5);
        Assert.Equal(2.25f, picker.objs[1].currentFreq, 5);

        Assert.Equal(chosen, picker.GetRandomIndex());

        Assert.Equal(first, picker.objs[0].currentFreq, 5);
        Assert.Equal(second, picker.objs[1].currentFreq, 5);
        Assert.Equal(first + second, picker.CurrentSum, 5);
    }

    [Fact]
    public void A_thousand_draws_are_counted_per_item_for_the_designers_check()
    {
        var picker = Picker(0f, 1f, 3f);
        // The draws run from 0.0005 to 0.9995 and none falls on the border at 0.25, so 250 lie
        // below it and 750 above. The remainder starts the same series again for the second count.
        var k = 0;
        // Evenly spread draws: the plain picker gives each item its share of the weights exactly.
        picker.random01 = () => (k++ % 1000 + 0.5f) / 1000f;
        Assert.Equal("Numbers:\t0:250\t1:750\t", picker.Count(pseudo: false));
        var pseudo = picker.Count(pseudo: true).Split('\t', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Numbers:", pseudo[0]);
        var counts = pseudo.Skip(1).Select(p => int.Parse(p.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(1000, counts.Sum());
        // Pseudo draws shift the odds as they go, so only the total is exact; the range just
        // demands that neither item is starved.
        Assert.All(counts, c => Assert.InRange(c, 1, 999));
    }

    [Fact]
    public void The_plain_draw_follows_the_base_weights_and_changes_nothing()
    {
        var picker = Picker(0.3f, 1f, 3f);
        Assert.Equal(1, picker.GetRandomIndexNonPseudo());
        picker.random01 = () => 0.2f;
        Assert.Equal(0, picker.GetRandomIndexNonPseudo());
        Assert.Equal(0.25f, picker.objs[0].currentFreq, 5);
    }

    /// <summary>
    /// 0.55 is the time of one way, so a full pulse takes 1.1: halfway up at 0.275, back down at
    /// 1.1 and up again at 1.65.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.275f, 0.5f)]
    [InlineData(0.55f, 1f)]
    [InlineData(1.1f, 0f)]
    [InlineData(1.65f, 1f)]
    public void The_scalers_pulse_up_and_back_in_step(float time, float pulse) =>
        Assert.Equal(pulse, ObjectScalerManager.Pulse(time, 0.55f), 4);

    [Fact]
    public void A_breakable_prop_stays_solid_on_the_ground_and_after_a_car_hits_it_passes_through_and_goes()
    {
        var prop = new SceneObject("Prop") { layer = 0 };
        prop.transform.position = new Vector3(0f, 1f, 30f);
        prop.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        var body = prop.AddComponent<Rigidbody>();
        body.mass = 20f;
        var breakable = prop.AddComponent<ObjectChangeLayerAndDisables>();
        breakable.contexts = Contexts;
        var timers = new TimerThreadSystem(Contexts);
        Frames(20);
        Assert.False(breakable.IsUsed);

        var (car, _) = RealCar(new Vector3(0f, 0.6f, 15f));
        car.Rigid!.velocity = new Vector3(0f, 0f, 20f);
        var frames = 0;
        while (!breakable.IsUsed && frames++ < 100)
            Engine.Tick(Frame);
        Assert.True(breakable.IsUsed);
        Assert.Equal(ObjectChangeLayerAndDisables.TransparentFxLayer, prop.layer);
        Assert.True(Physics.GetIgnoreLayerCollision(prop.layer, car.gameObject.layer));

        // After 240 frames the prop must still be there and after 252 it must be gone, which
        // brackets five seconds at about 0.02 s a frame.
        for (var i = 0; i < 240; i++)
        {
            Engine.Tick(Frame);
            timers.Execute();
        }
        Assert.True(prop.activeSelf);
        for (var i = 0; i < 12; i++)
        {
            Engine.Tick(Frame);
            timers.Execute();
        }
        Assert.False(prop.activeSelf);
    }

    [Fact]
    public void Each_showing_of_a_timed_object_starts_its_own_timer()
    {
        var go = new SceneObject("Timed");
        // Switched off before the component is added, so the first showing comes after the
        // contexts and the time are set.
        go.SetActive(false);
        var disabler = go.AddComponent<ObjectTimeDisabler>();
        disabler.contexts = Contexts;
        disabler.time = 1f;
        var timers = new TimerThreadSystem(Contexts);

        go.SetActive(true);
        for (var i = 0; i < 25; i++) { Engine.Tick(Frame); timers.Execute(); }
        go.SetActive(false);
        go.SetActive(true);
        // The second showing is only 30 frames old here, too young for its own timer of one
        // second. The object goes off because the first showing's timer, now at 25 + 30 = 55
        // frames, was not cancelled by the hiding.
        for (var i = 0; i < 30; i++) { Engine.Tick(Frame); timers.Execute(); }

        Assert.False(go.activeSelf);
    }
}
