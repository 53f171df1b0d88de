/*
 * Each run copies the vehicles into a list, sorts it by track distance and stores index plus one
 * as the place, writing only places that changed.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Ranks every season car, destroyed ones too, by its distance along the track; 1 is the furthest.</summary>
public sealed class SeasonPositionCarSystem : IExecuteSystem
{
    /// <summary>
    /// Held in a field so that sorting creates no new delegate each run.
    /// </summary>
    private static readonly Comparison<GameEntity> FurthestFirst = ComparerPosition;

    private readonly IGroup<GameEntity> _groupCar;
    private readonly List<GameEntity> _copy = new(EntityBuffers.Capacity);

    public SeasonPositionCarSystem(Contexts contexts) => _groupCar = contexts.game.GetGroup(GameMatcher.Vehicle);

    public void Execute()
    {
        _groupCar.GetEntities(_copy);
        _copy.Sort(FurthestFirst);
        for (var i = 0; i < _copy.Count; i++)
        {
            var car = _copy[i];
            if (!car.hasPosition || car.position.position != i + 1)
                car.ReplacePosition(i + 1);
        }
    }

    /// <summary>
    /// Operands are swapped for descending order: 120 sorts before 80.
    /// </summary>
    private static int ComparerPosition(GameEntity x, GameEntity y) => Distance(y).CompareTo(Distance(x));

    /// <summary>
    /// A car without a track position sorts behind those that have one, yet still gets a place.
    /// </summary>
    private static float Distance(GameEntity car) => car.hasCarPosition ? car.carPosition.position : float.MinValue;
}
