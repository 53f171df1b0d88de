using System.Numerics;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Hands off the steering, the player's car keeps its lane along the road rather than its heading in the world: the
/// levels' long banked bends would otherwise carry a car running straight onto the outside barrier within seconds of
/// the start. Once no steer key or stick has been held for a second, at speed, on the road and roughly along it, the
/// car is steered gently towards the point a little ahead that lies as far from the road's middle as the car was then,
/// so it follows a bend in its lane (a lane by the barrier is taken a little way in from it); a car the player has just
/// aimed goes where it was aimed for that second (a key pressed while a lesson holds the race still, and let go before
/// the wheels turned, aims nothing: the hold goes on in the lane it had at once, or the car was left to itself into the
/// bend after the lesson), any steering of the player's own takes over at once, and a car across the road, spinning, in
/// the air or off the road is left alone. A car put somewhere else (back on the road) takes its lane anew where it now
/// is: it kept the lane it had against the barrier and was steered straight back to it. A mission that is hard for the
/// car driven gets no hold at all: its bends are the player's to take, or the hold would drive it for them.
/// </summary>
public sealed class HoldRoadHeadingSystem : IExecuteSystem
{
    /// <summary>Below this speed (m/s) the car is left to itself: starting, turning on the spot, stuck.</summary>
    public const float MinimumSpeed = 6f;

    /// <summary>Headings further than this from the road's (radians) are the player's business: no hold.</summary>
    public const float MostOffRoadHeading = 0.6f;

    /// <summary>How long (s) the steering must have been left alone before the hold takes the car.</summary>
    public const float HandsOffDelay = 1f;

    /// <summary>
    /// The furthest from the road's middle (m) the hold keeps a car: on the narrowest roads (16 m) that leaves it two
    /// metres clear of the barrier, where a car let go beside the barrier used to ride along it.
    /// </summary>
    public const float MostLane = 5f;

    /// <summary>The largest steering the hold gives, of the player's full lock.</summary>
    public const float MostSteer = 0.35f;

    // Steering per radian of heading error, and how far ahead the road's direction is read (seconds of travel, metres).
    private const float SteerPerRadian = 2.5f;
    private const float LookAheadTime = 0.6f;
    private const float LookAheadLeast = 8f;

    // A car further than this from the route's line (m) is on a shortcut or off the road.
    private const float FurthestFromLine = 14f;

    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new();
    private GameEntity? _holding;
    private float _lane;
    private float _handsOff;
    private Vector3 _last;
    private bool _pressed;
    private bool _pressBegunStill;
    private float _pressTurn;

    /// <summary>
    /// The least turn of the wheels (of full lock) a press begun while the race stood still must give to count as the
    /// player aiming the car; one that gave less leaves the car in the hold at once, in its lane.
    /// </summary>
    public const float LeastAimingTurn = 0.05f;

    /// <summary>Below this time scale the race stands still (a lesson holds it for its answer).</summary>
    public const float StillTimeScale = 0.05f;

    // Further than this (m) in one frame, the car was put there, not driven.
    private const float JumpDistance = 4f;

    private readonly bool _holds;

    public HoldRoadHeadingSystem(Contexts contexts, QuilloGame game) : this(contexts, !IsHardMission(game, contexts.global))
    {
    }

    internal HoldRoadHeadingSystem(Contexts contexts, bool holds)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.StabilizerCar, GameMatcher.MovingSide,
            GameMatcher.WaypointTracker, GameMatcher.Vehicle).NoneOf(GameMatcher.HardWheelsTurn, GameMatcher.Dead));
        _holds = holds;
    }

    /// <summary>
    /// Whether the race on its way is a mission hard for the car chosen for it (its HARD mark on the map), by
    /// <paramref name="game"/>'s ratings: a season race, a super level and a race outside a mission are not.
    /// </summary>
    public static bool IsHardMission(QuilloGame game, GlobalContext global) =>
        global.hasMissionAndSave && !global.hasGameSeason && !global.hasSuperLevel && global.missionAndSave.config is { } level
        && Quillo.Shared.Config.SCRRatingValues.Of(game)?.GetLevelRankSelectionCar(game, level) == Quillo.Shared.Config.SCRRatingValues.ETypeMissionRank.hard;

    /// <summary>Whether this race's hold steers at all.</summary>
    public bool Holds => _holds;

    public void Execute()
    {
        if (!_holds)
            return;
        foreach (var car in _players.GetEntities(_buffer))
        {
            if (car.vehicle.controller?.Rigid is { } moved)
            {
                if (_holding == car && Vector3.DistanceSquared(moved.position, _last) > JumpDistance * JumpDistance)
                    _holding = null;
                _last = moved.position;
            }
            if (car.movingSide.axis != 0f)
            {
                // A press begun while the race stands still (a lesson waiting for its answer) aims the car only
                // if it is held on long enough to turn the wheels.
                if (!_pressed)
                    _pressBegunStill = Quillo.Engine.Time.timeScale < StillTimeScale;
                _pressed = true;
                _pressTurn = MathF.Max(_pressTurn, MathF.Abs(car.stabilizerCar.controller?.SteerValue ?? 0f));
                _handsOff = 0f;
                continue;
            }
            if (_pressed)
            {
                _pressed = false;
                if (_pressBegunStill && _pressTurn < LeastAimingTurn)
                    // The lesson's answer, not an aim: the hold goes on keeping the lane it had, from now.
                    _handsOff = HandsOffDelay;
                else
                    _holding = null;
                _pressTurn = 0f;
            }
            _handsOff += Quillo.Engine.Time.deltaTime;
            if (_handsOff < HandsOffDelay)
                continue;
            var stabilizer = car.stabilizerCar.controller;
            var controller = car.vehicle.controller;
            var circuit = car.waypointTracker.tracker?.circuit;
            if (stabilizer == null || controller?.Rigid is not { } body || circuit == null || circuit.Length <= 0f)
                continue;
            if (_holding != car)
            {
                _holding = car;
                _lane = Math.Clamp(Lane(circuit, body.position), -MostLane, MostLane);
            }
            stabilizer.Rotation = Steer(circuit, body.position, body.rotation, body.velocity, controller.WheelsOnGround, _lane);
        }
    }

    /// <summary>How far right of the route's middle line <paramref name="position"/> lies (negative: left).</summary>
    public static float Lane(WaypointCircuit circuit, Vector3 position)
    {
        var d = circuit.GetRoutedDistance(position);
        var here = circuit.GetRoutePositionNotSmoot(d);
        var (x, z) = Along(circuit, d);
        return Math.Clamp((position.X - here.X) * z - (position.Z - here.Z) * x, -FurthestFromLine, FurthestFromLine);
    }

    // The route's unit direction on the ground at d.
    private static (float X, float Z) Along(WaypointCircuit circuit, float d)
    {
        var step = circuit.GetRoutePositionNotSmoot(d + 1f) - circuit.GetRoutePositionNotSmoot(d);
        var length = new Vector2(step.X, step.Z).Length();
        return length < 1e-6f ? (0f, 1f) : (step.X / length, step.Z / length);
    }

    /// <summary>
    /// The steering that turns a car at <paramref name="position"/> towards the point ahead <paramref name="lane"/> metres
    /// right of the route's middle line; 0 to leave the car be.
    /// </summary>
    public static float Steer(WaypointCircuit circuit, Vector3 position, Quaternion rotation, Vector3 velocity, bool onGround, float lane)
    {
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        if (!onGround || speed < MinimumSpeed)
            return 0f;
        var d = circuit.GetRoutedDistance(position);
        var here = circuit.GetRoutePositionNotSmoot(d);
        if (new Vector2(here.X - position.X, here.Z - position.Z).LengthSquared() > FurthestFromLine * FurthestFromLine)
            return 0f;
        var ahead = d + MathF.Max(LookAheadLeast, speed * LookAheadTime);
        var (x, z) = Along(circuit, ahead);
        var point = circuit.GetRoutePositionNotSmoot(ahead);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var heading = new Vector2(forward.X, forward.Z);
        var along = new Vector2(point.X + z * lane - position.X, point.Z - x * lane - position.Z);
        if (heading.LengthSquared() < 1e-6f || along.LengthSquared() < 1e-6f)
            return 0f;
        heading = Vector2.Normalize(heading);
        along = Vector2.Normalize(along);
        // Positive when the road heads to the car's right (its right is (z, -x) of its heading on the ground).
        var error = MathF.Atan2(along.X * heading.Y - along.Y * heading.X, Vector2.Dot(along, heading));
        if (MathF.Abs(error) > MostOffRoadHeading)
            return 0f;
        return Math.Clamp(error * SteerPerRadian, -MostSteer, MostSteer);
    }
}
