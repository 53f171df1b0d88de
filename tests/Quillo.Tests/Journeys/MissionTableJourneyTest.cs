using System.Globalization;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Arena;
using Quillo.Shared.Records.Game;
using ETypeChapter = Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Journeys;

/// <summary>
/// Every race of the career, from a fresh start, driven by the test driver as a careful player drives: along the
/// road, round the traffic coming head-on down the drag strip, a rocket whenever a rival is in its sights, the shield
/// when hit, the ultimate when ready, R when stuck, the free revive once; from its second try it keeps the nitro
/// burning. Each race is raced until it is won, at most three times. With <c>QUILLO_MISSION_TABLE=&lt;file&gt;</c> the
/// journey writes what each race asks and how the driver did as a table.
/// </summary>
public abstract class MissionTableJourneyTest : CareerRunJourneyTest
{
    protected const int MostTries = 3;

    protected List<Row> Rows { get; } = new();

    protected sealed record Row(string Mode, string Name, string Task, bool Won, int Tries, string Detail, string? Outcome = null);

    /// <summary>
    /// Starts a player on the menu with the first chapter's races before <paramref name="index"/> won and that race
    /// open, as a player who has raced them reaches it.
    /// </summary>
    protected SCRLevelConfig OpenTheChaptersRace(int index, string name)
    {
        StartGame(Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var chapter = SCRMainMissionConfig.Instance!.GetChapter(ETypeChapter.careerChapter, 0)!;
        for (var i = 0; i < index; i++)
            ProgressCokies.MainMissionsData.GetLevel(chapter.missions[i].idMission).won = true;
        var mission = chapter.missions[index];
        var level = (SCRLevelConfig)mission.levelConfig!;
        Assert.Equal(name, level.LevelName);
        ProgressCokies.MainMissionsData.GetLevel(mission.idMission).isOpen = true;
        ProgressCokies.Save();
        return level;
    }

    // From a fresh start to the menu of a player past the modes' levels who has seen each mode's introduction.
    // With <paramref name="seasons"/>, at the level the seasons open.
    protected void StartAsAPlayerWhoHasMetEveryMode(DateTime? day = null, bool seasons = false)
    {
        StartGame(day ?? Day);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Progress.stars = seasons ? ProgressCokies.Config.PlayerLevelStars[SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) - 1] : 40;
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
    }

    public enum RageMode { Arena, Endless, Season }

    protected void FillAndReleaseTheRage(RageMode mode)
    {
        // A player at the seasons' level who has fitted the ultimate of the first car.
        StartAsAPlayerWhoHasMetEveryMode(seasons: true);
        var car = SCRCars.Instance!.GetCar(Progress.chosenCar);
        var ultimate = car._config!.bodyKitSet[0].bodySet.ultimate;
        ProgressCokies.CarsData.GetCar(car._id).CurrentBodyKit.GetObj(0);
        ProgressCokies.Save();
        switch (mode)
        {
            case RageMode.Arena:
                AnswerTheMenu(home: true);
                Click("Arena");
                Click("Fight");
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                RaceFromTheGarage();
                WaitForScene(GameScenes.ArenaDesert, 1800);
                break;
            case RageMode.Endless:
                AnswerTheMenu(home: true);
                Click("Endless");
                Frames(10);
                Click("Play");
                Frames(10);
                var scene = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0).scene!;
                Click("Start");
                Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
                RaceFromTheGarage();
                WaitForScene(scene, 1800);
                break;
            case RageMode.Season:
                ToTheSeasonsMissions();
                var first = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 0);
                EventSystem.current!.SimulateClick(RectTransform.Of(first._btn!.gameObject));
                Frames(30);
                RaceFromTheGarage();
                Assert.True(RunUntil(() => Contexts.global.hasGameSeason && PlayerCar() != null, 1800), "the season race did not load: " + Screen + "; " + LastLog());
                break;
        }
        Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), "the " + mode + " never showed its car: " + LastLog());
        var player = PlayerCar()!;
        Assert.True(player.hasUltimate && player.ultimate.ultimate == ultimate, "the car carries no " + ultimate + ": " + (player.hasUltimate ? player.ultimate.ultimate.ToString() : "none") + ", chosen " + Progress.chosenCar + " (fitted " + car._id + ", kit level " + ProgressCokies.CarsData.GetCar(car._id).CurrentBodyKit.Level + ")");
        var button = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDRageButton>()!;
        Assert.True(button._fade == null || button._fade.alpha >= 1f, "the ULT button is faded with the ultimate fitted");

        // Fought as the test driver fights, who lets the ultimate go once the bar is full: the bar fills and is spent.
        var full = false;
        var released = 0;
        var last = player.rage.Value;
        var filledAt = -1;
        var frames = 0;
        var answered = false;
        bool Released()
        {
            frames++;
            // The first rage pick-up of a player's life stops the race with the ultimate's lesson, which its key answers.
            var lesson = Time.timeScale == 0f && VisibleTexts().Exists(t => t.Contains(UltimateLesson));
            answered = !answered && lesson;
            if (answered) Input.Press(Key.Space);
            var now = player.rage.Value;
            if (now >= 1f && !full)
            {
                full = true;
                filledAt = frames;
                var bar = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDRagePbr>();
                Assert.True(bar?._pbrImage != null && bar._pbrImage.fillAmount >= 1f, "the HUD's rage bar does not show it full");
            }
            if (last >= 1f && now < 0.05f)
                released++;
            last = now;
            return released > 0;
        }
        if (mode == RageMode.Arena)
            FightToTheVerdict(Released);
        else
        {
            var rockets = 0;
            Steering = TestDriver(() => rockets++);
            try
            {
                Drive(() => Released() || Contexts.game.isFinishRace || FindButton("GIVE UP") != null, 60 * 60 * 4);
            }
            finally
            {
                Steering = null;
                foreach (var key in new[] { Key.X, Key.Z, Key.Space, Key.R })
                    Input.Release(key);
            }
        }
        Assert.True(full, "the rage bar never filled in the " + mode + " (" + player.rage.Value.ToString("0.00", CultureInfo.InvariantCulture) + " after "
            + (frames / 60) + " s): " + Screen);
        Assert.True(released > 0, "the full bar was never spent on the ultimate in the " + mode + ": " + Screen);
        Console.WriteLine("rage in the " + mode + ": " + ultimate + " full after " + (filledAt / 60) + " s, released");
    }

    // From the main menu (or the season's screen after a race) to the day's missions, answering the season's pop-ups.
    protected void ToTheSeasonsMissions()
    {
        AnswerTheMenu(home: true, newSeason: false);
        if (Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown && FindButton("To the season") != null)
            Click("To the season");
        else
            Click(VisibleTexts().First(t => System.Text.RegularExpressions.Regex.IsMatch(t, @"^SEASON \d+$")));
        Frames(30);
        // The season's lessons, and the battle pass's waiting reward, which the player leaves for later.
        for (var i = 0; i < 4; i++)
            if (new[] { "Let's go", "Got it", "Close" }.FirstOrDefault(b => FindButton(b) is { } button && Reachable(button)) is { } answer)
            {
                Click(answer);
                Frames(20);
            }
        Assert.True(RunUntil(() => EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>().Any(cell => cell.gameObject.activeInHierarchy), 120),
            "the season's missions did not open: " + Screen);
    }

    // A season race driven as the test driver drives a career race, to the finish table; on the way the pause
    // screen's task line is read, and at the end the kills are checked on the HUD's counter and the table's row.
    // A fighter (<paramref name="fight"/>) stays with the pack, as on a day of wrecks.
    protected (int Kills, string Detail) DriveTheSeasonRace(bool nitro, bool fight = false)
    {
        var kills = 0;
        var wrecked = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead));
        Quillo.Ecs.GroupChanged<GameEntity> counted = (_, entity, _, _) =>
        {
            if (Quillo.Features.Seasons.Race.SeasonKills.ByPlayer(entity))
                kills++;
        };
        wrecked.OnEntityAdded += counted;
        var rockets = 0;
        var backOnRoad = BackOnRoad;
        // What the player's hits took from each rival, against the health it started with.
        var dealt = new Dictionary<GameEntity, float>();
        var me = PlayerCar();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damageCaster.Caster == me && d.damage.target is { isPlayer: false, hasImmunity: false } t)
                dealt[t] = dealt.GetValueOrDefault(t) + d.damage.damage;
        };
        Steering = TestDriver(() => rockets++, fight);
        if (nitro)
            Input.Press(Key.W);
        try
        {
            Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20),
                "the season race never got under way");
            Drive(() => false, 60 * 20);
            Assert.True(Shows("Destroy rivals"), "the task box does not tell the day's task: " + Screen);
            Tap(Key.Escape);
            Assert.True(RunUntil(() => Shows("PAUSED"), 30), "no pause screen: " + Screen);
            var line = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPause>()!._seasonTask!;
            Assert.True(line.Active && line._tasks.Single(t => t.Active).task == Quillo.Features.Seasons.Config.ETypeGlobalTask.KillEnemy,
                "the pause screen's task line does not tell the day's task: " + Screen);
            Tap(Key.Escape);
            Assert.True(RunUntil(() => !Shows("PAUSED"), 30), "the pause screen stayed up");
            for (var wrecks = 0; ; wrecks++)
            {
                Assert.True(Drive(() => Contexts.game.isFinishRace || FindButton("GIVE UP") != null, 64 * 60 * 6),
                    "the season race never ended: " + Screen + "; " + CarState() + "; " + LastLog());
                if (FindButton("GIVE UP") == null)
                    break;
                Assert.True(wrecks < 2, "the season race: wrecked again after a revive");
                Click(FindButton("REVIVE FREE") != null ? "REVIVE FREE" : "GIVE UP");
            }
        }
        finally
        {
            Steering = null;
            wrecked.OnEntityAdded -= counted;
            foreach (var key in new[] { Key.W, Key.X, Key.Z, Key.Space, Key.R })
                Input.Release(key);
        }
        var counter = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDKilledCounter>()!._counter!;
        Assert.Equal(kills.ToString(CultureInfo.InvariantCulture), counter.text);
        Assert.Equal(kills, (int)(Contexts.game.hasEnemiesKill ? Contexts.game.enemiesKill.value : 0f));
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 15), "the season finish table never showed: " + Screen + "; " + LastLog());
        var table = EngineObject.FindObjectOfType<Quillo.Features.Seasons.Screens.HUDSeasonFinishWindowController>()!;
        var mine = table.Items.Single(row => row.Active && row.FinishData is { isPlayer: true });
        Assert.Equal(kills.ToString(CultureInfo.InvariantCulture), mine._countKill!.text);
        Assert.Equal(kills.ToString(CultureInfo.InvariantCulture), mine._total!.text);
        var player = PlayerCar();
        var most = dealt.OrderByDescending(p => p.Value).FirstOrDefault();
        return (kills, kills + " rivals destroyed, " + rockets + " rockets fired"
            + (most.Key is { hasHealth: true } hit ? ", at most " + most.Value.ToString("0", CultureInfo.InvariantCulture) + " dealt to one rival of "
                + hit.health.maxValue.ToString("0", CultureInfo.InvariantCulture) + " health" : "")
            + (player is { hasPosition: true } ? ", over the line " + player.position.position : "")
            + (BackOnRoad > backOnRoad ? ", R pressed " + (BackOnRoad - backOnRoad) : ""));
    }

    // The first class's arena brings one fight a week, drawn from its three (Sand Pit, Scrap Ring, Iron Ring). The
    // training won opens the class; the player comes back week after week and fights the week's fight until won, at
    // most three times, until each of the three has been fought. Each is in the table.
    protected void FightTheFirstClassWeekByWeek(string mode)
    {
        Assert.True(FightTheArenaUntilWon("Arena, training", "Arena Lesson").Won, "the arena's training was lost: " + Screen);
        AnswerTheMenu(home: true);
        Click("Arena");
        Frames(10);
        // A training reward still waiting on the list is taken; it opens the first class.
        if (FindButton("Take reward") is { } reward && Reachable(reward))
        {
            Click("Take reward");
            TakeTheChest();
            Frames(30);
        }
        Assert.True(Shows("Class A"), "the won training did not open the first class: " + Screen);
        var fights = new[] { "Sand Pit", "Scrap Ring", "Iron Ring" };
        var met = new List<string>();
        for (var week = 1; week <= 10 && fights.Any(f => Rows.All(r => r.Name != f)); week++)
        {
            // The arena's list, opened, renews the week's run and shows its fight.
            if (week > 1)
            {
                Click("Arena");
                Frames(10);
            }
            var record = ProgressCokies.ArenaData.GetTournament(0);
            var config = Quillo.Shared.Config.ConfigAssets.Load<SCRArenaConfig>("Config/Arena/CNFArena_1_" + (record.dayPack + 1))!;
            met.Add(config.LevelName);
            if (Rows.All(r => r.Name != config.LevelName))
            {
                var row = FightTheArenaUntilWon(mode + ", week " + week, config.LevelName);
                // Stored: the week's fight won.
                if (row.Won)
                    Assert.True(ProgressCokies.ArenaData.GetTournament(0).GetLevel(0).won, config.LevelName + " is not stored as won");
            }
            // The next week, a new sitting: its start of the game rolls its own dice, as the shipped game's do (the
            // journey's restarts would repeat one seed, and with it the week's fight).
            StartSeed = JourneySeed + week;
            Restart(Day.AddDays(7 * week));
            WaitForScene(GameScenes.Crossmenu, 1200);
            Frames(30);
            AnswerTheMenu(home: true);
        }
        WriteTable();
        foreach (var fight in fights)
            Assert.True(Rows.Any(r => r.Name == fight), fight + " never came in ten weeks: " + string.Join(", ", met));
    }

    // From the main menu to the arena's open fight, fought until won, at most three times; its row in the table. The
    // briefing names the fight, the arena's task box names its task as the result window does, a defeat names it too.
    protected Row FightTheArenaUntilWon(string mode, string name)
    {
        var details = new List<string>();
        var won = false;
        var attempt = 1;
        string task = "";
        for (; ; attempt++)
        {
            if (FindButton("Start") == null)
            {
                AnswerTheMenu(home: true);
                Click("Arena");
                Frames(10);
                Click("Fight");
                Frames(10);
            }
            Assert.True(Shows(name), "the arena's map does not name " + name + ": " + Screen);
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + Screen);
            RaceFromTheGarage();
            WaitForScene(GameScenes.ArenaDesert, 1800);
            Assert.True(RunUntil(() => PlayerCar() != null && Contexts.global.hasMissionAndSave, 3000), name + " never showed its car: " + LastLog());
            var config = (SCRArenaConfig)Contexts.global.missionAndSave.config!;
            Assert.Equal(name, config.LevelName);
            // Counted from the fight's start: the garage may have sold a start booster on the way.
            var coins = ProgressCokies.ShopData.Money;
            task = Plain(MissionTaskText.Describe(config));
            var kills = 0;
            Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Dead)).OnEntityAdded += (_, _, _, _) => kills++;
            // What the player's rockets and rams took from the rivals, and the rockets fired and picked up.
            var player = PlayerCar()!;
            float byRockets = 0f, byRams = 0f;
            int hits = 0, fired = 0, picked = 0;
            Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
            {
                if (d.damageCaster.Caster != player || d.damage.target is not { isPlayer: false })
                    return;
                if (d.damage.typeDamage == ETypeDamage.Rocket) { byRockets += d.damage.damage; hits++; }
                else if (d.damage.typeDamage == ETypeDamage.Ram) byRams += d.damage.damage;
            };
            player.OnComponentReplaced += (_, index, before, after) =>
            {
                if (before is RocketsSkillComponent b && after is RocketsSkillComponent a)
                {
                    if (a.RocketsCount < b.RocketsCount) fired += b.RocketsCount - a.RocketsCount; else picked += a.RocketsCount - b.RocketsCount;
                }
            };
            var boxed = false;
            Assert.True(FightToTheVerdict(() =>
            {
                boxed |= VisibleTexts().Exists(t => Plain(t) == task);
                return false;
            }), "the fight never ended: " + Screen);
            Assert.True(boxed, "the arena's task box never read \"" + task + "\"");
            won = Shows("VICTORY") && !Shows("DEFEAT");
            var pays = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
            Assert.True(RunUntil(() => pays._claimBtn?.valueClaim != null || !won, 300), "the result shows no CLAIM: " + Screen);
            var claim = pays._sumTotalReward;
            if (!won)
                Assert.True(VisibleTexts().Exists(t => Plain(t).Contains(task, StringComparison.Ordinal)), "the defeat window does not name the task \"" + task + "\": " + Screen);
            var me = PlayerCar();
            var left = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.EnemyVehicle, GameMatcher.Health).NoneOf(GameMatcher.Dead)).GetEntities(new List<GameEntity>())
                .Where(e => !e.isDisabled).Select(e => ((int)e.health.value).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + ((int)e.health.maxValue).ToString(System.Globalization.CultureInfo.InvariantCulture));
            details.Add((won ? "won" : me is { isDead: true } ? "wrecked" : "lost on time") + ", " + kills + " rivals wrecked"
                + (won ? "" : ", wave " + (Contexts.game.hasArenaWave ? Contexts.game.arenaWave.currentWave + 1 : 0) + ", rivals left " + string.Join(" ", left)
                    + ", rockets " + (me is { hasRocketsSkill: true } ? me.rocketsSkill.RocketsCount : 0))
                + ", " + fired + " rockets fired (" + picked + " picked up), " + hits + " hit for " + byRockets.ToString("0", CultureInfo.InvariantCulture)
                + ", rams " + byRams.ToString("0", CultureInfo.InvariantCulture));
            if (won)
                Assert.Equal(Quillo.Features.Hud.HudText.Number(claim), pays._claimBtn!.valueClaim!.text);
            if (FindButton("CLAIM") != null)
                Click("CLAIM");
            Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the result has no NEXT: " + Screen);
            // What the window's TOTAL said is what the coin account took.
            Assert.True(coins + claim == ProgressCokies.ShopData.Money, (won ? "won" : "lost") + ": the window's total " + claim + " but the account took " + (ProgressCokies.ShopData.Money - coins) + ": " + Screen);
            Click("NEXT");
            LeaveTheResult();
            Frames(30);
            TakeLevelUps();
            if (won || attempt == MostTries)
                break;
        }
        var row = new Row(mode, name, task, won, attempt, string.Join("; ", details));
        Rows.Add(row);
        return row;
    }

    // The result window of this race: a defeat names its task and place, a victory its lines; the window's TOTAL is
    // the sum of its lines and is what CLAIM pays (a defeat pays its lines by itself). The coins it pays.
    protected static int WhatTheWindowPays(SCRLevelConfig level, bool won)
    {
        var window = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
        if (!won)
        {
            Assert.True(Shows(Plain(MissionTaskText.Describe(level))) || VisibleTexts().Exists(t => Plain(t).Contains(Plain(MissionTaskText.Describe(level)), StringComparison.Ordinal)),
                "the defeat window does not name " + level.LevelName + "'s task: " + Screen);
            Assert.True(VisibleTexts().Exists(t => t.StartsWith("Finished in place ", StringComparison.Ordinal) || t.StartsWith("Wrecked in place ", StringComparison.Ordinal)),
                "the defeat window names no place: " + Screen);
        }
        else
        {
            Assert.Equal(Quillo.Features.Hud.HudText.Number(window._sumTotalReward), window._claimBtn!.valueClaim!.text);
        }
        return window._sumTotalReward;
    }

    protected void OpenTheMapAt(string point)
    {
        ToTheCareerMap(point);
        // A reward the last race opened is offered first: the player takes it, and the map goes on to the race.
        TakeTheMapsRewards(() => ToTheCareerMap(point));
        Assert.True(RunUntil(() => FindButton(point) != null, 60), "no race " + point + " on the map: " + Screen);
        Click(point);
    }

    // The race from its briefing (opened by <paramref name="open"/>) to its result, raced again while lost, at most three times.
    protected Row RaceMission(string mode, SCRChapterItemConfig.ChapterMissionItem mission, Action open)
    {
        var level = (SCRLevelConfig)mission.levelConfig!;
        var task = MissionTaskText.Describe(level);
        open();
        var details = new List<string>();
        for (var attempt = 1; ; attempt++)
        {
            Assert.True(RunUntil(() => FindButton("Fight") != null || Shows(level.LevelName), 60), "the briefing does not name " + level.LevelName + ": " + Screen);
            Click(FindButton("Fight") != null ? "Fight" : "Start");
            Frames(20);
            Assert.Equal(ETypeCrossmenu.Garage, State);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => PlayerCar() != null && FindButton("II") != null, 3000), level.LevelName + " never showed its car: " + LastLog());
            Assert.Equal(level.sceneName, SceneName);
            var (won, detail) = DriveToTheResult(level.LevelName, nitro: attempt > 1);
            details.Add(detail);
            Click("NEXT");
            LeaveTheResult();
            if (won || attempt == MostTries)
            {
                WaitForTheMenu();
                AnswerTheMenu(home: true);
                var row = new Row(mode, level.LevelName, task, won, attempt, string.Join("; ", details));
                Rows.Add(row);
                return row;
            }
            // Lost: back on its briefing, raced again.
            Frames(60);
            AnswerTheMenu();
            if (FindButton("Start") == null && FindButton("Fight") == null)
            {
                AnswerTheMenu(home: true);
                open();
            }
        }
    }

    // From the result window back to the menu: NEXT (or CLAIM) pressed again while the window still stands.
    protected void LeaveTheResult()
    {
        var pressed = 0;
        Assert.True(RunUntil(() =>
        {
            if (SceneName != GameScenes.Crossmenu && ++pressed % 30 == 0)
            {
                if (FindButton("CLAIM") is { } claim && Reachable(claim))
                    Click("CLAIM");
                else if (FindButton("NEXT") is { } next && Reachable(next))
                    Click("NEXT");
            }
            return !Quillo.Shared.Core.PreloaderGUI.Active && SceneName == GameScenes.Crossmenu;
        }, 3000), "the race's result did not lead back to the menu: " + Screen + "; " + LastLog());
    }

    // Drives to the result window as the test driver does, reviving once; the verdict and what the race saw.
    protected (bool Won, string Detail) DriveToTheResult(string name, bool nitro, bool fight = false, Action<bool>? atTheWindow = null, float sight = 0f)
    {
        var won = RaceToTheFinishWindow(name, nitro, fight, atTheWindow, sight);
        return (won, LastRace);
    }

    // The mission table's journeys run side by side and write the one table in turn.
    private static readonly object Table = new();

    // The table, when a file is named for it: one row a race, in the order raced.
    // Rows already in the file from the other tests are kept; this test's rows replace their own.
    protected void WriteTable()
    {
        var path = Environment.GetEnvironmentVariable("QUILLO_MISSION_TABLE");
        if (string.IsNullOrEmpty(path))
            return;
        lock (Table)
            WriteTable(path);
    }

    private void WriteTable(string path)
    {
        var kept = File.Exists(path)
            ? File.ReadAllLines(path).TakeWhile(l => !l.StartsWith(NotDrivenHeading, StringComparison.Ordinal)).Where(l => (l.StartsWith("| Career", StringComparison.Ordinal) || l.StartsWith("| Arena", StringComparison.Ordinal) || l.StartsWith("| Endless, stage", StringComparison.Ordinal) || l.StartsWith("| Season", StringComparison.Ordinal) || l.StartsWith("| Daily race", StringComparison.Ordinal)) && Rows.All(r => !l.StartsWith("| " + r.Mode + " |", StringComparison.Ordinal))).ToList()
            : new List<string>();
        var lines = new List<string>
        {
            "# Shipped races and the test driver",
            "",
            "Written by the mission table's journeys (`QUILLO_MISSION_TABLE=<file> dotnet test --filter MissionTable`) on "
                + DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC. A fresh start; each race raced until won, at most "
                + MostTries + " times.",
            "",
            "| mode | race | task | test driver | tries |",
            "|---|---|---|---|---|",
        };
        lines.AddRange(kept);
        foreach (var row in Rows.Where(r => kept.All(k => !k.StartsWith("| " + r.Mode + " |", StringComparison.Ordinal))))
            lines.Add("| " + row.Mode + " | " + row.Name + " | " + Plain(row.Task) + " | " + (row.Outcome ?? (row.Won ? "won in " + row.Tries + (row.Tries == 1 ? " try" : " tries") : "lost (" + row.Tries + " tries)")) + " | " + row.Detail + " |");
        lines.AddRange(NotDriven());
        File.WriteAllLines(path, lines);
    }

    protected const string NotDrivenHeading = "Shipped races this journey does not drive (their own journeys race some of them):";

    // The shipped races this journey does not race, with what each asks: the endless road's stages (whose goal is
    // drawn for each run from the stage's goals) and the car chapter.
    protected static IEnumerable<string> NotDriven()
    {
        yield return "";
        yield return NotDrivenHeading;
        yield return "";
        yield return "| mode | race | task |";
        yield return "|---|---|---|";
        if (SCRDidovaConfig.Instance is { } endless)
        {
            var goals = string.Join(" or ", endless.tasks.Select(t => Plain(MissionTaskText.Describe(t._task, (int)t.needValues.Min())) + " (up to " + t.needValues.Max() + ")"));
            foreach (var stage in endless.items)
                yield return "| Endless | " + stage.name + " | drawn each run: " + goals + " |";
        }
        if (ConfigAssets.Load<SCRLevelConfig>("Config/Levels/CNFLevel_1_7") is { } car)
            yield return "| Career, car chapter | " + car.LevelName + " | " + Plain(MissionTaskText.Describe(car)) + " |";
    }
}
