/*
 * Checks how EnemyCarDistanceSystem picks an enemy's next waypoint on the graph of a level built
 * from its shipped data. The constructor makes the engine current, builds the level and publishes
 * its circuit and waypoints in the contexts. Enemy then places a car by numbers alone, without a
 * vehicle or physics. Each test initialises the system, executes it once and reads the waypoint
 * and distance it left on the entity.
 */
using Quillo.Features.Levels;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Rivals;
using Quillo.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Rivals;

/// <summary>How an enemy's target waypoint moves on along a generated level's waypoint graph.</summary>
public sealed class WaypointProgressionTests : IDisposable
{
    private readonly GameEngine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly Contexts _contexts = new();
    private readonly BuiltLevel _level;

    public WaypointProgressionTests()
    {
        _engine.MakeCurrent();
        _level = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        _contexts.backEnd.ReplaceTrack(_level.Circuit);
        _contexts.backEnd.ReplaceWaypointsController(_level.Waypoints);
    }

    public void Dispose() => _engine.Shutdown();

    /// <summary>
    /// The checker is the target's distance and the position the car's own, both counted on over
    /// the laps. A negative toPlayer puts the car behind the player.
    /// </summary>
    private GameEntity Enemy(Waypoint current, float checker, float position, float toPlayer)
    {
        var car = _contexts.game.CreateEntity();
        car.isEnemyVehicle = true;
        car.AddWaypointTracker(null);
        car.AddWaypoint(null, current);
        car.AddDistanceChecker(checker, 0f);
        car.AddCarPosition(position, 0, 1);
        car.AddDistanceToPlayer(toPlayer);
        return car;
    }

    [Fact]
    public void The_target_moves_on_within_ten_metres_and_its_distance_counts_on_over_the_lap_line()
    {
        var graph = _level.Waypoints;
        var lap = _level.Circuit.FullDistance;
        // Finds the main road's waypoint furthest along the lap, so that the step after it has to
        // cross the lap line.
        var last = graph.Waypoints[0];
        foreach (var w in graph.Waypoints)
            if (!w.IsShortWay && w.Distance > last.Distance)
                last = w;
        var system = new EnemyCarDistanceSystem(_contexts);
        system.Initialize();
        Assert.False(system.UseShortWays);

        // Still more than ten metres short of it: the target stays.
        var early = Enemy(last, last.Distance + lap, last.Distance + lap - 10.5f, 0f);
        // Within ten metres: the next waypoint, past the line, a lap on.
        var late = Enemy(last, last.Distance + lap, last.Distance + lap - 9f, 0f);
        system.Execute();
        Assert.Same(last, early.waypoint.Current);
        Assert.Same(last, late.waypoint.Previous);
        var next = late.waypoint.Current!;
        Assert.NotSame(last, next);
        Assert.True(late.distanceChecker.distance >= last.Distance + lap);
        // With a lap of 1000 m, a last waypoint at 990 and the next at 5, the target goes from
        // 1990 to 2005. Without the added lap it would fall back behind the car.
        Assert.Equal(next.Distance + 2f * lap, late.distanceChecker.distance, 2);
    }

    [Fact]
    public void A_car_behind_the_player_always_takes_the_short_way()
    {
        var graph = _level.Waypoints;
        Connector? leave = null;
        // Looks for a connector that leads from the main road onto a short way, not one between
        // two waypoints of the short way.
        foreach (var c in graph.Connectors)
            if (c.IsShortWay && !graph.Waypoints[c.From].IsShortWay)
                leave = c;
        Assert.NotNull(leave);
        var from = graph.Waypoints[leave!.From];
        var system = new EnemyCarDistanceSystem(_contexts);
        system.Initialize();
        var behind = new List<GameEntity>();
        // Each car stands right on its target, so it must choose at once. Twenty of them make it
        // very unlikely that a random choice would pass by luck.
        for (var i = 0; i < 20; i++)
            behind.Add(Enemy(from, from.Distance, from.Distance, -30f));
        system.Execute();
        Assert.All(behind, car => Assert.True(car.waypoint.Current!.IsShortWay));
    }
}
