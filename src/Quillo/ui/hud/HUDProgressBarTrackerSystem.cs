using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Ui.Hud;

/// <summary>Moves every attached progress marker to its car's share of the way from start to finish.</summary>
public sealed class HUDProgressBarTrackerSystem : IExecuteSystem
{
    private readonly IGroup<UiEntity> _markers;
    private readonly IGroup<GameEntity> _track;
    private readonly List<UiEntity> _buffer = new();
    private readonly List<GameEntity> _ends = new();

    public HUDProgressBarTrackerSystem(Contexts contexts)
    {
        _markers = contexts.ui.GetGroup(UiMatcher.AllOf(UiMatcher.HUDProgressTracker, UiMatcher.AttachedEntity));
        _track = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Start, GameMatcher.Finish));
    }

    public void Execute()
    {
        if (_track.count == 0) return;
        var ends = _track.GetEntities(_ends)[0];
        var start = ends.start.position.X;
        var length = ends.finish.position.X - start;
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
