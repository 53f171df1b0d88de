/*
 * Drives each car id that HandlingTests supplies round the test circuit on a headless DrivingRig,
 * with a PathFollower steering. The rig ticks physics while a callback times the lap and tracks
 * the body's lowest height; the assertions then judge completion, sideways offset and height.
 */
using Quillo.Features.Driving;
using Xunit.Abstractions;

namespace Quillo.Tests.Features.Driving;

public sealed class CircuitTests
{
    private readonly ITestOutputHelper _out;

    public CircuitTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<string> SlowestAndFastest() => HandlingTests.SlowestAndFastest();

    [Theory]
    [MemberData(nameof(SlowestAndFastest))]
    public void A_lap_of_the_test_circuit_with_the_path_follower_stays_on_the_road(string id)
    {
        using var rig = new DrivingRig();
        var circuit = TestCircuit.Build();
        var (car, steering) = rig.Car(id, circuit.StartPosition + new System.Numerics.Vector3(0f, 0.6f, 0f),
            circuit.StartRotation);
        var driver = car.gameObject.AddComponent<PathFollower>();
        driver.circuit = circuit;
        driver.controller = car;
        driver.stabilizer = steering;

        var time = 0f;
        var lowest = float.MaxValue;
        rig.Run(60f, () =>
        {
            // The rig runs its full 3000 steps whatever happens here, so this return only freezes
            // the lap time and lowest height once the lap is complete.
            if (driver.Travelled >= circuit.Length) return;
            time += DrivingRig.Step;
            lowest = MathF.Min(lowest, car.transform.position.Y);
        });
        _out.WriteLine(id + ": lap of " + circuit.Length + " m in " + time + " s, worst offset " + driver.WorstOffset +
                       " m, lowest " + lowest);

        Assert.True(driver.Travelled >= circuit.Length, "drove only " + driver.Travelled + " m of " + circuit.Length);
        // Keeps a metre clear of the road's edge: a 12 m wide road would allow 5 m off the centre.
        Assert.InRange(driver.WorstOffset, 0f, circuit.Width * 0.5f - 1f);
        Assert.True(lowest > 0.2f, "the body sank to " + lowest);
    }
}
