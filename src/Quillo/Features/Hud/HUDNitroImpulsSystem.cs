using Quillo.Ecs;

namespace Quillo.Features.Hud;

/// <summary>Each frame tells the HUD whether the living player's tank holds enough for a nitro impulse.</summary>
public sealed class HUDNitroImpulsSystem : IExecuteSystem
{
    private readonly global::Contexts _contexts;
    private readonly IGroup<GameEntity> _group;

    public HUDNitroImpulsSystem(global::Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.NitroImpulse, GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_group.count == 0) return;
        var player = _group.GetSingleEntity();
        if (player == null || !player.hasNitro) return;
        _contexts.ui.isHUDNitroImpuls = player.nitro.CurrentCapacity >= player.nitroImpulse.impulseCost;
    }
}
