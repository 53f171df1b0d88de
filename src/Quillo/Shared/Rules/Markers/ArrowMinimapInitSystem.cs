/*
 * Creates a marker object for each car once it has its Vehicle, GameObj and Inited components, and
 * a separate game entity that ties the marker to the car. ArrowMinimapFollow then moves the marker
 * through that entity's ArrowMap and GameObj components.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Shared.Rules.Markers;

/// <summary>Gives every car its minimap marker: the player's, a rival's or a boss's.</summary>
public sealed class ArrowMinimapInitSystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;

    public ArrowMinimapInitSystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj, GameMatcher.Inited).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var config = SCRGameConfig.Of(_quilloGame);
        if (config == null)
            return;
        foreach (var car in entities)
        {
            if (!car.hasGameObj || car.gameObj.goTransform == null)
                continue;
            // The player test comes first, then the boss test; every other car gets the common
            // enemy marker. A missing template skips just that car.
            var template = car.isPlayer ? config.ArrowPrefab : car.isBoss ? config.ArrowPrefabBossEnemy : config.ArrowPrefabEnemy;
            if (template == null)
                continue;
            var marker = EngineObject.Instantiate(template);
            marker.SetActive(true);
            var entity = _game.CreateEntity();
            // ArrowMap holds the car's transform to follow, while GameObj holds the marker itself,
            // not the car.
            entity.AddArrowMap(car.gameObj.goTransform);
            entity.AddGameObj(marker, marker.transform);
            // The icon listens on the car's own entity, not the marker's, so it hears when that
            // car gains or loses its player-target state.
            if (!car.isPlayer && marker.GetComponentInChildren<MinimapEnemyIconController>() is { } icon)
            {
                car.AddPlayerTargetListener(icon);
                car.AddPlayerTargetRemovedListener(icon);
            }
        }
    }
}
