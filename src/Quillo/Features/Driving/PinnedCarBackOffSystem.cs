using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The player's car drives itself forward, so nosed into a wall, a barrier or a rival wedged there it would push for good: stood
/// against it for a moment with its wheels on the ground, it backs off by itself for a moment in reverse, and then
/// drives on the way it is steered. A car the player brakes, a car in the air and a car that is still moving are left
/// alone. The times and reach are in the car controls settings.
/// </summary>
public sealed class PinnedCarBackOffSystem : IExecuteSystem
{
    private readonly QuilloGame _game;

    /// <summary>What a car can be pinned against: walls, barriers, buildings, and a rival wedged against one.</summary>
    private const int Walls = 1 << VehicleLayers.Obs | 1 << VehicleLayers.Enemy;

    // The nose is felt this high (m) over the car's origin, clear of the ground and kerbs, with a ball this wide (m).
    private const float RayHeight = 0.6f;
    private const float NoseRadius = 1.4f;

    private readonly Collider[] _touching = new Collider[1];

    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly float _pinnedTime;
    private readonly float _backOffTime;
    private readonly float _reach;
    private readonly float _standSpeed;
    private GameEntity? _car;
    private float _pinned;
    private float _backing;

    public PinnedCarBackOffSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Dead, GameMatcher.Finished, GameMatcher.Disabled));
        var config = SCRCarControllsConfig.Of(_game) ?? new SCRCarControllsConfig();
        _pinnedTime = config.backOffPinnedTime;
        _backOffTime = config.backOffTime;
        _reach = config.backOffReach;
        _standSpeed = config.backOffStandSpeed;
    }

    /// <summary>Whether the player's car is backing off a wall now.</summary>
    public bool BackingOff => _backing > 0f;

    public void Execute()
    {
        var car = _players.GetSingleEntity();
        var controller = car?.vehicle.controller;
        if (car == null || controller == null || car.gameObj.goTransform is not { } transform)
        {
            Release();
            return;
        }
        if (_car != car)
        {
            Release();
            _car = car;
        }
        var dt = Time.deltaTime;
        if (_backing > 0f)
        {
            _backing -= dt;
            if (_backing <= 0f)
                Release();
            return;
        }
        // Only a car pushing on: one the player brakes, or one the race holds (the countdown, the finish), is left be.
        var pushing = controller.AccelerationTorque > 0f && controller.BreakingTorque <= 0f;
        if (!pushing || !controller.WheelsOnGround || controller.CurrentSpeed > _standSpeed || !NoseOnWall(transform))
        {
            _pinned = 0f;
            return;
        }
        _pinned += dt;
        if (_pinned < _pinnedTime)
            return;
        _pinned = 0f;
        _backing = _backOffTime;
        controller.GearPosition = -1;
    }

    // Something solid just in front of the nose: a ball over the front of the car, a little past its bumper.
    private bool NoseOnWall(Transform transform)
    {
        var forward = transform.forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f)
            return false;
        var front = transform.position + Vector3.UnitY * RayHeight + Vector3.Normalize(forward) * (_reach - NoseRadius);
        return Physics.OverlapSphereNonAlloc(front, NoseRadius, _touching, Walls, QueryTriggerInteraction.Ignore) > 0;
    }

    // Back into drive: the car goes on forward the way it is steered.
    private void Release()
    {
        if (_car is { hasVehicle: true } && _car.vehicle.controller is { GearPosition: -1 } controller)
            controller.GearPosition = 1;
        _backing = 0f;
        _pinned = 0f;
    }
}
