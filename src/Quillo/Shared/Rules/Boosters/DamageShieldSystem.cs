/*
 * When a car gains a damage shield, a separate follower entity is created that pairs the bubble's
 * object with the car's transform at zero offset.
 */
using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>A damage shield's bubble rides with its car from the moment it is raised or renewed.</summary>
public sealed class DamageShieldSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public DamageShieldSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DamageShield.Added());

    /// <summary>
    /// Checked again because a collected car may have lost its shield before Execute runs; Execute
    /// reads the controller and the car's transform without null checks of its own.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasDamageShield && entity.damageShield.controller != null && entity.hasGameObj && entity.gameObj.goTransform != null;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var shield = car.damageShield.controller!;
            var follower = _game.CreateEntity();
            follower.AddGameObj(shield.gameObject, shield.transform);
            follower.AddObjectFollow(car.gameObj.goTransform, Vector3.Zero);
        }
    }
}
