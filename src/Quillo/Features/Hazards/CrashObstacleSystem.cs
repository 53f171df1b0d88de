/*
 * Adds the count of each collected crash request to the running total held in the game context's
 * CrashObstacle component.
 */
using Quillo.Ecs;

namespace Quillo.Features.Hazards;

/// <summary>Counts the obstacles the player smashed in this race.</summary>
public sealed class CrashObstacleSystem : ReactiveSystem<BackEndEntity>
{
    private readonly GameContext _game;

    public CrashObstacleSystem(Contexts contexts) : base(contexts.backEnd) => _game = contexts.game;

    protected override ICollector<BackEndEntity> GetTrigger(IContext<BackEndEntity> context) =>
        context.CreateCollector(BackEndMatcher.CrashObstecleRequest.Added());

    protected override bool Filter(BackEndEntity entity) => true;

    protected override void Execute(List<BackEndEntity> entities)
    {
        foreach (var request in entities)
        {
            // Read afresh for each request so that a batch adds up: with no total yet, requests of
            // 2 and 3 store 2, then 5.
            var value = _game.hasCrashObstacle ? _game.crashObstacle.value : 0f;
            _game.ReplaceCrashObstacle(value + request.crashObstecleRequest.countValue);
        }
    }
}
