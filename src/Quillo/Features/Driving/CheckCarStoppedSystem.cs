using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>
/// Asks for a restore of any car that has stood still, or nearly, for too long. Standing is judged by the car's speed
/// over the ground averaged over a moment, not by its speed in the frame: a car wedged on something can shake there for
/// good, bouncing and rocking at a few metres a second while it gets nowhere, and it must count as standing (so that
/// R, which waits for a standing car, puts it back). So must a car that goes to and fro where it stood, backing off a
/// wall and nosing into it again: once a car has stood, it keeps standing until it is a few metres from that place or
/// has turned well away from the way it faced there (a car circling tightly in a fight is going, not standing).
/// </summary>
public sealed class CheckCarStoppedSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly BackEndContext _backEnd;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    private readonly List<GameEntity> _buffer = new();
    private readonly float _standTime;
    private readonly float _standSpeed;
    private readonly Dictionary<GameEntity, Vector2> _groundVelocity = new();
    // Where each standing car began to stand, on the ground, and which way its nose was then.
    private readonly Dictionary<GameEntity, (Vector2 At, Vector2 Nose)> _stoodAt = new();
    private readonly List<GameEntity> _gone = new();

    /// <summary>Seconds over which a car's ground velocity is averaged.</summary>
    public const float AveragingSeconds = 0.5f;

    /// <summary>How far (m) from where it began to stand a car must get before it counts as going again.</summary>
    public const float StandReach = 6f;

    /// <summary>
    /// How far (degrees) a standing car may turn from the way its nose was when it began to stand and still count as
    /// standing while it moves: a car going to and fro at a wall keeps its nose on the wall, a car driving round in a
    /// tight circle, as in a fight in the arena, turns right round and is going.
    /// </summary>
    public const float StandTurn = 60f;

    private static readonly float StandTurnCos = MathF.Cos(StandTurn * MathF.PI / 180f);

    public CheckCarStoppedSystem(Contexts contexts)
    {
        _game = contexts.game;
        _backEnd = contexts.backEnd;
        // A car over the line is done: a season race runs on for the rivals behind while the player's car stands on
        // the podium, and put back on the road after a few seconds there it left the podium empty.
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Dead, GameMatcher.Finished));
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
        var config = SCRGameConfig.Instance;
        _standTime = config?.timeCheckStopCar ?? 5f;
        _standSpeed = config?.speedCheckStopTime ?? 2f;
    }

    public void Execute()
    {
        if (_cars.count == 0 || (!_backEnd.hasWaypointsController && _arenaStarts.count == 0))
            return;
        var delta = Time.deltaTime;
        Forget();
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var speed = GroundSpeed(car, delta);
            var at = Ground(car);
            var nose = Nose(car);
            if (speed < _standSpeed && at is { } here && !_stoodAt.ContainsKey(car))
                _stoodAt[car] = (here, nose);
            var held = speed >= _standSpeed && at is { } now && _stoodAt.TryGetValue(car, out var began) && Vector2.Distance(now, began.At) < StandReach
                && Vector2.Dot(nose, began.Nose) >= StandTurnCos;
            if (speed < _standSpeed || held)
            {
                var stood = (car.hasTimeStop ? car.timeStop.timeCarStop : 0f) + delta;
                if (_standTime <= stood)
                {
                    _game.CreateEntity().AddRestoreCar(car);
                    _stoodAt.Remove(car);
                    if (car.hasTimeStop)
                        car.RemoveTimeStop();
                }
                else
                {
                    car.ReplaceTimeStop(stood);
                }
            }
            else
            {
                _stoodAt.Remove(car);
                if (car.hasTimeStop && car.timeStop.timeCarStop != 0f)
                    car.RemoveTimeStop();
            }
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
        if (_groundVelocity.Count == 0 && _stoodAt.Count == 0)
            return;
        _gone.Clear();
        // Two plain loops: a frame of the race allocates nothing.
        foreach (var car in _groundVelocity.Keys)
            if (!car.isEnabled || !_cars.ContainsEntity(car))
                _gone.Add(car);
        foreach (var car in _stoodAt.Keys)
            if ((!car.isEnabled || !_cars.ContainsEntity(car)) && !_groundVelocity.ContainsKey(car))
                _gone.Add(car);
        foreach (var car in _gone)
        {
            _groundVelocity.Remove(car);
            _stoodAt.Remove(car);
        }
    }
}
