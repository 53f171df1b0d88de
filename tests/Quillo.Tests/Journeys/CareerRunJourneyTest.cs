using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A career played race after race: a careful player drives each race to its finish window (fighting, reviving,
/// putting the car back on the road when stuck) on a day of its own, so that with the seeded dice every run plays the
/// very same races.
/// </summary>
public abstract class CareerRunJourneyTest : JourneyTest
{
    // A lost race is raced again, as a player would; a careful player wins each within three tries.
    protected const int Tries = 3;

    protected static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    protected static string Screen => string.Join(" | ", VisibleTexts());

    // On a day of its own, so the menu offers the same gifts and events whenever the journey runs.
    protected static readonly DateTime Day = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Drives to the line as the test driver does (<see cref="TestDriver"/>, with the nitro held when
    /// <paramref name="nitro"/>; staying with the pack when <paramref name="fight"/>; looking <paramref name="sight"/>
    /// seconds of road ahead when given), reviving a wrecked car once, and takes the prize; true when the window says VICTORY.
    /// A first win's window counts up the experience the win paid. <paramref name="atTheWindow"/> hears the verdict
    /// before the prize is taken.
    /// </summary>
    protected bool RaceToTheFinishWindow(string name, bool nitro, bool fight = false, Action<bool>? atTheWindow = null, float sight = 0f)
    {
        var player = PlayerCar();
        var kills = 0;
        var wrecked = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead));
        Quillo.Ecs.GroupChanged<GameEntity> counted = (_, _, _, _) => kills++;
        wrecked.OnEntityAdded += counted;
        var rockets = 0;
        var revived = false;
        var frames = 0;
        var stars = Progress.stars;
        var backOnRoad = BackOnRoad;
        // The rivals' pace for this car: the level's rank against the car's rating.
        var rank = Contexts.global.hasMissionAndSave && !Contexts.global.hasGameSeason ? Quillo.Shared.Config.SCRRatingValues.Instance?.GetGamePlayRating(Quillo.Game.QuilloGame.Current).ToString() : null;
        Steering = TestDriver(() => rockets++, fight, sight);
        if (nitro)
            Input.Press(Key.W);
        try
        {
            for (var wrecks = 0; ; wrecks++)
            {
                Assert.True(Drive(() => ++frames > 0 && (FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null), 64 * 60 * 6),
                    name + " never ended: " + Screen + "; " + CarState() + ", R pressed " + BackOnRoad + "; " + LastLog());
                if (FindButton("GIVE UP") == null)
                    break;
                Assert.True(wrecks < 2, name + ": wrecked again after a revive");
                revived |= FindButton("REVIVE FREE") != null;
                Click(FindButton("REVIVE FREE") != null ? "REVIVE FREE" : "GIVE UP");
            }
        }
        finally
        {
            Steering = null;
            wrecked.OnEntityAdded -= counted;
            foreach (var key in new[] { Key.W, Key.X, Key.Z, Key.Space, Key.R, Key.S })
                Input.Release(key);
        }
        var won = Shows("VICTORY");
        Assert.True(won != Shows("DEFEAT"), name + "'s finish window does not show one verdict: " + Screen);
        atTheWindow?.Invoke(won);
        // The place the result counts (a car over the line keeps the place it crossed in).
        var place = Contexts.game.hasCompleteTask ? Contexts.game.completeTask.finishPosition : player is { hasPosition: true } ? player.position.position : 0;
        LastRace = (won ? "won" : player?.isDead == true ? "wrecked" : "lost") + " in place " + place + " after " + (frames / 60) + " s, "
            + (rank != null ? "rivals " + rank + ", " : "")
            + kills + " rivals wrecked, " + rockets + " rockets fired" + (revived ? ", revived" : "")
            + (BackOnRoad > backOnRoad ? ", R pressed " + (BackOnRoad - backOnRoad) : "") + (won ? "" : ", " + Leader(player));
        // The experience a first win paid is the figure its window counts up to, once the count has run.
        var paid = Progress.stars - stars;
        if (won && paid > 0 && EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>() is { _experienceCounter: { } experience })
        {
            var shown = paid.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(RunUntil(() => experience.text.Replace(",", "", StringComparison.Ordinal) == shown, 600),
                name + "'s first win paid " + paid + " experience but its window shows " + experience.text + ": " + Screen);
        }
        Assert.True(ClaimUntilNext(), Screen);
        return won;
    }

    /// <summary>How the last race went, for the tries' record: the verdict, the place, the race's time, what the driver did.</summary>
    protected string LastRace { get; private set; } = "";

    // How far the first rival was ahead of the player's car along the road when the race ended.
    private string Leader(GameEntity? player)
    {
        if (player?.gameObj.goTransform is not { } me)
            return "no car";
        var best = float.MinValue;
        foreach (var rival in Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>()))
            if (!rival.isDead && rival.gameObj.goTransform is { } other && GapAlongTheRoad(me.position, other.position) is { } gap)
                best = MathF.Max(best, gap);
        return best == float.MinValue ? "no rival left" : "first rival " + best.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " m on";
    }

    /// <summary>
    /// On the main panel, what the menu asks once it has settled after a run of wins is put off as a player puts it
    /// off: the rating question (asked again later), a career event that chapter 1 opened (left for later).
    /// </summary>
    protected void PutAwayTheMenusQuestions()
    {
        // The rating question the fifth win asked for comes once the main panel has settled; it is put off.
        if (Quillo.Features.Rate.RateUsOffer.Due(Quillo.Game.QuilloGame.Current) && RunUntil(() => Shows("Rate Quillo") && FindButton("Not now") != null, 240))
        {
            Click("Not now");
            Frames(20);
            if (Shows("Shall we ask you again later?"))
                Click("Yes");
            Frames(20);
        }
        // Chapter 1 done opens its career event, which the menu announces: the player leaves it for later.
        Assert.True(RunUntil(() =>
        {
            if (Shows("A new event has opened") && FindButton("Later") is { } later && Reachable(later))
                Click("Later");
            return FindButton("Career") is { } career && Reachable(career);
        }, 240), "the main panel has no Career: " + Screen);
    }

    /// <summary>From the main panel to the career chapter map that shows point <paramref name="point"/>.</summary>
    protected void ToTheChapterMap(string point)
    {
        PutAwayTheMenusQuestions();
        Click("Career");
        // The strip slides to the chapter to play now as it opens.
        Assert.True(RunUntil(() => FindButton("OPEN") is { } open && Reachable(open), 120), "the career shows no open chapter: " + Screen);
        Frames(10);
        ToTheCareerMapFromTheCareer(point);
    }

    /// <summary>
    /// Every race of career chapter <paramref name="chapter"/> from its race <paramref name="from"/> on, in the order its map offers them, each from the career
    /// to its result and raced again while lost, the rewards its races open taken on the map on the way; what each took.
    /// </summary>
    protected List<string> WinEveryRaceOf(SCRChapterItemConfig chapter, int from = 0)
    {
        var tries = new List<string>();
        // The map numbers the races on from the chapters before.
        var before = SCRMainMissionConfig.Instance!.GetSizeMissionBeforeChapter(chapter.idChapter);
        for (var i = from; i < chapter.missions.Count; i++)
        {
            var mission = chapter.missions[i];
            var point = (before + i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tries.Add(WinMission(mission, () =>
            {
                ToTheChapterMap(point);
                // A reward the last race opened is offered first: the player takes it, and the map goes on to the race.
                TakeTheMapsRewards(() => ToTheChapterMap(point));
                Assert.True(RunUntil(() => FindButton(point) != null, 60), "no race " + point + " on the map: " + Screen);
                Click(point);
            }));
            // Each race won opens the next.
            if (i + 1 < chapter.missions.Count)
                Assert.True(ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i + 1].idMission).isOpen, "winning " + tries[^1] + " did not open the next race");
        }
        // The reward the last race opened waits on the map; the chapter is done once it is taken.
        bool Waiting() => chapter.rewardAfterMissions.Exists(r => !ProgressCokies.MainMissionsData.GetReward(r.indexReward).takeStandart);
        if (Waiting())
        {
            var last = (before + chapter.missions.Count).ToString(System.Globalization.CultureInfo.InvariantCulture);
            ToTheChapterMap(last);
            // Once the last is taken the chapter is done, and the career has no OPEN to lead back to its map.
            TakeTheMapsRewards(() =>
            {
                if (Waiting())
                    ToTheChapterMap(last);
            });
            GoHome();
            AnswerTheMenu(home: true);
        }
        return tries;
    }

    // The race from its briefing (opened by <paramref name="open"/>) to its result, raced again while lost; what it
    // took, for the failure message. <paramref name="afterWin"/> is what the player does where the won race led back to,
    // once the menu's announcements are answered and before going home.
    protected string WinMission(SCRChapterItemConfig.ChapterMissionItem mission, Action open, bool once = false, Action? afterWin = null)
    {
        var level = (SCRLevelConfig)mission.levelConfig!;
        var saved = ProgressCokies.MainMissionsData.GetLevel(mission.idMission);
        var raced = new List<string>();
        open();
        for (var attempt = 1; ; attempt++)
        {
            // The map's briefing names the race; the boss's window is its fight.
            Assert.True(RunUntil(() => FindButton("Fight") != null || Shows(level.LevelName), 60), "the briefing does not name " + level.LevelName + ": " + Screen);
            Click(FindButton("Fight") != null ? "Fight" : "Start");
            Frames(20);
            Assert.True(State == ETypeCrossmenu.Garage, level.LevelName + "'s briefing did not lead to the garage: " + State + ": " + Screen);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), level.LevelName + " never showed its car: " + LastLog());
            Assert.Equal(level.sceneName, SceneName);
            // A player who lost once keeps the nitro burning.
            var won = RaceToTheFinishWindow(level.LevelName, nitro: attempt > 1);
            raced.Add(LastRace);
            Assert.True(won == saved.won, level.LevelName + (won ? " showed VICTORY" : " showed DEFEAT") + " but was kept otherwise");
            Click("NEXT");
            if (won || once)
            {
                WaitForTheMenu();
                if (won && afterWin != null)
                {
                    AnswerTheMenu();
                    afterWin();
                }
                AnswerTheMenu(home: true);
                return level.LevelName + " (" + Plain(MissionTaskText.Describe(level)) + "): " + (won ? "won" : "lost") + " at try " + attempt + " (" + string.Join("; ", raced) + ")";
            }
            Assert.True(attempt < Tries, level.LevelName + " was lost " + Tries + " times: " + string.Join("; ", raced));
            // Lost: back on its briefing, raced again.
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active && SceneName == GameScenes.Crossmenu, 3000), "a lost race did not lead back to the menu: " + Screen);
            Frames(60);
            AnswerTheMenu();
            if (FindButton("Start") == null && FindButton("Fight") == null)
            {
                AnswerTheMenu(home: true);
                open();
            }
        }
    }

    /// <summary>
    /// Back from a won boss race the boss window is up again with the chapter's reward: the player takes it and puts
    /// away the window that shows what it gave.
    /// </summary>
    protected void TakeTheBossReward(int bossChapter)
    {
        var window = EngineObject.FindObjectOfType<Quillo.Features.Career.CareerBossMissionWindow>();
        Assert.True(window is { ActiveWindow: true } && FindButton("Take reward") is { } take && Reachable(take),
            "the boss window does not offer its reward after the boss's race: " + State + ", focus " + Quillo.Shared.Ui.Focus.FocusManager.Current + ": " + Screen);
        Assert.Same(window, Quillo.Shared.Ui.Focus.FocusManager.Current);
        var reward = ProgressCokies.MainMissionsData.GetReward(
            SCRMainMissionConfig.Instance!.GetChapter(SCRMainMissionConfig.ETypeChapter.bossChapter, bossChapter)!.rewardAfterMissions[0].indexReward);
        Click("Take reward");
        Assert.True(RunUntil(() => FindButton("Take") is { } shown && Reachable(shown), 60), "the boss's reward was not shown: " + Screen);
        Click("Take");
        Frames(10);
        Assert.True(reward.takeStandart, "the boss's reward was not taken");
    }

    /// <summary>A task's words without the colour tags the briefing draws them with.</summary>
    protected static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
}
