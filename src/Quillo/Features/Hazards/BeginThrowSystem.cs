using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>
/// Letting go of the throw launches a ball from above the car along the aim, spinning forward, and the camera
/// follows the ball from then on; the car is no longer the player's.
/// </summary>
public sealed class BeginThrowSystem : ReactiveSystem<GameEntity>
{
    public const float LaunchHeight = 5f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cameras;

    public BeginThrowSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _cameras = contexts.game.GetGroup(GameMatcher.CameraTarget);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.BeginThrow, GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            car.isPlayer = false;
            car.isBallThrower = false;
            var transform = car.GetTransform();
            var at = (transform?.position ?? Vector3.Zero) + new Vector3(0f, LaunchHeight, 0f);
            if (transform == null || !PoolEffects.TrySpawn(ETypePoolElement.BallThrow, at, out var element))
                continue;
            var s = HazardContacts.Body(car)?.velocity.Length() ?? 0f;
            if (PoolEffects.First<Rigidbody>(element) is { } ball)
            {
                var (velocity, spin) = Launch(transform.forward, transform.right, s, car.beginThrow.angle);
                ball.AddRelativeTorque(spin, ForceMode.VelocityChange);
                ball.AddForce(velocity, ForceMode.VelocityChange);
            }
            if (car.hasVehicle)
                car.RemoveVehicle();
            var entity = _game.CreateEntity();
            entity.AddGameObj(element.Go, element.Go.transform);
            entity.isBallObj = true;
            if (_cameras.GetSingleEntity() is { } camera)
                camera.ReplaceCameraTarget(entity, camera.cameraTarget.currentViewPort);
        }
    }

    /// <summary>
    /// The ball's velocity change (the car's heading tipped about the world's forward axis by the aim angle) and
    /// its spin in its own axes, for a car moving at <paramref name="speed"/>.
    /// </summary>
    public static (Vector3 Velocity, Vector3 Spin) Launch(Vector3 forward, Vector3 right, float speed, float angle)
    {
        var d = Vector3.Transform(forward, QuaternionExt.AngleAxis(angle, Vector3.UnitZ));
        return (d * (speed + 50f), right * (speed + 10f));
    }
}
