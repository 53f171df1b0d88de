/*
 * Scales the throttle of AI cars close to the finish. One acceleration table is chosen at
 * construction from the mission rank, and each Execute hands it to the static Ease together with
 * the car and finish groups. Ease keeps no state of its own, so every frame is worked out afresh
 * from car positions.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;
using static Quillo.Shared.Config.SCRRatingValues;

namespace Quillo.Features.Rivals;

/// <summary>Near the finish each enemy's throttle is scaled by the difficulty's finish table, by the distance left to race.</summary>
public sealed class AIFinishControlSpeedSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly SCRAISettingsConfig.AccelerationSettings _table;

    /// <summary>
    /// Without rating values the rank falls back to normal.
    /// </summary>
    public AIFinishControlSpeedSystem(Contexts contexts, QuilloGame game) : this(contexts, game, SCRRatingValues.Of(game)?.GetGamePlayRating(game) ?? ETypeMissionRank.normal) { }

    public AIFinishControlSpeedSystem(Contexts contexts, QuilloGame game, ETypeMissionRank rank)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CarPosition,
            GameMatcher.WaypointTracker, GameMatcher.AIAcceleration).NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
        _table = (SCRAISettingsConfig.Of(game) ?? new SCRAISettingsConfig()).GetFinishAccelerationSettings(rank);
    }

    public void Execute() => Ease(_cars, _finish, _table, _buffer);

    /// <summary>Scales the throttle of each of <paramref name="cars"/> by <paramref name="table"/>, by the distance it has left to race.</summary>
    public static void Ease(IGroup<GameEntity> cars, IGroup<GameEntity> finishes, SCRAISettingsConfig.AccelerationSettings table, List<GameEntity> buffer)
    {
        if (cars.count == 0 || finishes.GetSingleEntity() is not { } finish)
            return;
        var raceDistance = finish.finish.position.Y;
        foreach (var car in cars.GetEntities(buffer))
        {
            // With the finish at 1000 and the car at 900, left is 100; it turns negative past the
            // line.
            var left = raceDistance - car.carPosition.position;
            // Outside the table's ranges the throttle is left as it was.
            if (!table.CheckRanges(left))
                continue;
            // Multiplies the stored acceleration, not the current throttle, so the scaling does
            // not compound from frame to frame: 0.5 times 0.8 gives 0.4 every time.
            car.vehicle.controller?.SetAcceleration(table.GetSettings(left).value1 * car.aIAcceleration.acceleration);
        }
    }
}
