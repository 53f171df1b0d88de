using Quillo.Game.Scenes;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Race;

/// <summary>
/// The race's result screens drawn in a real window at 1280x720: a lost race that offers a stronger car, and the
/// season's finish table over the player's car on its podium. With QUILLO_RACE_SHOTS set to a folder the pictures are
/// kept there beside those of <see cref="RaceScreenshots"/>.
/// </summary>
public sealed class ResultScreenshots : WindowJourneyTest
{
    private const string Size = "1280x720";

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static bool Racing => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race;

    [WindowFact]
    public void A_lost_race_with_a_car_offer_draws_at_1280x720()
    {
        OpenWindow(1280, 720, "Quillo race");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player the car offers have reached.
        for (var id = 0; id <= Quillo.Shared.Config.SCRCarSpecialOfferConfig.Instance!.openAfterMission.idMission; id++)
            ProgressCokies.MainMissionsData.GetLevel(id).isOpen = true;
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Racing, 60 * 20));
        Drive(() => false, 120);
        var car = PlayerCar()!;
        Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, car.health.value + 1f, car);
        Assert.True(RunUntil(() => Shows("WRECKED"), 300), Screen);
        Click("GIVE UP");
        Assert.True(RunUntil(() => FindButton("NEXT") != null && Shows("A stronger car for the next race"), 60 * 30), Screen);
        Frames(60 * 3);
        Shoot(Size + "-defeat-car-offer", "race", "QUILLO_RACE_SHOTS", 200);
        RaceScreenshots.WordsInsideTheWindow("defeat-car-offer", 1280, 720);
    }

    // A won race's window at three window sizes: the sum line under the total keeps a clear gap to the buttons below
    // it, and to the total above.
    [WindowFact]
    public void A_won_races_sum_line_keeps_clear_of_its_buttons_at_1280x720_1920x1080_and_1024x576()
    {
        OpenWindow(1280, 720, "Quillo race");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => FindButton("CLAIM") is { } claim && claim.gameObject.activeInHierarchy, 60 * 60 * 4), "the race was not won: " + Screen);
        Frames(60 * 6);
        Click("CLAIM");
        Assert.True(RunUntil(() => FindButton("NEXT") is { } next && next.gameObject.activeInHierarchy, 600), "no NEXT after the claim: " + Screen);
        Frames(60 * 3);
        var window = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
        Assert.True(window._totalHint!.gameObject.activeInHierarchy && window._totalHint.text.Length > 0, "no sum line: " + Screen);
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 576) })
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            Frames(10);
            Shoot($"{width}x{height}-victory-sum-line", "race", "QUILLO_RACE_SHOTS", 200);
            Quillo.Tests.Features.Hud.FinishWindowTests.AssertTheSumLineKeepsClear(window, $" at {width}x{height}");
        }
    }

    // The season's desert race run to its end: the table, every rival's row filled in, stands over the player's car on
    // the podium by the line.
    [WindowFact]
    public void The_season_finish_table_stands_over_the_car_on_its_podium_at_1280x720()
    {
        OpenWindow(1280, 720, "Quillo race");
        ToTheMenuAtSeasonLevel(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc), newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        var third = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>()
            .Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
        EventSystem.current!.SimulateClick(RectTransform.Of(third._btn!.gameObject));
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert && PlayerCar() != null, 3000), "the season race did not load: " + Screen);
        Assert.True(Drive(() => FindButton("NEXT") != null, 60 * 60 * 4), "the season table never showed: " + Screen);
        // The picture waits for the rivals behind to cross the line, so that every row of the table is filled in.
        var table = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.HUDSeasonFinishWindowController>()!;
        Assert.True(RunUntil(() => table.Items.Where(row => row.Active).All(row => row.FinishData is { userFinishPlace: > 0 }), 60 * 90),
            "the rivals never finished: " + Screen);
        Frames(90);
        // The table lists the rivals' made-up player names, which the words check would take for text keys.
        Shoot(Size + "-desert-season-finish", "race", "QUILLO_RACE_SHOTS", 200);
    }
}
