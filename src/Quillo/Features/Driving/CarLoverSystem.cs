using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Enemy cars that swerve at the player for a while, then rest, in turns.</summary>
public sealed class CarLoverSystem : IExecuteSystem
{
    public const float SwerveTime = 4f;
    public const float RestTime = 3f;

    private readonly IGroup<GameEntity> _lovers;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CarLoverSystem(Contexts contexts)
    {
        _lovers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarLover).NoneOf(GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null || _lovers.count == 0)
            return;
        var velocity = player.hasVehicle && player.vehicle.controller?.Rigid is { } body ? body.velocity : Vector3.Zero;
        // Where the player will be in a fifth of a second.
        var target = player.Position() + velocity / 5f;
        var delta = Time.deltaTime;
        foreach (var car in _lovers.GetEntities(_buffer))
        {
            var lover = car.carLover;
            if (lover.state == 1 && car.GetTransform() is { } transform)
                Swerve(car, transform, target);
            lover.time -= delta;
            if (lover.time <= 0f)
            {
                lover.state = lover.state == 1 ? 0 : 1;
                lover.time = lover.state == 1 ? SwerveTime : RestTime;
            }
        }
    }

    /// <summary>Steers at a target well to one side within 30 m; within 5 m it steers away again.</summary>
    public static void Swerve(GameEntity car, Transform transform, Vector3 target)
    {
        var offset = target - transform.position;
        var squared = offset.LengthSquared();
        if (squared <= 0f)
            return;
        var side = Vector3.Dot(Vector3.Normalize(offset), transform.right);
        if (squared >= 900f || MathF.Abs(side) <= 0.8f)
            return;
        var axis = squared < 25f ? -MathF.Sign(side) : MathF.Sign(side);
        car.ReplaceMovingSide(axis);
    }
}
