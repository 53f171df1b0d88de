/*
 * Reports a CrackObstacles achievement change of 1 when PlayerDestroyObstacle entities were
 * collected, then destroys those entities in Cleanup, so each lives only until the cleanup step.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>Counts the frames in which the player broke obstacles, for the achievements.</summary>
public sealed class PlayerDestroyObstecleToSaveSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GlobalContext _global;
    private readonly IGroup<GameEntity> _broken;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PlayerDestroyObstecleToSaveSystem(Contexts contexts) : base(contexts.game)
    {
        _global = contexts.global;
        _broken = contexts.game.GetGroup(GameMatcher.PlayerDestroyObstacle);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PlayerDestroyObstacle.Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// The amount doesn't depend on the list: three entities collected together still add 1.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        _global.CreateEntity().AddChangeGameAchievement(SCRAchievementConfig.ETypeAchievement.CrackObstacles, 1f);

    public void Cleanup()
    {
        // Destroying an entity takes it out of the group, so the loop walks the copy in the
        // buffer.
        foreach (var entity in _broken.GetEntities(_buffer))
            entity.Destroy();
    }
}
