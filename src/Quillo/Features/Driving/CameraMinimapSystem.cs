/*
 * Each Execute takes the followed car from the camera entity's cameraTarget and writes its place
 * and heading to the parent of the minimap camera, not to the camera itself. The parent stays
 * where it is once the race is finished, or while the minimap, the target or the car's object is
 * missing.
 */
using System.Numerics;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>Keeps the minimap camera 200 m above the player's car, looking down with the car's heading up.</summary>
public sealed class CameraMinimapSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _minimaps;
    private readonly IGroup<GameEntity> _cameras;

    public CameraMinimapSystem(Contexts contexts)
    {
        _game = contexts.game;
        _minimaps = contexts.game.GetGroup(GameMatcher.MinimapCamera);
        _cameras = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CameraTarget, GameMatcher.Camera));
    }

    public void Execute()
    {
        if (_game.isFinishRace)
            return;
        var minimap = _minimaps.GetSingleEntity();
        var camera = _cameras.GetSingleEntity();
        var car = camera?.cameraTarget.gameEntity;
        var parent = minimap?.minimapCamera.cam?.transform.parent;
        if (parent == null || car is not { hasGameObj: true } || car.gameObj.goTransform == null)
            return;
        var target = car.gameObj.goTransform;
        parent.position = target.position + new Vector3(0f, 200f, 0f);
        // Pitched straight down, the view turns with the car through a negative roll: a heading of
        // 30 gives (90, 0, -30).
        parent.eulerAngles = new Vector3(90f, 0f, -target.eulerAngles.Y);
    }
}
