/*
 * Checks that the waypoint scan and the pick-ups of a level agree. Chapter levels are loaded and
 * built whole, then their waypoints and connectors are compared with the pick-ups found under the
 * level's root; a hand-made track of three waypoints tries CheckForBoosters on its own.
 * WaypointsController.ConvertBooster links the two sides, turning a pick-up's kind into the mark a
 * waypoint carries. A pick-up placed too far off is refused by LevelValidator, without the level
 * being built.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Levels;
using Quillo.Tests.Shared.Track;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Tests.Shared.Rules.Boosters;

public sealed class BoosterScanTests : TrackTest
{
    [Theory]
    [MemberData(nameof(LevelFileTests.ChapterLevels), MemberType = typeof(LevelFileTests))]
    public void A_levels_pickups_lie_on_waypoints_that_the_scan_marks_with_their_kind(string name)
    {
        var level = LevelLoader.Load(name);
        Assert.NotEmpty(level.boosters);
        var built = LevelBuilder.Build(level);
        var waypoints = built.Waypoints;
        var pickups = built.Root.GetComponentsInChildren<BoosterController>(includeInactive: true);
        Assert.Equal(level.boosters.Count, pickups.Length);

        foreach (var pickup in pickups)
        {
            var nearest = waypoints.FindClosestWaypoint(pickup.transform.position);
            var expected = WaypointsController.ConvertBooster(pickup.Type);
            Assert.Equal(expected, nearest.Booster);
            // A connector keeps its own copy of the mark of the waypoint it leads to, so the two
            // must change together.
            foreach (var connector in waypoints.Connectors)
            {
                if (connector.To == nearest.Id)
                    Assert.Equal(expected, connector.ToBooster);
            }
        }
        // Only waypoints with a pick-up under them are marked.
        var marked = 0;
        foreach (var waypoint in waypoints.Waypoints)
            marked += waypoint.Booster != BoosterType.None ? 1 : 0;
        var kinds = 0;
        foreach (var pickup in pickups)
            kinds += WaypointsController.ConvertBooster(pickup.Type) != BoosterType.None ? 1 : 0;
        // The counts match when no stray waypoint is marked and no two marking pick-ups share one;
        // pick-ups whose kind converts to None are left out of the count.
        Assert.Equal(kinds, marked);
    }

    [Fact]
    public void A_pickup_out_of_the_scans_reach_is_refused_with_the_level()
    {
        var level = LevelLoader.Load("Level_City");
        level.boosters.Add(new LevelBooster { kind = Kind.Health, at = 500f, offset = 6f });
        var problem = LevelValidator.Check(level);
        Assert.NotNull(problem);
        Assert.Contains("Health booster at 500 m", problem);
    }

    [Fact]
    public void The_scan_marks_a_waypoint_over_a_pickup_and_a_damage_shield_clears_the_mark()
    {
        Quillo.Features.Levels.TrackLayers.Name(Quillo.Engine.Physics.PhysicsModule.Of(Engine).World.Layers);
        var holder = new Quillo.Engine.SceneObject("Waypoints");
        var controller = holder.AddComponent<WaypointsController>();
        for (var i = 0; i < 3; i++)
        {
            var marker = new Quillo.Engine.SceneObject("W" + i);
            marker.transform.position = new Vector3(i * 20f, 0f, 0f);
            // The waypoints start out marked as Shield, so that both a cleared and a replaced mark
            // can be told from one left alone.
            controller.Waypoints.Add(new Waypoint(i, marker.transform, marker.transform.position, i * 20f, BoosterType.Shield, false, false));
        }
        controller.Connectors.Add(new Connector(0, 1, Vector3.Zero, false, BoosterType.Shield, 1f));
        controller.Connectors.Add(new Connector(1, 2, Vector3.Zero, false, BoosterType.Shield, 1f));
        BoosterTemplates.BuildPickup(new Quillo.Engine.SceneObject("A"), Kind.DamageShield, 5f, new Vector3(20f, 0f, 2f), TrackLayers.Booster);
        BoosterTemplates.BuildPickup(new Quillo.Engine.SceneObject("B"), Kind.AddRage, 0.2f, new Vector3(40f, 0f, -3f), TrackLayers.Booster);
        controller.CheckForBoosters();

        // W0 has no pick-up near it and keeps its old Shield; the damage shield 2 beside W1 clears
        // it to None, and the rage pick-up 3 beside W2 turns it to Rage. The connectors lead to
        // waypoints 1 and 2 and show those marks.
        Assert.Equal(new[] { BoosterType.Shield, BoosterType.None, BoosterType.Rage },
            controller.Waypoints.ConvertAll(w => w.Booster));
        Assert.Equal(new[] { BoosterType.None, BoosterType.Rage }, controller.Connectors.ConvertAll(c => c.ToBooster));
    }
}
