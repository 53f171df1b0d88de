/*
 * Drives a car at full throttle over flat ground in a DrivingRig and measures its speed at every
 * step. One run of 25 seconds must bring it near its cap, and a second run on the same rig checks
 * that it stays there.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Gameplay.Vehicle;
using Xunit.Abstractions;

namespace Quillo.Tests.Vehicle;

[Collection(VehicleCollection.Name)]
public sealed class HandlingTests
{
    private readonly ITestOutputHelper _out;

    public HandlingTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<string> SlowestAndFastest()
    {
        var (slow, fast) = DrivingRig.Extremes();
        return new TheoryData<string> { slow, fast };
    }

    [Theory]
    [MemberData(nameof(SlowestAndFastest))]
    public void Full_throttle_from_rest_reaches_the_speed_cap_and_holds_it(string id)
    {
        using var rig = new DrivingRig();
        rig.FlatGround();
        var (car, _) = rig.Car(id, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        var top = car.maxVelConst;
        car.SetAcceleration(1f);

        var reachedAt = -1f;
        var time = 0f;
        rig.Run(25f, () =>
        {
            time += DrivingRig.Step;
            // The start value of -1 means not reached yet, so only the first step at 95 % is kept.
            // With a cap of 50, that is the first step at 47.5 or more.
            if (reachedAt < 0f && car.Rigid!.velocity.Length() >= top * 0.95f) reachedAt = time;
        });
        _out.WriteLine(id + " top " + top + " reached 95% at " + reachedAt + " s, gear " + car.Gear);

        Assert.True(reachedAt > 0f, "never reached 95 % of " + top);
        var min = float.MaxValue;
        var max = 0f;
        // The throttle is still full from above. Tracking both extremes catches a short dip or
        // overshoot that a single final reading would miss.
        rig.Run(4f, () =>
        {
            var speed = car.Rigid!.velocity.Length();
            min = MathF.Min(min, speed);
            max = MathF.Max(max, speed);
        });
        Assert.InRange(min, top * 0.95f, top * 1.05f);
        Assert.InRange(max, top * 0.95f, top * 1.05f);
    }
}
