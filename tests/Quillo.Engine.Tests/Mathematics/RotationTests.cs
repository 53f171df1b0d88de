/*
 * Checks the rotation helpers built on the platform's quaternions and vectors: axis turns, look
 * rotations, Euler angles, direction-to-direction turns and stepping between rotations. Mostly a
 * rotation is judged by where it sends known directions, since q and −q are the same rotation and
 * comparing components could fail wrongly. The frame is left-handed with x right, y up and z
 * forward, and angles are in degrees.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Tests.Mathematics;

public sealed class RotationTests
{
    /// <summary>
    /// The tolerance is in the unit of the vectors passed: a length for directions, degrees when
    /// Euler angles are compared.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Goes through DeltaAngle so that 359.999 and 0 count as equal.
    /// </summary>
    private static void NearAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(Mathf.DeltaAngle(expected, actual)) < 1e-2f, $"expected {expected}°, got {actual}°");

    [Fact]
    public void A_positive_yaw_turns_forward_to_the_right_in_the_left_handed_frame()
    {
        // These three turns pin the sign of rotation about each axis; a right-handed helper would
        // give the opposite direction in each.
        Near(Vector3Ext.Right, QuaternionExt.AngleAxis(90f, Vector3Ext.Up).Rotate(Vector3Ext.Forward));
        Near(Vector3Ext.Down, QuaternionExt.AngleAxis(90f, Vector3Ext.Right).Rotate(Vector3Ext.Forward));
        Near(Vector3Ext.Up, QuaternionExt.AngleAxis(90f, Vector3Ext.Forward).Rotate(Vector3Ext.Right));
    }

    [Fact]
    public void LookRotation_towards_plus_x_is_a_yaw_of_90_degrees()
    {
        var look = QuaternionExt.LookRotation(Vector3Ext.Right);
        Near(new Vector3(0f, 90f, 0f), look.ToEulerAngles(), 1e-2f);
        Near(Vector3Ext.Right, look.Rotate(Vector3Ext.Forward));
        Near(Vector3Ext.Up, look.Rotate(Vector3Ext.Up));
        // Checking the third axis as well shows that the result is a full rotation and not a
        // mirrored frame.
        Near(Vector3Ext.Back, look.Rotate(Vector3Ext.Right));

        // Looking down at 45° keeps up in the vertical plane of the look.
        var down = QuaternionExt.LookRotation(new Vector3(0f, -1f, 1f));
        Near(new Vector3(45f, 0f, 0f), down.ToEulerAngles(), 1e-2f);
        // A zero direction has nothing to look along and gives identity. Looking straight up is
        // parallel to the up direction, so a plain cross product would vanish there, yet forward
        // must still end up on the target.
        Assert.Equal(Quaternion.Identity, QuaternionExt.LookRotation(Vector3.Zero));
        Near(Vector3Ext.Up, QuaternionExt.LookRotation(Vector3Ext.Up).Rotate(Vector3Ext.Forward));
    }

    /// <summary>
    /// At pitch 90 yaw and roll turn about the same line, so many angle sets give one rotation; the
    /// expected answer puts the whole turn in yaw and leaves roll at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 200f, 0f)]
    [InlineData(0f, 0f, 75f)]
    [InlineData(20f, 40f, 60f)]
    [InlineData(350f, 10f, 300f)]
    [InlineData(89.5f, 45f, 0f)]
    [InlineData(90f, 30f, 0f)]
    public void Euler_angles_come_back_from_the_rotation_they_make(float x, float y, float z)
    {
        var q = QuaternionExt.Euler(x, y, z);
        var back = q.ToEulerAngles();
        NearAngle(x, back.X);
        NearAngle(y, back.Y);
        NearAngle(z, back.Z);
        // Compares the rotations themselves, which holds whichever angle set was chosen.
        Assert.True(QuaternionExt.Angle(q, QuaternionExt.Euler(back)) < 0.05f);
    }

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        var q = QuaternionExt.Euler(90f, 90f, 0f);
        // Pitch 90 turns forward down, then yaw 90 about world up leaves it down.
        Near(Vector3Ext.Down, q.Rotate(Vector3Ext.Forward));
        // Roll 90 turns right to up; pitch 90 turns up to forward; yaw 90 turns forward to right.
        Near(Vector3Ext.Right, QuaternionExt.Euler(90f, 90f, 90f).Rotate(Vector3Ext.Right));
    }

    /// <summary>
    /// The second case is a half turn, where the cross product of the directions is zero and an
    /// axis has to be picked. The third has inputs that are not unit length, and their lengths must
    /// not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 1f, 0f, -2f, 0.5f, 3f)]
    public void FromToRotation_turns_one_direction_onto_the_other(float ax, float ay, float az, float bx, float by, float bz)
    {
        var from = new Vector3(ax, ay, az);
        var to = new Vector3(bx, by, bz);
        Near(to.Normalized(), QuaternionExt.FromToRotation(from, to).Rotate(from.Normalized()));
    }

    [Fact]
    public void Angle_slerp_and_rotate_towards_agree()
    {
        var a = Quaternion.Identity;
        var b = QuaternionExt.Euler(0f, 90f, 0f);
        Assert.Equal(90f, QuaternionExt.Angle(a, b), 2);
        Assert.Equal(45f, QuaternionExt.Angle(a, QuaternionExt.Slerp(a, b, 0.5f)), 2);
        // Slerp clamps its factor, so 3 ends at b instead of turning on to 270.
        Assert.Equal(90f, QuaternionExt.Angle(a, QuaternionExt.Slerp(a, b, 3f)), 2);
        Assert.Equal(30f, QuaternionExt.Angle(a, QuaternionExt.RotateTowards(a, b, 30f)), 2);
        // With 90° to go and 120° allowed, the target itself is returned, hence the exact
        // comparison.
        Assert.Equal(b, QuaternionExt.RotateTowards(a, b, 120f));
    }

    [Fact]
    public void Vector_angles_are_signed_about_the_axis()
    {
        Assert.Equal(90f, Vector3Ext.SignedAngle(Vector3Ext.Forward, Vector3Ext.Right, Vector3Ext.Up), 3);
        Assert.Equal(-90f, Vector3Ext.SignedAngle(Vector3Ext.Forward, Vector3Ext.Left, Vector3Ext.Up), 3);
        // A zero vector has no direction; the angle is 0 rather than NaN.
        Assert.Equal(0f, Vector3Ext.Angle(Vector3.Zero, Vector3Ext.Up));
        Assert.Equal(180f, Vector3Ext.Angle(Vector3Ext.Up, Vector3Ext.Down), 3);
    }
}
