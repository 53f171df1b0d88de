/*
 * Checks the goals and state changes of ramming enemies in the arena and in a race. The arena
 * tests share one rig holding the player and four systems; each test spawns cars, runs the systems
 * in a fixed order and reads the goal and state flags left on each car. The race tests pair a
 * physics car from a driving rig with entities in a separate context, then run the swerve system
 * and the collision system over them. No rammer is driven here: the tests place the cars by hand
 * and check only what the systems decide.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Arena;
using Quillo.Tests.Features.Driving;
namespace Quillo.Tests.Features.Arena;

public sealed class ArenaRamsterTests : IDisposable
{
    private readonly ArenaRig _rig = new();
    private readonly Transform _player;
    private readonly EnemiesToPlayerDirectionSystem _directions;
    private readonly ArenaRamsterSystem _phases;
    private readonly ArenaRamsterRunningSystem _running;
    private readonly ArenaRamsterAttackSystem _attack;

    public ArenaRamsterTests()
    {
        // The first theory never moves the player, so its distances count from the origin, where
        // this body starts.
        var player = _rig.Contexts.game.CreateEntity();
        player.isPlayer = true;
        var body = new SceneObject("Player");
        player.AddGameObj(body, body.transform);
        _player = body.transform;
        _directions = new EnemiesToPlayerDirectionSystem(_rig.Contexts);
        _phases = new ArenaRamsterSystem(_rig.Contexts);
        _running = new ArenaRamsterRunningSystem(_rig.Contexts);
        _attack = new ArenaRamsterAttackSystem(_rig.Contexts);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The direction component starts as zeros, so _directions has to run before any system that
    /// aims by it. Only the second health value varies: the tests pass 20 or 10 for a hurt car.
    /// </summary>
    private GameEntity Ramster(Vector3 at, float health = 100f)
    {
        var body = new SceneObject("Ramster");
        body.transform.position = at;
        var car = _rig.Contexts.game.CreateEntity();
        car.isEnemyVehicle = true;
        car.AddGameObj(body, body.transform);
        car.AddHealth(100f, health);
        car.AddArenaEnemyDirection(Vector3.Zero, Vector3.Zero, 0f);
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        car.isArenaRamster = true;
        return car;
    }

    /// <summary>
    /// One frame in working order: directions are measured first, the phase is chosen from them,
    /// and then the running and attack systems set goals for the cars in their state.
    /// </summary>
    private void Step()
    {
        _directions.Execute();
        _phases.Execute();
        _running.Execute();
        _attack.Execute();
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(49f, false)]
    [InlineData(49.5f, true)]
    [InlineData(70f, true)]
    [InlineData(71f, false)]
    public void A_running_ramster_drives_away_and_turns_to_attack_between_about_fifty_and_seventy(float distance, bool attacks)
    {
        // The attack system is left out so that the goal read below is still the running one. That
        // goal is 70 from the player on the car's own side, whether the car starts at 30 or 71;
        // only the state depends on the distance, with 49 too near, 49.5 and 70 inside the band
        // and 71 outside.
        var car = Ramster(new Vector3(0f, 0f, distance));
        _directions.Execute();
        _phases.Execute();
        _running.Execute();
        Assert.Equal(new Vector3(0f, 0f, 70f), car.calculateNavMesh.targetPosition);
        Assert.Equal(attacks, car.isArenaAttackState);
        Assert.Equal(!attacks, car.isArenaRunningState);
    }

    [Fact]
    public void Of_two_from_the_same_side_only_the_nearer_charges_a_hurt_one_flanks_and_close_in_the_attack_ends()
    {
        _player.position = Vector3.Zero;
        // All three start inside the attack band, at 50, about 60.2 and 55 from the player. The
        // first two are under five degrees apart as the player sees them, so they compete for the
        // same side. The hurt one stands a quarter turn away from both, so only its health of 20
        // can make it flank.
        var near = Ramster(new Vector3(0f, 0f, 50f));
        var far = Ramster(new Vector3(5f, 0f, 60f));
        var hurt = Ramster(new Vector3(-55f, 0f, 0f), health: 20f);
        Step();
        Assert.All(new[] { near, far, hurt }, c => Assert.True(c.isArenaAttackState));
        Step();
        Assert.Equal(Vector3.Zero, near.calculateNavMesh.targetPosition);
        // Flanking: sixty degrees off the line to the player, forty-five beyond it.
        foreach (var flanker in new[] { far, hurt })
        {
            var target = flanker.calculateNavMesh.targetPosition;
            Assert.Equal(45f, target.Length(), 3);
            // The cosine of sixty degrees is 0.5. It is the same for a turn to the left or to the
            // right, so the side a flanker picks is left open.
            var cos = Vector3.Dot(Vector3.Normalize(target), flanker.arenaEnemyDirection.normalized);
            Assert.Equal(0.5f, cos, 3);
        }

        // Leaving an attack takes two steps: the first, at 15 from the player, clears the attack
        // flag, and the running flag is checked only after the second. The far car has not moved
        // and must keep attacking throughout.
        near.gameObj.goTransform!.position = new Vector3(0f, 0f, 15f);
        Step();
        Assert.False(near.isArenaAttackState);
        Step();
        Assert.True(near.isArenaRunningState);
        Assert.True(far.isArenaAttackState);
    }

    // On the arena's own floor: a run or flank goal past a wall is turned round the player onto the floor, as far
    // from the player as it was meant to be; one already on the floor stays as it is.
    [Theory]
    [InlineData(0f, 0f, 0f, 30f, false)]
    [InlineData(0f, 40f, 0f, 55f, false)]
    [InlineData(0f, 60f, 0f, 70f, true)]
    [InlineData(55f, 55f, 65f, 68f, false)]
    [InlineData(-60f, 10f, -70f, 12f, true)]
    public void A_rammers_goal_past_a_wall_is_turned_round_the_player_onto_the_floor(float px, float pz, float rx, float rz, bool hurt)
    {
        // The floor has to be in place before the systems run, since the goals are checked against
        // it.
        Quillo.Engine.Navigation.NavMesh.AddNavMeshData(ArenaScene.FloorMesh());
        _player.position = new Vector3(px, 0.5f, pz);
        var car = Ramster(new Vector3(rx, 0.5f, rz), health: hurt ? 10f : 100f);
        // Unit direction from the player to the car; the unturned running goal lies along it.
        var u = Vector3.Normalize(car.gameObj.goTransform!.position - _player.position);
        var distance = hurt ? 45f : ArenaRamsterRunningSystem.NEEDATTACKDIST;
        if (hurt)
        {
            // The hurt cars start only about 10 from the player, too near to enter the attack by
            // themselves, so the flag is set by hand and just the two systems the flank goal needs
            // are run.
            car.isArenaAttackState = true;
            _directions.Execute();
            _attack.Execute();
        }
        else
        {
            // The healthy cars start 30, 15 and about 16.4 away, all short of the attack band, so
            // a full step leaves them running and the goal is a running one.
            Step();
        }

        var goal = car.calculateNavMesh.targetPosition;
        Assert.True(ArenaFloor.OnFloor(goal), $"the goal {goal} is off the floor");
        Assert.Equal(distance, Vector3.Distance(goal, _player.position), 2);
        // When the straight goal is already on the floor it must come back exactly, with no turn.
        // A flank goal is left out because its unturned spot is not worked out here.
        if (!hurt && ArenaFloor.OnFloor(_player.position + u * distance))
            Assert.Equal(_player.position + u * distance, goal);
    }
}

public sealed class RaceRamsterTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public RaceRamsterTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// State 0 waits and state 1 swerves; time is what remains before the state changes.
    /// </summary>
    private GameEntity Ramster(Vector3 at, int state, float time)
    {
        var body = new SceneObject("Ramster");
        body.transform.position = at;
        var car = _contexts.game.CreateEntity();
        car.AddGameObj(body, body.transform);
        car.AddCarRamster(state, time);
        car.AddMovingSide(0f);
        return car;
    }

    [Fact]
    public void A_ramster_waits_then_swerves_into_the_player_close_beside_it_and_a_player_contact_sends_it_back_to_wait()
    {
        // The car is dropped from a little above the flat ground and given a second to settle; the
        // check proves it has landed before the rammers are placed around it.
        var (car, _) = _rig.Car("Car_B_3", new Vector3(0f, 0.7f, 0f), Quaternion.Identity);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = car });
        _rig.Run(1f);
        Assert.True(car.Grounded);

        // Right of the ramster is +X; the player stands to its left, then far off, then ahead.
        var beside = Ramster(new Vector3(8f, 0f, 0f), 0, 0.1f);
        // These two start in the swerving state already, so an axis of 0 comes from where the
        // player is and not from waiting. The one behind the player is 8 away, just like the one
        // beside it, so only the direction differs.
        var far = Ramster(new Vector3(30f, 0f, 0f), 1, 1f);
        var ahead = Ramster(new Vector3(0f, 0f, -8f), 1, 1f);
        var system = new RaceRamsterSystem(_contexts);
        // One pass is not enough to use up the 0.1 wait, so nothing changes yet. The 0.2 seconds
        // run next, with the system called along the way, outlast it.
        system.Execute();
        Assert.Equal(0, beside.carRamster.state);
        Assert.Equal(0f, beside.movingSide.axis);
        _rig.Run(0.2f, system.Execute);
        Assert.Equal(1, beside.carRamster.state);
        Assert.InRange(beside.carRamster.time, 0.5f, 2f);
        // The player is on the rammer's left, and left is the negative side.
        Assert.Equal(-1f, beside.movingSide.axis);
        Assert.Equal(0f, far.movingSide.axis);
        Assert.Equal(0f, ahead.movingSide.axis);

        var collisions = new RamsterCollisionSystem(_contexts);
        // This entity is not marked as the player, so a contact with it must leave the swerve
        // alone. It is the control for the player contact that follows.
        var enemy = _contexts.game.CreateEntity();
        _contexts.game.CreateEntity().AddCarCollision(null, beside, enemy);
        collisions.Execute();
        Assert.Equal(1, beside.carRamster.state);
        _contexts.game.CreateEntity().AddCarCollision(null, beside, player);
        collisions.Execute();
        Assert.Equal(0, beside.carRamster.state);
    }
}
