using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Rivals;

/// <summary>
/// Steers each enemy at its current waypoint, judged from a point ten metres ahead along its velocity, and away
/// from cars just ahead of it; a hard turn asks for braking first.
/// </summary>
public sealed class AIChoosePositionSystem : IExecuteSystem
{
    /// <summary>Brake targets for a steering demand of 0.75 or more, and from 0.5: speed to get down to, brake strength.</summary>
    public static readonly (float NeedSpeed, float BreakPower) HardBrake = (AiSpeeds.Of(58f), 20f);
    public static readonly (float NeedSpeed, float BreakPower) LightBrake = (AiSpeeds.Of(68f), 20f);

    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _allCars;
    private readonly List<GameEntity> _buffer = new();
    private readonly List<GameEntity> _others = new();
    private readonly float _avoidanceFactor;
    private readonly float _viewDistanceSqr;

    public AIChoosePositionSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TransformObj, GameMatcher.Waypoint)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead));
        _allCars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled));
        var settings = SCRAISettingsConfig.Instance;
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
            var target = car.waypoint.Current;
            var controller = car.vehicle.controller;
            if (target == null || controller == null)
                continue;
            var own = car.transformObj;
            var right = Vector3.Transform(Vector3.UnitX, own.rotation);
            var w = WaypointTerm(own.pos, controller.velocity, own.forward, right, target.Position);
            var avoidance = car.isBoss ? 0f : Avoidance(car, _others, own.pos, own.forward, right, _viewDistanceSqr);
            var a = w + avoidance * _avoidanceFactor;
            RequestBrake(car, a, HardBrake, LightBrake);
            car.movingSide.axis = Mathf.Clamp(a, -1f, 1f);
        }
    }

    /// <summary>How far ahead along its velocity a car judges its waypoint from, in metres.</summary>
    public const float LookAhead = 10f;

    /// <summary>
    /// How hard to steer for <paramref name="target"/>, −1 (left) to 1 (right): nothing while the heading is within
    /// about 11.5° of it, else the target direction's share along the car's right. The target is always seen from ten
    /// metres ahead along the velocity: that is what makes a bend read as sharp before the car is in it, so the car
    /// brakes on its way in. (Seen from the car itself a waypoint 10 to 20 m on, which is where the current one always
    /// is, reads as a slight steer even in a hairpin: the car never brakes and runs wide off the road.)
    /// </summary>
    public static float WaypointTerm(Vector3 position, Vector3 velocity, Vector3 forward, Vector3 right, Vector3 target)
    {
        var predicted = position + LookAhead * velocity.Normalized();
        var d = (target with { Y = position.Y } - predicted).Normalized();
        if (Vector3.Dot(d, forward) >= 0.98f)
            return 0f;
        return Mathf.Clamp(Vector3.Dot(d, right), -1f, 1f);
    }

    /// <summary>One car's push away from <paramref name="other"/>: 0 unless it is ahead within the view distance.</summary>
    public static bool AvoidanceOf(Vector3 own, Vector3 forward, Vector3 right, Vector3 other, float viewDistanceSqr,
        out float contribution)
    {
        var d = other - own;
        var s = d.LengthSquared();
        contribution = 0f;
        if (!(s < viewDistanceSqr) || !(Vector3.Dot(forward, d.Normalized()) > 0f))
            return false;
        var side = Vector3.Dot(right, d) >= 0f ? 1f : -1f;
        contribution = -side * (1f - s / viewDistanceSqr);
        return true;
    }

    /// <summary>The mean push away from the cars of <paramref name="others"/> just ahead of <paramref name="car"/>; 0 when none is.</summary>
    public static float Avoidance(GameEntity car, List<GameEntity> others, Vector3 own, Vector3 forward, Vector3 right,
        float viewDistanceSqr)
    {
        var sum = 0f;
        var count = 0;
        foreach (var other in others)
        {
            if (other == car)
                continue;
            var position = other.hasTransformObj ? other.transformObj.pos : other.vehicle.controller?.transform.position;
            if (position == null)
                continue;
            if (AvoidanceOf(own, forward, right, position.Value, viewDistanceSqr, out var contribution))
            {
                sum += contribution;
                count++;
            }
        }
        return count == 0 ? 0f : sum / count;
    }

    /// <summary>Replaces the car's brake request after a steering demand of <paramref name="a"/>; a mild demand asks nothing.</summary>
    public static void RequestBrake(GameEntity car, float a, (float NeedSpeed, float BreakPower) hard,
        (float NeedSpeed, float BreakPower) light)
    {
        var demand = MathF.Abs(a);
        if (demand >= 0.75f)
            car.ReplaceAIBrake(hard.NeedSpeed, hard.BreakPower);
        else if (demand >= 0.5f)
            car.ReplaceAIBrake(light.NeedSpeed, light.BreakPower);
    }
}
