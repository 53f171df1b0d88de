using System.Numerics;
using Quillo.Ecs;
using Quillo.Features.Rivals;
using Quillo.Features.Arena;

namespace Quillo.Tests.Features.Rivals;

/// <summary>The steering, righting and brake-request rules of the AI, on plain positions and headings.</summary>
public sealed class AiSteeringTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 Right = Vector3.UnitX;

    [Theory]
    // Straight ahead, and within the 11.5° dead zone either side: no steering at all.
    [InlineData(0f, 30f, 0f)]
    [InlineData(3f, 30f, 0f)]
    [InlineData(-3f, 30f, 0f)]
    // Off to the right steers right, to the left steers left, by the share of the direction along the right.
    [InlineData(10f, 20f, 0.7071f)]
    [InlineData(-10f, 20f, -0.7071f)]
    [InlineData(30f, 25f, 0.8944f)]
    [InlineData(30f, 10f, 1f)]
    // A near waypoint is still seen by the steering from 10 m ahead, not from the car: 3 m aside and 12 m on turns
    // hard towards it (the brake judges it from nearer the car, below).
    [InlineData(3f, 12f, 0.8321f)]
    [InlineData(-3f, 12f, -0.8321f)]
    [InlineData(1f, 12f, 0.4472f)]
    public void The_waypoint_term_steers_toward_the_target_seen_from_ten_metres_ahead(float x, float z, float expected)
    {
        // Moving along the heading: the predicted point is 10 m ahead, at (0, 0, 10).
        var term = AIChoosePositionSystem.WaypointTerm(Vector3.Zero, Forward * 20f, Forward, Right, new Vector3(x, 5f, z));
        Assert.Equal(expected, term, 3);
    }

    [Theory]
    // The waypoint a car is about to leave, a step aside: the steering sees it from on top of it and turns hard, the
    // brake sees the step it is and asks nothing (or, three metres aside, the lighter brake).
    [InlineData(0.5f, 10.5f, 0f, 0.7071f)]
    [InlineData(2f, 11f, 0.3714f, 0.8944f)]
    [InlineData(-2f, 11f, -0.3714f, -0.8944f)]
    [InlineData(3f, 12f, 0.51446f, 0.83205f)]
    // The next bend's waypoint, taken fifteen metres or more down the road, reads to the brake as it does to the steering.
    [InlineData(15f, 30f, 0.6f, 0.6f)]
    [InlineData(20f, 25f, 0.8f, 0.8f)]
    // A right-angle turn close by still reads as a hard one.
    [InlineData(20f, 10f, 0.9701f, 1f)]
    public void The_brake_judges_a_waypoint_from_no_nearer_than_five_metres_short_of_it(float x, float z, float bend,
        float steering)
    {
        var target = new Vector3(x, 5f, z);
        Assert.Equal(bend, AIChoosePositionSystem.BendTerm(Vector3.Zero, Forward * 30f, Forward, Right, target), 3);
        Assert.Equal(steering, AIChoosePositionSystem.WaypointTerm(Vector3.Zero, Forward * 30f, Forward, Right, target), 3);
    }

    [Fact]
    public void A_standing_car_judges_the_target_from_where_it_stands()
    {
        var term = AIChoosePositionSystem.WaypointTerm(Vector3.Zero, Vector3.Zero, Forward, Right, new Vector3(5f, 0f, 5f));
        Assert.Equal(MathF.Sqrt(0.5f), term, 3);
    }

    [Theory]
    // A car ahead on the right pushes left, one ahead on the left pushes right, more strongly the closer it is.
    [InlineData(2f, 4f, true, -0.8f)]
    [InlineData(2f, 8f, true, -0.32f)]
    [InlineData(-2f, 4f, true, 0.8f)]
    [InlineData(0f, 5f, true, -0.75f)]
    // Behind, level with the car, or beyond the view distance of 10 m: nothing.
    [InlineData(1f, -4f, false, 0f)]
    [InlineData(3f, 0f, false, 0f)]
    [InlineData(0f, 10f, false, 0f)]
    public void Cars_just_ahead_push_the_steering_away_from_their_side(float x, float z, bool counts, float expected)
    {
        var found = AIChoosePositionSystem.AvoidanceOf(Vector3.Zero, Forward, Right, new Vector3(x, 0f, z), 100f,
            out var contribution);
        Assert.Equal(counts, found);
        Assert.Equal(expected, contribution, 3);
    }

    [Fact]
    public void In_the_arena_the_car_steers_for_the_first_path_corner_not_behind_its_predicted_point()
    {
        var velocity = Forward * 10f;
        // Corner 1 lies behind the point 10 m ahead, so corner 2 (to the right) is the target; the first corner,
        // where the car stands, never is.
        var corners = new[] { Vector3.Zero, new Vector3(-5f, 0f, 6f), new Vector3(10f, 3f, 20f) };
        Assert.Equal(MathF.Sqrt(0.5f), ArenaAIChoosePositionSystem.PathTerm(Vector3.Zero, velocity, Forward, Right, corners), 3);
        // Every corner behind: the last one.
        var behind = new[] { Vector3.Zero, new Vector3(-5f, 0f, 2f), new Vector3(-10f, 0f, 4f) };
        Assert.Equal(-10f / MathF.Sqrt(136f), ArenaAIChoosePositionSystem.PathTerm(Vector3.Zero, velocity, Forward, Right, behind), 3);
        // No path of two corners: along the world's −X, here full left.
        Assert.Equal(-1f, ArenaAIChoosePositionSystem.PathTerm(Vector3.Zero, velocity, Forward, Right, new[] { Vector3.Zero }), 3);
        Assert.Equal(-1f, ArenaAIChoosePositionSystem.PathTerm(Vector3.Zero, velocity, Forward, Right, null), 3);
    }

    [Theory]
    [InlineData(0.49f, 0f)]
    [InlineData(0.5f, 68f)]
    [InlineData(-0.6f, 68f)]
    [InlineData(0.7499f, 68f)]
    [InlineData(0.75f, 58f)]
    [InlineData(-1.4f, 58f)]
    public void A_hard_steering_demand_asks_for_braking_and_a_harder_one_for_more(float demand, float authoredSpeed)
    {
        var contexts = new Contexts();
        var car = contexts.game.CreateEntity();
        AIChoosePositionSystem.RequestBrake(car, demand, AIChoosePositionSystem.HardBrake, AIChoosePositionSystem.LightBrake);
        Assert.Equal(authoredSpeed > 0f, car.hasAIBrake);
        if (car.hasAIBrake)
        {
            Assert.Equal(AiSpeeds.Of(authoredSpeed), car.aIBrake.needSpeed, 4);
            Assert.Equal(20f, car.aIBrake.breakPower);
        }
    }

    [Theory]
    [InlineData(0f, 1f, 0f, true, 0f)]
    // Up within about 45.6° of the ground's normal: no roll.
    [InlineData(0.6f, 0.8f, 0f, true, 0f)]
    [InlineData(0.8f, 0.6f, 0f, true, -1f)]
    [InlineData(-0.8f, 0.6f, 0f, true, 1f)]
    // Over nothing there is no ground to roll toward.
    [InlineData(0.8f, 0.6f, 0f, false, 0f)]
    public void A_leaning_car_rolls_back_toward_the_ground(float upX, float upY, float upZ, bool hasHit, float expected) =>
        Assert.Equal(expected, AICarRotateSystem.RollAxis(new Vector3(upX, upY, upZ), hasHit, Vector3.UnitY));

    [Theory]
    [InlineData(2f, 2f, false, true)]
    [InlineData(1.6f, 2f, false, false)]
    [InlineData(1.62f, 2f, false, true)]
    [InlineData(0.1f, 2f, true, true)]
    [InlineData(0f, 2f, true, false)]
    [InlineData(1f, 0f, false, false)]
    public void Nitro_starts_above_four_fifths_of_the_tank_and_burns_until_it_is_empty(float current, float max,
        bool burning, bool wants) =>
        Assert.Equal(wants, AIUseNitroSystem.Wants(current, max, burning));

    [Theory]
    [InlineData(0.6f, 0.7f, 1f, 0f, 0.6f)]
    [InlineData(0.6f, 0.7f, 1f, 0.5f, 0.65f)]
    [InlineData(0.6f, 0.7f, 1f, 3f, 0.7f)]
    [InlineData(0.9f, 2f, 0f, 0f, 2f)]
    public void The_start_throttle_ramps_from_its_start_to_its_target(float start, float target, float time, float timer,
        float expected) =>
        Assert.Equal(expected, AIStartAccelerationSystem.Throttle(start, target, time, timer), 4);

    [Theory]
    [InlineData(500f, 450f, 1000f, true)]
    [InlineData(450f, 500f, 1000f, false)]
    // Across the lap line: landing just past it is ahead of a car just short of it, and the other way round.
    [InlineData(20f, 980f, 1000f, true)]
    [InlineData(980f, 20f, 1000f, false)]
    [InlineData(300f, 300f, 1000f, false)]
    public void A_straggler_is_only_ever_brought_forward(float landing, float car, float lap, bool ahead) =>
        Assert.Equal(ahead, AITeleportingSystem.IsAhead(landing, car, lap));

    [Theory]
    [InlineData(-3, 3, 0)]
    [InlineData(0, 3, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(5, 3, 2)]
    public void A_difficulty_level_reads_its_entry_or_the_nearest_end(int level, int length, int index) =>
        Assert.Equal(index, CreateEnemySystem.LevelIndex(level, length));
}
