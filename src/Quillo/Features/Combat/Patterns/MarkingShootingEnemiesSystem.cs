/*
 * Counts down each shooting marker and, when its time has run out, hides the marker object and
 * removes the component, which takes the car out of the group.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Combat.Patterns;

/// <summary>Hides the marker over a rival that fired at the player once its time is up.</summary>
public sealed class MarkingShootingEnemiesSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _marked;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MarkingShootingEnemiesSystem(Contexts contexts) => _marked = contexts.game.GetGroup(GameMatcher.ShootingMarker);

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _marked.GetEntities(_buffer))
        {
            var marker = car.shootingMarker;
            // Tested before subtracting, so 0.01 s left at a 0.02 s frame becomes -0.01 and the
            // marker goes on the next run.
            if (marker.time <= 0f)
            {
                marker.marker?.SetActive(false);
                car.RemoveShootingMarker();
            }
            else
            {
                marker.time -= dt;
            }
        }
    }
}
