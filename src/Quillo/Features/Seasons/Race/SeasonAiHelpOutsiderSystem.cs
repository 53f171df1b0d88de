using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// When the player leads by far, the two best-placed rivals behind (more than 100 units, less than half a lap) shrug
/// off most hits, so the race stays a race; the help ends as soon as a condition fails.
/// </summary>
public sealed class SeasonAiHelpOutsiderSystem : IExecuteSystem
{
    public const int HelpedRivals = 2;
    public const float BehindAtLeast = -100f;
    public const float BlockFromPlayer = 70f;
    public const float BlockFromOthers = 100f;

    // Made with the system, not in the race's first frame as a static one would be.
    private readonly Comparison<GameEntity> _bestPlaceFirst = static (a, b) => a.position.position.CompareTo(b.position.position);

    private readonly IGroup<GameEntity> _plaeyrGroup;
    private readonly IGroup<GameEntity> _aiGroup;
    private readonly List<GameEntity> _sortedAi = new(EntityBuffers.Capacity);

    public SeasonAiHelpOutsiderSystem(Contexts contexts)
    {
        _plaeyrGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Position));
        _aiGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DistanceToPlayer, GameMatcher.Vehicle, GameMatcher.Position)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player));
    }

    public void Execute()
    {
        if (_aiGroup.count == 0 || _plaeyrGroup.GetSingleEntity() is not { } player)
            return;
        _aiGroup.GetEntities(_sortedAi);
        _sortedAi.Sort(_bestPlaceFirst);
        var leads = player.position.position == 1;
        for (var i = 0; i < _sortedAi.Count; i++)
        {
            var car = _sortedAi[i];
            var d = car.distanceToPlayer.distance;
            var lap = car.hasWaypointTracker && car.waypointTracker.tracker?.circuit is { } circuit ? circuit.FullDistance : 0f;
            var help = i < HelpedRivals && leads && d < BehindAtLeast && d > -0.5f * lap;
            if (help && !car.hasSelectiveDamageBlocking)
                car.AddSelectiveDamageBlocking(BlockFromPlayer, BlockFromOthers);
            else if (!help && car.hasSelectiveDamageBlocking)
                car.RemoveSelectiveDamageBlocking();
        }
    }
}
