using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Features.Levels;
using Quillo.Features.Seasons.Race;
using Quillo.Shared.Core;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Features.Seasons;

/// <summary>
/// A season car lost whole over the snow road's open edge is brought back by the drop: dropped from above the road and
/// pushed on, it must come down on the road, facing along it, where no other car will be, and drive on.
/// </summary>
public sealed class SeasonRestoreTests : GameTest
{
    // A rival on the road's middle where the car comes down: standing there, or coming up from behind at speed. Put
    // back on the middle, the car landed on it and was knocked into the water again.
    [Theory]
    [InlineData("no car near", float.NaN, 0f, true)]
    [InlineData("a rival standing on the middle where the car comes down", 20f, 0f, false)]
    [InlineData("a rival coming along the middle from behind", -12f, 30f, false)]
    public void A_season_car_lost_over_the_snow_edge_comes_down_on_the_road_clear_of_the_other_cars_and_drives_on(
        string who, float rivalAhead, float rivalSpeed, bool onTheMiddle)
    {
        StartGame();
        var player = LoadRace("Config/Levels/CNFLevel_1_7");
        var contexts = GameController.Contexts;
        var data = LevelLoader.Load("Level_Snow");
        var route = LevelRoute.From(data);
        var drop = Assert.Single(data.drops);
        var middle = (drop.from + drop.to) * 0.5f;
        var transform = player.gameObj.goTransform!;

        // The rivals out of the way, far back; one of them where the case puts it.
        var rivals = contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>());
        Assert.NotEmpty(rivals);
        for (var i = 0; i < rivals.Count; i++)
            PlaceOnRoute(rivals[i], route, drop.from - 400f - i * 15f, 0f, 0f);
        var waypoint = contexts.backEnd.waypointsController.Controller!.FindClosestWaypoint(
            route.Beside(middle, drop.side * (route.WidthAt(middle) * 0.5f + drop.width * 0.5f)));
        var road = contexts.backEnd.track.track!;
        var back = road.FindNearestDistance(waypoint.Position, out _);
        var rival = rivals[0];
        if (!float.IsNaN(rivalAhead))
            PlaceOnRoute(rival, route, RouteDistance(route, waypoint.Position) + rivalAhead, 0f, rivalSpeed);

        // Lost whole in the water beside the drop, its restore delay over.
        PlaceOnRoute(player, route, middle, drop.side * (route.WidthAt(middle) * 0.5f + drop.width * 0.5f), 0f);
        player.vehicle.controller!.Rigid!.position -= new Vector3(0f, drop.depth, 0f);
        transform.position -= new Vector3(0f, drop.depth, 0f);
        player.isDisabled = true;
        player.ReplaceSeasonCarIsRestored(2f, 2f, 0f);
        new SeasonRestoreSystem(contexts, Quillo.Game.QuilloGame.Current).Execute();

        var put = transform.position;
        var along = road.FindNearestDistance(put, out _);
        var aside = Vector3.Distance(put with { Y = 0f }, road.GetRoutePosition(along) with { Y = 0f });
        Assert.True(MathF.Abs(along - back) < 10f, $"{who}: put back {along:0} m along, the drop's waypoint is at {back:0} m");
        Assert.True(onTheMiddle ? aside < 0.5f : aside > CarRestoreSystem.LaneOffset - 0.5f && aside < CarRestoreSystem.LaneOffset + 0.5f,
            $"{who}: put back {aside:0.0} m off the road's middle");
        var heading = Vector3.Dot(Vector3.Normalize(transform.forward with { Y = 0f }), Vector3.Normalize(road.GetRoutePoint(along).direction with { Y = 0f }));
        Assert.True(heading > 0.97f, $"{who}: put back heading {heading:0.00} along the road");

        // It comes down and drives on along the road, never touching the rival, and is not lost again; left unsteered,
        // it is still on the road a moment after it came down.
        var closest = float.MaxValue;
        for (var frame = 0; frame < 64 * 3 / 2; frame++)
        {
            Frames(1);
            var other = rival.gameObj.goTransform!.position;
            closest = MathF.Min(closest, Vector2.Distance(new Vector2(other.X, other.Z), new Vector2(transform.position.X, transform.position.Z)));
        }
        var now = road.FindNearestDistance(transform.position, out _);
        var off = Vector3.Distance(transform.position with { Y = 0f }, road.GetRoutePosition(now) with { Y = 0f });
        Assert.False(player.isDead, $"{who}: the car was lost again, at {transform.position}");
        Assert.True(off < route.WidthAt(RouteDistance(route, transform.position)) * 0.5f, $"{who}: the car left the road, {off:0.0} m off its middle");
        Assert.True(now - along > 25f, $"{who}: the car made {now - along:0} m in 1.5 s");
        Assert.True(closest > 2.5f, $"{who}: the car came within {closest:0.0} m of the rival");
    }

    /// <summary>The distance along the level's route of the point nearest to <paramref name="at"/>.</summary>
    private static float RouteDistance(LevelRoute route, Vector3 at)
    {
        var (points, distances) = route.Sample(2f);
        return distances[Enumerable.Range(0, points.Length).MinBy(i => Vector2.Distance(new Vector2(points[i].X, points[i].Z), new Vector2(at.X, at.Z)))];
    }
}
