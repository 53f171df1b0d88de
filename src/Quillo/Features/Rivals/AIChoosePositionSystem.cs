using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Rivals;

/// <summary>
/// Steers each enemy at its current waypoint, judged from a point ten metres ahead along its velocity, and away
/// from cars just ahead of it; a hard turn asks for braking first, judged from a point kept short of the waypoint.
/// </summary>
public sealed class AIChoosePositionSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    /// <summary>Brake targets for a steering demand of 0.75 or more, and from 0.5: speed to get down to, brake strength.</summary>
    public static readonly (float NeedSpeed, float BreakPower) HardBrake = (AiSpeeds.Of(58f), 20f);
    public static readonly (float NeedSpeed, float BreakPower) LightBrake = (AiSpeeds.Of(68f), 20f);

    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _allCars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _others = new(EntityBuffers.Capacity);
    private readonly float _avoidanceFactor;
    private readonly float _viewDistanceSqr;

    public AIChoosePositionSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.TransformObj, GameMatcher.Waypoint)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead));
        _allCars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Disabled));
        var settings = SCRAISettingsConfig.Of(_game);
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
            var bend = BendTerm(own.pos, controller.velocity, own.forward, right, target.Position);
            RequestBrake(car, bend + avoidance * _avoidanceFactor, HardBrake, LightBrake);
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
    public static float WaypointTerm(Vector3 position, Vector3 velocity, Vector3 forward, Vector3 right, Vector3 target) =>
        TermFrom(position + LookAhead * velocity.Normalized(), position, forward, right, target);

    /// <summary>How far short of its waypoint, along its heading, the point a car judges a bend from stays, in metres.</summary>
    public const float BendClearance = 5f;

    /// <summary>
    /// The waypoint term the brake goes by: the target seen from ten metres ahead along the velocity, as the steering
    /// sees it, but from no nearer than <see cref="BendClearance"/> short of the target. A car takes its next waypoint
    /// when the current one is ten metres down the road, so the point ten metres ahead closes on every waypoint just
    /// before it is left, and seen from on top of it half a metre aside reads as a full turn: every car braked hard on
    /// every straight. Kept short of the target, a waypoint a step aside reads as the step it is, while the next bend's
    /// waypoint, taken some twenty or thirty metres off, is still seen from the full ten metres and asks for the brake.
    /// </summary>
    public static float BendTerm(Vector3 position, Vector3 velocity, Vector3 forward, Vector3 right, Vector3 target)
    {
        var heading = velocity.Normalized();
        var along = Vector3.Dot(target with { Y = position.Y } - position, heading);
        var ahead = Mathf.Clamp(along - BendClearance, 0f, LookAhead);
        return TermFrom(position + ahead * heading, position, forward, right, target);
    }

    private static float TermFrom(Vector3 predicted, Vector3 position, Vector3 forward, Vector3 right, Vector3 target)
    {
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
