using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine.Navigation;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>
/// Arena steering: like the race's, but toward the next corner of the car's navigation path on the ground plane,
/// with every car (bosses too) keeping clear of those just ahead.
/// </summary>
public sealed class ArenaAIChoosePositionSystem : IExecuteSystem
{
    public static readonly (float NeedSpeed, float BreakPower) HardBrake = (AiSpeeds.Of(65f), 20f);
    public static readonly (float NeedSpeed, float BreakPower) LightBrake = (AiSpeeds.Of(75f), 20f);

    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _allCars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _others = new(EntityBuffers.Capacity);
    private readonly float _avoidanceFactor;
    private readonly float _viewDistanceSqr;

    public ArenaAIChoosePositionSystem(Contexts contexts, QuilloGame game)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TransformObj,
            GameMatcher.NavAgent, GameMatcher.StabilizerCar).NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead));
        _allCars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.StabilizerCar)
            .NoneOf(GameMatcher.Disabled));
        var settings = SCRAISettingsConfig.Of(game);
        _avoidanceFactor = settings?.targetAvoidanceFactor ?? 1f;
        var view = settings?.viewDistance ?? 10f;
        _viewDistanceSqr = view * view;
    }

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        _allCars.GetEntities(_others);
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null)
                continue;
            var own = car.transformObj;
            var right = Vector3.Transform(Vector3.UnitX, own.rotation);
            var agent = car.navAgent;
            var w = agent.status == NavigationPathStatus.Invalid
                ? 0f
                : PathTerm(own.pos, controller.velocity, own.forward, right, agent.corners);
            var a = w + AIChoosePositionSystem.Avoidance(car, _others, own.pos, own.forward, right, _viewDistanceSqr) *
                _avoidanceFactor;
            AIChoosePositionSystem.RequestBrake(car, a, HardBrake, LightBrake);
            car.movingSide.axis = Mathf.Clamp(a, -1f, 1f);
        }
    }

    /// <summary>
    /// How hard to steer along the path, on the ground plane: toward the first corner from the second on that is not
    /// behind the predicted point, else the last; along the world's −X without a path of two corners.
    /// </summary>
    public static float PathTerm(Vector3 position, Vector3 velocity, Vector3 forward, Vector3 right, Vector3[]? corners)
    {
        var predicted = position + 10f * velocity.Normalized();
        predicted.Y = 0f;
        Vector3 d;
        if (corners == null || corners.Length < 2)
        {
            d = -Vector3.UnitX;
        }
        else
        {
            var target = corners[^1];
            for (var i = 1; i < corners.Length; i++)
            {
                var towards = corners[i] - predicted;
                if (forward.X * towards.X + forward.Z * towards.Z >= 0f)
                {
                    target = corners[i];
                    break;
                }
            }
            d = new Vector3(target.X - predicted.X, 0f, target.Z - predicted.Z).Normalized();
        }
        if (Vector3.Dot(d, forward) >= 0.98f)
            return 0f;
        return Mathf.Clamp(Vector3.Dot(d, right), -1f, 1f);
    }
}
