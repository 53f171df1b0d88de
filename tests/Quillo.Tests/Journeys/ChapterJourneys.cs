using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// The whole first chapter from a fresh start: each race in the order the map opens it, then the boss's race from its
/// card on the career strip, each driven by a careful player to its finish window and kept. A lost race of the chapter
/// is raced again, as a player would, keener each time; the boss's race is raced once to its result.
/// </summary>
public sealed class ChapterJourneys : CareerRunJourneyTest
{
    [Fact]
    public void Every_race_of_the_first_chapter_and_its_boss_loads_on_its_level_ends_in_its_finish_window_and_is_kept_won()
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var config = SCRMainMissionConfig.Instance!;
        var chapter = config.GetChapter(ETypeChapter.careerChapter, 0)!;
        var boss = config.GetChapter(ETypeChapter.bossChapter, 0)!.missions[0];
        var tries = new List<string>();

        tries.AddRange(WinEveryRaceOf(chapter));

        // The chapter done, its boss card on the career strip opens the fight.
        tries.Add(WinMission(boss, () =>
        {
            Click("Career");
            Assert.True(RunUntil(() => State == ETypeCrossmenu.MainMission, 60), "the career did not open: " + State);
            Frames(20);
            Click("Boss fight");
            Assert.True(RunUntil(() => FindButton("Fight") != null, 60), "the boss card did not open its fight: " + Screen);
        }, once: true));
        var bossWon = ProgressCokies.MainMissionsData.GetLevel(boss.idMission).won;

        // Started again, every race of the chapter is still won, and the boss's result is the one shown.
        Restart();
        WaitForTheMenu();
        foreach (var mission in chapter.missions)
            Assert.True(ProgressCokies.MainMissionsData.GetLevel(mission.idMission).won, "race " + mission.idMission + " was not kept won (" + string.Join(", ", tries) + ")");
        Assert.Equal(bossWon, ProgressCokies.MainMissionsData.GetLevel(boss.idMission).won);
    }
}
