/*
 * Checks three ram systems against real vehicles standing on the flat ground of a driving rig. Car
 * pairs a built vehicle with an entity in the test's own contexts, so the systems find it through
 * its components while the rig's physics moves its body. The rig does not run the systems: each
 * test sets the components that matter, calls Execute by hand and reads the result back from the
 * entities or the rigid body. Where cars have moved in between, the test must refresh their cached
 * pose itself.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Driving;
namespace Quillo.Tests.Features.Rivals;

/// <summary>The player's ram aim, the enemies' side strike and their slow-down under the player's slow-all.</summary>
public sealed class RamStrikeTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    /// <summary>
    /// The test framework builds a new instance for each case, so every row of a theory gets its
    /// own rig, ground and empty contexts.
    /// </summary>
    public RamStrikeTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds the vehicle first, because the entity's components take its game object, transform
    /// and controller. The TransformObj values are a snapshot of the pose at creation and go stale
    /// once the rig runs.
    /// </summary>
    private GameEntity Car(Vector3 at, bool player, float yawDegrees = 0f)
    {
        var handling = DrivingRig.Handling("Car_B_2");
        var rotation = QuaternionExt.AngleAxis(yawDegrees, Vector3.UnitY);
        var car = VehicleBuilder.Build(handling, at, rotation, isPlayer: player, name: player ? "Player" : "Enemy");
        var entity = _contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddGameObj(car.gameObject, car.transform);
        entity.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = car });
        entity.AddTransformObj(car.transform, car.transform.forward, car.transform.rotation, car.transform.position);
        return entity;
    }

    [Theory]
    // Steering right (+1) aims at enemies toward the world's −Z, left (−1) toward +Z, and only within 10 m.
    [InlineData(1f, 0f, 0f, -6f, true)]
    [InlineData(-1f, 0f, 0f, -6f, false)]
    [InlineData(-1f, 0f, 0f, 6f, true)]
    [InlineData(1f, 0f, 0f, -11f, false)]
    [InlineData(1f, 0f, 9f, 0.5f, false)]
    public void The_ram_aim_takes_the_nearest_enemy_on_the_steering_side(float axis, float y, float x, float z, bool found)
    {
        // The enemy is offset from the aim's origin by exactly (x, y, z), so the expected
        // direction is that vector normalised. The last row lies about 9.01 m off, within reach,
        // and is refused for its side alone.
        Car(new Vector3(x, 0.7f + y, z), player: false);
        var aim = new RamAimSystem(_contexts);
        var hit = aim.GetNearestEntityByDir(new Vector3(0f, 0.7f, 0f), axis, 0.02f, out var direction);
        Assert.Equal(found, hit);
        if (found)
            Assert.Equal(new Vector3(x, y, z).Normalized(), direction);
    }

    [Fact]
    public void A_nearer_enemy_on_the_other_side_is_passed_over_and_the_player_is_bent_toward_the_one_that_counts()
    {
        // The enemy at 3 m stands toward +Z and the one at 8 m toward −Z. Steering +1 must give
        // −Z, so the side is weighed before the distance.
        Car(new Vector3(0f, 0.7f, 3f), player: false);
        Car(new Vector3(0f, 0.7f, -8f), player: false);
        var player = Car(new Vector3(0f, 0.7f, 0f), player: true);
        var aim = new RamAimSystem(_contexts);
        Assert.True(aim.GetNearestEntityByDir(new Vector3(0f, 0.7f, 0f), 1f, 0.02f, out var direction));
        Assert.Equal(-Vector3.UnitZ, direction);

        _rig.Run(0.1f);
        var body = player.vehicle.controller!.Rigid!;
        body.velocity = new Vector3(20f, 0f, 0f);
        player.ReplaceMovingSide(1f);
        aim.Execute();
        // The velocity is blended toward the aim direction at 1.8 times the current speed, by a
        // share of deltaTime / 6. With a step of 0.02 s the share is 0.0033, and (20, 0, 0)
        // becomes about (19.93, 0, −0.12).
        var t = MathF.Min(_rig.Engine.Time.deltaTime / 6f, 1f);
        var expected = new Vector3(20f, 0f, 0f) + (-Vector3.UnitZ * 20f * 1.8f - new Vector3(20f, 0f, 0f)) * t;
        // The cars have settled on their springs since: the aim is a hair off the flat −Z.
        Assert.True(Vector3.Distance(expected, body.velocity) < 0.01f, body.velocity.ToString());

        // No steering, no aim.
        body.velocity = new Vector3(20f, 0f, 0f);
        player.ReplaceMovingSide(0f);
        aim.Execute();
        Assert.Equal(new Vector3(20f, 0f, 0f), body.velocity);
    }

    [Fact]
    public void An_enemy_beside_the_player_shoves_into_it_and_recharges_one_ahead_keeps_its_charge()
    {
        var player = Car(new Vector3(0f, 0.7f, 0f), player: true);
        // Facing +Z, the player 3 m to its right; and one 4 m straight ahead of the player.
        var beside = Car(new Vector3(-3f, 0.7f, 0f), player: false);
        var ahead = Car(new Vector3(0f, 0.7f, -4f), player: false);
        beside.AddEnemyRamStrike(2f, 2f);
        ahead.AddEnemyRamStrike(2f, 2f);
        var far = Car(new Vector3(30f, 0.7f, 0f), player: false);
        // The second value is the charge already gathered: this car starts empty, while the two
        // above start full at 2.
        far.AddEnemyRamStrike(2f, 0f);
        _rig.Run(0.5f);
        foreach (var car in new[] { player, beside, ahead, far })
        {
            // The cars have moved on their springs during the run, and no system here copies the
            // pose, so the record is brought up to date before the strike runs.
            var t = car.transformObj.transform!;
            car.ReplaceTransformObj(t, t.forward, t.rotation, t.position);
        }
        var strike = new EnemyRamStrikeSystem(_contexts);
        strike.Execute();
        Assert.Equal(0f, beside.enemyRamStrike.currentTime);
        Assert.Equal(2f, ahead.enemyRamStrike.currentTime);
        // One Execute adds one frame's time to a charge that is not yet full, even with the player
        // out of reach.
        Assert.Equal(_rig.Engine.Time.deltaTime, far.enemyRamStrike.currentTime, 5);
    }

    [Fact]
    public void Enemies_decelerate_while_the_player_slows_all_and_drive_on_brakes_off_when_it_ends()
    {
        var player = Car(new Vector3(0f, 0.7f, 0f), player: true);
        var enemies = new[] { Car(new Vector3(5f, 0.7f, 0f), false), Car(new Vector3(10f, 0.7f, 0f), false) };
        var slow = new MegaRamSlowdownEnemySystem(_contexts);
        player.AddSlowAll(0.5f, 5f, 0f, 10f, 10f);
        slow.Execute();
        Assert.All(enemies, e => Assert.True(e.isDeceleration));
        Assert.False(player.isDeceleration);

        // Only the first enemy gets a brake, so the end of the slow-down is tried both with a
        // brake to take off and without one.
        enemies[0].ReplaceAIBrake(20f, 20f);
        player.RemoveSlowAll();
        slow.Execute();
        Assert.All(enemies, e => Assert.False(e.isDeceleration || e.hasAIBrake));
    }
}
