using Quillo.Engine.Input;
using Rl = Raylib_cs;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The first career race drawn in a real window: the row of rocket pick-ups that runs across the desert road, ahead
/// of the car, and the car's stock filled once it has driven through the row after firing what it held. With
/// QUILLO_COMBAT_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class RocketRowScreenshots : WindowJourneyTest
{
    /// <summary>Where along the desert's lap its first row of rocket pick-ups begins (m).</summary>
    private const float FirstRow = 360f;

    /// <summary>Where its last row of the lap begins (m).</summary>
    private const float LastRow = 1800f;

    [WindowFact]
    public void A_row_of_rocket_pick_ups_across_the_road_refills_the_stock_of_a_car_that_fired_its_rockets()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo rocket row");
        try
        {
            StartGame();
            LeaveTheTutorialForTheMenu();
            AnswerTheMenu(home: true);
            ToTheRaceOfCareerMission("1");
            var car = PlayerCar()!;
            var road = Contexts.backEnd.track.track!;
            float Along() => car.gameObj.goTransform is { } t ? road.FindNearestDistance(t.position, out _) : 0f;
            // What the car holds is fired on the way, as a player fires at the rival ahead.
            var pressed = 0;
            bool Firing(Func<bool> done) => Drive(() =>
            {
                if (++pressed % 30 == 0) Input.Press(Key.X); else if (pressed % 30 == 3) Input.Release(Key.X);
                return done();
            }, 60 * 90);
            // Every rocket pick-up the player's car takes (a rival ahead may take one of a row first).
            var taken = 0;
            var takers = new List<string>();
            Contexts.game.GetGroup(GameMatcher.Booster).OnEntityAdded += (_, b, _, _) =>
            {
                if (b.booster.controller?.Type != Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Rockets)
                    return;
                takers.Add((b.booster.gameEntity == car ? "player" : "rival") + " at " + Along().ToString("0", System.Globalization.CultureInfo.InvariantCulture));
                if (b.booster.gameEntity == car)
                    taken++;
            };
            Assert.True(Firing(() => Along() > FirstRow - 70f), "the car never came near the first row: " + CarState());
            Shoot("row-ahead", "combat", "QUILLO_COMBAT_SHOTS", 200);
            // Through the lap's rows until the car has taken one.
            var lanes = new List<string>();
            Assert.True(Firing(() =>
            {
                var at = Along();
                if (car.gameObj.goTransform is { } t && (Math.Abs(at - FirstRow - 20f) < 25f || Math.Abs(at - 1060f) < 25f) && pressed % 10 == 0)
                    lanes.Add(at.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + ":" + Quillo.Features.Driving.HoldRoadHeadingSystem.Lane(road, t.position).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
                return taken > 0 || at > LastRow + 60f;
            }), "the lap never ended: " + CarState());
            Input.Release(Key.X);
            Assert.True(taken > 0, "the car drove through every row of the lap and took no rocket pick-up: " + CarState() + "; taken: " + string.Join(", ", takers) + "; lanes: " + string.Join(", ", lanes));
            Assert.True(car.rocketsSkill.RocketsCount > 0);
            Shoot("row-taken", "combat", "QUILLO_COMBAT_SHOTS", 200);
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
