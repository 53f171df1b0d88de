using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Track;

namespace Quillo.Tests.Features.Driving;

/// <summary>
/// The lane hold's steering on laid circuits: round loops that turn left all the way, as the city's bends do. On such a
/// loop the road's right is the outside of the bend.
/// </summary>
public sealed class HoldRoadHeadingTests : TrackTest
{
    private const float At = 0.6f;

    private static WaypointCircuit Loop(float radius)
    {
        var count = Math.Max(12, (int)(radius * MathF.Tau / 20f));
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            points[i] = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }
        var circuit = Circuit(true, points);
        circuit.GetRoutePosition(0f);
        return circuit;
    }

    // A car on the loop at angle At, right of the middle by aside, pointing right of the road by angle, at speed.
    private static (Vector3 Position, Quaternion Rotation, Vector3 Velocity) Car(float radius, float aside, float angle, float speed)
    {
        var outward = new Vector3(MathF.Cos(At), 0f, MathF.Sin(At));
        var along = new Vector3(-MathF.Sin(At), 0f, MathF.Cos(At));
        var yaw = MathF.Atan2(along.X, along.Z) + angle;
        var heading = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        return (outward * (radius + aside), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), heading * speed);
    }

    [Fact]
    public void A_car_in_its_lane_along_a_bend_is_steered_round_it_at_the_rate_the_road_turns()
    {
        var (position, rotation, velocity) = Car(200f, -5f, 0f, 30f);

        var turn = HoldRoadHeadingSystem.Turn(Loop(200f), position, rotation, velocity, true, -5f);

        // 30 m/s round a 200 m bend to the left.
        Assert.NotNull(turn);
        Assert.InRange(turn!.Value, -0.15f - 0.03f, -0.15f + 0.03f);
    }

    [Theory]
    // Out of its lane to the right, or pointing to the right of the road: turned further left than the bend asks.
    [InlineData(1.5f, 0f, -1)]
    [InlineData(0f, 0.15f, -1)]
    // Inside its lane, or pointing inside: turned less.
    [InlineData(-1.5f, 0f, 1)]
    [InlineData(0f, -0.15f, 1)]
    public void A_car_out_of_its_lane_or_off_the_road_s_heading_is_turned_back_towards_both(float aside, float angle, int further)
    {
        var loop = Loop(200f);
        var (p0, r0, v0) = Car(200f, 0f, 0f, 30f);
        var (p, r, v) = Car(200f, aside, angle, 30f);

        var along = HoldRoadHeadingSystem.Turn(loop, p0, r0, v0, true, 0f)!.Value;
        var turn = HoldRoadHeadingSystem.Turn(loop, p, r, v, true, 0f)!.Value;

        Assert.Equal(further, MathF.Sign(turn - along));
    }

    [Theory]
    // Travelling a little wide of where it points, as the tyres at their work let it: turned in, or it creeps out.
    [InlineData(0.03f, -1)]
    [InlineData(-0.03f, 1)]
    // The rear stepped out: its nose is what is caught, as if it travelled where it points.
    [InlineData(0.2f, 0)]
    public void A_car_travelling_wide_of_where_it_points_is_steered_by_its_way_until_it_slides(float slip, int further)
    {
        var loop = Loop(200f);
        var (p, r, v) = Car(200f, 0f, 0f, 30f);
        var sliding = Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, slip));

        var along = HoldRoadHeadingSystem.Turn(loop, p, r, v, true, 0f)!.Value;
        var turn = HoldRoadHeadingSystem.Turn(loop, p, r, sliding, true, 0f)!.Value;

        if (further == 0)
            Assert.Equal(along, turn, 3);
        else
            Assert.Equal(further, MathF.Sign(turn - along));
    }

    [Theory]
    [InlineData(0.8f, 30f, true)] // across the road
    [InlineData(0f, 3f, true)] // starting, stuck
    [InlineData(0f, 30f, false)] // in the air
    public void A_car_across_the_road_too_slow_or_in_the_air_is_left_alone(float angle, float speed, bool onGround)
    {
        var (p, r, v) = Car(200f, 0f, angle, speed);

        Assert.Null(HoldRoadHeadingSystem.Turn(Loop(200f), p, r, v, onGround, 0f));
    }

    [Theory]
    [InlineData(30f, 36f, true)] // the tight bend by the line at full speed: more than the tyres hold
    [InlineData(30f, 20f, false)]
    [InlineData(400f, 36f, false)]
    public void A_car_is_eased_only_for_a_bend_it_could_not_follow_at_its_speed(float radius, float speed, bool eased)
    {
        var (p, _, v) = Car(radius, 0f, 0f, speed);

        var ease = HoldRoadHeadingSystem.Ease(Loop(radius), p, v);

        if (eased)
            Assert.InRange(ease, 0.5f, 6f);
        else
            Assert.Equal(0f, ease);
    }

    [Fact]
    public void Flying_off_a_jump_the_car_is_pushed_back_towards_its_lane_unless_it_rolls()
    {
        var loop = Loop(400f);
        var (p, r, v) = Car(400f, 2f, 0f, 36f);
        // Drifting right at 2 m/s on its lane.
        var (q, s, w) = Car(400f, 0f, 0f, 36f);
        w += new Vector3(MathF.Cos(At), 0f, MathF.Sin(At)) * 2f;
        var rolled = r * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        Assert.True(HoldRoadHeadingSystem.AirPush(loop, p, r, v, 0f, 30f) < 0f);
        Assert.True(HoldRoadHeadingSystem.AirPush(loop, q, s, w, 0f, 30f) < 0f);
        Assert.True(HoldRoadHeadingSystem.AirPush(loop, p, r, v, 4f, 30f) > 0f);
        Assert.Equal(0f, HoldRoadHeadingSystem.AirPush(loop, p, rolled, v, 0f, 30f));
    }
}
