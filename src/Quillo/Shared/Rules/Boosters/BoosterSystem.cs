using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;
using Quillo.Shared.Rules.Damage;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Applies a taken pick-up to the car that took it: the pick-up hides and its kind decides the gain (coins, a heal,
/// rockets, nitro, a shield charge, a damage shield or rage). The taking event is destroyed one frame later, so the
/// other listeners of the same frame still see it.
/// </summary>
public class BoosterSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    // The frame's taking events, destroyed together a frame later by batches that are reused.
    private readonly List<GameEntity> _spent = new(EntityBuffers.Capacity);
    private readonly HitDisposals _disposals = new();

    public BoosterSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.controller != null && entity.booster.gameEntity is { isEnabled: true, hasVehicle: true };

    protected override void Execute(List<GameEntity> entities)
    {
        try
        {
            foreach (var taken in entities)
            {
                var car = taken.booster.gameEntity!;
                if (!car.isEnemyVehicle && !car.isPlayer)
                    continue;
                var booster = taken.booster.controller!;
                booster.Active = false;
                Apply(booster, car);
                _spent.Add(taken);
            }
        }
        finally
        {
            if (_spent.Count > 0)
                _disposals.DestroyLater(_game, _spent, 1);
            _spent.Clear();
        }
    }

    private void Apply(BoosterController booster, GameEntity car)
    {
        var value = booster.Value;
        switch (booster.Type)
        {
            case Kind.Collectable when car.isPlayer:
                var old = _game.hasCollectedCoins ? _game.collectedCoins : null;
                _game.ReplaceCollectedCoins((old?.costMoney ?? 0) + (int)value, old?.rewardKillEnemies ?? 0,
                    (int)(old?.value ?? 0f) + 1);
                break;
            case Kind.Health when car.hasHealth && car.health.value < car.health.maxValue:
                _game.CreateEntity().AddAddHealth(HealthGain(value), car);
                break;
            case Kind.Rockets:
                _game.CreateEntity().AddAddRockets((int)value, car);
                break;
            case Kind.Nitro when car.hasNitro && car.nitro.CurrentCapacity < car.nitro.MaxCapacity:
                AddNitro(car, value);
                break;
            case Kind.Shield when car.hasShieldsSkill:
                var skill = car.shieldsSkill;
                var count = car.hasMagnet || skill.ShieldsCount < skill.ShieldsLimit ? skill.ShieldsCount + 1 : skill.ShieldsCount;
                car.ReplaceShieldsSkill(skill.ShieldDuration, count, skill.ShieldsLimit, skill.Time, skill.Cooldown);
                break;
            case Kind.DamageShield:
                RaiseDamageShield(car, value);
                break;
            case Kind.AddRage when car.hasRage:
                _game.CreateEntity().AddAddRage(value, car);
                break;
        }
    }

    /// <summary>The health a health pick-up of <paramref name="value"/> gives.</summary>
    protected virtual float HealthGain(float value) => value;

    /// <summary>A nitro gain of <paramref name="share"/> of the car's tank.</summary>
    public void AddNitro(GameEntity car, float share) =>
        _game.CreateEntity().AddAddNitro(car.nitro.MaxCapacity * share, car);

    private static void RaiseDamageShield(GameEntity car, float time)
    {
        var body = PoolEffects.CarTransform(car);
        if (body == null || !PoolEffects.TrySpawn(ETypePoolElement.DamageShield, body.position, out var element))
            return;
        // A new pick-up takes over from a shield already up; the old object plays out its ending and goes back.
        if (car.hasDamageShield && car.damageShield.controller is { } previous && previous != PoolEffects.First<PowerShieldController>(element))
            previous.DisableShield();
        car.ReplaceDamageShield(time, PoolEffects.First<PowerShieldController>(element));
    }
}
