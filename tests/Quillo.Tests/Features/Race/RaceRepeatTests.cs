using System.Globalization;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Race;

/// <summary>
/// A race started from the same seed and played with the same keys plays out the same, frame for frame: every car,
/// rivals and the player's own, is where it was the time before. A player's replayed race, a recorded bug and every
/// journey that drives a race depend on it.
/// </summary>
// Its games run an engine of their own, so it waits for the other engine tests, as they do.
public sealed class RaceRepeatTests
{
    private const int Seed = 20261231;

    /// <summary>How long each race is driven, in seconds of game time.</summary>
    private const int Seconds = 90;

    // The desert race with the obstacles a car smashes to pieces, and the city race with four rivals; driven by a
    // player who steers along the road, burns nitro and fires rockets, the shield and the ultimate as they come.
    [Theory]
    [InlineData("CNFLevel_1_3")]
    [InlineData("CNFLevel_1_5")]
    public void The_same_race_from_the_same_seed_with_the_same_keys_puts_every_car_in_the_same_place(string mission)
    {
        var first = OneRace.Drive(mission);
        var second = OneRace.Drive(mission);

        Assert.Equal(Seconds, first.Count);
        // The race went on: the cars moved.
        Assert.NotEqual(first[0], first[^1]);
        for (var s = 0; s < Seconds; s++)
            Assert.True(first[s] == second[s], $"after {s + 1} s the second run differs:\n first  {first[s]}\n second {second[s]}");
    }

    /// <summary>One race in a game of its own, as the desktop host with <c>--seed</c> starts it.</summary>
    private sealed class OneRace : GameTest
    {
        public static List<string> Drive(string mission)
        {
            using var race = new OneRace();
            return race.Run(mission);
        }

        // Each second, where every car is (to the bit), in the order the race made them.
        private List<string> Run(string mission)
        {
            Quillo.Shared.Platform.GameDice.Reseed(Seed);
            var keys = new ScriptedInputBackend();
            InputModule.Install(Engine, keys);
            StartGame();
            var player = LoadRace("Config/Levels/" + mission);
            var contexts = GameController.Contexts;
            var cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj));
            var seen = new List<GameEntity>();
            var places = new List<string>();
            keys.Press(Key.W);
            for (var frame = 1; frame <= Seconds * 64; frame++)
            {
                var side = Steering(player, contexts.backEnd);
                Hold(keys, Key.LeftArrow, side < 0);
                Hold(keys, Key.RightArrow, side > 0);
                Hold(keys, Key.X, frame % 32 < 3);
                Hold(keys, Key.Z, frame % 200 < 3);
                Hold(keys, Key.Space, frame % 64 < 3);
                Engine.Tick(Frame);
                if (frame % 64 != 0)
                    continue;
                var line = new System.Text.StringBuilder().Append(contexts.global.gameState.state).Append(": ");
                foreach (var car in cars.GetEntities(seen))
                {
                    if (car.gameObj.goTransform is not { } t)
                        continue;
                    var p = t.position;
                    line.Append(CultureInfo.InvariantCulture, $"{t.gameObject.name} {p.X:R} {p.Y:R} {p.Z:R}; ");
                }
                // And every other body on the move: rockets, a smashed crate's pieces, a knocked barrel.
                var bodies = Quillo.Engine.Physics.PhysicsModule.Of(Engine).Rigidbodies;
                for (var i = 0; i < bodies.Count; i++)
                {
                    if (bodies[i].isKinematic || !bodies[i].gameObject.activeInHierarchy || bodies[i].GetComponent<Quillo.Features.Driving.VehicleController>() != null)
                        continue;
                    var p = bodies[i].position;
                    line.Append(CultureInfo.InvariantCulture, $"{bodies[i].gameObject.name} {p.X:R} {p.Y:R} {p.Z:R}; ");
                }
                places.Add(line.ToString());
            }
            return places;
        }

        private static void Hold(ScriptedInputBackend keys, Key key, bool down)
        {
            if (down) keys.Press(key); else keys.Release(key);
        }

        // Towards the road a little ahead of the car: −1 left, +1 right, 0 on.
        private static int Steering(GameEntity car, BackEndContext backEnd)
        {
            var transform = car.hasGameObj ? car.gameObj.goTransform : null;
            var road = backEnd.hasTrack ? backEnd.track.track : null;
            if (transform == null || road == null || road.Length <= 0f)
                return 0;
            var at = transform.position;
            var wanted = road.GetRoutePosition(road.FindNearestDistance(at, out _) + 14f) - at;
            var forward = transform.forward;
            var error = (MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z)) * 180f / MathF.PI;
            error = (error % 360f + 540f) % 360f - 180f;
            return error > 3f ? 1 : error < -3f ? -1 : 0;
        }
    }
}
