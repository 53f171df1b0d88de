using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Race;

/// <summary>The first chapter's drag race, in the race its mission opens: obstacle cars come head-on down the strip.</summary>
public sealed class DragRaceTests : GameTest
{
    private const string Mission = "Config/Levels/CNFLevel_1_8";

    private global::Contexts Contexts => GameController.Contexts;

    private GameEntity Race()
    {
        StartGame();
        return LoadRace(Mission);
    }

    private List<GameEntity> Obstacles() =>
        Contexts.game.GetGroup(GameMatcher.VehicleSuicide).GetEntities(new List<GameEntity>());

    private static Vector3 Velocity(GameEntity car) => car.vehicle.controller!.Rigid!.velocity;

    [Fact]
    public void Obstacle_cars_are_dropped_on_the_strip_ahead_of_the_player_one_each_delay_and_drive_back_at_it()
    {
        var player = Race();
        var rules = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.DragEnemiesObstacle)).GetSingleEntity();
        Assert.True(rules != null, "the drag race's level has no obstacle timer");
        var delay = rules!.dragEnemiesObstacle.delayTime;
        // The level's traffic picker, one weight per obstacle car, as the level file gives them.
        var traffic = SceneObject.Find(GenerateCarDragSystem.TrafficName)?.GetComponent<Quillo.Features.Hazards.RandomObjController>();
        Assert.True(traffic != null, "the drag level has no traffic picker");
        Assert.Equal(LevelLoader.Load(GameScenes.LevelDragstrip).traffic, traffic!.objs.Select(o => o.freq));
        Assert.Equal(Quillo.Shared.Config.SCRDragCars.Instance!.cars.Length, traffic.objs.Length);
        var route = LevelRoute.From(LevelLoader.Load(GameScenes.LevelDragstrip));

        // Where each car was dropped, and where the player was then.
        var drops = new List<(GameEntity Entity, Vector3 Car, Vector3 Player, Vector3 Forward)>();
        Contexts.game.GetGroup(GameMatcher.VehicleSuicide).OnEntityAdded += (_, e, _, _) =>
            drops.Add((e, e.gameObj.goTransform!.position, player.gameObj.goTransform!.position, e.gameObj.goTransform.forward));
        var seconds = delay * 2f + 1f;
        // Each car is seen where it was dropped and then on its way, never for a frame somewhere in between.
        var last = new Dictionary<GameEntity, Vector3>();
        for (var f = 0; f < (int)(64 * seconds); f++)
        {
            Frames(1);
            foreach (var drop in drops)
            {
                var now = drop.Entity.gameObj.goTransform!.position;
                if (last.TryGetValue(drop.Entity, out var before))
                    Assert.True(Vector3.Distance(before, now) < 3f, "an obstacle car jumped from " + before + " to " + now);
                last[drop.Entity] = now;
            }
        }
        Assert.Equal(2, drops.Count);
        foreach (var (_, car, at, forward) in drops)
        {
            Assert.InRange(car.X - at.X, 290f, 310f);
            Assert.InRange(MathF.Abs(car.Z - at.Z), 0f, 1f);
            // On the road, or no farther off its middle than the player was: the strip runs along x from the lap's
            // first point, so x is the distance along it, and a player on the strip's edge has the car dropped there.
            var playerOff = Vector3.Distance(route.PositionAt(at.X) with { Y = 0f }, at with { Y = 0f });
            Assert.InRange(Vector3.Distance(route.PositionAt(car.X) with { Y = 0f }, car with { Y = 0f }), 0f,
                MathF.Max(route.WidthAt(car.X) * 0.5f, playerOff + 1f));
            Assert.True(forward.X < -0.99f, "the car faces " + forward);
        }
        // They come on at speed, back down the strip towards the player.
        Frames(64);
        Assert.Equal(2, Obstacles().Count);
        // They are not in the race: the player's place is among the racers alone.
        Assert.All(drops, d => Assert.False(d.Entity.hasCarPosition));
        Assert.Equal(Contexts.game.GetGroup(GameMatcher.EnemyVehicle).count + 1, Contexts.game.playerPosition.countCars);
        foreach (var drop in drops)
            Assert.True(Velocity(drop.Entity).X < -3f, "an obstacle car is not coming: " + Velocity(drop.Entity));
        // The first has been on its way for a delay: at speed by now.
        Assert.True(Velocity(drops[0].Entity).X < -25f, "the first obstacle car is slow: " + Velocity(drops[0].Entity));
    }
}
