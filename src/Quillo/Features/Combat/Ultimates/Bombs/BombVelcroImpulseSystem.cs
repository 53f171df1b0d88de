using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>
/// A live bomb is pushed at its target for a moment after release (straight ahead without one), and goes off at its
/// time or as soon as its target is knocked out.
/// </summary>
public sealed class BombVelcroImpulseSystem : IExecuteSystem
{
    // 2 m over the road under the target: a car's origin sits in the middle of its body, about 0.6 m up.
    private static readonly Vector3 AboveTarget = new(0f, 1.4f, 0f);

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public BombVelcroImpulseSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BombVelcro, GameMatcher.BombVelcroObject));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var v = car.bombVelcro;
            var bomb = v.mine;
            var knockedOut = v.targetEntity is { } target && (!target.isEnabled || target.isDisabled || target.isDead);
            if (v.currectTime < v.timeForce && bomb is { IsCollied: false } && v.rigid != null)
            {
                var push = knockedOut || v.targetEntity == null || v.target == null
                    ? bomb.transform.forward
                    : (v.target.position + AboveTarget - bomb.transform.position).Normalized();
                v.rigid.AddForce(v.bombForce * push, ForceMode.Impulse);
            }
            if (v.currectTime >= v.needTime || knockedOut)
            {
                bomb?.Detonate();
                car.RemoveBombVelcro();
                continue;
            }
            v.currectTime += Quillo.Engine.Time.deltaTime;
            car.ReplaceComponent(GameComponentsLookup.BombVelcro, v);
        }
    }
}
