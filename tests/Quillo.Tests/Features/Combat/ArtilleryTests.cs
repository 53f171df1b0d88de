/*
 * Checks when enemy artillery opens fire and what its shells carry. Each case sets up a stationary
 * player and a gun, alternates the rig's frame with ArtilleryCarSystem for 40 rounds, then
 * inspects the shells through the ArtilleryRocket group. The seeded random source keeps the runs
 * repeatable.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;
using Quillo.Features.Combat.EnemyRockets;
using Quillo.Features.Combat.Rockets;
namespace Quillo.Tests.Features.Combat;

public sealed class ArtilleryTests : RocketRig
{
    private List<GameEntity> Shells() =>
        Contexts.game.GetGroup(GameMatcher.ArtilleryRocket).GetEntities(new List<GameEntity>());

    /// <summary>
    /// The range limit binds only a gun that is a car: at 350 it stays silent and at 250 it fires
    /// its 3 shells. A gun without a vehicle fires regardless, and its distance value is never
    /// used.
    /// </summary>
    [Theory]
    [InlineData(false, 350f, 3)]
    [InlineData(true, 350f, 0)]
    [InlineData(true, 250f, 3)]
    public void Artillery_fires_a_volley_of_marked_shells_when_the_player_is_in_range(bool car, float distance, int shells)
    {
        var player = Car("Player", Vector3.Zero, isPlayer: true);
        // Kinematic bodies keep physics from changing the tested distance during the 40 frames.
        player.vehicle.controller!.Rigid!.isKinematic = true;
        var gun = car ? Car("Gun", new Vector3(0f, 0f, -distance)) : Contexts.game.CreateEntity();
        if (car)
            gun.vehicle.controller!.Rigid!.isKinematic = true;
        gun.AddEnemyArtillery(30, 3, 4f, 0f, EnemyArtilleryComponent.eTypeArtillery.artillery, RocketLauncherSystem.DefaultRocket);
        var artillery = new ArtilleryCarSystem(Contexts) { Random = new SeededRandom(2) };

        for (var i = 0; i < 40; i++)
        {
            RunFrame();
            artillery.Execute();
        }

        var fired = Shells();
        Assert.Equal(shells, fired.Count);
        foreach (var shell in fired)
        {
            Assert.Equal(30, shell.rocket.damage);
            Assert.Null(shell.rocket.target);
            Assert.Same(gun, shell.damageCaster.Caster);
            Assert.True(shell.hasAttachedGo);
        }
        if (shells > 0)
            Assert.True(gun.enemyArtillery.currentCooldown > 3f);
    }
}
