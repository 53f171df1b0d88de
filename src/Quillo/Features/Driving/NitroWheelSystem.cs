/*
 * Copies isUseNitro each frame to the emitters of player cars with WheelNitro, so it has to run
 * before NitroSystem.Cleanup clears that flag.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>The player's wheel emitters play exactly while nitro burns.</summary>
public sealed class NitroWheelSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroWheelSystem(Contexts contexts) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.WheelNitro));

    public void Execute()
    {
        foreach (var player in _players.GetEntities(_buffer))
        {
            var wheels = player.wheelNitro.nitroWheel;
            if (wheels == null) continue;
            foreach (var wheel in wheels)
            {
                // An emitter whose Init is false is skipped and keeps its present Active value.
                if (wheel != null && wheel.Init)
                    wheel.Active = player.isUseNitro;
            }
        }
    }
}
