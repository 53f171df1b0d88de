using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Asks for a restore of any car that has stood still, or nearly, for too long. Standing is judged by the car's speed
/// over the ground averaged over a moment, not by its speed in the frame: a car wedged on something can shake there for
/// good, bouncing and rocking at a few metres a second while it gets nowhere, and it must count as standing (so that
/// R, which waits for a standing car, puts it back).
/// A car that goes to and fro where it stood, backing off a wall and nosing into it again, is stuck too. So a stand is
/// judged over time: once a car has stood, its stand goes on while it moves, until in the last
/// <see cref="StandWindow"/> seconds it has got <see cref="StandReach"/> from somewhere it was on the stand
/// (<see cref="BackOffReach"/> once it has backed off in reverse: how far a back-off carries a car depends on the
/// frame rate, each physics step being long on a slow machine), it has turned well away from the way it faced when it
/// began to stand (a car circling tightly in a fight is going), or it has gone that long without standing. All that
/// time counts: whenever the car stands, its stand time is brought up to the whole time since its stand began, and once
/// that is up the car is put back. On the move the stand time shown stays as it was and nobody is put back, so a car
/// that stood a moment and drives off is neither offered the way back nor sent there on its way out.
/// </summary>
public sealed class CheckCarStoppedSystem : IExecuteSystem
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;
    private readonly BackEndContext _backEnd;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly float _standTime;
    private readonly float _standSpeed;
    // Made with room for every car of a race, and a stand for each, while the race loads: its first frame, when every
    // car is looked at for the first time, allocates nothing either.
    private readonly Dictionary<GameEntity, Vector2> _groundVelocity = new(EntityBuffers.Capacity);
    private readonly Dictionary<GameEntity, Stand> _stands = new(EntityBuffers.Capacity);
    private readonly Stack<Stand> _spareStands = new(ReadyStands);
    private readonly List<GameEntity> _gone = new(EntityBuffers.Capacity);

    /// <summary>Seconds over which a car's ground velocity is averaged.</summary>
    public const float AveragingSeconds = 0.5f;

    /// <summary>
    /// How far (m) a car on the move must get, within <see cref="StandWindow"/> seconds, from somewhere it was on its
    /// stand to count as going again: a rammer bouncing off its target a few metres is going.
    /// </summary>
    public const float StandReach = 6f;

    /// <summary>
    /// The same for a car that has backed off in reverse on its stand: well past where a back-off off a wall carries
    /// it at any frame rate (some six metres at sixty frames a second, eight at five).
    /// </summary>
    public const float BackOffReach = 12f;

    /// <summary>
    /// Seconds over which a car on the move is judged: how far back its places on the stand count, and how long it may
    /// go without standing and still be on its stand (longer than a back-off off a wall and the drive in again take).
    /// </summary>
    public const float StandWindow = 3f;

    /// <summary>
    /// How far (degrees) a standing car may turn from the way its nose was when it began to stand and still count as
    /// standing while it moves: a car going to and fro at a wall keeps its nose on the wall, a car driving round in a
    /// tight circle, as in a fight in the arena, turns right round and is going.
    /// </summary>
    public const float StandTurn = 60f;

    private static readonly float StandTurnCos = MathF.Cos(StandTurn * MathF.PI / 180f);

    public CheckCarStoppedSystem(Contexts contexts, QuilloGame game)
    {
        _quilloGame = game;
        _game = contexts.game;
        _backEnd = contexts.backEnd;
        // A car over the line is done: a season race runs on for the rivals behind while the player's car stands on
        // the podium, and put back on the road after a few seconds there it left the podium empty.
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Dead, GameMatcher.Finished));
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
        var config = SCRGameConfig.Of(_quilloGame);
        _standTime = config?.timeCheckStopCar ?? 5f;
        _standSpeed = config?.speedCheckStopTime ?? 2f;
        while (_spareStands.Count < ReadyStands)
            _spareStands.Push(new Stand());
    }

    /// <summary>Stands made ahead: more than a race has cars.</summary>
    public const int ReadyStands = 8;

    public void Execute()
    {
        if (_cars.count == 0 || (!_backEnd.hasWaypointsController && _arenaStarts.count == 0))
            return;
        var delta = Time.deltaTime;
        Forget();
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var standing = GroundSpeed(car, delta) < _standSpeed;
            var at = Ground(car);
            var nose = Nose(car);
            if (!_stands.TryGetValue(car, out var stand))
                _stands[car] = stand = _spareStands.Count > 0 ? _spareStands.Pop() : new Stand();
            var on = stand.On && OnTheStand(car, stand, standing, at, nose, delta);
            if (!on && !standing)
            {
                stand.On = false;
                if (car.hasTimeStop && car.timeStop.timeCarStop != 0f)
                    car.RemoveTimeStop();
                continue;
            }
            if (!on)
                stand.Begin(nose, car.hasTimeStop ? car.timeStop.timeCarStop : 0f);
            stand.Time += delta;
            stand.SinceStood = standing ? 0f : stand.SinceStood + delta;
            stand.BackedOff |= car.vehicle.controller is { GearPosition: < 0 };
            if (at is { } here)
                stand.Mark(here);
            if (!standing)
                continue;
            if (_standTime <= stand.Time)
            {
                _game.CreateEntity().AddRestoreCar(car);
                stand.On = false;
                if (car.hasTimeStop)
                    car.RemoveTimeStop();
                continue;
            }
            car.ReplaceTimeStop(stand.Time);
            stand.Shown = stand.Time;
        }
    }

    // Whether a car that has stood is still on that stand this frame: its stand time left as this system gave it (a car
    // put back on request loses it), and standing, or on the move and lately standing, facing about the way it did when
    // it began, and near everywhere it was on the stand lately.
    private static bool OnTheStand(GameEntity car, Stand stand, bool standing, Vector2? at, Vector2 nose, float delta)
    {
        if (stand.Shown > 0f && (!car.hasTimeStop || car.timeStop.timeCarStop != stand.Shown))
            return false;
        return standing || (at is { } now && stand.SinceStood + delta <= StandWindow && Vector2.Dot(nose, stand.Nose) >= StandTurnCos
            && stand.Near(now, stand.Time + delta, stand.BackedOff ? BackOffReach : StandReach));
    }

    // One car's stand: whether it is on one, which way its nose was when it began, the seconds since it began (counted
    // on from the stand time the car had then) and since the car last stood, whether it has backed off in reverse, the
    // stand time last given to the car (0: none yet), and where the car was on it, a place every tenth of a second, kept
    // for the window. Made once for each car and used again for its next stand: a frame of the race allocates nothing.
    private sealed class Stand
    {
        private const float PlaceSeconds = 0.1f;
        private const int Places = (int)(StandWindow / PlaceSeconds) + 2;

        private readonly Vector2[] _places = new Vector2[Places];
        private readonly float[] _times = new float[Places];
        private int _count;
        private int _next;

        public bool On;
        public Vector2 Nose;
        public float Time;
        public float SinceStood;
        public bool BackedOff;
        public float Shown;

        public void Begin(Vector2 nose, float time)
        {
            On = true;
            Nose = nose;
            Time = time;
            SinceStood = 0f;
            BackedOff = false;
            Shown = 0f;
            _count = 0;
            _next = 0;
        }

        // Keeps the car's place now, when a tenth of a second has gone since the last one kept.
        public void Mark(Vector2 at)
        {
            if (_count > 0 && Time - _times[(_next + Places - 1) % Places] < PlaceSeconds)
                return;
            _places[_next] = at;
            _times[_next] = Time;
            _next = (_next + 1) % Places;
            _count = Math.Min(_count + 1, Places);
        }

        // Whether the car at the given place, at the given time on the stand, is within the reach of every place it
        // was on the stand within the window before.
        public bool Near(Vector2 at, float time, float reach)
        {
            for (var i = 0; i < _count; i++)
                if (_times[i] >= time - StandWindow && Vector2.Distance(at, _places[i]) >= reach)
                    return false;
            return true;
        }
    }

    // The car's ground velocity averaged over the last moment: to and fro, up and down cancel out; driving on does not.
    private float GroundSpeed(GameEntity car, float delta)
    {
        var controller = car.vehicle.controller;
        if (controller?.Rigid is not { } body)
            return controller?.CurrentSpeed ?? 0f;
        var now = new Vector2(body.velocity.X, body.velocity.Z);
        var average = _groundVelocity.TryGetValue(car, out var before)
            ? before + (now - before) * MathF.Min(1f, delta / AveragingSeconds)
            : now;
        _groundVelocity[car] = average;
        return average.Length();
    }

    // Where the car stands on the ground, from above; unknown without a body or an object.
    private static Vector2? Ground(GameEntity car)
    {
        if (car.vehicle.controller?.Rigid is { } body)
            return new Vector2(body.position.X, body.position.Z);
        return car.hasGameObj && car.gameObj.goTransform is { } transform ? new Vector2(transform.position.X, transform.position.Z) : null;
    }

    // Which way the car's nose points, from above, as a unit vector; none when it is unknown or points straight up.
    private static Vector2 Nose(GameEntity car)
    {
        if (!car.hasGameObj || car.gameObj.goTransform is not { } transform)
            return Vector2.Zero;
        var nose = new Vector2(transform.forward.X, transform.forward.Z);
        return nose.LengthSquared() > 1e-6f ? Vector2.Normalize(nose) : Vector2.Zero;
    }

    // Cars wrecked or gone since the last frame are forgotten.
    private void Forget()
    {
        if (_groundVelocity.Count == 0 && _stands.Count == 0)
            return;
        _gone.Clear();
        // Two plain loops: a frame of the race allocates nothing.
        foreach (var car in _groundVelocity.Keys)
            if (!car.isEnabled || !_cars.ContainsEntity(car))
                _gone.Add(car);
        foreach (var car in _stands.Keys)
            if ((!car.isEnabled || !_cars.ContainsEntity(car)) && !_groundVelocity.ContainsKey(car))
                _gone.Add(car);
        foreach (var car in _gone)
        {
            _groundVelocity.Remove(car);
            if (_stands.Remove(car, out var stand))
            {
                stand.On = false;
                _spareStands.Push(stand);
            }
        }
    }
}
