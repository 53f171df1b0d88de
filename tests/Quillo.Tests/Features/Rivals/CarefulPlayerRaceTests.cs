using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Input;
using Quillo.Features.Driving;
using Quillo.Tests.Journeys;
namespace Quillo.Tests.Features.Rivals;

/// <summary>
/// Old Town, the first chapter's fourth race, and the place races beside it, in the starting car, as a careful new
/// player drives them: along the road, looking about a second of road ahead, no nitro, no rockets, BACK ON ROAD
/// pressed once it shows, the free revive taken when the car is wrecked, and past a slower car ahead rather than into
/// its back. Each race stands for another new player's first go at it, so each has the free revive. The rivals brake
/// for the bends and the player's car is faster, so a driver who holds the middle of the road runs into the same rival
/// again and again, each touch costing the rival's smallest ram damage; a careful driver goes round. Over races that
/// go differently from the start, such a player wins most: the races are not only for a player who burns nitro.
/// </summary>
public sealed class CarefulPlayerRaceTests : JourneyTest
{
    private static readonly int[] Seeds = { 1, 2, 3, 4, 5, 6 };

    // Old Town, and the chapter's other place races with three rivals on either side of it: Dune Crash and Rush Hour.
    // A driver who looks only 14 m ahead at the car's 36 m/s (under half a second) and steers at full lock weaves from
    // barrier to barrier, hits them at 40 to 75 degrees and wins one or two of the six; one who looks a second ahead
    // keeps its lane. A car wedged nose first between the barrier and a roadside block stands there until the game puts
    // it back after five seconds, unless the player presses BACK ON ROAD once it shows.
    [Theory]
    [InlineData("CNFLevel_1_4")]
    [InlineData("CNFLevel_1_3")]
    [InlineData("CNFLevel_1_5")]
    public void A_careful_new_player_wins_most_races(string level)
    {
        var config = ConfigAssets.Load<SCRLevelConfig>("Config/Levels/" + level)!;
        var places = new List<string>();
        var wins = 0;
        foreach (var seed in Seeds)
        {
            StartOnSeed(seed, first: seed == Seeds[0]);
            // Each race stands for a new player's first go at the race: the one free revive is still unused.
            Progress.raceTutorial.firstFreeRevive = false;
            var place = RaceOnce(config);
            places.Add(seed + ": " + (place > 0 ? "place " + place : "wrecked"));
            if (place == 1)
                wins++;
        }
        Assert.True(wins >= 4, "a careful player won " + config.LevelName + " " + wins + " times of " + Seeds.Length + " (" + string.Join(", ", places) + ")");
    }

    /// <summary>How far ahead the driver looks along the road: a second of travel, never less than the journeys' driver.</summary>
    private const float LookAheadSeconds = 1f;

    /// <summary>How far ahead along the road a rival is watched for, in metres.</summary>
    private const float WatchAhead = 25f;

    /// <summary>A rival this close to the car's line, side to side, is in the way.</summary>
    private const float InTheWay = 3.5f;

    /// <summary>How far beside a rival in the way the driver aims, and how far from the road's middle at most.</summary>
    private const float PassBeside = 4f;
    private const float WidestLine = 6f;

    private readonly List<GameEntity> _rivals = new();

    /// <summary>
    /// The test driver's steering (−1, 0 or +1) towards the road a second ahead, moved aside past the nearest rival
    /// ahead in the car's line, on the side of the road's middle; with no rival in the way, the road's middle.
    /// </summary>
    private int SteeringPastCarsAhead(GameEntity car)
    {
        var transform = car.gameObj.goTransform;
        var circuit = Contexts.backEnd.hasTrack ? Contexts.backEnd.track.track : null;
        if (transform == null || circuit == null || circuit.Length <= 0f)
            return 0;
        var position = transform.position;
        var along = circuit.FindNearestDistance(position, out _);
        var (centre, direction, right) = RoadAt(circuit, along);
        var line = Vector3.Dot(position - centre, right);
        var aim = 0f;
        var nearest = float.MaxValue;
        foreach (var rival in Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(_rivals))
        {
            if (rival.isDead || rival.isDisabled || !rival.hasGameObj || rival.gameObj.goTransform is not { } other)
                continue;
            var offset = other.position - position;
            var ahead = Vector3.Dot(offset, direction);
            var side = Vector3.Dot(other.position - centre, right);
            if (ahead < -2f || ahead > WatchAhead || ahead >= nearest || MathF.Abs(side - line) > InTheWay ||
                MathF.Abs(offset.Y) > 3f)
                continue;
            nearest = ahead;
            aim = side >= 0f ? side - PassBeside : side + PassBeside;
        }
        aim = Math.Clamp(aim, -WidestLine, WidestLine);
        var speed = car.vehicle.controller?.CurrentSpeed ?? 0f;
        var (target, _, targetRight) = RoadAt(circuit, along + Driver.SightLine(speed, LookAheadSeconds));
        var wanted = target + targetRight * aim - position;
        var forward = transform.forward;
        var error = (MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z)) * 180f / MathF.PI;
        while (error > 180f) error -= 360f;
        while (error < -180f) error += 360f;
        return error > Driver.DeadBand ? 1 : error < -Driver.DeadBand ? -1 : 0;
    }

    /// <summary>The road's middle at <paramref name="along"/>, its direction there and its right, on the ground plane.</summary>
    private static (Vector3 Centre, Vector3 Direction, Vector3 Right) RoadAt(WaypointCircuit circuit, float along)
    {
        var centre = circuit.GetRoutePosition(along);
        var next = circuit.GetRoutePosition(along + 1f) - centre;
        var direction = Vector3.Normalize(next with { Y = 0f });
        return (centre, direction, new Vector3(direction.Z, 0f, -direction.X));
    }

    /// <summary>The race to its end; the player's finishing place, or 0 when the car was wrecked for good.</summary>
    private int RaceOnce(SCRLevelConfig config)
    {
        var player = StartRaceOf(config);
        for (var i = 0; i < 60 * 60 * 7 && !Contexts.game.isFinishRace; i++)
        {
            if (FindButton("REVIVE FREE") != null)
                Click("REVIVE FREE");
            // Stuck against something, the player presses BACK ON ROAD once it shows.
            if (FindButton(Quillo.Features.Hud.HUDRestoreButton.RaceWords) is { } back && Reachable(back))
                Input.Press(Key.R);
            else
                Input.Release(Key.R);
            var side = SteeringPastCarsAhead(player);
            if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
            if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
            Tick();
        }
        Input.Release(Key.LeftArrow);
        Input.Release(Key.RightArrow);
        Input.Release(Key.R);
        Assert.True(Contexts.game.isFinishRace, config.LevelName + " never ended");
        return player.hasCurrectFinishPosition && !player.isDead ? player.currectFinishPosition.finishPosition : 0;
    }
}
