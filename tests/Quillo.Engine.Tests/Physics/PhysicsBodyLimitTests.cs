using System.Numerics;
using Quillo.Engine.Physics;
using static Quillo.Engine.Tests.Physics.PhysicsTestWorld;

namespace Quillo.Engine.Tests.Physics;

/// <summary>A body's speed and spin limits, held in the step that takes a push as well as after it.</summary>
public sealed class PhysicsBodyLimitTests
{
    // A blast sized for a car (2,000 N·s) given whole to a 4 kg plank is 500 m/s, and taken at the blast's centre a few
    // metres off, thousands of turns a second: the plank's limits hold in the step that takes the push, which moves it
    // no further than they allow, not only at that step's end. A push within them acts in full.
    [Theory]
    [InlineData(ForceMode.Impulse, 500f, 0f)]
    [InlineData(ForceMode.Impulse, 500f, 5f)]
    [InlineData(ForceMode.VelocityChange, 500f, 5f)]
    [InlineData(ForceMode.Impulse, 10f, 0f)]
    public void A_push_past_a_bodys_limits_moves_and_turns_it_no_further_than_they_allow_in_the_step_that_takes_it(
        ForceMode mode, float pushedTo, float offCentre)
    {
        const float top = 25f, topSpin = 30f;
        using var world = new PhysicsWorld();
        var plank = AddBoxBody(world, new Vector3(0f, 5f, 0f), new Vector3(1.5f, 0.25f, 0.5f), mass: 4f);
        plank.UseGravity = false;
        plank.MaxLinearSpeed = top;
        plank.MaxAngularSpeed = topSpin;
        var way = Vector3.Normalize(new Vector3(0f, 3f, 4f));
        var push = way * pushedTo * (mode == ForceMode.Impulse ? plank.Mass : 1f);
        plank.AddForceAtPosition(push, plank.WorldCenterOfMass + new Vector3(offCentre, 0f, 0f), mode);
        var start = plank.Position;
        var turned = plank.Rotation;

        world.Step(Dt);

        var expected = MathF.Min(pushedTo, top);
        Assert.Equal(expected * Dt, Vector3.Distance(start, plank.Position), 3);
        Assert.Equal(expected, plank.Velocity.Length(), 2);
        Assert.InRange(Vector3.Dot(Vector3.Normalize(plank.Velocity), way), 0.999f, 1.001f);
        var turn = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(turned, plank.Rotation))));
        Assert.InRange(turn, 0f, topSpin * Dt * 1.01f);
        Assert.InRange(plank.AngularVelocity.Length(), offCentre > 0f ? topSpin * 0.99f : 0f, offCentre > 0f ? topSpin * 1.001f : 1e-4f);
        Assert.Throws<ArgumentOutOfRangeException>(() => plank.MaxAngularSpeed = 0f);
    }
}
