/*
 * Exercises two car behaviours on hand-built scene components: picking wheel dust by speed, and
 * turning the garage car by dragging. Each test drives a component directly and reads the outcome
 * from the particle systems or the garage context. The driving rig is set up before each test body
 * and disposed after it, though neither body calls on it.
 */
using System.Numerics;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class SmallCarBehavioursTests : IDisposable
{
    private readonly DrivingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(5f, true, false, "slow")]
    [InlineData(12f, true, true, "slow")]
    [InlineData(40f, false, false, "slow")]
    public void Dust_bands_may_overlap_and_with_none_matching_the_first_particle_is_reported(float speed, bool slow,
        bool fast, string reported)
    {
        var dust = new SceneObject("dust").AddComponent<WheelDustController>();
        var slowParticle = new SceneObject("slow").AddComponent<ParticleSystem>();
        var fastParticle = new SceneObject("fast").AddComponent<ParticleSystem>();
        // The bands 0 to 15 and 10 to 30 share 10 to 15, so speed 12 turns on both. Speed 40
        // matches neither and still reports the first particle.
        dust._items.Add(new WheelDustController.SpeedItems { minSpeed = 0f, maxSpeed = 15f, particle = slowParticle });
        dust._items.Add(new WheelDustController.SpeedItems { minSpeed = 10f, maxSpeed = 30f, particle = fastParticle });

        dust.ChangePositionRotationAndSpeed(new Vector3(1f, 0f, 2f), Quaternion.Identity, speed);

        Assert.Equal((slow, fast), (slowParticle.emissionEnabled, fastParticle.emissionEnabled));
        Assert.Equal(reported, dust.GetCurrectPatricle!.gameObject.name);
        Assert.Equal(new Vector3(1f, 0f, 2f), dust.transform.position);
    }

    [Fact]
    public void A_short_drag_does_not_turn_the_garage_car_and_the_distance_restarts_at_the_next_touch()
    {
        var contexts = new Contexts();
        var slider = new SceneObject("slider").AddComponent<CarSliderRotation>();
        slider.garage = contexts.garage;

        slider.OnPointerDown();
        slider.OnDrag(new Vector2(14f, 0f));
        slider.OnPointerUp();
        slider.OnPointerDown();
        // The 14 units of the first touch must not count here: another 14 leaves no garage state,
        // and one more unit within this touch starts the turn.
        slider.OnDrag(new Vector2(0f, 14f));
        Assert.False(contexts.garage.hasGarageState);

        slider.OnDrag(new Vector2(1f, 0f));
        Assert.True(slider.IsActive);
        Assert.Equal(GarageStateComponent.eGarageState.RotateCar, contexts.garage.garageState.state);
    }
}
