/*
 * Tests triggers that redirect enemies to another waypoint and objects that run along a waypoint
 * line. Trigger and Line build the scene pieces, and the shared _contexts ties them to the systems
 * under test. Triggers are switched by their system's Execute and act through Redirect. Line runs
 * are started by a single Execute and then carried forward by frames, with a callback at the end.
 */
using Quillo.Features.Race;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Track;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Track;

public sealed class WaypointLineTests : TrackTest
{
    private readonly Contexts _contexts = new();

    /// <summary>
    /// Commas, semicolons, dots and spaces separate numbers. A dash does not: it is dropped, so
    /// "7-9" reads as 79 and not as a range. A piece without digits, like "a", gives no id.
    /// </summary>
    [Theory]
    [InlineData("3, 4;5", new[] { 3, 4, 5 })]
    [InlineData("7-9", new[] { 79 })]
    [InlineData("a,2", new[] { 2 })]
    [InlineData("1.2 3", new[] { 1, 2, 3 })]
    [InlineData("", new int[0])]
    public void Activation_text_gives_the_waypoint_ids(string text, int[] ids) =>
        Assert.Equal(ids, ChangeWaypointTrigger.Parse(text));

    [Fact]
    public void A_trigger_is_on_only_while_an_enemy_heads_for_its_waypoints_and_redirects_it()
    {
        var controller = new SceneObject("Path").AddComponent<WaypointsController>();
        for (var i = 0; i < 10; i++)
            controller.Waypoints.Add(new Waypoint(i, null, new Vector3(i * 20f, 0f, 0f), i * 20f, BoosterType.None, false, false));
        _contexts.backEnd.SetWaypointsController(controller);
        var first = Trigger("4", 8);
        var second = Trigger("6", 9);
        var system = new ChangeWaypointTriggerSystem(_contexts);
        var enemy = _contexts.game.CreateEntity();
        enemy.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        // The enemy comes from waypoint 3 and heads for 4, which is the id the first trigger waits
        // for.
        enemy.AddWaypoint(controller.Waypoints[3], controller.Waypoints[4]);
        Frames(1);
        // After its first frame a trigger is switched off; the system has to turn it on.
        Assert.False(first.gameObject.activeSelf);

        system.Execute();
        // The second pass makes sure the state settles and does not flip back while the enemy's
        // target is unchanged.
        system.Execute();
        Assert.True(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf);

        // The second trigger waits for waypoint 6, so it must leave an enemy bound for 4 alone,
        // even when called directly.
        second.Redirect(enemy);
        Assert.Equal(4, enemy.waypoint.Current!.Id);
        first.Redirect(enemy);
        Assert.Equal(8, enemy.waypoint.Current!.Id);
        // Redirecting changes the target alone; the waypoint the enemy came from stays 3.
        Assert.Equal(3, enemy.waypoint.Previous!.Id);
        system.Execute();
        // The enemy now heads for 8, which is not in the first trigger's list, so the next pass
        // switches it off.
        Assert.False(first.gameObject.activeSelf);
    }

    // The fork's turn-in follows the rivals' own rule for short ways: a rival behind the player, or any in a race for
    // places or against the clock, is sent into the branch; one ahead (the boss the player hunts) keeps its road.
    [Theory]
    [InlineData(ETypeTask.KillBoss, -30f, true)]
    [InlineData(ETypeTask.KillBoss, 30f, false)]
    [InlineData(ETypeTask.FinishPosition, 30f, true)]
    public void A_turn_in_sends_only_a_rival_that_takes_short_ways_now(ETypeTask task, float aheadOfThePlayer, bool turns)
    {
        var controller = new SceneObject("Path").AddComponent<WaypointsController>();
        for (var i = 0; i < 10; i++)
            controller.Waypoints.Add(new Waypoint(i, null, new Vector3(i * 20f, 0f, 0f), i * 20f, BoosterType.None, false, false));
        _contexts.backEnd.SetWaypointsController(controller);
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = 1f });
        _contexts.global.ReplaceMissionAndSave(level, null);
        var turnIn = Trigger("4", 8);
        turnIn.asShortWay = true;
        var rival = _contexts.game.CreateEntity();
        rival.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent());
        rival.AddWaypoint(controller.Waypoints[3], controller.Waypoints[4]);
        // The sign carries the side: negative is behind the player, positive ahead.
        rival.AddDistanceToPlayer(aheadOfThePlayer);
        Frames(1);

        turnIn.Redirect(rival);
        Assert.Equal(turns ? 8 : 4, rival.waypoint.Current!.Id);
    }

    [Fact]
    public void A_plain_run_ends_at_the_finish_pose_and_a_rotation_run_turns_point_by_point()
    {
        var line = Line(new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f));
        var plain = new RunWaypointLineSystem(_contexts);
        var rotation = new RunRotationWaypointLineSystem(_contexts);
        var mover = new SceneObject("Mover");
        var turner = new SceneObject("Turner");
        var done = new List<string>();
        // The last argument decides which system takes the run: false for the plain one, true for
        // the rotation one. The finish pose is set away from the line's last point, (10, 0, 10),
        // so the end check can tell the two apart.
        _contexts.global.CreateEntity().AddRunWaypointLine(line, mover, 1f, false, () => done.Add("plain"),
            QuaternionExt.Euler(0f, 90f, 0f), new Vector3(20f, 0f, 10f), false);
        _contexts.global.CreateEntity().AddRunWaypointLine(line, turner, 2f, false, () => done.Add("rotation"),
            Quaternion.Identity, Vector3.Zero, true);
        plain.Execute();
        rotation.Execute();

        var halfway = Vector3.Zero;
        for (var i = 0; i < 120; i++)
        {
            Frames(1);
            // After 50 of the 120 frames the turner should be near the corner at X = 10, which
            // shows that it travels and does not jump to the end.
            if (i == 49) halfway = turner.transform.position;
            // Cleanup takes finished plain runs off their entities. The rotation system's is not
            // called here, so the last assertion leaves rotation runs out.
            plain.Cleanup();
        }

        // The plain run is given 1 and the rotation run 2, so their callbacks arrive in this
        // order, once each.
        Assert.Equal(new[] { "plain", "rotation" }, done);
        Assert.True(Vector3.Distance(new Vector3(20f, 0f, 10f), mover.transform.position) < 1e-3f);
        Assert.True(Quaternion.Dot(QuaternionExt.Euler(0f, 90f, 0f), mover.transform.localRotation) > 0.9999f);
        Assert.True(Vector3.Distance(new Vector3(10f, 0f, 10f), turner.transform.position) < 1e-3f);
        Assert.True(Quaternion.Dot(line.GetRotationItem(2), turner.transform.rotation) > 0.9999f);
        Assert.InRange(halfway.X, 8f, 10.5f);
        Assert.Empty(_contexts.global.GetEntities(new List<GlobalEntity>()).FindAll(e => e.hasRunWaypointLine && !e.runWaypointLine.rotationObject));
    }

    private ChangeWaypointTrigger Trigger(string ids, int next)
    {
        // The fields are set before the next frame runs, so the trigger's first frame already sees
        // its ids and contexts.
        var trigger = new SceneObject("Trigger " + ids).AddComponent<ChangeWaypointTrigger>();
        trigger._activationWaypoints = ids;
        trigger._newNextWaypoint = next;
        trigger.contexts = _contexts;
        return trigger;
    }

    private static WaypointLine Line(params Vector3[] at)
    {
        var root = new SceneObject("Line");
        var items = new Transform?[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var point = new SceneObject("P" + i);
            point.transform.position = at[i];
            // Each point gets its own turn, 0, 45 and 90 degrees, so the final rotation tells
            // which point was reached.
            point.transform.rotation = QuaternionExt.Euler(0f, 45f * i, 0f);
            items[i] = point.transform;
        }
        var line = root.AddComponent<WaypointLine>();
        line.waypointList.items = items;
        line.smoothRoute = false;
        // Called after the items and the smoothing flag are set, so the line is built from the
        // finished list.
        line.Init();
        return line;
    }
}
