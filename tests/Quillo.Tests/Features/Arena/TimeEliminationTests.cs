/*
 * Checks the elimination race, where the car in last place drops out each time an interval ends.
 * Cars get fixed places, the rig advances the clock in frames of 0.1, and the system runs after
 * each frame. The tests then read the shared timer component and the flags on the cars.
 */
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Arena;
namespace Quillo.Tests.Features.Arena;

public sealed class TimeEliminationTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Places count from 1 for the leader, and no test code changes them later.
    /// </summary>
    private GameEntity Car(int position, bool player = false)
    {
        var body = new SceneObject("Car" + position);
        var car = _rig.Contexts.game.CreateEntity();
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        car.AddGameObj(body, body.transform);
        car.AddPosition(position);
        car.isPlayer = player;
        return car;
    }

    private void Run(TimeEliminationSystem system, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _rig.Frame(0.1f);
            system.Execute();
        }
    }

    [Fact]
    public void Each_interval_the_last_car_drops_out_the_player_too_and_of_the_last_two_the_leader_is_left()
    {
        var game = _rig.Contexts.game;
        var leader = Car(1);
        var second = Car(2);
        var player = Car(3, player: true);
        // The 1 is the interval, so a car drops out on every tenth frame. The places start at 0
        // and the system has to fill them in, as the first check shows.
        game.ReplaceTimeElimination(0, 0, 0f, 1f, 0f, 0f);
        var system = new TimeEliminationSystem(_rig.Contexts);

        Run(system, 5);
        Assert.Equal((3, 3), (game.timeElimination.playerPosition, game.timeElimination.allPosition));
        Assert.False(player.isDead);

        Run(system, 5);
        Assert.True(player.isDead && player.isFinished);
        Assert.False(second.isDead || leader.isDead);
        Assert.Equal(2, game.timeElimination.allPosition);
        // The timer restarts from exactly 0, so the next interval again needs ten full frames:
        // nine must change nothing.
        Assert.Equal(0f, game.timeElimination.timer);

        Run(system, 9);
        Assert.False(second.isFinished);
        Run(system, 1);
        // With two cars left, one interval ends the race for both: the loser is dead and finished,
        // the leader only finished, and no car is counted any more.
        Assert.True(leader.isFinished && !leader.isDead);
        Assert.True(second.isFinished && second.isDead);
        Assert.Equal(0, game.timeElimination.allPosition);
    }
}
