/*
 * Pushes each car that carries a force and is neither disabled nor dead along its current forward
 * direction, then advances the force's timer and removes the component once its duration is
 * reached. Size turns that timer into the strength of the push.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Pushes a car along its heading for the force's duration: steady, fading out or building up.</summary>
public sealed class ForceSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ForceSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Force, GameMatcher.Vehicle, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));

    /// <summary>The size of the push at the force's current time.</summary>
    public static float Size(ForceComponent force)
    {
        // Avoids a division by zero; such a force pushes once at full value, because Execute
        // removes it in the same pass.
        if (force.Duration <= 0f)
            return force.Value;
        // With a value of 100 and a timer at 0.5 of 2 seconds, r is 0.25: growing gives 25,
        // descending 75.
        var r = Math.Clamp(force.Timer / force.Duration, 0f, 1f);
        return force.Type switch
        {
            ForceComponent.TypeOfApply.Growing => force.Value * r,
            ForceComponent.TypeOfApply.Descending => force.Value * (1f - r),
            _ => force.Value,
        };
    }

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var force = car.force;
            if (car.gameObj.goTransform is { } transform && HazardContacts.Body(car) is { } body)
                body.AddForce(Size(force) * transform.forward, force.Mode);
            force.Timer += Time.deltaTime;
            if (force.Duration <= force.Timer)
                car.RemoveForce();
        }
    }
}
