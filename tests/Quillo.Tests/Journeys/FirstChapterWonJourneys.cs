using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Chapter 1 from a fresh start, by the player's own road, up to where chapter 2 opens: chapter 2 is shut on the career
/// and on the chapter list while chapter 1 is played; every race of chapter 1 won (its rewards taken on its map) and its
/// boss beaten give the level that opens it. The game quit and started again keeps that career, and it is the career
/// the stored "chapter 1 won" save keeps, which the second chapter's journey starts from. With QUILLO_CHAPTER1_SAVE set
/// to a folder, the quit game's save is written there, to be stored in Journeys/Saves/chapter-1-won.
/// </summary>
public sealed class FirstChapterWonJourneys : ChapterRunJourneyTest
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public FirstChapterWonJourneys(Xunit.Abstractions.ITestOutputHelper output) => _output = output;

    [Fact]
    public void Chapter_1_won_and_its_boss_beaten_give_the_level_that_opens_chapter_2_and_leave_the_save_the_second_chapter_starts_from()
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
        tries.Add(WinMission(Boss(0), () => ToTheBossFight(0), afterWin: () => TakeTheBossReward(0)));
        foreach (var line in tries)
            _output.WriteLine(line);

        // Closed as a player closes its window and started again, the game has kept that career.
        Quit();
        if (Environment.GetEnvironmentVariable("QUILLO_CHAPTER1_SAVE") is { Length: > 0 } keep)
            WriteTheSave(keep);
        StartGame(Day);
        WaitForTheMenu();
        Assert.True(ProgressCokies.MainMissionsData.GetLevel(Boss(0).idMission).won, "the boss's win was not kept");
        Assert.True(Progress.PlayerLvl >= second.needPlayLevel, "the game started again has the player at level " + Progress.PlayerLvl);
        // The stored save the second chapter's journey starts from keeps the very career this play left.
        Assert.Equal(CareerIn(DataFolder, chapters: 1), CareerInTheSave(ChapterOneWon, chapters: 1));
    }
}
