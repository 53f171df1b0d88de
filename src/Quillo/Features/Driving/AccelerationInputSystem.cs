/*
 * Turns a change of rotation input into an acceleration value on the player's cars. Filter decides
 * whether the input counts and Execute writes the value, both asking RotationInputSystem whether
 * the car drives itself.
 */
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Throttle from a rotation input: full when the car drives itself, else the input's value while on the ground.</summary>
public sealed class AccelerationInputSystem : ReactiveSystem<InputEntity>
{
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public AccelerationInputSystem(Contexts contexts, QuilloGame game) : base(contexts.input)
    {
        _game = game;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.RotationInput);

    /// <summary>
    /// Without auto acceleration, input that comes while the wheels are off the ground is dropped,
    /// so the car keeps its previous acceleration value.
    /// </summary>
    protected override bool Filter(InputEntity entity)
    {
        if (RotationInputSystem.AutoAcceleration(_game))
            return true;
        var car = _cars.GetSingleEntity();
        return car?.vehicle.controller is { } controller && controller.WheelsOnGround;
    }

    protected override void Execute(List<InputEntity> entities)
    {
        // The first collected entity alone supplies the axis; if it has lost its input meanwhile,
        // the throttle is 0.
        var value = RotationInputSystem.AutoAcceleration(_game) ? 1f
            : entities[0].hasRotationInput ? entities[0].rotationInput.axis : 0f;
        foreach (var car in _cars.GetEntities(_buffer))
            car.ReplaceAcceleration(value);
    }
}
