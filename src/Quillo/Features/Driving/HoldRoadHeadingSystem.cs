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
    public const float MostSteer = 0.6f;

    // How fast the car turns (rad/s) per metre a second of speed and per share of lock: about a third on the city's
    // and the desert's cars, whichever the speed.
    private const float TurnPerSteer = 1f / 3f;
    // The stretch ahead whose turn is steered for now (seconds of travel): the wheels' turn-in and the car's own.
    private const float TurnAheadFrom = 0.05f;
    private const float TurnAheadTo = 0.3f;
    // How fast the angle to the road (per second) and the distance from the lane (per second squared, at each metre a
    // second) are taken out: a car a metre out of its lane is back in about two seconds without swinging past it.
    private const float AngleRate = 2.4f;
    private const float LaneRate = 2.25f;
    // The bends a car is slowed for: the turn of the road over each stretch this long (m) that starts within this many
    // seconds of travel ahead, read every few metres; the most sideways pull the tyres give at speed (m/s², the city
    // car's at its top speed); the hardest the car is slowed (m/s², about letting off and a touch of the brake).
    private const float BendStretch = 40f;
    private const float EaseLookAhead = 1.5f;
    private const float EaseStep = 5f;
    private const float MostSideways = 21f;
    private const float MostEase = 6f;

    // In the air: how long (s) a drift from the lane is given to settle, the fastest drift back asked for (m/s), and
    // the most the car may lean (its right's height) for the air steering to push it along the ground.
    private const float AirSettle = 0.5f;
    private const float MostAirDrift = 3f;
    private const float MostAirTilt = 0.3f;
    // A car within this (m) of its lane on the ground took off from its lane.
    private const float TakeOffLane = 1.5f;

    // How fast (per second) the steering is trimmed towards the turn asked for. Past what the tyres hold (a turn asking
    // more sideways pull than this, m/s², or a car sliding half as far again as SlipOfGrip) more lock only turns the wheels
    // further into a slide that lets go all at once: the trim is let go at this rate (per second) instead.
    private const float TrimRate = 2f;
    private const float TrimmedSideways = 20f;
    private const float TrimLetGo = 4f;

    // The tyres at their work let a car travel a little wide of where it points (rad): up to this much the car's way is
    // steered along the road rather than its nose, or in a long bend at full speed it crept out of its lane by a metre;
    // a slide past twice this is the rear stepping out, and its nose is what is caught. Below the first speed (m/s) the
    // slide is too slight to carry a car anywhere and the nose alone is steered; from the second, the way is.
    private const float SlipOfGrip = 0.04f;
    private const float SlipFromSpeed = 18f;
    private const float SlipFullSpeed = 28f;

    // A car further than this from the route's line (m) is on a shortcut or off the road.
    private const float FurthestFromLine = 14f;

    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private GameEntity? _holding;
    private float _lane;
    private float _handsOff;
    private Vector3 _last;
    private bool _pressed;
    private bool _pressBegunStill;
    private float _pressTurn;
    private float _pressFrom;
    private float _trim;
    private int _heldFrame = -2;
    private bool _tookOff;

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
                var wheels = car.stabilizerCar.controller?.SteerValue ?? 0f;
                if (!_pressed)
                {
                    _pressBegunStill = Quillo.Engine.Time.timeScale < StillTimeScale;
                    _pressFrom = wheels;
                }
                _pressed = true;
                _pressTurn = MathF.Max(_pressTurn, MathF.Abs(wheels - _pressFrom));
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
                _trim = 0f;
            }
            // Only a car that took off from its lane under the hold, with no frame let go since, is kept on its lane
            // in the air: one knocked flying by a rival is left to itself.
            var frame = Quillo.Engine.Time.frameCount;
            var unbroken = _heldFrame == frame - 1;
            _heldFrame = frame;
            if (!controller.WheelsOnGround)
            {
                _trim = 0f;
                _tookOff &= unbroken;
                stabilizer.HeldRotation = _tookOff
                    ? AirPush(circuit, body.position, body.rotation, body.velocity, _lane, CarControlsSettings.Current.airSideForce)
                    : 0f;
                continue;
            }
            _tookOff = Foot(circuit, body.position) is { } foot && MathF.Abs(foot.Across - _lane) < TakeOffLane;
            if (Turn(circuit, body.position, body.rotation, body.velocity, controller.WheelsOnGround, _lane) is not { } turn)
            {
                _trim = 0f;
                stabilizer.HeldRotation = 0f;
                continue;
            }
            // The car answers the wheels less the further they are turned (and not alike on every car): what it
            // turns short of the turn asked for is made up, a little more each moment.
            var speed = new Vector2(body.velocity.X, body.velocity.Z).Length();
            var perSteer = speed * TurnPerSteer;
            if (MathF.Abs(turn) * speed > TrimmedSideways || MathF.Abs(Slip(body.rotation, body.velocity)) > 1.5f * SlipOfGrip)
                _trim -= _trim * MathF.Min(1f, TrimLetGo * Quillo.Engine.Time.deltaTime);
            else
                _trim = Math.Clamp(_trim + TrimRate * (turn - body.angularVelocity.Y) / perSteer * Quillo.Engine.Time.deltaTime,
                    -MostSteer, MostSteer);
            stabilizer.HeldRotation = Math.Clamp(turn / perSteer + _trim, -MostSteer, MostSteer);
            var ease = Ease(circuit, body.position, body.velocity);
            if (ease > 0f)
            {
                var flat = new Vector2(body.velocity.X, body.velocity.Z);
                var slower = MathF.Max(0f, 1f - ease * Quillo.Engine.Time.deltaTime / MathF.Max(flat.Length(), 0.001f));
                body.velocity = new Vector3(body.velocity.X * slower, body.velocity.Y, body.velocity.Z * slower);
            }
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
    /// The turn (rad/s, to the right) that keeps a car at <paramref name="position"/> in the lane <paramref name="lane"/>
    /// metres right of the route's middle line; null to leave the car be.
    /// </summary>
    /// <remarks>
    /// The turn the road itself takes a little ahead is steered for before the car gets there (the wheels take a moment
    /// to turn in), and what is left, the car's angle to the road and its distance from its lane, is taken out gently:
    /// steering at a point ahead in the lane instead cut every bend by metres, and its sharp corrections chattered from
    /// side to side through a tight bend, each swing unwinding the wheels before they could turn the other way.
    /// </remarks>
    public static float? Turn(WaypointCircuit circuit, Vector3 position, Quaternion rotation, Vector3 velocity, bool onGround, float lane)
    {
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        if (!onGround || speed < MinimumSpeed || Foot(circuit, position) is not var (d, x, z, across))
            return null;
        var aside = across - lane;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (new Vector2(forward.X, forward.Z).LengthSquared() < 1e-6f)
            return null;
        // Positive when the car points to the right of the road.
        var angle = Wrap(MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(x, z));
        if (MathF.Abs(angle) > MostOffRoadHeading)
            return null;
        // The angle of the car's way to the road: its heading's and the tyres' small slide, faded out of a big one.
        var slip = Slip(rotation, velocity);
        angle += slip * Math.Clamp(2f - MathF.Abs(slip) / SlipOfGrip, 0f, 1f)
            * Math.Clamp((speed - SlipFromSpeed) / (SlipFullSpeed - SlipFromSpeed), 0f, 1f);
        // The road's turn per metre over the stretch the car covers a little ahead.
        var from = d + speed * TurnAheadFrom;
        var to = d + speed * TurnAheadTo;
        var (x1, z1) = Flat(circuit.GetRoutePoint(from).direction);
        var (x2, z2) = Flat(circuit.GetRoutePoint(to).direction);
        var bend = Wrap(MathF.Atan2(x2, z2) - MathF.Atan2(x1, z1)) / (to - from);
        return speed * bend - AngleRate * angle - LaneRate / speed * aside;
    }

    /// <summary>
    /// The sideways push (of the air steering's full push, to the right) that keeps a car flying off a jump on its
    /// lane <paramref name="lane"/> metres right of the route's middle line: it flew on in the direction it took off in
    /// and landed metres out of its lane; 0 to leave it be (rolling, or too slow).
    /// </summary>
    public static float AirPush(WaypointCircuit circuit, Vector3 position, Quaternion rotation, Vector3 velocity, float lane, float push)
    {
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        if (speed < MinimumSpeed || push <= 0f || MathF.Abs(right.Y) > MostAirTilt || Foot(circuit, position) is not var (_, x, z, across))
            return 0f;
        // The road's right is (z, -x); the car's right lies along it when the car is about level and along the road.
        var along = right.X * z - right.Z * x;
        if (along < 0.5f)
            return 0f;
        var drift = velocity.X * z - velocity.Z * x;
        var wanted = Math.Clamp(-(across - lane) / AirSettle, -MostAirDrift, MostAirDrift);
        return Math.Clamp((wanted - drift) / AirSettle / (push * along), -MostSteer, MostSteer);
    }

    // The car's foot on the smooth route line: the distance along it, the line's direction on the ground there and how
    // far right of it the car is; null off the route (a shortcut, off the road). The nearest route point's distance
    // stands still between route points, so it is walked on along the line to the car's foot.
    private static (float D, float X, float Z, float Across)? Foot(WaypointCircuit circuit, Vector3 position)
    {
        var d = circuit.GetRoutedDistance(position);
        var here = circuit.GetRoutePositionNotSmoot(d);
        if (new Vector2(here.X - position.X, here.Z - position.Z).LengthSquared() > FurthestFromLine * FurthestFromLine)
            return null;
        var (x, z) = (0f, 1f);
        var centre = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var point = circuit.GetRoutePoint(d);
            (x, z) = Flat(point.direction);
            centre = point.position;
            d += (position.X - centre.X) * x + (position.Z - centre.Z) * z;
        }
        return (d, x, z, (position.X - centre.X) * z - (position.Z - centre.Z) * x);
    }

    /// <summary>
    /// How hard (m/s², 0 for not at all) a car at <paramref name="position"/> is slowed for a bend ahead it could not
    /// follow in its lane at its speed: the car slides on wide of where it points once the bend asks more of its
    /// tyres than they hold, and the bend by the line swept a car at full speed from one side of the road to the other.
    /// </summary>
    public static float Ease(WaypointCircuit circuit, Vector3 position, Vector3 velocity)
    {
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        if (speed < MinimumSpeed)
            return 0f;
        var d = circuit.GetRoutedDistance(position);
        var need = 0f;
        for (var ahead = 0f; ahead <= speed * EaseLookAhead; ahead += EaseStep)
        {
            var (x1, z1) = Flat(circuit.GetRoutePoint(d + ahead).direction);
            var (x2, z2) = Flat(circuit.GetRoutePoint(d + ahead + BendStretch).direction);
            var bend = MathF.Abs(Wrap(MathF.Atan2(x2, z2) - MathF.Atan2(x1, z1)));
            if (bend < 1e-3f)
                continue;
            // The speed at which the stretch's turn asks no more sideways pull than the tyres give.
            var most = MathF.Sqrt(MostSideways * BendStretch / bend);
            if (most < speed)
                need = MathF.Max(need, (speed * speed - most * most) / (2f * MathF.Max(ahead, EaseStep)));
        }
        return MathF.Min(need, MostEase);
    }

    // How far the car's way on the ground lies right of where it points (rad).
    private static float Slip(Quaternion rotation, Vector3 velocity)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (new Vector2(velocity.X, velocity.Z).LengthSquared() < 1e-6f || new Vector2(forward.X, forward.Z).LengthSquared() < 1e-6f)
            return 0f;
        return Wrap(MathF.Atan2(velocity.X, velocity.Z) - MathF.Atan2(forward.X, forward.Z));
    }

    private static float Wrap(float angle)
    {
        while (angle > MathF.PI) angle -= 2f * MathF.PI;
        while (angle < -MathF.PI) angle += 2f * MathF.PI;
        return angle;
    }

    private static (float X, float Z) Flat(Vector3 direction)
    {
        var length = new Vector2(direction.X, direction.Z).Length();
        return length < 1e-6f ? (0f, 1f) : (direction.X / length, direction.Z / length);
    }
}
