/*
 * Adds up, on the player entity itself, the time its track position keeps falling, and creates a
 * restore request when that time reaches the configured limit. Each pass compares the current
 * position with the one an earlier pass stored in PlayerWrongWay.
 */
using Quillo.Game;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Race.Finish;

/// <summary>Measures how long the player drives backwards and asks for a restore once it is too long.</summary>
public sealed class WrongWaySystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _quilloGame;
    private readonly GameContext _game;
    private readonly float _restoreAfter;

    public WrongWaySystem(Contexts contexts, QuilloGame game) : base(contexts.game)
    {
        _quilloGame = game;
        _game = contexts.game;
        // The limit is 2 seconds when no game config is found.
        _restoreAfter = SCRGameConfig.Of(_quilloGame)?.timeWrongWayRestore ?? 2f;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.CarPosition, GameMatcher.PlayerWrongWay).Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasCarPosition && entity.hasPlayerWrongWay;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in entities)
        {
            var position = player.carPosition.position;
            if (position < player.playerWrongWay.prevPosition)
            {
                // With a limit of 2 and frames of 0.5 the fourth falling pass in a row reaches 2.0
                // and asks; an equal or higher position sets the time back to 0.
                var time = (player.hasTimeWrongWay ? player.timeWrongWay.time : 0f) + Time.deltaTime;
                player.ReplaceTimeWrongWay(time);
                if (time >= _restoreAfter)
                    _game.CreateEntity().isRequestRestoreCar = true;
            }
            else
            {
                player.ReplaceTimeWrongWay(0f);
            }
            // Renewed on both branches, or the next pass would compare with an outdated position.
            player.ReplacePlayerWrongWay(position);
        }
    }
}
