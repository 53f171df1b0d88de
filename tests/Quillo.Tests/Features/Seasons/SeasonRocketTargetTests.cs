/*
 * Checks the rocket's target search on a physics scene, without a running game. DrivingRig
 * supplies the engine, the ground and the player's car, and a separate Contexts holds the entities
 * wrapped around the cars. Each case puts one rival ahead and one behind, may spoil the one ahead,
 * steps the physics once and calls Search, which writes its choice into the player's components.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Features.Seasons.Race;
using Quillo.Tests.Features.Driving;

namespace Quillo.Tests.Features.Seasons;

/// <summary>The season rocket aim: the nearest rival in sight ahead, else the nearest in sight behind.</summary>
public sealed class SeasonRocketTargetTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();

    public SeasonRocketTargetTests() => _rig.FlatGround();

    public void Dispose() => _rig.Dispose();

    private GameEntity Player()
    {
        var (car, _) = _rig.Car("Car_B_3", new Vector3(0f, 0.7f, 0f), Quaternion.Identity);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddGameObj(car.gameObject, car.transform);
        player.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent { controller = car });
        // Search reports through these two components, so both start without a target.
        player.AddRocketLauncher(0, 0, null, 0f, null);
        player.AddCurrentTarget(null, null, false);
        return player;
    }

    private GameEntity Rival(Vector3 at, bool restoring = false)
    {
        var handling = DrivingRig.Handling("Car_B_2");
        var car = VehicleBuilder.Build(handling, at, Quaternion.Identity, isPlayer: false, name: "Rival");
        var rival = _contexts.game.CreateEntity();
        rival.AddGameObj(car.gameObject, car.transform);
        rival.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent { controller = car });
        // Marks the rival as a car still being brought back, which the search must pass over even
        // with a clear view of it.
        if (restoring)
            rival.AddSeasonCarIsRestored(0f, 2f, 0.5f);
        return rival;
    }

    /// <summary>
    /// A static box 20 wide, 10 high and 1 thick. At 30 ahead it stands halfway to the far rival at
    /// 60 and leaves the view behind open.
    /// </summary>
    private static void Wall(Vector3 at)
    {
        var wall = new SceneObject("Wall") { layer = VehicleLayers.Obs, isStatic = true };
        wall.transform.position = at;
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 10f, 1f);
    }

    [Theory]
    // what stands ahead of the player → which rival is aimed at
    [InlineData("clear", "far ahead")]
    [InlineData("walled", "behind")]
    [InlineData("restoring", "behind")]
    public void The_nearest_rival_in_sight_ahead_is_aimed_at_before_a_nearer_one_behind(string ahead, string aimed)
    {
        var player = Player();
        var forward = player.gameObj.goTransform!.forward;
        var far = Rival(new Vector3(0f, 0.7f, 0f) + forward * 60f, restoring: ahead == "restoring");
        var behind = Rival(new Vector3(0f, 0.7f, 0f) - forward * 20f);
        if (ahead == "walled")
            Wall(new Vector3(0f, 1f, 0f) + forward * 30f);
        // One physics step runs with the cars and the wall in place before sight is tested.
        _rig.Engine.Tick(DrivingRig.Step);

        new SeasonRocketFindTargetSystem(_contexts).Search();

        // The rival behind is always the nearer, at 20 against 60, so the clear case shows that
        // being ahead counts for more than distance.
        var expected = aimed == "behind" ? behind : far;
        // The aim and the launcher must hold the same transform, or the rocket would fly at
        // another car than the one marked.
        Assert.Same(expected.gameObj.goTransform, player.currentTarget.targetTransform);
        Assert.Same(expected.gameObj.goTransform, player.rocketLauncher.target);
        Assert.True(player.currentTarget.isVisible);
    }
}
