/*
 * Checks where an arena rocket car is sent while its launcher cools down and once it is ready. The
 * phase system turns the cooldown into a running or attack state, and the running and attack
 * systems turn that state into a navigation goal. The player stays at the origin in each test, so
 * the length of a goal is also its distance from the player.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Arena;
namespace Quillo.Tests.Features.Arena;

public sealed class ArenaRocketeerTests : IDisposable
{
    private readonly ArenaRig _rig = new();
    private readonly ArenaRocketeerSystem _phases;
    private readonly ArenaRocketeerRunningSystem _running;
    private readonly ArenaRocketeerAttackSystem _attack;

    public ArenaRocketeerTests()
    {
        // The player stands at the origin heading +z, so its right is +x.
        var player = _rig.Contexts.game.CreateEntity();
        player.isPlayer = true;
        var body = new SceneObject("Player");
        player.AddGameObj(body, body.transform);
        _phases = new ArenaRocketeerSystem(_rig.Contexts);
        _running = new ArenaRocketeerRunningSystem(_rig.Contexts);
        _attack = new ArenaRocketeerAttackSystem(_rig.Contexts);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Tests treat a cooldown of 4, equal to the launcher's second value, as ready, and 1 or -3 as
    /// still cooling. The 1.5 is a marker that the running test expects to find unchanged.
    /// </summary>
    private GameEntity Rocketeer(Vector3 at, float cooldown)
    {
        var body = new SceneObject("Rocketeer");
        body.transform.position = at;
        var car = _rig.Contexts.game.CreateEntity();
        car.AddGameObj(body, body.transform);
        car.AddAIRocketLauncher(cooldown, 4f);
        car.AddCalculateNavMesh(1.5f, Vector3.Zero);
        car.isArenaRocketeer = true;
        return car;
    }

    /// <summary>
    /// The phase goes first because the other two systems act on the state it sets.
    /// </summary>
    private void Step()
    {
        _phases.Execute();
        _running.Execute();
        _attack.Execute();
    }

    /// <summary>
    /// Rounding can push the dot product of two parallel unit vectors just past 1, where Acos gives
    /// NaN, hence the clamp. Neither vector may be zero, as it could not be normalised.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// The turn is 45 degrees times the size of the dot product between the player's right and the
    /// direction to the car: 45 × 0.707 gives 31.8. The third car is on the left, which shows that
    /// the sign does not shrink the turn. All three start 30 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0f)]     // straight ahead of the player: runs straight on out
    [InlineData(30f, 0f, 45f)]    // level with the player's side: turns the full 45 degrees
    [InlineData(-21.2132f, 21.2132f, 31.82f)] // half way: |dot| = 0.707, so 31.8 degrees
    public void A_cooling_rocketeer_runs_60_m_out_turning_away_the_more_it_sits_at_the_players_side(float x, float z, float turn)
    {
        var at = new Vector3(x, 0f, z);
        var car = Rocketeer(at, cooldown: 1f);
        Step();
        Assert.True(car.isArenaRunningState);
        Assert.False(car.isArenaAttackState);
        var goal = car.calculateNavMesh.targetPosition;
        Assert.Equal(60f, goal.Length(), 2);
        Assert.Equal(0f, goal.Y, 3);
        // The angle has no sign, so this fixes how far the car turns but not to which side.
        Assert.Equal(turn, Degrees(at, goal), 1);
        // Setting a new goal must keep the time already on the component.
        Assert.Equal(1.5f, car.calculateNavMesh.time);
    }

    [Fact]
    public void A_ready_launcher_sends_the_rocketeer_to_20_m_from_the_player_and_a_shot_sends_it_away_again()
    {
        var car = Rocketeer(new Vector3(0f, 0f, 80f), cooldown: 4f);
        Step();
        Assert.True(car.isArenaAttackState);
        Assert.False(car.isArenaRunningState);
        Assert.Equal(new Vector3(0f, 0f, 20f), car.calculateNavMesh.targetPosition);

        car.aIRocketLauncher.currentCooldown = -3f; // it fired: the launcher cools down
        Step();
        Assert.True(car.isArenaRunningState);
        // The car still stands at 80, so this goal is nearer to the player than the car is: the 60
        // is measured from the player, not added to the car's distance. Straight ahead of the
        // player there is no turn.
        Assert.Equal(new Vector3(0f, 0f, 60f), car.calculateNavMesh.targetPosition);
    }
}
