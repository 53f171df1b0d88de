using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Brings a destroyed season car back once its restore delay is over: on the road where it was (at the nearest
/// waypoint when it fell off, or was lost whole over an edge, in a lane beside the middle when another car would be
/// there as it comes down), facing along the track and a little above it, with full health, a while of immunity, one
/// more shield and a fading push forward.
/// </summary>
public sealed class SeasonRestoreSystem : IExecuteSystem
{
    public const float RestoreLift = 5f;
    public const float GroundRay = 100f;

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _restoreGroup;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _carBuffer = new(EntityBuffers.Capacity);
    private readonly float _immunityTime;
    private readonly float _restoreImpulsePower;
    private readonly float _restoreImpulseTime;

    public SeasonRestoreSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _restoreGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SeasonCarIsRestored, GameMatcher.GameObj, GameMatcher.WaypointTracker));
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Dead));
        var settings = SCRSeasonRaceSettings.Of(_game);
        _immunityTime = settings?.restoreImmunityTime ?? 5u;
        _restoreImpulsePower = settings?.restoreImpulsePower ?? 50u;
        _restoreImpulseTime = settings?.restoreImpulseTime ?? 2u;
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _restoreGroup.GetEntities(_buffer))
        {
            var restore = car.seasonCarIsRestored;
            if (restore.currentTime < restore.needTime)
            {
                restore.currentTime += dt;
                continue;
            }
            car.RemoveSeasonCarIsRestored();
            PutBackOnTrack(car);
            car.isDead = false;
            car.isDisabled = false;
            if (car.hasHealth)
                car.ReplaceHealth(car.health.maxValue, car.health.maxValue);
            if (_immunityTime > 0f)
                car.AddImmunity(_immunityTime, true);
            car.AddShield(1, true);
            car.ReplaceForce(_restoreImpulsePower, ForceMode.Acceleration, ForceComponent.TypeOfApply.Descending, _restoreImpulseTime, 0f);
            if (!car.isPlayer && car.hasShieldsSkill)
            {
                var shields = car.shieldsSkill;
                shields.Time = 0f;
                car.ReplaceComponent(GameComponentsLookup.ShieldsSkill, shields);
            }
            if (car.hasRage && car.rage.Value >= 1f && car.hasBombVelcroLauncher)
            {
                car.ReplaceRage(car.rage.Value);
                if (car.bombVelcroLauncher.controller is { IsBombReady: true } launcher)
                {
                    launcher.BombVelcro?.Go.SetActive(false);
                    launcher.IsBombReady = false;
                }
            }
        }
    }

    private void PutBackOnTrack(GameEntity car)
    {
        var transform = car.gameObj.goTransform;
        var circuit = car.waypointTracker.tracker?.circuit;
        if (transform == null || circuit == null)
            return;
        var position = transform.position;
        var mask = LayerMask.GetMask("Ground");
        // A car lost whole went over the edge (into water, off the level), not wrecked on the road: the ground under
        // it is the bed it fell to, and putting it back there would lose it again. It goes back to the road.
        var fellOff = car.hasHealth && car.health.value > 0f;
        if (!fellOff && Physics.Raycast(position, -Vector3.UnitY, out _, GroundRay, mask))
        {
            var direction = circuit.GetRoutePointNotSmmot(circuit.GetRoutedDistance(position)).direction;
            transform.SetOnGround(position, Heading(direction, transform.forward));
        }
        else if (_contexts.backEnd.hasWaypointsController && _contexts.backEnd.waypointsController.Controller is { Waypoints.Count: > 0 } waypoints)
        {
            var nearest = waypoints.FindClosestWaypoint(position);
            var direction = Heading(circuit.GetRoutePointNotSmmot(circuit.GetRoutedDistance(nearest.Position)).direction, transform.forward);
            transform.SetOnGround(ClearLane(car, nearest.Position, direction), direction);
        }
        transform.position += Vector3.UnitY * RestoreLift;
        if (car.vehicle?.controller?.Rigid is { } body)
            body.velocity = Vector3.Zero;
    }

    /// <summary>Seconds on the road after coming down over which the way a put-back car takes is kept clear of other cars.</summary>
    private const float SettleTime = 0.5f;

    private const float PathStep = 0.05f;

    // The road's middle, or a lane beside it when another car would be on the middle while the car comes down there:
    // dropped from above the road and pushed on, a car put back over a rival coming along the middle landed on it
    // and was knocked over the open edge it had just been lost over.
    private Vector3 ClearLane(GameEntity car, Vector3 middle, Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return middle;
        flat = Vector3.Normalize(flat);
        return CarRestoreSystem.ClearestLane(middle, flat, spot => Room(car, spot, flat));
    }

    // The least ground distance between the car coming down at spot and pushed on along flat, and every other car
    // driving on as it is going, from the put-back until a moment after it is on the road.
    private float Room(GameEntity car, Vector3 spot, Vector3 flat)
    {
        var down = MathF.Sqrt(2f * RestoreLift / MathF.Max(-Physics.gravity.Y, 0.1f)) + SettleTime;
        var nearest = float.MaxValue;
        foreach (var other in _cars.GetEntities(_carBuffer))
        {
            if (other == car || other.gameObj.goTransform is not { } at)
                continue;
            var velocity = other.vehicle.controller?.Rigid?.velocity ?? Vector3.Zero;
            for (var time = 0f; time <= down; time += PathStep)
            {
                var mine = spot + flat * Pushed(time);
                var theirs = at.position + velocity * time;
                nearest = MathF.Min(nearest, new Vector2(mine.X - theirs.X, mine.Z - theirs.Z).Length());
            }
        }
        return nearest;
    }

    /// <summary>How far the restore's fading push carries a standing car in <paramref name="time"/> seconds.</summary>
    private float Pushed(float time)
    {
        var power = _restoreImpulsePower;
        var length = _restoreImpulseTime;
        if (length <= 0f)
            return 0f;
        var t = MathF.Min(time, length);
        var covered = power * (t * t / 2f - t * t * t / (6f * length));
        return covered + power * length / 2f * MathF.Max(0f, time - length);
    }

    private static Vector3 Heading(Vector3 along, Vector3 fallback) =>
        along.LengthSquared() > 1e-10f ? Vector3.Normalize(along) : fallback;
}
