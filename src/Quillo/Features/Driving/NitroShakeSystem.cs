using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Picks the race camera's state shots: the nitro shot is on while the player burns nitro or super nitro or slows
/// everyone, the idle shot while the player's car stands (under 3 m/s). Which on shot is live is the director's call.
/// </summary>
public sealed class NitroShakeSystem : IExecuteSystem
{
    private const float IdleSpeedSqr = 9f;

    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rigs;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroShakeSystem(Contexts contexts)
    {
        var game = contexts.game;
        _players = game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _rigs = game.GetGroup(GameMatcher.VirtualCamera);
    }

    public void Execute()
    {
        if (_players.count == 0 || _rigs.count == 0)
            return;
        var player = _players.GetEntities(_buffer)[0];
        var rig = _rigs.GetEntities(_buffer)[0].virtualCamera;
        if (rig.nitroCam != null)
        {
            var boosting = player.isUseNitro || player.hasSuperNitro || player.hasSlowAll;
            if (rig.nitroCam.gameObject.activeSelf != boosting)
                rig.nitroCam.gameObject.SetActive(boosting);
        }
        if (rig.idleCam != null)
        {
            var body = player.vehicle.controller?.Rigid;
            var standing = body != null && body.velocity.LengthSquared() < IdleSpeedSqr;
            if (rig.idleCam.gameObject.activeSelf != standing)
                rig.idleCam.gameObject.SetActive(standing);
        }
    }
}
