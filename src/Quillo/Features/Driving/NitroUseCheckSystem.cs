using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// The player's nitro control turns nitro on while the tank is not empty. Holding it on an empty tank freezes nitro
/// until the control is let go, even after the tank refills.
/// </summary>
public sealed class NitroUseCheckSystem : IExecuteSystem
{
    private readonly InputContext _input;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public NitroUseCheckSystem(Contexts contexts)
    {
        _input = contexts.input;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro));
    }

    public void Execute()
    {
        foreach (var player in _players.GetEntities(_buffer))
        {
            player.isNitroFreeze = player.isNitroFreeze && _input.isNitroUseInput;
            if (!_input.isNitroUseInput)
                continue;
            if (player.nitro.CurrentCapacity != 0f && !player.isNitroFreeze)
            {
                player.isUseNitro = true;
                continue;
            }
            player.isNitroFreeze = true;
            _input.isNitroUseInput = false;
        }
    }
}
