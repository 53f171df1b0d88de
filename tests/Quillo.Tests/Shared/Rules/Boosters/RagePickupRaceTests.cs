using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Scenes;
using Quillo.Features.Garage;
using Quillo.Features.Hud;
using Quillo.Shared.Rules.Boosters;
using Quillo.Tests.Journeys;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Tests.Shared.Rules.Boosters;

/// <summary>
/// The city race's rage pick-up for a player past the tutorial, on the first car: with its ultimate fitted by the
/// garage's install the car carries its ultimate and the pick-up fills its bar; without it the pick-up is gone from the
/// road, on the first lap and the next.
/// </summary>
public sealed class RagePickupRaceTests : JourneyTest
{
    [Fact]
    public void A_car_whose_ultimate_the_garage_fitted_gains_the_rage_pickup_on_its_bar_and_meets_the_lesson()
    {
        var stored = PastTheTutorial();
        // As the garage's install button leaves the stored progress: the garage car's request for part 0.
        var install = new BodyKitRequestSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.garage.ReplaceChangeGarageCar(Progress.chosenCar);
        Contexts.garage.ReplaceBodyKitUpgradeRequest(0);
        install.Execute();
        install.Cleanup();
        Assert.Equal(1, UltimateFigures.Level(stored));

        var player = ToTheRace();
        Assert.True(player.hasUltimate && player.hasRage, "the fitted car carries no ultimate");
        var pickup = Assert.Single(RagePickups(), p => p.gameObject.activeInHierarchy);
        // The largest gain in one frame holds the pick-up's, while the hits the car takes charge the bar as it goes.
        var last = player.rage.Value;
        var jump = 0f;
        Assert.True(Drive(() =>
        {
            jump = MathF.Max(jump, player.rage.Value - last);
            last = player.rage.Value;
            // Brought within its reach just over the car, clear of the body.
            if (!pickup.Used)
                pickup.transform.position = player.gameObj.goTransform!.position + new System.Numerics.Vector3(0f, 3f, 0f);
            return VisibleTexts().Exists(t => t.Contains(UltimateLesson, StringComparison.Ordinal));
        }, 120), "the first rage pick-up did not open the ultimate's lesson");
        Assert.True(pickup.Used);
        Assert.True(jump >= pickup.Value, "the rage pick-up added " + jump + " to the bar");
        var bar = EngineObject.FindObjectOfType<HUDRagePbr>();
        Assert.Equal(player.rage.Value, bar?._pbrImage?.fillAmount ?? -1f, 3);
    }

    [Fact]
    public void A_car_without_its_ultimate_finds_no_rage_pickup_on_the_first_lap_nor_the_next()
    {
        var stored = PastTheTutorial();
        // The car's looks set keeps its parts at level 0, as a stored save has them; it is not the ultimate's kit.
        for (var part = 0; part < 6; part++)
            stored.CurrentCarSet.GetObj(part);
        Assert.Equal(0, UltimateFigures.Level(stored));

        var player = ToTheRace();
        Assert.False(player.hasUltimate || player.hasRage, "a car without its ultimate carries one");
        Assert.NotEmpty(RagePickups());
        Assert.DoesNotContain(RagePickups(), p => p.gameObject.activeInHierarchy);
        player.ReplaceLap(player.hasLap ? player.lap.value + 1 : 2);
        Frames(5);
        Assert.DoesNotContain(RagePickups(), p => p.gameObject.activeInHierarchy);
    }

    private ProgressCokies.CarItem PastTheTutorial()
    {
        StartGame();
        Frames(5);
        Progress.useTutorial = true;
        Progress.chosenCar = SCRCars.Instance!.GetCarList()[0]._id;
        var stored = ProgressCokies.CarsData.GetCar(Progress.chosenCar);
        stored.IsOpen = true;
        return stored;
    }

    private GameEntity ToTheRace()
    {
        SceneManager.LoadScene(GameScenes.LevelCity);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the race has no car");
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        Drive(() => false, 60);
        return PlayerCar()!;
    }

    private static List<BoosterController> RagePickups() =>
        EngineObject.FindObjectsOfType<BoosterController>(includeInactive: true).Where(b => b.Type == Kind.AddRage).ToList();
}
