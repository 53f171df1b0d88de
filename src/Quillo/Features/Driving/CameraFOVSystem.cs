/*
 * Sets the field of view of the follow and nitro cameras from the speed of the first player car.
 * Initialize reads the two limits from the config, then Execute interpolates between them and
 * gives both cameras of each rig the same value.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>Widens the follow and nitro cameras' lens with the player's speed, past the widest under nitro.</summary>
public sealed class CameraFOVSystem : IInitializeSystem, IExecuteSystem
{
    private readonly QuilloGame _game;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rigs;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Both limits start at 60, so without a config the view stays at 60 whatever the speed.
    /// </summary>
    private float _minFov = 60f;
    private float _maxFov = 60f;

    public CameraFOVSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _rigs = contexts.game.GetGroup(GameMatcher.VirtualCamera);
    }

    public void Initialize()
    {
        var config = SCRPlayerCameraPositionConfig.Of(_game);
        if (config == null)
            return;
        _minFov = config.minFOV;
        _maxFov = config.maxFOV;
    }

    public void Execute()
    {
        if (_players.count == 0 || _rigs.count == 0)
            return;
        // The controller is taken out here because the loop below refills the same buffer with
        // rigs.
        var controller = _players.GetEntities(_buffer)[0].vehicle.controller;
        if (controller == null || controller.maxVelConst <= 0f)
            return;
        // Not clamped: with limits of 60 and 80, half of maxVelConst gives 70 and 1.2 times it
        // gives 84.
        var fov = _minFov + controller.CurrentSpeed / controller.maxVelConst * (_maxFov - _minFov);
        foreach (var rig in _rigs.GetEntities(_buffer))
        {
            var cameras = rig.virtualCamera;
            if (cameras.cam != null) cameras.cam.fieldOfView = fov;
            if (cameras.nitroCam != null) cameras.nitroCam.fieldOfView = fov;
        }
    }
}
