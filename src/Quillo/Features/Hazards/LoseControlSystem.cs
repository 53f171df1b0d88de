using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>
/// After a hard knock a car's wheels are held at a forced steering and its tyres lose grip for a while. Each lasts
/// one frame past its time: the last application is in the frame that finds the time used up.
/// </summary>
public sealed class LoseControlSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _steering;
    private readonly IGroup<GameEntity> _grip;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LoseControlSystem(Contexts contexts)
    {
        _steering = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.StabilizerCar, GameMatcher.HardWheelsTurn));
        _grip = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChangeFriction, GameMatcher.Vehicle));
    }

    public void Execute()
    {
        var dt = Time.deltaTime;
        if (_steering.count > 0)
        {
            foreach (var car in _steering.GetEntities(_buffer))
            {
                var turn = car.hardWheelsTurn;
                var stabilizer = car.stabilizerCar.controller;
                stabilizer?.ActivateHardWheelsTurn(turn.NewTurnCoefficient);
                if (turn.Time <= 0f)
                {
                    car.RemoveHardWheelsTurn();
                    stabilizer?.DeactivateHardWheelsTurn();
                }
                else
                {
                    turn.Time -= dt;
                }
            }
        }
        if (_grip.count == 0)
            return;
        foreach (var car in _grip.GetEntities(_buffer))
        {
            var friction = car.changeFriction;
            var controller = car.vehicle.controller;
            controller?.SetSideFriction(friction.NewForwardFriction, friction.NewBackFriction);
            if (friction.Time <= 0f)
            {
                controller?.SetSideFriction(friction.OldFriction, friction.OldFriction);
                car.RemoveChangeFriction();
            }
            else
            {
                friction.Time -= dt;
            }
        }
    }
}
