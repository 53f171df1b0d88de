using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Brings a destroyed season car back once its restore delay is over: on the road where it was (at the nearest
/// waypoint when it fell off, or was lost whole over an edge), facing along the track and a little above it, with
/// full health, a while of immunity, one more shield and a fading push forward.
/// </summary>
public sealed class SeasonRestoreSystem : IExecuteSystem
{
    public const float RestoreLift = 5f;
    public const float GroundRay = 100f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _restoreGroup;
    private readonly List<GameEntity> _buffer = new();
    private readonly float _immunityTime;
    private readonly float _restoreImpulsePower;
    private readonly float _restoreImpulseTime;

    public SeasonRestoreSystem(Contexts contexts)
    {
        _contexts = contexts;
        _restoreGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SeasonCarIsRestored, GameMatcher.GameObj, GameMatcher.WaypointTracker));
        var settings = SCRSeasonRaceSettings.Instance;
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
            var direction = circuit.GetRoutePointNotSmmot(circuit.GetRoutedDistance(nearest.Position)).direction;
            transform.SetOnGround(nearest.Position, Heading(direction, transform.forward));
        }
        transform.position += Vector3.UnitY * RestoreLift;
        if (car.vehicle?.controller?.Rigid is { } body)
            body.velocity = Vector3.Zero;
    }

    private static Vector3 Heading(Vector3 along, Vector3 fallback) =>
        along.LengthSquared() > 1e-10f ? Vector3.Normalize(along) : fallback;
}
