/*
 * Drives the player's target search and rocket system on a rig with physics bodies and a camera.
 * The search picks a rival and writes it to the player's current target, to the launcher and as a
 * mark on the rival; a rocket input then makes the rocket system spend a rocket and lock the
 * target, and the rig's next frame brings the rocket out. Most tests place rivals, call Settle and
 * check the choice. The interval test calls Execute instead, because Search does not wait for the
 * timer.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Shared.Player;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Combat;
namespace Quillo.Tests.Shared.Player;

/// <summary>The player's target among the rivals, and a rocket press sending a real rocket at it.</summary>
public sealed class PlayerTargetAndRocketTests : RocketRig
{
    /// <summary>
    /// The tests lean on these numbers: a rival 200 away is past both the 120 and the 150 limit,
    /// and the lock of 0.5 s plus the delay of 0.2 s make up the wait measured in the lock test.
    /// </summary>
    private static readonly SCRRocketFindTargetSystemConfig Settings = new()
    {
        minDistance = 10f, maxDistance = 120f, coefficient = 0.5f, searchDistance = 150f, updateDelay = 0.2f, lockDelay = 0.5f,
    };

    private readonly GameEntity _player;
    private readonly PlayerTargetSearchSystem _search;
    private readonly PlayerRocketSystem _rockets;
    private readonly Camera _camera;

    public PlayerTargetAndRocketTests()
    {
        _player = Car("Player", Vector3.Zero, isPlayer: true);
        // A kinematic body is not moved by gravity or contacts, so the car stays where the test
        // put it through the ticks.
        _player.vehicle.controller!.Rigid!.isKinematic = true;
        Loader.AddComponentsFromTemplateName(_player, "RocketLauncherDefault");
        _player.AddCurrentTarget(null, null, false);
        _player.AddRocketsSkill(3, 5);
        // Place 3 makes the rival in place 2 the one directly ahead, which decides the choice when
        // no rival is visible.
        _player.AddPosition(3);

        var eye = new SceneObject("Main Camera");
        eye.transform.position = new Vector3(0f, 3f, -6f);
        _camera = eye.AddComponent<Camera>();
        Contexts.game.CreateEntity().AddCamera(_camera, 0f, 0f, 0f, 0f, 5f);

        _search = new PlayerTargetSearchSystem(Contexts, Settings);
        _rockets = new PlayerRocketSystem(Contexts, Quillo.Game.QuilloGame.Current);
    }

    /// <summary>
    /// The distance along the road is given apart from the world position, so a test can set a car
    /// 25 ahead in space and yet 5 behind on the road.
    /// </summary>
    private GameEntity Rival(string name, Vector3 at, int place, float alongRoad)
    {
        var car = Car(name, at);
        car.vehicle.controller!.Rigid!.isKinematic = true;
        car.AddRaycastPivot(car.gameObj.goTransform);
        car.AddPosition(place);
        car.AddDistanceToPlayer(alongRoad);
        return car;
    }

    private void Wall(Vector3 at)
    {
        var wall = new SceneObject("Wall") { layer = VehicleLayers.Obs, isStatic = true };
        wall.transform.position = at;
        // Centred at x 0, y 5, the wall spans 15 to either side and from -5 to 15 in height, which
        // covers the view from the player and the camera to the rivals behind it.
        wall.AddComponent<BoxCollider>().size = new Vector3(30f, 20f, 1f);
    }

    private void Settle()
    {
        // The bodies join the physics world in the first step.
        Engine.Tick(Step);
        _search.Search();
    }

    [Fact]
    public void A_visible_rival_ahead_becomes_the_target_and_a_press_sends_a_rocket_at_it()
    {
        var rival = Rival("Rival", new Vector3(2f, 0f, 30f), 2, 30f);
        Settle();

        Assert.Same(rival, _player.currentTarget.targetEntity);
        Assert.True(_player.currentTarget.isVisible);
        Assert.Same(rival.gameObj.goTransform, _player.rocketLauncher.target);
        Assert.True(rival.isPlayerTarget);

        Contexts.input.ReplaceRocketInput(0);
        // The rocket count drops from 3 to 2 and the lock is set within this call; the rocket
        // itself is looked for only after the rig has run a frame.
        _rockets.Execute();
        Assert.Equal(2, _player.rocketsSkill.RocketsCount);
        Assert.True(Contexts.game.isTargetLock);
        Assert.True(_player.isBallThrower);
        RunFrame();

        var flying = Rockets();
        Assert.Single(flying);
        Assert.Same(rival.gameObj.goTransform, flying[0].rocket.target);
        var start = flying[0].gameObj.goTransform!.position;
        for (var i = 0; i < 20; i++)
            RunFrame();
        // The rocket may already have struck; if it still flies it is nearer the rival than where it left.
        if (Rockets().Count == 1 && Rockets()[0].gameObj.goTransform is { } now)
            Assert.True(Vector3.Distance(now.position, rival.gameObj.goTransform!.position)
                < Vector3.Distance(start, rival.gameObj.goTransform.position));
        else
            Assert.NotEmpty(DamageTo(rival));
    }

    [Fact]
    public void Presses_without_rockets_do_nothing_and_many_presses_in_a_frame_fire_once()
    {
        Rival("Rival", new Vector3(0f, 0f, 30f), 2, 30f);
        Settle();
        // With no rockets left the search still keeps a target but takes the mark off it, so a new
        // search is needed before the mark is checked.
        _player.ReplaceRocketsSkill(0, 5);
        _search.Search();
        Assert.False(_player.currentTarget.targetEntity!.isPlayerTarget);

        Contexts.input.ReplaceRocketInput(0);
        _rockets.Execute();
        Assert.False(Contexts.game.isTargetLock);
        Assert.False(_player.hasLaunchRocket);

        _player.ReplaceRocketsSkill(2, 5);
        Contexts.input.ReplaceRocketInput(0);
        // The second press replaces the first in the same component before the system runs, so one
        // Execute sees one press and the count goes from 2 to 1.
        Contexts.input.ReplaceRocketInput(1);
        _rockets.Execute();
        Assert.Equal(1, _player.rocketsSkill.RocketsCount);
    }

    [Fact]
    public void Behind_scenery_the_car_one_place_ahead_in_range_wins_else_the_nearest_along_the_road()
    {
        Wall(new Vector3(0f, 5f, 8f));
        // The rival in place 2 wins at 60 although the other is nearer both in space and along the
        // road, because it is one place ahead of the player and within range.
        var ahead = Rival("Ahead", new Vector3(-3f, 0f, 60f), 2, 60f);
        var near = Rival("Near", new Vector3(3f, 0f, 25f), 1, -5f);
        Settle();
        Assert.Same(ahead, _player.currentTarget.targetEntity);
        Assert.False(_player.currentTarget.isVisible);

        // Only the world position changes; the distance along the road stays 60. At 200 the car is
        // out of range, its place no longer counts, and the other wins with -5 along the road
        // against 60.
        ahead.gameObj.goTransform!.position = new Vector3(-3f, 0f, 200f);
        _search.Search();
        Assert.Same(near, _player.currentTarget.targetEntity);
    }

    [Fact]
    public void A_rival_straight_behind_is_never_seen_but_still_a_fallback()
    {
        var behind = Rival("Behind", new Vector3(0f, 0f, -30f), 4, -30f);
        Settle();
        Assert.Same(behind, _player.currentTarget.targetEntity);
        Assert.False(_player.currentTarget.isVisible);
    }

    [Fact]
    public void With_no_living_rival_the_target_is_cleared_and_nobody_is_marked()
    {
        var rival = Rival("Rival", new Vector3(0f, 0f, 30f), 2, 30f);
        Settle();
        Assert.True(rival.isPlayerTarget);
        // Death is what drops the rival: it stays in position and in range, and the next search
        // leaves the target empty instead of keeping the old one.
        rival.isDead = true;
        _search.Search();
        Assert.Null(_player.currentTarget.targetEntity);
        Assert.False(rival.isPlayerTarget);
        // The launcher keeps the last aim.
        Assert.Same(rival.gameObj.goTransform, _player.rocketLauncher.target);
    }

    [Fact]
    public void A_lock_holds_the_target_for_its_delay_and_the_search_waits_its_interval_after()
    {
        var first = Rival("First", new Vector3(0f, 0f, 30f), 2, 30f);
        // Settle is not used here, since its direct search would find the rival at once and hide
        // the first wait.
        Engine.Tick(Step);
        _search.Execute();
        _search.Execute(); // the interval has not run yet: the first search waits
        Assert.Null(_player.currentTarget.targetEntity);
        // The limit of 20 frames ends the loop if the search never runs, and the check after it
        // then fails.
        for (var i = 0; i < 20 && _player.currentTarget.targetEntity == null; i++)
        {
            Engine.Tick(Step);
            _search.Execute();
        }
        Assert.Same(first, _player.currentTarget.targetEntity);

        // The lock goes on before the rival dies, so the dead car must stay the target until the
        // lock has run out and a search has followed.
        Contexts.game.isTargetLock = true;
        first.isDead = true;
        var frames = 0;
        while (_player.currentTarget.targetEntity != null && frames < 200)
        {
            Engine.Tick(Step);
            _search.Execute();
            frames++;
        }
        // Lock (0.5 s) and then the interval (0.2 s), at 50 frames a second.
        Assert.InRange(frames, 34, 38);
        Assert.False(Contexts.game.isTargetLock);
    }

    [Fact]
    public void A_shaking_camera_does_not_move_the_aim_the_rival_straight_ahead_stays_the_target()
    {
        // One rival dead ahead and one 6 degrees to either side, all as far: only an aim leaning more than 3 degrees
        // off the car's nose, a camera turned more than 15, would pick a side one.
        var ahead = Rival("Ahead", new Vector3(0f, 0f, 30f), 2, 30f);
        // The sideways offset that gives 6 degrees at 30 ahead, about 3.15.
        var side = 30f * MathF.Tan(6f * MathF.PI / 180f);
        Rival("Left", new Vector3(-side, 0f, 30f), 1, 30f);
        Rival("Right", new Vector3(side, 0f, 30f), 3, 30f);
        // The race's camera: a director on it and a chase shot behind the player, shaking hard as after a blast.
        if (Engine.GetModule<RenderModule>() == null)
            Engine.AddModule(new RenderModule(new NullRenderBackend()));
        _camera.gameObject.AddComponent<Quillo.Engine.Rendering.VirtualCameras.CameraDirector>();
        var chase = new SceneObject("Chase").AddComponent<Quillo.Engine.Rendering.VirtualCameras.CameraShot>();
        chase.follow = chase.lookAt = _player.gameObj.goTransform;
        chase.followOffset = new Vector3(0f, 3f, -6f);
        // Looking level over the car: the aim leans by the whole angle to the camera's look, its tilt too.
        chase.trackedObjectOffset = new Vector3(0f, 3f, 0f);
        // Without damping the camera follows at once, so its turning away from the road comes from
        // the noise.
        chase.damping = Vector3.Zero;
        chase.noiseAmplitude = 60f;
        chase.noiseFrequency = 2f;
        Settle();

        var shaken = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            Engine.Tick(Step);
            var yaw = PlayerTargetSearchSystem.SignedAngleAboutUp(Vector3.UnitZ, _camera.transform.forward);
            // Frames with a small turn prove nothing, as even an aim that followed the camera
            // would keep the middle rival. The limit of 20 lies above the 15 named earlier to
            // leave a margin.
            if (MathF.Abs(yaw) <= 20f)
                continue;
            shaken++;
            _search.Search();
            Assert.Same(ahead, _player.currentTarget.targetEntity);
        }
        // Without this check the test would also pass if the camera never turned far and no search
        // ran in the loop.
        Assert.True(shaken > 5, "the camera never shook far enough to matter");
    }

    /// <summary>
    /// Turning from Z to X is positive, from X to Z negative. A first direction of zero length
    /// gives 0 and not an undefined angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, 1f, -90f)]
    [InlineData(1f, 0f, 0f, -1f, 90f)]
    [InlineData(0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    public void The_aim_angle_is_signed_about_world_up(float fx, float fz, float cx, float cz, float expected) =>
        Assert.Equal(expected, PlayerTargetSearchSystem.SignedAngleAboutUp(new Vector3(fx, 0f, fz), new Vector3(cx, 0f, cz)), 3);
}
