using Quillo.Ecs;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Features.Driving;

/// <summary>
/// While the revive offer is open the race camera stands back and above the wrecked car and looks down on it, moving
/// there on real time although the race is slowed almost to a stop; a revived car gets its follow camera back. The
/// view never points at the sky, however the wreck was thrown.
/// </summary>
public sealed class ReviveCameraSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cameras;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _playerBuffer = new(EntityBuffers.Capacity);
    private bool _shown;

    public ReviveCameraSystem(Contexts contexts)
    {
        _game = contexts.game;
        _cameras = _game.GetGroup(GameMatcher.VirtualCamera);
        _players = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
    }

    public void Execute()
    {
        var open = _game.isActivedRevive;
        if (open == _shown)
            return;
        _shown = open;
        // A car that died instead keeps the wreck view: the defeat shows it as well.
        var keep = !open && PlayerDead();
        foreach (var entity in _cameras.GetEntities(_buffer))
        {
            var rig = entity.virtualCamera;
            if (rig.deadCam != null && !keep)
                rig.deadCam.gameObject.SetActive(open);
            if (rig.mainCamera?.GetComponent<CameraDirector>() is { } director)
                director.realTime = open;
        }
    }

    private bool PlayerDead()
    {
        foreach (var player in _players.GetEntities(_playerBuffer))
            if (player.isDead)
                return true;
        return false;
    }
}
