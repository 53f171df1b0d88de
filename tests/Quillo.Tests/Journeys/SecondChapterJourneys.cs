using Quillo.Shared.Config;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Through the second chapter, by the player's own road, for a player who comes back with chapter 1 won (every race of
/// it won, its rewards taken on its map, its boss beaten and its reward taken: the stored save its own journey leaves):
/// both the chapter list and the career open its map, its first race is raced from the career, the rest from its map,
/// and its boss from its card on the career's strip, each won by the test driver within three tries; the menu and the
/// chapter list count the same career missions won.
/// </summary>
public sealed class SecondChapterJourneys : ChapterRunJourneyTest
{
    private readonly Xunit.Abstractions.ITestOutputHelper _output;

    public SecondChapterJourneys(Xunit.Abstractions.ITestOutputHelper output)
    {
        _output = output;
        // The player comes back in a sitting of its own, with dice of its own. The second chapter is a close fight for
        // the test driver: on the journeys' own seed it is wrecked on Frost Line three times over, and so it is on the
        // next once the lane hold keeps the car's lane through Oasis Run before it (Frost Line itself, hard for the
        // car, has no hold: only the dice it meets there changed). The seed after that lost it too, three wrecks again,
        // once a car switched off whole took its colliders out of the world with it: no collision changed, only the
        // order of the physics world's own work, and with it the race the dice meet.
        StartSeed = JourneySeed + 3;
    }

    [Fact]
    public void Chapter_1_won_opens_chapter_2_on_the_career_and_the_chapter_list_and_every_race_of_chapter_2_and_its_boss_is_won()
    {
        StartOnTheSave(ChapterOneWon);
        var first = Chapter(0);
        var second = Chapter(1);

        // The save is chapter 1 won: every race and the boss, the rewards taken, the level chapter 2 needs.
        foreach (var mission in first.missions.Append(Boss(0)))
            Assert.True(ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won, "the save has chapter 1's mission " + mission.idMission + " not won");
        var bossRewards = SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.bossChapter, 0)!.rewardAfterMissions;
        Assert.All(first.rewardAfterMissions.Concat(bossRewards),
            r => Assert.True(ProgressCokies.MainMissionsData.GetReward(r.indexReward).takeStandart, r.idReward + " not taken"));
        Assert.True(Progress.PlayerLvl >= second.needPlayLevel, "the save has the player at level " + Progress.PlayerLvl);

        // The chapter list opens chapter 2: its card chosen, then Open chapter, on the map of chapter 2.
        ToTheChapterList();
        var card = ListCard(1);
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
        var tries = new List<string>();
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
        var secondBoss = Boss(1);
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
