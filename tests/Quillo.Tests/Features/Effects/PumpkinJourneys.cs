using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Features.Effects;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Effects;

/// <summary>
/// The holiday pumpkin in the first career race: over the Halloween days it floats after the player's car as the
/// car's companion, spins round when a rival is wrecked and is gone from the finish; on other days there is none.
/// </summary>
public sealed class PumpkinJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private void ToDustRun(DateTime now)
    {
        StartGame(now);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
    }

    // The last minute of the window.
    [Fact]
    public void Over_the_Halloween_days_a_pumpkin_follows_the_players_car_answers_wrecks_and_is_gone_at_the_finish()
    {
        ToDustRun(new DateTime(2026, 11, 1, 23, 59, 0));
        var car = PlayerCar()!;
        var pumpkins = EngineObject.FindObjectsOfType<HalloweenPumpkinController>();
        var pumpkin = Assert.Single(pumpkins);
        Assert.True(car.hasUfo, "the car has no companion registered");
        Assert.Same(pumpkin, car.ufo.controller);
        // It floats on its own, not carried by the car.
        Assert.Null(pumpkin.transform.parent);
        Assert.True(pumpkin.gameObject.activeInHierarchy);

        // Under way it keeps up with the car: close to its spot above the car's shoulder, never left behind.
        var carT = car.gameObj.goTransform!;
        var farthest = 0f;
        Drive(() =>
        {
            var anchor = carT.TransformPoint(HalloweenPumpkinController.AnchorOffset);
            farthest = MathF.Max(farthest, Vector3.Distance(pumpkin.transform.position, anchor));
            return false;
        }, 60 * 8);
        Assert.True(car.vehicle.controller!.CurrentSpeed > 10f, "the car never got going: " + car.vehicle.controller.CurrentSpeed);
        Assert.True(farthest < 4f, "the pumpkin fell " + farthest + " m behind its spot");

        // A rival wrecked by a rocket turns the pumpkin round once and back.
        var look = pumpkin.GetComponentInChildren<HalloweenPumpkinEffectsController>()!;
        var rival = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Health).NoneOf(GameMatcher.Player, GameMatcher.Dead))
            .GetEntities(new List<GameEntity>()).First();
        Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, rival.health.value + 1f, rival);
        var turned = 0f;
        Drive(() =>
        {
            turned = MathF.Max(turned, look.Yaw);
            return false;
        }, 40);
        Assert.True(rival.isDead, "the rocket did not wreck the rival");
        Assert.True(turned > 90f, "the pumpkin did not spin at the wreck: " + turned);

        // At the finish the car's stand-in is shown without it.
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "the race never ended: " + Screen);
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<HalloweenPumpkinController>(), p => p.gameObject.activeInHierarchy);
    }

    // The window's finish day is already outside it.
    [Fact]
    public void On_other_days_the_players_car_races_without_a_pumpkin()
    {
        ToDustRun(new DateTime(2026, 11, 2, 0, 0, 0));
        Drive(() => false, 60);
        Assert.False(PlayerCar()!.hasUfo);
        Assert.Empty(EngineObject.FindObjectsOfType<HalloweenPumpkinController>());
    }
}
