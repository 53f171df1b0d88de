/*
 * Each Execute takes the next trigger in turn and sets it active when some enabled, non-dead,
 * non-player vehicle has a current waypoint among its activation ids. With n triggers a full round
 * takes n calls, so a trigger's state can lag behind the enemies by that long.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Track;

/// <summary>Refreshes one waypoint trigger per frame: on while some enemy heads for one of its waypoints.</summary>
public sealed class ChangeWaypointTriggerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _triggers;
    private readonly IGroup<GameEntity> _enemies;
    private readonly List<GameEntity> _triggerBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _enemyBuffer = new(EntityBuffers.Capacity);
    private int _index;

    public ChangeWaypointTriggerSystem(Contexts contexts)
    {
        _triggers = contexts.game.GetGroup(GameMatcher.ChangeWaypointTrigger);
        _enemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Waypoint)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player));
    }

    public void Execute()
    {
        var triggers = _triggers.GetEntities(_triggerBuffer);
        var enemies = _enemies.GetEntities(_enemyBuffer);
        // With no enemies the triggers keep their last state and the index stays put.
        if (triggers.Count == 0 || enemies.Count == 0)
            return;
        // The group may have shrunk since the last call: index 4 with 3 triggers left becomes 1.
        _index %= triggers.Count;
        var trigger = triggers[_index].changeWaypointTrigger;
        var armed = false;
        foreach (var enemy in enemies)
        {
            var current = enemy.waypoint.Current;
            if (current != null && trigger.ActivationWaypoints != null && trigger.ActivationWaypoints.Contains(current.Id))
            {
                armed = true;
                break;
            }
        }
        trigger.SetActive(armed);
        _index = (_index + 1) % triggers.Count;
    }
}
