using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Progress;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A game whose data files were edited by hand and now name what does not exist, as the player meets it: the race
/// that would start with pieces missing is refused before the menu goes, the menu tells which file and name, and the
/// menu and the saved game are as they were.
/// </summary>
public sealed class RaceDataJourneys : JourneyTest
{
    private readonly string _resources = CopyOfResources();

    protected override string? ResourcesFolder => _resources;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static string CopyOfResources()
    {
        var from = Path.Combine(AppContext.BaseDirectory, "Resources");
        var to = Directory.CreateTempSubdirectory("quillo-race-data-").FullName;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return to;
    }

    private void Edit(string path, string from, string to)
    {
        var file = Path.Combine(_resources, path + ".json");
        var text = File.ReadAllText(file);
        Assert.Contains(from, text);
        File.WriteAllText(file, text.Replace(from, to));
    }

    // The race never left the menu: no frame showed another scene.
    private bool StaysOnTheMenu(Func<bool> done, int limit)
    {
        var left = false;
        var reached = RunUntil(() =>
        {
            left |= SceneName is not (GameScenes.Splash or GameScenes.Crossmenu or GameScenes.Empty);
            return done();
        }, limit);
        Assert.False(left, "a race scene was loaded: " + SceneName);
        return reached;
    }

    [Fact]
    public void A_mission_naming_a_rival_that_does_not_exist_is_refused_and_the_menu_names_it()
    {
        Edit("Config/Levels/CNFLevel_1_1", "\"carEnemy\": \"Config/Enemies/CNFEnemy_Small1\"", "\"carEnemy\": \"Config/Enemies/CNFEnemy_Ghost\"");
        StartGame();
        LeaveTheTutorialForTheMenu();

        ToTheBriefingOf("1");
        Click("Start");
        Frames(20);
        AnswerTheGarage();
        // The garage's first-visit lessons have the player buy an upgrade: what is kept is counted from here.
        var coins = ProgressCokies.ShopData.Money;
        var level = Progress.PlayerLvl;
        if (EngineObject.FindObjectOfType<Quillo.Features.Garage.GarageLoadScene>() is not { Starting: true })
            Click("Race");

        Assert.True(StaysOnTheMenu(() => Shows("Race data") && !PreloaderGUI.Active, 3000), "nothing told the player: " + Screen + " / " + LastLog());
        Assert.True(Shows("CNFLevel_1_1.json") && Shows("CNFEnemy_Ghost"), "the message does not name the file and the rival: " + Screen);
        Assert.Contains(LogLines(Quillo.Engine.Logging.LogLevel.Error), l => l.Contains("CNFLevel_1_1.json") && l.Contains("CNFEnemy_Ghost"));
        Assert.False(Contexts.global.hasMissionAndSave, "the refused race is still the one the menu would start");
        Click("OK");

        // The menu takes the player on, and nothing was spent or lost.
        Assert.True(StaysOnTheMenu(() => FindButton("Career") != null, 300), "the menu is not usable: " + Screen);
        Click("Career");
        Assert.True(RunUntil(() => FindButton("OPEN") != null, 300), "the career did not open: " + Screen);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
        Assert.Equal(level, Progress.PlayerLvl);
    }

    [Fact]
    public void A_season_event_day_whose_stage_is_refused_keeps_its_ticket()
    {
        // The Desert Rally's first stage is the career's first mission: its rival is gone.
        Edit("Config/Levels/CNFLevel_1_1", "\"carEnemy\": \"Config/Enemies/CNFEnemy_Small1\"", "\"carEnemy\": \"Config/Enemies/CNFEnemy_Ghost\"");
        ToTheMenuAtSeasonLevel(new DateTime(2025, 3, 8, 12, 0, 0, DateTimeKind.Utc));
        Click("Season events");
        Frames(30);
        ThroughTheLesson();
        Click("ENTER");
        Frames(30);
        Click("RACE THE DAY");
        Frames(30);
        var tickets = ProgressCokies.SeasonEvents.eventTicket;
        Assert.True(tickets > 0);
        RaceFromTheGarage();

        Assert.True(StaysOnTheMenu(() => Shows("Race data") && !PreloaderGUI.Active, 3000), "nothing told the player: " + Screen + " / " + LastLog());
        Assert.True(Shows("Nothing was lost"), Screen);
        Click("OK");
        Frames(30);
        Assert.Equal(tickets, ProgressCokies.SeasonEvents.eventTicket);
        Assert.False(GameController.Instance.EntryFees.IsBooked(RaceEntryFees.Fee.EventTicket));
        // What a killed game would find on its next start: the ticket kept.
        Restart();
        WaitForScene(GameScenes.Crossmenu);
        Assert.Equal(tickets, ProgressCokies.SeasonEvents.eventTicket);
    }

    [Fact]
    public void A_car_whose_rage_skill_does_not_exist_is_not_raced_from_the_first_start_and_the_menu_names_it()
    {
        // The first car is the tutorial's car too: the very first race is the one refused.
        Edit("Config/Cars/CNFCar_A1", "\"rageSkillBl\": \"Rage_mode_SuperNitro\"", "\"rageSkillBl\": \"Rage_mode_Nothing\"");
        StartGame();

        Assert.True(StaysOnTheMenu(() => Shows("Race data") && !PreloaderGUI.Active, 3000), "nothing told the player: " + Screen + " / " + LastLog());
        Assert.True(Shows("CNFCar_A1.json") && Shows("rage skill") && Shows("Rage_mode_Nothing"), "the message does not name the file and the field: " + Screen);
        Click("OK");
        Assert.True(StaysOnTheMenu(() => FindButton("Career") != null, 600), "the menu is not usable: " + Screen);
    }

    protected override void OnDispose() => Directory.Delete(_resources, recursive: true);
}
