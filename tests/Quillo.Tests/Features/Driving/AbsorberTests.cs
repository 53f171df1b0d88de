/*
 * Drops a dressed car onto flat ground and checks on every frame after the first that the front
 * absorber sits midway between its two wheels' suspension transforms. One case also takes the rear
 * absorber away from the controller, which must then leave that part alone and still move the
 * front one.
 */
using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Tests.Features.Driving;

/// <summary>The axle absorbers of a dressed car follow its springing wheels.</summary>
public sealed class AbsorberTests : IDisposable
{
    private readonly DrivingRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_axle_absorber_stays_centred_between_its_wheels_as_they_spring(bool rearSet)
    {
        _rig.FlatGround();
        // Dropped from a little height, so the wheels hang and then compress.
        var (car, _) = _rig.Car("Car_C_1", new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        CarVisuals.Dress(car, DrivingRig.Handling("Car_C_1"), Palette.ClassC);
        var follow = car.GetComponent<AbsorbersFollowController>()!;
        var rear = follow.rearAbsorber.absorber!;
        // Taken before the run, as the place a released rear absorber must keep.
        var rearStart = rear.localPosition;
        if (!rearSet)
            follow.rearAbsorber.absorber = null;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var frame = 0;
        _rig.Run(1.5f, () =>
        {
            // Before the first frame has run, nothing has moved it yet.
            if (frame++ == 0)
                return;
            var front = follow.forwardAbsorber;
            var mid = (front.wheel1!.suspensionTransform!.position + front.wheel2!.suspensionTransform!.position) * 0.5f;
            Assert.True(Vector3.Distance(mid, front.absorber!.position) < 1e-4f, "the front absorber left its axle at frame " + frame + ": " + mid + " vs " + front.absorber.position);
            // Measured in the car's own space, so the fall of the whole car does not pass for
            // suspension travel.
            var local = car.transform.InverseTransformPoint(front.absorber.position).Y;
            lowest = MathF.Min(lowest, local);
            highest = MathF.Max(highest, local);
            if (!rearSet)
                Assert.Equal(rearStart, rear.localPosition);
        });
        // Without at least 2 cm of travel, the centring check would prove nothing about springing
        // wheels.
        Assert.True(highest - lowest > 0.02f, "the wheels never sprang: " + lowest + " to " + highest);
    }
}
