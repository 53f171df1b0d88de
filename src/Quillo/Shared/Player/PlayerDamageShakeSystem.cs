/*
 * Turns damage entities into camera-shake entities: Filter keeps the hits whose target is the
 * player, then Execute drops the weak ones and sets the strength by damage type.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Shared.Player;

/// <summary>Shakes the camera when the player takes at least one percent of the car's health in one hit.</summary>
public sealed class PlayerDamageShakeSystem : ReactiveSystem<GameEntity>
{
    public const float LaserMagnitude = 0.4f;
    public const float Magnitude = 2f;

    private readonly GameContext _game;

    public PlayerDamageShakeSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage.Added());

    protected override bool Filter(GameEntity entity) => entity.hasDamage && entity.damage.target is { isPlayer: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hit in entities)
        {
            var damage = hit.damage;
            var target = damage.target!;
            // The share is taken of maximum health, not of what is left: with a maxValue of 200,
            // damage of 1 gives 0.005 and is skipped, while 4 gives 0.02 and shakes. Testing
            // maxValue first avoids dividing by zero.
            if (!target.hasHealth || target.health.maxValue <= 0f || damage.damage / target.health.maxValue < 0.01f)
                continue;
            var magnitude = damage.typeDamage == ETypeDamage.Laser ? LaserMagnitude : Magnitude;
            _game.CreateEntity().AddCameraShake(magnitude, 2f, 0f, 0f, 0.3f);
        }
    }
}
