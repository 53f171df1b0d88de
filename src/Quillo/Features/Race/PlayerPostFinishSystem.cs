/*
 * Answers FinishRace in two steps: Execute drops the shield at once, then a coroutine resets the
 * steering a few frames later, outside the system's own turn.
 */
using Quillo.Shared;
using Quillo.Shared.Player;
using System.Collections;
using Quillo.Ecs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Race;

/// <summary>After the finish the player's shield drops and, three frames on, the car rolls out straight.</summary>
public sealed class PlayerPostFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _players;

    public PlayerPostFinishSystem(Contexts contexts) : base(contexts.game) =>
        _players = contexts.game.GetGroup(GameMatcher.Player);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => _players.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        if (player.hasPowerShield)
            player.powerShield.controller?.DisableShield();
        GameEngine.Current.StartCoroutine(RollOutStraight(player));
    }

    private static IEnumerator RollOutStraight(GameEntity player)
    {
        yield return null;
        yield return null;
        yield return null;
        // The entity may have been destroyed or lost its Player flag during the wait, so it is
        // checked again before anything is written to it.
        if (!player.isEnabled || !player.isPlayer)
            yield break;
        // MovingSide is zeroed for any player, the stabilizer's rotation only where a vehicle
        // controller has one.
        player.ReplaceMovingSide(0f);
        if (player.hasVehicle && player.vehicle.controller?.Stabilizer is { } steering)
            steering.Rotation = 0f;
    }
}
