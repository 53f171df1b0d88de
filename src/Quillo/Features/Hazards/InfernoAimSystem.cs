/*
 * Checks each player's rage, state and ultimate on every Execute and tells that player's
 * AimController to start or stop, passing the gun's distance and a speed that includes the car's
 * own.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Guns;

namespace Quillo.Features.Hazards;

/// <summary>Shows the inferno aim while the player's rage is full and the car can act, and hides it otherwise.</summary>
public sealed class InfernoAimSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public InfernoAimSystem(Contexts contexts) =>
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.InfernoAim, GameMatcher.UltimateData,
            GameMatcher.Rage, GameMatcher.GameObj));

    public void Execute()
    {
        foreach (var player in _players.GetEntities(_buffer))
        {
            if (player.infernoAim.AimController is not { } aim)
                continue;
            // Rage must equal exactly 1, so 0.99 hides the aim, as does an ultimate other than the
            // inferno gun.
            if (player.rage.Value != 1f || player.isDisabled || player.isDead || player.ultimateData.ultimateData is not InfernoGunComponent gun)
            {
                aim.StopAim();
                continue;
            }
            // A gun speed of 30 in a car moving at 20 gives 50; without a vehicle controller the
            // gun's speed stands alone.
            var speed = gun.Speed + (player.hasVehicle && player.vehicle.controller is { } car ? car.CurrentSpeed : 0f);
            aim.StartAim(gun.shootDistance, speed);
        }
    }
}
