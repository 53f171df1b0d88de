/*
 * Turns the side-steering value of a ball entity into a push on its rigid body, for entities
 * collected once they hold both BallObj and MovingSide.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>Side steering nudges the thrown ball across the world's side axis.</summary>
public sealed class BallMoveSystem : ReactiveSystem<GameEntity>
{
    public const float SidePush = 10f;

    public BallMoveSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.BallObj, GameMatcher.MovingSide).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The axis sets the push's size and sign: 1 gives -10 along world Z, -0.5 gives +5. An
            // entity without a body is skipped.
            if (HazardContacts.Body(entity) is { } body)
                body.AddForce(new Vector3(0f, 0f, -1f) * SidePush * entity.movingSide.axis, ForceMode.Acceleration);
        }
    }
}
