/*
 * Moves the target glow whenever a CurrentTarget component is set on the player, by going over the
 * other cars that can glow and writing yes or no to each, so the former target is cleared in the
 * same pass.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Rockets;

/// <summary>Exactly the player's current target glows; with no target none does.</summary>
public sealed class RocketTargetGlowSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RocketTargetGlowSystem(Contexts contexts) : base(contexts.game) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.RenderGlow).NoneOf(GameMatcher.Player));

    /// <summary>
    /// Only setting the component starts a run; clearing the glow therefore takes a CurrentTarget
    /// whose transform is null, not its removal.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CurrentTarget.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer && entity.hasCurrentTarget;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            var target = player.currentTarget.targetTransform;
            foreach (var car in _cars.GetEntities(_buffer))
            {
                // A null target or a car without a controller gives false.
                var controller = car.vehicle.controller;
                car.renderGlow.needToRender = target != null && controller != null && ReferenceEquals(controller.transform, target);
            }
        }
    }
}
