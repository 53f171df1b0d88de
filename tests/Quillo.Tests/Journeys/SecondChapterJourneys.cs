using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Career;
using Quillo.Features.Menu;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Through the second chapter from a fresh start, by the player's own road: chapter 2 is shut on the career and on the
/// chapter list while chapter 1 is played; every race of chapter 1 won (its rewards taken on its map) and its boss
/// beaten give the level that opens it; then both screens open its map, its first race is raced from the career, the
/// rest from its map, and its boss from its card on the career's strip, each won by the test driver within three
/// tries; the menu and the chapter list count the same career missions won.
/// </summary>
public sealed class SecondChapterJourneys : CareerRunJourneyTest
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public SecondChapterJourneys(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    private static SCRChapterItemConfig Chapter(int id) => SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, id)!;

    private static CareerMainMissionItem CareerCard(int id) =>
        EngineObject.FindObjectsOfType<CareerMainMissionItem>().Single(item => item.ChapterConfig?.idChapter == id);

    private static GUIChapterItem ListCard(int id) =>
        EngineObject.FindObjectsOfType<GUIChapterItem>().Single(item => item.Item?.idChapter == id);

    private void ToTheCareer()
    {
        PutAwayTheMenusQuestions();
        Click("Career");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career did not open: " + State);
        Frames(30);
    }

    private void ToTheChapterList()
    {
        ToTheCareer();
        Click("All chapters");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Map && Shows("Career missions won"), 60), "All chapters did not open: " + Screen);
        Frames(30);
    }

    // The boss of chapter <paramref name="id"/> from its card on the career's strip, to its fight.
    private void ToTheBossFight(int id)
    {
        ToTheCareer();
        var card = EngineObject.FindObjectsOfType<CareerBossMissionItem>().Single(item => item.ChapterConfig?.idChapter == id);
        Assert.True(RunUntil(() => Reachable(card._btn!), 120), "the boss card of chapter " + (id + 1) + " is not on screen: " + Screen);
        PressAt(card._btn!.gameObject);
        Assert.True(RunUntil(() => FindButton("Fight") != null, 60), "the boss card of chapter " + (id + 1) + " did not open its fight: " + Screen);
    }

    // The career's missions won, as the main panel's player card and the chapter list's corner give them.
    private (string Menu, string List) CareerCounts()
    {
        GoHome();
        AnswerTheMenu(home: true);
        PutAwayTheMenusQuestions();
        var menu = EngineObject.FindObjectOfType<GUIMenuPlayerCard>()!._careerTxt!;
        Assert.True(RunUntil(() => menu.text.Length > 0, 60), "the player card names no missions won");
        var onMenu = menu.text;
        ToTheChapterList();
        var list = EngineObject.FindObjectOfType<GUIChaptersMissionProgress>()!._progressTxt!.text;
        GoHome();
        AnswerTheMenu(home: true);
        return (onMenu, list);
    }

    [Fact]
    public void Chapter_1_won_opens_chapter_2_on_the_career_and_the_chapter_list_and_every_race_of_chapter_2_and_its_boss_is_won()
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var first = Chapter(0);
        var second = Chapter(1);

        // Before: the career shows chapter 2 shut, and pressing it says the level is too low.
        ToTheCareer();
        var shut = CareerCard(1);
        Assert.True(shut._lockObject!.activeInHierarchy && !shut._openPack!.activeInHierarchy, "chapter 2 is open on a new player's career");
        Assert.False(shut.IsOpen());
        // The chapter list's card names the level it needs, and pressing it says so.
        Click("All chapters");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.Map && Shows("Career missions won"), 60), "All chapters did not open: " + Screen);
        Frames(30);
        var card = ListCard(1);
        var need = "Level " + second.needPlayLevel;
        Assert.Equal(need, card._needLevelTxt!.text);
        Assert.False(card._selectBtn!.interactable);
        PressAt(card._lockBtn!.gameObject);
        Assert.True(RunUntil(() => Shows("Reach player level " + second.needPlayLevel), 60), "the shut chapter gave no hint of its level: " + Screen);
        Assert.Equal(ETypeCrossmenu.Map, State);
        GoHome();
        AnswerTheMenu(home: true);

        // Chapter 1, every race won as a player wins them, its rewards taken on its map.
        var tries = WinEveryRaceOf(first);
        foreach (var mission in first.missions)
            Assert.True(ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won, "chapter 1 not won: " + string.Join(", ", tries));
        Assert.All(first.rewardAfterMissions, r => Assert.True(ProgressCokies.MainMissionsData.GetReward(r.indexReward).takeStandart, r.idReward + " not taken"));
        Assert.True(Progress.PlayerLvl >= second.needPlayLevel, "chapter 1 won left the player at level " + Progress.PlayerLvl);
        // Its boss, from its card on the career's strip.
        var firstBoss = SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.bossChapter, 0)!.missions[0];
        tries.Add(WinMission(firstBoss, () => ToTheBossFight(0), afterWin: () => TakeTheBossReward(0)));

        // The chapter list opens chapter 2: its card chosen, then Open chapter, on the map of chapter 2.
        ToTheChapterList();
        card = ListCard(1);
        Assert.True(card._selectBtn!.interactable && !card._lockBtn!.gameObject.activeInHierarchy, "chapter 2 is still shut on the chapter list");
        Assert.True(ListCard(0)._completeObj!.activeInHierarchy, "chapter 1 does not show done on the chapter list");
        PressAt(card._selectBtn.gameObject);
        Frames(30);
        Click("Open chapter");
        Assert.True(RunUntil(() => State == ETypeCrossmenu.ChapterMissions && Shows("Chapter 2"), 120), "the chapter list did not open chapter 2's map: " + State + ": " + Screen);
        var firstRace = (SCRLevelConfig)second.missions[0].levelConfig!;
        var point = (first.missions.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(RunUntil(() => FindButton(point) != null && Shows(firstRace.LevelName), 120), "chapter 2's map has no race " + point + ": " + Screen);
        GoHome();
        AnswerTheMenu(home: true);

        // The career opens it too, and its first race goes from the map's briefing to its result window.
        ToTheCareer();
        var open = CareerCard(1);
        Assert.True(open._openPack!.activeInHierarchy && !open._lockObject!.activeInHierarchy, "chapter 2 is not open on the career");
        Assert.True(CareerCard(0)._completedPack!.activeInHierarchy, "chapter 1 does not show done on the career");
        Assert.True(ProgressCokies.MainMissionsData.chapters.GetChapter(0).completeChapter, "chapter 1 was not kept complete");
        GoHome();
        AnswerTheMenu(home: true);
        var result = WinMission(second.missions[0], () =>
        {
            ToTheCareerMap(point);
            Assert.True(Shows("Chapter 2"), "the career's OPEN did not lead to chapter 2: " + Screen);
            Click(point);
        });
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(second.missions[0].idMission).won, result);
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(second.missions[1].idMission).isOpen, "winning " + result + " did not open the next race");
        tries.Add(result);

        // The rest of chapter 2 from its map, then its boss from the career's strip.
        tries.AddRange(WinEveryRaceOf(second, from: 1));
        var secondBoss = SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.bossChapter, 1)!.missions[0];
        tries.Add(WinMission(secondBoss, () => ToTheBossFight(1)));
        foreach (var line in tries)
            _output.WriteLine(line);
        foreach (var mission in second.missions.Append(secondBoss))
            Assert.True(ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won, "chapter 2 not won: " + string.Join("; ", tries));
        Assert.True(ProgressCokies.MainMissionsData.chapters.GetChapter(1).completeChapter, "chapter 2 was not kept complete");

        // Both screens count the same career missions won: every race and boss of the two chapters.
        var all = SCRMainMissionConfig.Instance!.GetAllCareerMission.Count;
        var (menu, list) = CareerCounts();
        Assert.Equal("Career missions won: " + all + "/" + all, menu);
        Assert.Equal(all + "/" + all, list);

        // With QUILLO_CHAPTER2_DATA set to a folder, the player's data folder is kept there (the game quit as its
        // window's closing quits it), for the desktop game to be started on.
        if (Environment.GetEnvironmentVariable("QUILLO_CHAPTER2_DATA") is { Length: > 0 } keep)
        {
            Quit();
            foreach (var file in Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(keep, Path.GetRelativePath(DataFolder, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to, overwrite: true);
            }
        }
    }
}
