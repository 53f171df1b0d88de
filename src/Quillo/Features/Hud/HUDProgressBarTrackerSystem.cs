using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>
/// Moves every attached progress marker to its car's share of the way from start to finish. Once the race has
/// measured its finish along the track (the distance to cover in its second coordinate), the share is of that
/// distance, as the TRACK figure counts it.
/// </summary>
public sealed class HUDProgressBarTrackerSystem : IExecuteSystem
{
    private readonly IGroup<UiEntity> _markers;
    private readonly IGroup<GameEntity> _starts;
    private readonly IGroup<GameEntity> _finishes;
    private readonly List<UiEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _ends = new(EntityBuffers.Capacity);

    public HUDProgressBarTrackerSystem(Contexts contexts)
    {
        _markers = contexts.ui.GetGroup(UiMatcher.AllOf(UiMatcher.HUDProgressTracker, UiMatcher.AttachedEntity));
        // A race keeps its start and its finish on entities of their own.
        _starts = contexts.game.GetGroup(GameMatcher.Start);
        _finishes = contexts.game.GetGroup(GameMatcher.Finish);
    }

    public void Execute()
    {
        if (_finishes.count == 0) return;
        var finish = _finishes.GetEntities(_ends)[0].finish.position;
        var raceDistance = finish.Y;
        if (raceDistance <= 0f && _starts.count == 0) return;
        var start = raceDistance > 0f ? 0f : _starts.GetEntities(_ends)[0].start.position.X;
        var length = raceDistance > 0f ? raceDistance : finish.X - start;
        foreach (var marker in _markers.GetEntities(_buffer))
        {
            var car = marker.attachedEntity.entity;
            var slider = marker.hUDProgressTracker.pbr is { } widget && EngineObject.IsAlive(widget) ? widget.pbr : null;
            if (car == null || car.isDead || !car.hasCarPosition || slider == null) continue;
            // Start and finish at the same x leave no way to measure: such a marker stays where it is.
            if (length == 0f) continue;
            slider.value = (car.carPosition.position - start) / length;
        }
    }
}
