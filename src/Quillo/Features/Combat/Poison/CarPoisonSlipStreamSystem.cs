using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Features.Combat.Poison;

/// <summary>
/// Poisons the player driving close behind a poison car whose cloud is out. One car does not renew its own
/// poisoning while it lasts; another poison car takes it over and starts it again.
/// </summary>
public sealed class CarPoisonSlipStreamSystem : IExecuteSystem
{
    /// <summary>The poison car must lie within about 25.8 degrees of the player's heading.</summary>
    private const float AheadCosine = 0.9f;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _playerBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _carBuffer = new(EntityBuffers.Capacity);

    public CarPoisonSlipStreamSystem(Contexts contexts)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Player).NoneOf(GameMatcher.Dead));
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.PoisonSlipStream)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_players.count == 0 || _cars.count == 0)
            return;
        foreach (var player in _players.GetEntities(_playerBuffer))
        {
            var p = player.Position();
            var forward = player.GetTransform()?.forward ?? Vector3.UnitZ;
            foreach (var car in _cars.GetEntities(_carBuffer))
            {
                var s = car.poisonSlipStream;
                var cloudOut = !s.kdState;
                car.isEnemyPoisonActivation = cloudOut;
                var toCar = car.Position() - p;
                var r = toCar.Length();
                if (r <= 0f || r >= s.distance || !cloudOut)
                    continue;
                if (Vector3.Dot(forward, toCar / r) <= AheadCosine)
                    continue;
                if (player.hasPoisonDamage && player.poisonDamage.casterObject == car)
                    continue;
                player.ReplacePoisonDamage(0f, s.secondDamage, s.damagePerSecond, player, car);
            }
        }
    }
}
