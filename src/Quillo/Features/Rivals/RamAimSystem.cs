using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Rivals;

/// <summary>
/// While the player steers toward a nearby enemy on that side, the player car's velocity bends toward it and
/// picks up speed, a little more each frame, so a ram lands.
/// </summary>
public sealed class RamAimSystem : ReactiveSystem<GameEntity>
{
    public const float MINDISTANCE = 10f;
    private const float SqrDistance = MINDISTANCE * MINDISTANCE;

    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RamAimSystem(Contexts contexts) : base(contexts.game) =>
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled, GameMatcher.Player));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.MovingSide, GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => entity.hasMovingSide && entity.movingSide.axis != 0f;

    protected override void Execute(List<GameEntity> entities)
    {
        var dt = Time.deltaTime;
        foreach (var player in entities)
        {
            var body = player.hasVehicle ? player.vehicle.controller?.Rigid : null;
            if (body == null || !GetNearestEntityByDir(player.Position(), player.movingSide.axis, dt, out var aim))
                continue;
            var v = body.velocity;
            body.velocity = v + (aim * v.Length() * 1.8f - v) * Mathf.Clamp(dt / 6f, 0f, 1f);
        }
    }

    /// <summary>
    /// The direction to the nearest enemy within ten metres, one frame ahead, that lies on the steering side; an
    /// enemy nearer on the other side is passed over.
    /// </summary>
    public bool GetNearestEntityByDir(Vector3 position, float axis, float dt, out Vector3 direction)
    {
        direction = Vector3.Zero;
        var found = false;
        var best = float.MaxValue;
        foreach (var enemy in _enemies.GetEntities(_buffer))
        {
            var controller = enemy.vehicle.controller;
            if (controller == null)
                continue;
            var q = controller.transform.position + (controller.Rigid?.velocity ?? Vector3.Zero) * dt;
            var d = q - position;
            var s = d.LengthSquared();
            if (!(s < SqrDistance) || !(s < best))
                continue;
            var n = d.Normalized();
            if (!(axis * n.Z < -0.2f))
                continue;
            direction = n;
            best = s;
            found = true;
        }
        return found;
    }
}
