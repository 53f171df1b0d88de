using System.Numerics;
using Quillo.Config;
using Quillo.Core.Scenes;
using Quillo.Engine;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A career played race after race: a careful player drives each race to its finish window (fighting, reviving,
/// putting the car back on the road when stuck) on a day of its own, so that with the seeded dice every run plays the
/// very same races.
/// </summary>
public abstract class CareerRunJourneyTest : JourneyTest
{
    // The city's races often end with the car wrecked by the rivals' rockets and poison in the first tries, whatever the
    // seed; a player races them again until they are won.
    protected const int Tries = 8;

    protected static ETypeCrossmenu State => Contexts.ui.crossmenuWindow.Window;

    protected static string Screen => string.Join(" | ", VisibleTexts());

    // On a day of its own, so the menu offers the same gifts and events whenever the journey runs.
    protected static readonly DateTime Day = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc);

    // Drives to the line (fighting when <paramref name="fights"/>), reviving a wrecked car once, and takes the prize; true when the window says VICTORY.
    protected bool RaceToTheFinishWindow(string name, bool fights)
    {
        Steering = Unstuck(SceneName == GameScenes.LevelDragstrip ? HeadOnDodge() : null, fights);
        try
        {
            for (var wrecks = 0; ; wrecks++)
            {
                Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null || FindButton("GIVE UP") != null, 64 * 60 * 6),
                    name + " never ended: " + Screen + "; " + CarState() + ", R pressed " + BackOnRoad + "; " + LastLog());
                if (FindButton("GIVE UP") == null)
                    break;
                Assert.True(wrecks < 2, name + ": wrecked again after a revive");
                Click(FindButton("REVIVE FREE") != null ? "REVIVE FREE" : "GIVE UP");
            }
        }
        finally
        {
            Steering = null;
            foreach (var key in new[] { Quillo.Engine.Input.Key.X, Quillo.Engine.Input.Key.Z, Quillo.Engine.Input.Key.Space, Quillo.Engine.Input.Key.R })
                Input.Release(key);
        }
        var won = Shows("VICTORY");
        Assert.True(won != Shows("DEFEAT"), name + "'s finish window does not show one verdict: " + Screen);
        Assert.True(ClaimUntilNext(), Screen);
        return won;
    }

    /// <summary>
    /// On the main panel, what the menu asks once it has settled after a run of wins is put off as a player puts it
    /// off: the rating question (asked again later), a career event that chapter 1 opened (left for later).
    /// </summary>
    protected void PutAwayTheMenusQuestions()
    {
        // The rating question the fifth win asked for comes once the main panel has settled; it is put off.
        if (Quillo.Features.Rate.RateUsOffer.Due() && RunUntil(() => Shows("Rate Quillo") && FindButton("Not now") != null, 240))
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
    /// Every race of career chapter <paramref name="chapter"/> in the order its map offers them, each from the career
    /// to its result and raced again while lost, the rewards its races open taken on the map on the way; what each took.
    /// </summary>
    protected List<string> WinEveryRaceOf(SCRChapterItemConfig chapter)
    {
        var tries = new List<string>();
        // The map numbers the races on from the chapters before.
        var before = SCRMainMissionConfig.Instance!.GetSizeMissionBeforeChapter(chapter.idChapter);
        for (var i = 0; i < chapter.missions.Count; i++)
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
        return tries;
    }

    // The race from its briefing (opened by <paramref name="open"/>) to its result, raced again while lost; what it
    // took, for the failure message.
    protected string WinMission(SCRChapterItemConfig.ChapterMissionItem mission, Action open, bool once = false)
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

    /// <summary>How many times a player stuck against something pressed R to be put back on the road.</summary>
    protected int BackOnRoad { get; private set; }

    // A player whose car has made no headway for a few seconds presses R (back on road); otherwise steers
    // as <paramref name="steer"/> says, or along the road.
    // A fighting player (the boss's race is won by wrecking the boss) also fires a rocket, raises the shield and lets
    // the ultimate go whenever they are ready.
    private Func<int> Unstuck(Func<int>? steer, bool fights)
    {
        var frames = 0;
        var last = -1f;
        return () =>
        {
            var car = PlayerCar();
            if (car?.gameObj.goTransform is { } t && ++frames % 180 == 0)
            {
                // Stuck is no headway along the road, whether standing or grinding round.
                var along = Contexts.backEnd.hasTrack && Contexts.backEnd.track.track is { } road ? road.FindNearestDistance(t.position, out _) : 0f;
                if (last >= 0f && MathF.Abs(along - last) < 5f && Time.timeScale > 0f)
                {
                    BackOnRoad++;
                    Input.Press(Quillo.Engine.Input.Key.R);
                }
                last = along;
            }
            else if (frames % 180 == 2)
                Input.Release(Quillo.Engine.Input.Key.R);
            if (fights)
            {
                // A rocket when a rival is in the sights (at most two a second), not into the empty road: a stock
                // fired blind is gone in the first seconds and the rivals ahead are never slowed.
                if (frames % 30 == 0 && car is { hasCurrentTarget: true, currentTarget: { isVisible: true, targetEntity.isDead: false } })
                    Input.Press(Quillo.Engine.Input.Key.X);
                else if (frames % 30 == 3)
                    Input.Release(Quillo.Engine.Input.Key.X);
                if (frames % 60 == 15) Input.Press(Quillo.Engine.Input.Key.Space); else if (frames % 60 == 18) Input.Release(Quillo.Engine.Input.Key.Space);
                if (frames % 120 == 45) Input.Press(Quillo.Engine.Input.Key.Z); else if (frames % 120 == 48) Input.Release(Quillo.Engine.Input.Key.Z);
            }
            return steer?.Invoke() ?? Driver.SteeringFor(car, Contexts.backEnd);
        };
    }

    // Down the sprint's straight strip, the player keeps to the side away from the nearest car coming at it.
    protected Func<int> HeadOnDodge()
    {
        var coming = Contexts.game.GetGroup(GameMatcher.VehicleSuicide);
        var strip = Contexts.backEnd.track.track!.GetRoutePosition(0f).Z;
        var side = 1f;
        var seen = new List<GameEntity>();
        return () =>
        {
            if (PlayerCar()?.gameObj.goTransform is not { } car)
                return 0;
            var at = car.position;
            var nearest = float.MaxValue;
            foreach (var obstacle in coming.GetEntities(seen))
            {
                if (obstacle.gameObj.goTransform is not { } o)
                    continue;
                var ahead = o.position.X - at.X;
                if (ahead > -5f && ahead < nearest)
                {
                    nearest = ahead;
                    var off = o.position.Z - strip;
                    if (MathF.Abs(off) > 1f)
                        side = -MathF.Sign(off);
                }
            }
            return DriverAim.Towards(car, new Vector3(at.X + 30f, at.Y, strip + side * 4.5f));
        };
    }
}
