using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;

namespace Quillo.Features.Rivals;

/// <summary>
/// Each shielding enemy counts its idle time while no shield is up and then raises one for its shield time; the
/// shield object rides with the car. Taking the shield down again is the shield's own business.
/// </summary>
public sealed class EnemyPowerShieldSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public EnemyPowerShieldSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyPowerShield, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Disabled, GameMatcher.PowerShield));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var shield = car.enemyPowerShield;
            shield.time += dt;
            if (shield.time < shield.idleTime)
                continue;
            var target = car.GetTransform() ?? car.vehicle.controller?.transform;
            if (target == null)
                continue;
            if (!PoolEffects.TrySpawn(ETypePoolElement.EnemyPowerShield, target.position, out var element))
                continue;
            shield.state = true;
            var controller = element.Components is { Count: > 0 } components ? (object?)components[0] as PowerShieldController : null;
            car.AddPowerShield(controller, shield.shieldTime, shield.shieldTime);
            element.Go.FollowTo(target, Vector3.Zero);
            shield.time = 0f;
            shield.currentShield = element.Go;
        }
    }
}
