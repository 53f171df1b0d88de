using System.Numerics;
using Quillo.Config;
using Quillo.Core.Scenes;
using Quillo.Engine;
using ETypeChapter = Quillo.Config.SCRMainMissionConfig.ETypeChapter;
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

        for (var i = 0; i < chapter.missions.Count; i++)
        {
            var mission = chapter.missions[i];
            var point = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tries.Add(Win(mission, () =>
            {
                OpenTheMap(point);
                // A reward the last race opened is offered first: the player takes it, and the map goes on to the race.
                TakeTheMapsRewards(() => OpenTheMap(point));
                Assert.True(RunUntil(() => FindButton(point) != null, 60), "no race " + point + " on the map: " + Screen);
                Click(point);
            }));
            // Each race won opens the next.
            if (i + 1 < chapter.missions.Count)
                Assert.True(ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i + 1].idMission).isOpen, "winning " + tries[^1] + " did not open the next race");
        }

        // The chapter done, its boss card on the career strip opens the fight.
        tries.Add(Win(boss, () =>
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

    private void OpenTheMap(string point) => ToTheCareerMap(point);

    // The race from its briefing (opened by <paramref name="open"/>) to its result, raced again while lost; what it
    // took, for the failure message.
    private string Win(SCRChapterItemConfig.ChapterMissionItem mission, Action open, bool once = false)
    {
        var level = (SCRLevelConfig)mission.levelConfig!;
        var saved = ProgressCokies.MainMissionsData.GetLevel(mission.idMission);
        open();
        for (var attempt = 1; ; attempt++)
        {
            // The map's briefing names the race; the boss's window is its fight.
            Assert.True(RunUntil(() => FindButton("Fight") != null || Shows(level.LevelName), 60), "the briefing does not name " + level.LevelName + ": " + Screen);
            Click(FindButton("Fight") != null ? "Fight" : "Start");
            Frames(20);
            Assert.Equal(ETypeCrossmenu.Garage, State);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), level.LevelName + " never showed its car: " + LastLog());
            Assert.Equal(level.sceneName, SceneName);
            // A player who lost once keeps the nitro burning and fires whatever is ready.
            if (attempt > 1)
                Input.Press(Quillo.Engine.Input.Key.W);
            var won = RaceToTheFinishWindow(level.LevelName, level.levelIsBoss || attempt > 1);
            Input.Release(Quillo.Engine.Input.Key.W);
            Assert.True(won == saved.won, level.LevelName + (won ? " showed VICTORY" : " showed DEFEAT") + " but was kept otherwise");
            Click("NEXT");
            if (won || once)
            {
                WaitForTheMenu();
                AnswerTheMenu(home: true);
                return level.LevelName + (won ? " won" : " lost") + " at try " + attempt + ", R pressed " + BackOnRoad;
            }
            Assert.True(attempt < Tries, level.LevelName + " was lost " + Tries + " times");
            // Lost: back on its briefing, raced again.
            Assert.True(RunUntil(() => !Quillo.Core.PreloaderGUI.Active && SceneName == GameScenes.Crossmenu, 3000), "a lost race did not lead back to the menu: " + Screen);
            Frames(60);
            AnswerTheMenu();
            if (FindButton("Start") == null && FindButton("Fight") == null)
            {
                AnswerTheMenu(home: true);
                open();
            }
        }
    }
}
