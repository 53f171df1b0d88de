/*
 * Scans the live rockets on each pass for one whose target is the player's transform, and reports
 * the outcome through two flags on the UI context. The first match ends the pass, so the reset at
 * the bottom is reached only when no rocket matches or the player is disabled or dead. While there
 * is no player entity, both flags keep their last values.
 */
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Tells the HUD when a rival's rocket flies at the player; an artillery shell aimed at the player only clears the aim warning.</summary>
public sealed class SeasonAimToPlayerWarningSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _playerGroup;
    private readonly IGroup<GameEntity> _rocketGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonAimToPlayerWarningSystem(Contexts contexts)
    {
        _contexts = contexts;
        _playerGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj));
        _rocketGroup = contexts.game.GetGroup(GameMatcher.Rocket);
    }

    public void Execute()
    {
        if (_playerGroup.GetSingleEntity() is not { } player)
            return;
        var ui = _contexts.ui;
        if (!player.isDisabled && !player.isDead)
        {
            var own = player.gameObj.goTransform;
            foreach (var rocket in _rocketGroup.GetEntities(_buffer))
            {
                // The null test matters because a rocket with no target would otherwise match a
                // player whose transform is null.
                if (rocket.rocket.target != own || own == null)
                    continue;
                ui.isAiAimShot = false;
                if (!rocket.hasArtilleryRocket)
                    ui.isAiRocketShotToPlayer = true;
                return;
            }
        }
        ui.isAiAimShot = false;
        ui.isAiRocketShotToPlayer = false;
    }
}
