using Quillo.Shared.Core.Entities;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// A two-phase boss stops swerving at the player once it is halfway through the race and takes on its second
/// behaviour. Halfway is half the distance a car must cover to finish.
/// </summary>
public sealed class CarDoubleLogicLoverSystem : IExecuteSystem
{
    public const float SwitchShare = 0.5f;

    private readonly IGroup<GameEntity> _bosses;
    private readonly IGroup<GameEntity> _finish;
    private readonly EntitySaveLoader? _templates;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CarDoubleLogicLoverSystem(Contexts contexts, EntitySaveLoader? templates = null)
    {
        _bosses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarLover, GameMatcher.DoubleBossLogic, GameMatcher.CarPosition));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
        _templates = templates;
    }

    public void Execute()
    {
        var finish = _finish.GetSingleEntity();
        if (finish == null || _bosses.count == 0)
            return;
        var raceDistance = finish.finish.position.Y;
        if (raceDistance <= 0f)
            return;
        foreach (var boss in _bosses.GetEntities(_buffer))
        {
            if (boss.carPosition.position / raceDistance < SwitchShare)
                continue;
            boss.RemoveCarLover();
            var second = boss.doubleBossLogic.secondLogicTemplate;
            if (!string.IsNullOrEmpty(second))
                (_templates ?? EntitySaveLoader.Instance).AddComponentsFromTemplateName(boss, second);
        }
    }
}
