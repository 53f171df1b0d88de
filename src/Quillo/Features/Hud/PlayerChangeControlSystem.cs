/*
 * Rebinds the player's car to the HUD when an entity flagged PlayerChangeControlls is collected.
 * Execute takes the first player, drops its old listeners, wires the control widgets found in the
 * scene, adds the crosshair again and refreshes only once the bindings are in place.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hud;

/// <summary>Binds the player's car to the status widgets of a newly loaded control layout.</summary>
public sealed class PlayerChangeControlSystem : ReactiveSystem<BackEndEntity>
{
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PlayerChangeControlSystem(global::Contexts contexts) : base(contexts.backEnd) =>
        _players = contexts.game.GetGroup(GameMatcher.Player);

    protected override ICollector<BackEndEntity> GetTrigger(IContext<BackEndEntity> context) =>
        context.CreateCollector(BackEndMatcher.PlayerChangeControlls);

    protected override bool Filter(BackEndEntity entity) => entity.isPlayerChangeControlls;

    protected override void Execute(List<BackEndEntity> entities)
    {
        // Without a player there is nothing to bind, and indexing the empty list below would
        // throw.
        if (_players.count == 0) return;
        _buffer.Clear();
        var player = _players.GetEntities(_buffer)[0];
        var controls = EngineObject.FindObjectOfType<HUDControllsPlayerStats>();
        // Unwiring stands outside the null check, so the old bindings go even if no new widgets
        // are found.
        HudControlsWiring.Unwire(player);
        if (controls != null) HudControlsWiring.Wire(player, controls);
        // Taking the layout's rocket and rage listeners off took the crosshair's too.
        if (EngineObject.FindObjectOfType<HUDPlayerStat>() is { crosshair: { } crosshair })
        {
            player.AddCountRocketListener(crosshair);
            player.AddRageListener(crosshair);
        }
        HudControlsWiring.Refresh(player);
    }
}
