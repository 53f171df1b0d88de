/*
 * Checks which car the arena search picks as the player's target, and when it picks again. The
 * constructor sets up a player, a camera and one search system over the rig's contexts, and the
 * tests then add cars with Enemy. Three tests go through the Search helper, which asks for a
 * result at once; the timing test calls Execute between frames instead, so that the delays count.
 * Results are read from the player's current target and from the mark on the cars.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Arena;
using Quillo.Features.Driving;
namespace Quillo.Tests.Features.Arena;

/// <summary>A player looking down +Z with the camera behind it, and boxes for cars and scenery on their layers.</summary>
public sealed class ArenaTargetSearchTests : IDisposable
{
    private readonly ArenaRig _rig = new();
    private readonly GameEntity _player;
    private readonly ArenaPlayerTargetSearchSystem _search;

    public ArenaTargetSearchTests()
    {
        var layers = PhysicsModule.Of(GameEngineOf()).World.Layers;
        VehicleLayers.Name(layers);
        Quillo.Features.Levels.TrackLayers.Name(layers);
        var game = _rig.Contexts.game;
        _player = game.CreateEntity();
        _player.isPlayer = true;
        var body = Box("Player", Vector3.Zero, VehicleLayers.Player);
        _player.AddGameObj(body, body.transform);
        // Starts with no target, so a target seen later can only have come from the search.
        _player.AddCurrentTarget(null, null, false);
        _player.AddComponent(GameComponentsLookup.RocketLauncher, new RocketLauncherComponent());
        _player.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());

        var eye = new SceneObject("Camera");
        eye.transform.position = new Vector3(0f, 2f, -6f);
        eye.transform.forward = Vector3.UnitZ;
        game.CreateEntity().AddComponent(GameComponentsLookup.Camera, new CameraComponent { camera = eye.AddComponent<Camera>() });

        // The tests lean on these numbers: 0.2 s between searches, a 1 s lock, and a distance
        // weight that grows from 0 at 10 to 0.5 at 80.
        var settings = new SCRRocketFindTargetSystemConfig
        {
            updateDelay = 0.2f, lockDelay = 1f, minDistance = 10f, maxDistance = 80f, coefficient = 0.5f, searchDistance = 150f,
        };
        _search = new ArenaPlayerTargetSearchSystem(_rig.Contexts, settings);
    }

    public void Dispose() => _rig.Dispose();

    private static Quillo.Engine.Engine GameEngineOf() => Quillo.Engine.Engine.Current;

    private static SceneObject Box(string name, Vector3 at, int layer, float size = 2f)
    {
        var box = new SceneObject(name) { layer = layer };
        box.transform.position = at;
        box.AddComponent<BoxCollider>().size = new Vector3(size, size, size);
        return box;
    }

    /// <summary>
    /// Makes a car that can be chosen. The raycast pivot matters: a car that has lost it is passed
    /// over.
    /// </summary>
    private GameEntity Enemy(Vector3 at)
    {
        var body = Box("Enemy", at, VehicleLayers.Enemy);
        var enemy = _rig.Contexts.game.CreateEntity();
        enemy.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        enemy.AddGameObj(body, body.transform);
        enemy.AddRaycastPivot(body.transform);
        return enemy;
    }

    /// <summary>
    /// Lets a short frame pass, then searches directly, without waiting for the update delay that
    /// Execute keeps.
    /// </summary>
    private void Search()
    {
        _rig.Frame(0.02f);
        _search.Search();
    }

    [Fact]
    public void The_visible_car_ahead_wins_over_a_nearer_one_behind_and_scenery_hides_it_but_boosters_do_not()
    {
        var ahead = Enemy(new Vector3(0f, 0f, 30f));
        var behind = Enemy(new Vector3(0f, 0f, -12f));
        Search();
        Assert.Same(ahead, _player.currentTarget.targetEntity);
        Assert.True(_player.currentTarget.isVisible);
        Assert.Same(ahead.gameObj.goTransform, _player.rocketLauncher.target);
        Assert.True(ahead.isPlayerTarget);
        Assert.False(behind.isPlayerTarget);

        // The box spans z 10 to 14 and y -1 to 3. The line from the camera at (0, 2, -6) to the
        // car at z 30 is at y 1 when z is 12, so it runs through the middle.
        var pickup = Box("Booster", new Vector3(0f, 1f, 12f), Quillo.Features.Levels.TrackLayers.Booster, 4f);
        Search();
        Assert.Same(ahead, _player.currentTarget.targetEntity);
        Assert.True(_player.currentTarget.isVisible);

        // The same box, moved to layer 0, now blocks the view; only its layer has changed.
        pickup.layer = 0;
        Search();
        // Hidden by the wall: the nearest car is the fallback, behind or not, and is not visible.
        Assert.Same(behind, _player.currentTarget.targetEntity);
        Assert.False(_player.currentTarget.isVisible);
        Assert.True(behind.isPlayerTarget);
        Assert.False(ahead.isPlayerTarget);
    }

    [Fact]
    public void Distance_weighs_against_a_far_car_unless_it_is_straighter_ahead()
    {
        var far = Enemy(new Vector3(0f, 0f, 70f));
        var nearAside = Enemy(new Vector3(6f, 0f, 12f));
        Search();
        Assert.Same(nearAside, _player.currentTarget.targetEntity);
        // ExtraDot takes a squared distance. Below 10 it gives 0 and beyond 80 it stops at the
        // coefficient, 0.5. Between them it follows the squares: 100 + 6300 / 2 = 3250, a distance
        // of about 57, gives half, 0.25.
        Assert.Equal(0f, _search.ExtraDot(5f * 5f));
        Assert.Equal(0.5f, _search.ExtraDot(100f * 100f));
        Assert.Equal(0.25f, _search.ExtraDot(10f * 10f + (80f * 80f - 10f * 10f) / 2f), 4);
        Assert.False(far.isPlayerTarget);
    }

    [Fact]
    public void Immune_or_pivotless_cars_are_never_chosen_and_a_dead_player_clears_every_mark()
    {
        var immune = Enemy(new Vector3(0f, 0f, 20f));
        immune.hasImmunity = true;
        var pivotless = Enemy(new Vector3(0f, 0f, 15f));
        pivotless.RemoveRaycastPivot();
        // Farther and less straight ahead than the two barred cars, so it wins only because they
        // are left out. At x 4 it also stays in view past the immune car, whose box reaches only x
        // 1.
        var target = Enemy(new Vector3(4f, 0f, 40f));
        Search();
        Assert.Same(target, _player.currentTarget.targetEntity);

        _player.isDead = true;
        Search();
        Assert.Null(_player.currentTarget.targetEntity);
        Assert.False(_player.currentTarget.isVisible);
        Assert.False(target.isPlayerTarget);
    }

    [Fact]
    public void The_search_runs_every_update_delay_and_a_shot_holds_the_target_for_the_lock_delay()
    {
        var first = Enemy(new Vector3(0f, 0f, 30f));
        _rig.Frame(0.02f);
        // Execute comes before the frame in each pass, so the second call has seen 0.02 + 0.1 =
        // 0.12 s, short of the 0.2 s delay. The third, in the next loop, has 0.22 s behind it.
        for (var i = 0; i < 2; i++)
        {
            _search.Execute();
            _rig.Frame(0.1f);
        }
        Assert.Null(_player.currentTarget.targetEntity);
        for (var i = 0; i < 2; i++)
        {
            _search.Execute();
            _rig.Frame(0.1f);
        }
        Assert.Same(first, _player.currentTarget.targetEntity);

        var nearer = Enemy(new Vector3(0f, 0f, 15f));
        _rig.Contexts.game.isTargetLock = true;
        // The tenth call comes 0.9 s after the lock was set, so the old target must still hold
        // although a nearer car stands straight ahead.
        for (var i = 0; i < 10; i++)
        {
            _search.Execute();
            _rig.Frame(0.1f);
        }
        Assert.Same(first, _player.currentTarget.targetEntity);
        // Six more passes cover the end of the lock and the next search. The test never clears the
        // lock itself, so the flag must be dropped by the code it runs.
        for (var i = 0; i < 6; i++)
        {
            _search.Execute();
            _rig.Frame(0.1f);
        }
        Assert.False(_rig.Contexts.game.isTargetLock);
        Assert.Same(nearer, _player.currentTarget.targetEntity);
    }
}
