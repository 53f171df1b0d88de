using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using Quillo.Ecs;

namespace Quillo.Features.Race;

/// <summary>
/// After a lost race every car faster than 10 m/s is braked smoothly: its horizontal speed is damped each frame
/// (by a factor tuned at 60 frames a second), its vertical speed kept, so cars fall and land as they would.
/// </summary>
public sealed class EarlyLoseSlowAllSystem : IExecuteSystem
{
    public const float Damping = 0.975f;
    private const float SqrSpeedLimit = 100f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EarlyLoseSlowAllSystem(Contexts contexts)
    {
        _game = contexts.game;
        _cars = contexts.game.GetGroup(GameMatcher.Vehicle);
    }

    public void Execute()
    {
        if (!_game.isEarlyLoseSlowAll)
            return;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var body = car.vehicle.controller?.Rigid;
            if (body == null)
                continue;
            var v = body.velocity;
            if (v.LengthSquared() > SqrSpeedLimit)
                body.velocity = new System.Numerics.Vector3(v.X * Damping, v.Y, v.Z * Damping);
        }
    }
}
