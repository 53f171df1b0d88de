using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Features.Arena;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tournaments;

/// <summary>The other modes from the menu: daily tournaments, the arena and endless runs, as a player plays them.</summary>
public sealed class TournamentJourneys : JourneyTest
{
    /// <summary>Thursday 6 June 2024, 10:00 UTC.</summary>
    private static readonly DateTime Day = new(2024, 6, 6, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A new player skips the tutorial race from its pause screen and lands in the menu.</summary>
    private void ToMenu(DateTime now)
    {
        StartGame(now);
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(RunUntil(() => PlayerCar() != null && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 900),
            "the tutorial race never started: " + LastLog());
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        Frames(30);
    }

    /// <summary>
    /// A save from a player who has reached level 5 (the arena opens at 4, endless runs at 5) and has seen each
    /// mode's introduction; the game is started again on it.
    /// </summary>
    private void UnlockModes()
    {
        Progress.stars = 40;
        // Levels reached this way count as announced; the level-up has its own journey.
        Progress.showLvl = Progress.PlayerLvl;
        var seen = Progress.raceTutorial;
        seen.showDayliTournament = seen.showArenaTournament = seen.showEndlessTournament = seen.showSeasonTutorial = true;
        Progress.showLvl = Progress.PlayerLvl;
        ProgressCokies.Save();
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
    }

    /// <summary>The rivals' names on today's standing, in name order (their places move as the player scores).</summary>
    private static List<string> StandingNames()
    {
        var map = EngineObject.FindObjectOfType<GUIDailyMissionController>();
        Assert.NotNull(map);
        var rows = map!._board!.Rows.Where(r => r.Active).ToList();
        Assert.Equal(1, rows.Count(r => r.IsPlayer));
        return rows.Where(r => !r.IsPlayer).Select(r => r._playerName!.text).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Starts the map's chosen level through the garage and drives it to its result, which the player leaves with
    /// NEXT. Races repeat exactly run to run, so the race is won the first time.
    /// </summary>
    private void RaceTheChosenLevel(string scene)
    {
        Click("Start");
        Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + string.Join(" | ", VisibleTexts()));
        RaceFromTheGarage();
        WaitForScene(scene, 1800);
        Assert.True(DriveToResult(), "the race never ended: " + string.Join(" | ", VisibleTexts()) + " log: " + LastLog(5));
        // The result window settles on its verdict; the coins are claimed first, then it offers the way on.
        Frames(120);
        Assert.True(Shows("VICTORY") && !Shows("DEFEAT"), "the race was lost: " + string.Join(" | ", VisibleTexts()));
        // The place the race screen shows at the line is the one the result pays for.
        var hudPlace = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPosition>()!._text!.text;
        var paidPlace = VisibleTexts().FirstOrDefault(static t => t.StartsWith("Finished in place ", StringComparison.Ordinal));
        var place = paidPlace?["Finished in place ".Length..] ?? (Shows("Finished first") ? "1" : null);
        if (place != null)
            Assert.True(hudPlace.StartsWith(place + "/", StringComparison.Ordinal), "the race screen shows " + hudPlace + ", the result " + (paidPlace ?? "first"));
        if (FindButton("CLAIM") != null)
            Click("CLAIM");
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the result has no NEXT: " + string.Join(" | ", VisibleTexts()));
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 1800);
        Frames(30);
        AnswerTheMenu();
    }

    /// <summary>
    /// Drives to the race's result as a player would: the first time the ultimate is ready the race waits for it and
    /// the player uses it, and a car stuck against something is put back on the road with the restore key.
    /// </summary>
    private bool DriveToResult()
    {
        // A careful player's hands: a rocket at a rival in its sights, the shield when rammed (unshielded, two
        // rivals rubbing the car's sides wrecked it on the second lap).
        Steering = TestDriver(() => { });
        try
        {
            return DriveLegsToResult();
        }
        finally
        {
            Steering = null;
            foreach (var key in new[] { Key.X, Key.Z, Key.Space, Key.R })
                Input.Release(key);
        }
    }

    private bool DriveLegsToResult()
    {
        var last = float.MinValue;
        for (var leg = 0; leg < 90; leg++)
        {
            if (Drive(() => Shows("VICTORY") || Shows("DEFEAT") || Shows(UltimateLesson), 300))
            {
                if (!Shows(UltimateLesson))
                    return true;
                Tap(Key.Space);
                Frames(10);
            }
            var along = PlayerCar()?.waypointTracker.tracker?.ProgressDistance ?? last;
            if (along - last < 10f)
                Tap(Key.R);
            last = along;
        }
        return false;
    }

    /// <summary>
    /// Starts the arena map's chosen fight through the garage and fights it to its result, left with NEXT. Fights
    /// repeat exactly run to run, so the fight is won the first time. The wave counters seen are returned.
    /// </summary>
    private SortedSet<string> FightTheChosenArena()
    {
        var waves = new SortedSet<string>(StringComparer.Ordinal);
        // A lost fight leads back to the menu, and the player fights it again, as a player would (at most three times).
        for (var attempt = 1; ; attempt++)
        {
            if (FindButton("Start") == null)
            {
                if (FindButton("Fight") == null)
                    Click("Arena");
                Click("Fight");
            }
            Click("Start");
            Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + string.Join(" | ", VisibleTexts()));
            RaceFromTheGarage();
            WaitForScene(GameScenes.ArenaDesert, 1800);
            Assert.True(RunUntil(() => Shows("WAVE") && Shows("NEXT WAVE"), 600), "the arena HUD shows no wave panel: " + string.Join(" | ", VisibleTexts()));
            // The way back takes the car to the nearest start: the arena has no road to speak of.
            Assert.True(VisibleTexts().Any(static t => t.EndsWith("back to start", StringComparison.Ordinal)) &&
                        !VisibleTexts().Any(static t => t.Contains("road", StringComparison.OrdinalIgnoreCase)),
                "the arena HUD names the road: " + string.Join(" | ", VisibleTexts()));
            Assert.True(FightToResult(waves), "the fight never ended: " + string.Join(" | ", VisibleTexts()) + " log: " + LastLog(5));
            Frames(120);
            if (Shows("VICTORY") && !Shows("DEFEAT"))
                break;
            Assert.True(attempt < 3, "the fight was lost three times: " + string.Join(" | ", VisibleTexts()));
            Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the lost fight's result has no NEXT: " + string.Join(" | ", VisibleTexts()));
            Click("NEXT");
            WaitForScene(GameScenes.Crossmenu, 1800);
            Frames(30);
            TakeLevelUps();
        }
        if (FindButton("CLAIM") != null)
            Click("CLAIM");
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 900), "the result has no NEXT: " + string.Join(" | ", VisibleTexts()));
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 1800);
        Frames(30);
        TakeLevelUps();
        return waves;
    }

    /// <summary>
    /// Fights the arena as a player would: throttle on until close, steering at the nearest rival still in the fight, a rocket
    /// whenever a near rival is in the launcher's sights and before the nose (at most two a second), rocket pick-ups fetched when out, the ultimate whenever it is ready, and
    /// the car put back on its wheels when it has been stuck for two seconds; until the fight's verdict shows. The
    /// wave counters the HUD showed on the way are kept.
    /// </summary>
    private bool FightToResult(ISet<string> waves, Func<bool>? until = null)
    {
        Input.Press(Key.UpArrow);
        var stuckSince = 0;
        var lastPosition = System.Numerics.Vector3.Zero;
        var lastShot = -999;
        try
        {
            for (var frame = 0; frame < 60 * 60 * 6; frame++)
            {
                if (Shows("VICTORY") || Shows("DEFEAT"))
                {
                    _verdict = Verdict();
                    return until == null;
                }
                if (until?.Invoke() == true)
                    return true;
                if (frame % 30 == 0)
                    foreach (var text in VisibleTexts())
                    {
                        if (text.Length == 3 && text[1] == '/' && char.IsDigit(text[0]) && char.IsDigit(text[2]) && Shows("WAVE"))
                            waves.Add(text);
                        if (text.StartsWith("WAVE ", StringComparison.Ordinal) || text == "FINAL WAVE")
                            _banners.Add(text);
                    }
                var player = PlayerCar();
                var (side, distance, aim) = SteeringAtNearestRival();
                if (player is { hasCurrentTarget: true } && player.currentTarget.targetEntity != null && distance < FiringRange
                    && MathF.Abs(aim) < FiringCone && frame - lastShot >= 30)
                {
                    lastShot = frame;
                    Tap(Key.X);
                }
                if (frame % 60 == 45)
                    Tap(Key.Space);
                if (frame % 30 == 0 && player?.gameObj.goTransform is { } at)
                {
                    var moved = System.Numerics.Vector3.Distance(at.position, lastPosition);
                    lastPosition = at.position;
                    stuckSince = moved < 1f ? stuckSince + 30 : 0;
                    if (stuckSince >= 120)
                    {
                        Tap(Key.R);
                        stuckSince = 0;
                    }
                }
                (side, distance, var bearing) = SteeringAtNearestRival();
                // The driver eases off close to a rival, so the nose stays on it for the rockets, and while turning
                // hard, so the car does not circle round what it is after.
                if (distance > CloseToRival && MathF.Abs(bearing) < HardTurn) Input.Press(Key.UpArrow); else Input.Release(Key.UpArrow);
                if (side < 0) Input.Press(Key.LeftArrow); else Input.Release(Key.LeftArrow);
                if (side > 0) Input.Press(Key.RightArrow); else Input.Release(Key.RightArrow);
                Engine.Tick(Frame);
            }
            return false;
        }
        finally
        {
            Input.Release(Key.UpArrow);
            Input.Release(Key.LeftArrow);
            Input.Release(Key.RightArrow);
        }
    }

    /// <summary>The wave announcements seen across the middle of the screen during the fights.</summary>
    private readonly SortedSet<string> _banners = new(StringComparer.Ordinal);

    /// <summary>As the last fight's verdict showed: the HUD's kill count, the rivals its waves held and those still running.</summary>
    private (string Kills, int Rivals, int Left) _verdict;

    private (string Kills, int Rivals, int Left) Verdict()
    {
        var kills = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDKilledCounter>()?._counter?.text ?? "";
        var rivals = Contexts.game.hasArenaEnemies ? Contexts.game.arenaEnemies.waves!.SelectMany(w => w.entities!).ToList() : new List<GameEntity>();
        return (kills, rivals.Count, rivals.Count(r => !r.isDead));
    }

    /// <summary>Degrees off the nose beyond which the arena driver lifts off to turn tighter.</summary>
    private const float HardTurn = 40f;

    /// <summary>Metres from a rival inside which the arena driver fires.</summary>
    private const float FiringRange = 30f;

    /// <summary>Degrees off the nose within which the arena driver fires: rockets fly where they are sent.</summary>
    private const float FiringCone = 10f;

    /// <summary>Metres from a rival inside which the arena driver lifts off the throttle.</summary>
    private const float CloseToRival = 20f;

    /// <summary>
    /// Which way to steer (−1 left, +1 right, 0 straight on) towards the nearest rival car still in the fight, and
    /// how far it is.
    /// </summary>
    private static (int side, float distance, float bearing) SteeringAtNearestRival()
    {
        var transform = PlayerCar()?.gameObj.goTransform;
        if (transform == null)
            return (0, 0f, 0f);
        var position = transform.position;
        System.Numerics.Vector3? nearest = null;
        var fetching = false;
        var living = GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled, GameMatcher.Immunity);
        foreach (var car in Contexts.game.GetGroup(living).GetEntities(new List<GameEntity>()))
        {
            if (car.gameObj.goTransform == null)
                continue;
            var at = car.gameObj.goTransform.position;
            if (nearest == null || System.Numerics.Vector3.DistanceSquared(at, position) < System.Numerics.Vector3.DistanceSquared(nearest.Value, position))
                nearest = at;
        }
        // Out of rockets, the driver fetches the nearest rocket pick-up first.
        var player = PlayerCar();
        if (player is { hasRocketsSkill: true } && player.rocketsSkill.RocketsCount == 0)
        {
            foreach (var pickUp in EngineObject.FindObjectsOfType<Quillo.Shared.Rules.Boosters.BoosterController>())
            {
                if (pickUp.Type != Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Rockets || !pickUp.gameObject.activeInHierarchy || pickUp.Used)
                    continue;
                var at = pickUp.transform.position;
                if (nearest == null || System.Numerics.Vector3.DistanceSquared(at, position) < System.Numerics.Vector3.DistanceSquared(nearest.Value, position)
                    || fetching == false)
                {
                    nearest = at;
                    fetching = true;
                }
            }
        }
        if (nearest == null)
            return (0, 0f, 0f);
        var wanted = nearest.Value - position;
        var forward = transform.forward;
        var error = (MathF.Atan2(wanted.X, wanted.Z) - MathF.Atan2(forward.X, forward.Z)) * 180f / MathF.PI;
        while (error > 180f) error -= 360f;
        while (error < -180f) error += 360f;
        // A pick-up is driven through at speed; a rival is closed on.
        return (error > Driver.DeadBand ? 1 : error < -Driver.DeadBand ? -1 : 0, fetching ? float.MaxValue : wanted.Length(), error);
    }

    [Fact]
    public void An_arena_fight_from_the_menu_runs_its_waves_to_victory_pays_once_and_opens_the_next_fight()
    {
        ToMenu(Day);
        UnlockModes();
        Click("Arena");
        Frames(10);
        Assert.True(Shows("Training arena"), string.Join(" | ", VisibleTexts()));
        Click("Fight");
        Frames(10);
        Assert.True(Shows("Arena training") && Shows("Destroy 2 enemies"), "the arena map shows no fight: " + string.Join(" | ", VisibleTexts()));
        // The fight's card and its briefing give the fight's own name.
        Frames(2);
        Assert.True(DrawnFrame.TextDrawn("Arena Lesson").Count >= 2, "the fight has no name on its card and briefing: " + string.Join(" | ", VisibleTexts()));
        var coins = ProgressCokies.ShopData.Money;
        var xp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        // The lesson's rivals carry no launcher, so they ram: the contacts in which a rammer strikes the player's car
        // with its nose are counted while the player fights.
        var rams = 0;
        var hits = Contexts.game.GetGroup(GameMatcher.CarCollision);
        Quillo.Ecs.GroupChanged<GameEntity> counted = (_, contact, _, _) =>
        {
            var (car, other, collision) = (contact.carCollision.currentEntity, contact.carCollision.otherEntity, contact.carCollision.collision);
            if (car is { isPlayer: true } && other is { isArenaRamster: true, hasGameObj: true } && collision is { contactCount: > 0 } &&
                other.gameObj.goTransform is { } rammer &&
                Quillo.Features.Rivals.RamCollisionSystem.CalculateContactSide(rammer, collision.GetContact(0).point) ==
                Quillo.Features.Rivals.RamCollisionSystem.ContactSide.Forward)
                rams++;
        };
        hits.OnEntityAdded += counted;
        SortedSet<string> waves;
        try
        {
            waves = FightTheChosenArena();
        }
        finally
        {
            hits.OnEntityAdded -= counted;
        }
        // Both waves were shown on the way, the last as the final one, and each was announced as it came.
        Assert.Superset(new SortedSet<string>(StringComparer.Ordinal) { "1/2", "2/2" }, waves);
        Assert.Superset(new SortedSet<string>(StringComparer.Ordinal) { "WAVE 1/2", "FINAL WAVE" }, _banners);
        // Victory came with every rival of both waves wrecked, each counted on the HUD.
        Assert.True(_verdict.Rivals >= 2, "the fight's waves held " + _verdict.Rivals + " rivals");
        Assert.Equal(0, _verdict.Left);
        Assert.Equal(Quillo.Features.Hud.HudText.Number(_verdict.Rivals), _verdict.Kills);
        Assert.True(rams > 0, "no rammer of the arena ever struck the player's car nose first");

        var tutorial = ProgressCokies.ArenaData.GetTournament(GUIArenaTutorialTournamentItem.TutorialId);
        Assert.True(tutorial.GetLevel(0).won);
        var paid = ProgressCokies.ShopData.Money;
        Assert.True(paid > coins, $"the fight paid no coins: {coins} -> {paid}");
        var seasonXp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        Assert.Equal(xp + ModeSeasonXp.Arena, seasonXp);

        // A restart keeps the win and pays nothing again.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Assert.True(ProgressCokies.ArenaData.GetTournament(GUIArenaTutorialTournamentItem.TutorialId).GetLevel(0).won);
        Assert.Equal(paid, ProgressCokies.ShopData.Money);
        Assert.Equal(seasonXp, ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp);
        Click("Arena");
        Frames(10);
        // The training won, its reward waits on the arena list; taken once, it opens the first class's arena.
        Assert.True(Shows("Take reward"), string.Join(" | ", VisibleTexts()));
        Click("Take reward");
        TakeTheChest();
        Assert.True(ProgressCokies.ArenaData.GetTournament(GUIArenaTutorialTournamentItem.TutorialId).takeReward);
        var rewarded = ProgressCokies.ShopData.Money;
        Assert.True(rewarded > paid, $"the training's chest paid nothing: {paid} -> {rewarded}");
        Assert.Null(FindButton("Take reward"));
        Assert.True(Shows("Class A"), string.Join(" | ", VisibleTexts()));
        Click("Fight");
        Frames(10);
        Assert.True(FindButton("Start") != null && Shows("NEW"), "the first class's fight is not open: " + string.Join(" | ", VisibleTexts()));
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Assert.Equal(rewarded, ProgressCokies.ShopData.Money);
        Click("Arena");
        Frames(10);
        Assert.Null(FindButton("Take reward"));
        Assert.True(Shows("Class A"));
    }

    [Fact]
    public void In_the_first_class_last_arena_fight_its_boss_comes_with_the_second_wave_and_its_rockets_reach_the_player()
    {
        ToMenu(Day);
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(2202);
        // The fight opened from its point on the arena map.
        var config = Quillo.Shared.Config.ConfigAssets.Load<Quillo.Features.Arena.SCRArenaConfig>("Config/Arena/CNFArena_1_3")!;
        Contexts.global.ReplaceMissionAndSave(config, new ProgressCokies.Level { isOpen = true });
        Quillo.Engine.Scenes.SceneManager.LoadScene(config.sceneName);
        Assert.True(RunUntil(() =>
        {
            if (Time.timeScale == 0f && RaceOverlay() != null)
                AnswerTheRaceOverlay();
            return PlayerCar() != null && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race;
        }, 64 * 20), "the fight never started: " + string.Join(" | ", VisibleTexts()));
        var player = PlayerCar()!;
        var lastWave = Contexts.game.arenaEnemies.waves!.Count - 1;
        var rocketeers = Contexts.game.arenaEnemies.waves.SelectMany(w => w.entities!).Where(e => e.isArenaRocketeer).ToList();
        // The fight's one rocketeer is the boss of its last wave.
        var boss = Assert.Single(rocketeers);
        Assert.Contains(boss, Contexts.game.arenaEnemies.waves[lastWave].entities!);
        Assert.True(boss.isDisabled, "the boss is out before its wave");

        var hits = new List<float>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.DamageCaster)).OnEntityAdded += (_, d, _, _) =>
        {
            if (d.damageCaster.Caster == boss && d.damage.target == player && d.damage.typeDamage == Quillo.Shared.Records.Game.ETypeDamage.Rocket)
                hits.Add(d.damage.damage);
        };
        var waves = new SortedSet<string>(StringComparer.Ordinal);
        var reached = FightToResult(waves, () =>
        {
            if (Time.timeScale == 0f && RaceOverlay() != null)
                AnswerTheRaceOverlay();
            return hits.Count > 0;
        });
        Assert.True(reached, "the boss's rockets never reached the player; boss " + (boss.isDisabled ? "not out" : boss.isDead ? "wrecked" : "out")
            + ", wave " + Contexts.game.arenaWave.currentWave + ", player health " + player.health.value + ": " + string.Join(" | ", VisibleTexts()));
        // It came with the last wave, announced as the final one, and its hit took from the player's health.
        Assert.Equal(lastWave, Contexts.game.arenaWave.currentWave);
        Assert.Contains("FINAL WAVE", _banners);
        Assert.True(player.health.value < player.health.maxValue, "the boss's rocket took nothing from the player");
    }

    /// <summary>
    /// A save past the tutorial at the level seasons open, every mode's lesson seen and its rivals' seed fixed (so the
    /// boards below are the same on every run); the game started again on it, the menu on screen.
    /// </summary>
    private void StartAtSeasonLevel(DateTime now)
    {
        ToMenu(now);
        RestartAtSeasonLevel();
    }

    /// <summary>The season screen's tab on show, or null while its tab bar is not.</summary>
    private static Quillo.Features.Seasons.Screens.GUIMultiplayerTabsController.Tabs? SeasonTab() =>
        EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUIMultiplayerTabsController>().SingleOrDefault(t => t.gameObject.activeInHierarchy)?.Shown;

    /// <summary>The rows the season board on screen shows, in order.</summary>
    private static List<GUISeasonLeaderboardItem> BoardRows<TBoard>() where TBoard : GUISeasonLeaderboardController
    {
        var board = EngineObject.FindObjectsOfType<TBoard>().Single(b => b.GetType() == typeof(TBoard));
        Assert.True(board.ActiveWindow, typeof(TBoard).Name + " is not on screen: " + string.Join(" | ", VisibleTexts()));
        return board.Rows.Where(r => r.Active).ToList();
    }

    private static List<(string, string, string)> Board<TBoard>() where TBoard : GUISeasonLeaderboardController =>
        BoardRows<TBoard>().Select(r => (r._place!.text, r._playerName!.text, r._points!.text)).ToList();

    /// <summary>Opens the season from the main menu; a change of day shows what it shows first.</summary>
    private void OpenSeason()
    {
        // The shop's offer may greet a player coming back to the menu; the back key closes it.
        if (Shows("Special offers"))
        {
            Tap(Key.Escape);
            Frames(20);
        }
        Assert.True(RunUntil(() => FindButton("SEASON 4") != null, 120), "the menu shows no season: " + string.Join(" | ", VisibleTexts()));
        Click("SEASON 4");
        Frames(30);
        // A battle-pass reward not announced before is announced once on the day's missions; the journey goes past it.
        if (FindButton("To the battle pass") != null)
        {
            Tap(Key.Escape);
            Frames(10);
        }
    }

    [Fact]
    public void The_season_leaderboard_ranks_the_player_among_the_days_rivals_and_the_next_day_shows_yesterdays_board_once()
    {
        var dayOne = new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc);
        StartAtSeasonLevel(dayOne);
        OpenSeason();
        // Announced on the menu already: no second greeting.
        Assert.False(Shows("A new season begins"), string.Join(" | ", VisibleTexts()));
        if (FindButton("Got it") != null)
            Click("Got it");
        var me = ProgressCokies.NotResetData.playerNameAndIcon.Name;

        // Today's board: the day's rivals and the player, places by average finishing place, shown with one decimal.
        ClickTab("Leaderboard");
        Frames(30);
        Assert.True(Shows("Today's leaderboard") && Shows("BEST POSITION") && Shows("DAY 1"), string.Join(" | ", VisibleTexts()));
        var rows = BoardRows<GUISeasonLeaderboardController>();
        Assert.Equal(ProgressCokies.Config.SeasonEnemies + 1, rows.Count);
        Assert.Equal(me, Assert.Single(rows, r => r.IsPlayer)._playerName!.text);
        Assert.All(rows, r => Assert.Matches(@"^\d+\.\d$", r._points!.text));
        Assert.Equal("1", rows[0]._place!.text);
        var today = Board<GUISeasonLeaderboardController>();
        var rivals = today.Select(r => r.Item2).Where(n => n != me).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(rivals.Count, rivals.Distinct().Count());
        // Back returns to the day's missions.
        Tap(Key.Escape);
        Frames(10);
        Assert.True(Shows("Mission 1") && !Shows("Today's leaderboard") && SeasonTab() == Quillo.Features.Seasons.Screens.GUIMultiplayerTabsController.Tabs.missions, string.Join(" | ", VisibleTexts()));

        // The same hour after a restart: the same board.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        OpenSeason();
        ClickTab("Leaderboard");
        Frames(30);
        Assert.Equal(today, Board<GUISeasonLeaderboardController>());

        // The next day: yesterday's final board once, the same rivals, the player without a place reward (the player
        // raced nothing); closing it leads to the missions, and today's board has new rivals.
        Restart(dayOne.AddDays(1));
        WaitForScene(GameScenes.Crossmenu, 1200);
        var xp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        OpenSeason();
        Assert.True(Shows("Yesterday's leaderboard") && Shows("DAY 1"), "no board of yesterday: " + string.Join(" | ", VisibleTexts()));
        var yesterday = BoardRows<GUISeasonLeaderboardYesterdayController>();
        Assert.Equal(rivals, yesterday.Where(r => !r.IsPlayer).Select(r => r._playerName!.text).Order(StringComparer.Ordinal).ToList());
        // Having raced nothing, the player stands in no place.
        Assert.Equal("-", yesterday.Single(r => r.IsPlayer)._place!.text);
        Click("Close");
        Frames(10);
        Assert.False(Shows("Place reward"));
        Assert.True(Shows("Mission 1") && Shows("DAY 2"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(xp, ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp);
        ClickTab("Leaderboard");
        Frames(30);
        Assert.True(Shows("TOTAL"), string.Join(" | ", VisibleTexts()));
        Assert.NotEqual(rivals, BoardRows<GUISeasonLeaderboardController>().Where(r => !r.IsPlayer).Select(r => r._playerName!.text).Order(StringComparer.Ordinal).ToList());
        Tap(Key.Escape);
        Tap(Key.Escape);
        OpenSeason();
        Assert.False(Shows("Yesterday's leaderboard"));

        // Another day the player raced nothing: however the rivals scored, no place and no place reward for the player.
        Restart(dayOne.AddDays(2));
        WaitForScene(GameScenes.Crossmenu, 1200);
        OpenSeason();
        Assert.True(Shows("Yesterday's leaderboard") && Shows("DAY 2"), string.Join(" | ", VisibleTexts()));
        var mine = BoardRows<GUISeasonLeaderboardYesterdayController>().Single(r => r.IsPlayer);
        Assert.Equal(("-", "0"), (mine._place!.text, mine._additionalReward!.text));
        Click("Close");
        Frames(10);
        Assert.False(Shows("Place reward"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(xp, ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp);
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Assert.Equal(xp, ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp);

        // A new name typed in the player's window on the main panel is the name the board shows.
        Rename(me, "Board_Ace");
        OpenSeason();
        Assert.False(Shows("Yesterday's leaderboard"));
        Assert.False(Shows("Place reward"));
        ClickTab("Leaderboard");
        Frames(30);
        Assert.Equal("Board_Ace", Assert.Single(BoardRows<GUISeasonLeaderboardController>(), r => r.IsPlayer)._playerName!.text);
        Assert.DoesNotContain(BoardRows<GUISeasonLeaderboardController>(), r => r._playerName!.text == me);
    }

    /// <summary>
    /// Renames the driver as a player does: the name on the main panel's bar opens the player's window, the old
    /// name is erased in its field, the new one typed, and Accept keeps it.
    /// </summary>
    private void Rename(string shown, string name)
    {
        var typing = new Quillo.Engine.UI.ScriptedText();
        Quillo.Engine.UI.EventSystem.current!.textInput = typing;
        Assert.True(RunUntil(() => Shows(shown), 120), "the bar does not show the player's name: " + string.Join(" | ", VisibleTexts()));
        Click(shown);
        Frames(5);
        Assert.True(Shows("Your driver"), string.Join(" | ", VisibleTexts()));
        var field = EngineObject.FindObjectOfType<Quillo.Engine.UI.InputField>()!;
        Assert.NotNull(Quillo.Engine.UI.EventSystem.current!.SimulateClick(Quillo.Engine.UI.RectTransform.Of(field.gameObject)));
        Frames(2);
        var erase = field.text.Length;
        for (var i = 0; i < erase; i++)
        {
            typing.Press(Quillo.Engine.UI.UiKey.Backspace);
            Frames(1);
        }
        typing.Type(name);
        Frames(2);
        typing.Press(Quillo.Engine.UI.UiKey.Enter);
        Frames(3);
        Click("Accept");
        Frames(5);
        Assert.False(Shows("Your driver"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(name, ProgressCokies.NotResetData.playerNameAndIcon.Name);
    }

    [Fact]
    public void A_daily_tournament_is_raced_against_the_days_rivals_pays_its_box_once_and_the_next_day_brings_new_rivals()
    {
        ToMenu(Day);
        UnlockModes();
        Click("Daily tournament");
        Frames(10);
        Assert.True(Shows("Desert Cup 1"), string.Join(" | ", VisibleTexts()));
        // The cups of classes the player has no car of say which class they need, in words clear of the card's rows.
        Frames(2);
        foreach (var needs in new[] { "Needs a Class B car", "Needs a Class C car" })
            Assert.True(DrawnFrame.Readable(needs), "no lock reads \"" + needs + "\": " + string.Join(" | ", VisibleTexts()));
        var crossed = new List<string>();
        foreach (var card in EngineObject.FindObjectOfType<GUIDailyTournamentController>()!._items)
        {
            if (card._lockedTournament is not { Active: true, _text: { } words })
                continue;
            var box = Quillo.Engine.UI.RectTransform.Of(words.gameObject).worldRect;
            foreach (var other in card.GetComponentsInChildren<Quillo.Engine.UI.Text>())
                if (other != words && !string.IsNullOrWhiteSpace(other.text)
                    && Quillo.Engine.UI.RectTransform.Of(other.gameObject).worldRect.Overlaps(box))
                    crossed.Add(words.text + " / " + other.text);
        }
        Assert.True(crossed.Count == 0, "a lock's words lie over the card's: " + string.Join(", ", crossed));
        Click("Play");
        Assert.True(Shows("Today's standing"));
        var rivals = StandingNames();
        Assert.Equal(DailyTournamentBoard.Rivals, rivals.Distinct().Count());

        RaceTheChosenLevel(GameScenes.LevelDesert);
        var record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        Assert.True(record.levels.GetLevel(0).won && record.levels.GetLevel(1).isOpen);
        var points = record.GetPoints(0);
        Assert.True(points > 0);
        // Back on the tournament's map, the standing counts the race just won.
        Assert.True(EngineObject.FindObjectOfType<GUIDailyMissionController>()!.ActiveWindow, "the menu did not reopen the tournament's map");
        var me = EngineObject.FindObjectOfType<GUIDailyMissionController>()!._board!.Rows.Single(r => r.IsPlayer);
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), me._points!.text);
        var seasonXp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        Assert.True(seasonXp >= ModeSeasonXp.Daily);

        // The same day after a restart: the same rivals, the race's result kept.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Click("Daily tournament");
        Click("Play");
        Assert.Equal(rivals, StandingNames());
        Assert.Equal(points, ProgressCokies.DailyTournamentsData.GetTournament(0).GetPoints(0));

        RaceTheChosenLevel(GameScenes.LevelDesert);
        // The day done, the menu shows the list, where the box waits.
        var day = ProgressCokies.DailyTournamentsData.GetTournament(0);
        Assert.True(Shows("Take the box"), $"won {day.levels.GetLevel(0).won}/{day.levels.GetLevel(1).won} points {string.Join(",", day.points)} | " + string.Join(" | ", VisibleTexts()));
        var stars = Progress.stars;
        Click("Take the box");
        record = ProgressCokies.DailyTournamentsData.GetTournament(0);
        Assert.True(record.takeReward);
        var paid = Progress.stars;
        Assert.True(paid > stars);
        TakeTheChest();
        Assert.Null(FindButton("Take the box"));
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Assert.True(ProgressCokies.DailyTournamentsData.GetTournament(0).takeReward);
        Assert.Equal(paid, Progress.stars);

        // The next day: the tournament starts over against new rivals.
        Restart(Day.AddDays(1));
        WaitForScene(GameScenes.Crossmenu, 1200);
        Click("Daily tournament");
        Click("Play");
        Assert.NotEqual(rivals, StandingNames());
        Assert.False(ProgressCokies.DailyTournamentsData.GetTournament(0).levels.GetLevel(0).won);
    }

    [Fact]
    public void A_wreck_in_the_daily_tournament_after_a_career_race_is_told_with_its_own_task_and_place_and_pays_and_saves_its_lines()
    {
        ToMenu(Day);
        UnlockModes();
        // First a career race of another task ("Finish first"), left for the menu.
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 64 * 60 * 6), "Dust Run never ended: " + LastLog());
        Assert.True(ClaimUntilNext(), string.Join(" | ", VisibleTexts()));
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 1800);
        Frames(30);
        AnswerTheMenu(home: true);

        Click("Daily tournament");
        Frames(10);
        Click("Play");
        Assert.True(Shows("Sand Sprint"), string.Join(" | ", VisibleTexts()));
        Click("Start");
        Assert.True(RunUntil(() => FindButton("Race") != null, 120), "the garage shows no Race: " + string.Join(" | ", VisibleTexts()));
        RaceFromTheGarage();
        WaitForScene(GameScenes.LevelDesert, 1800);
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20),
            "Sand Sprint never got under way");
        Drive(() => false, 60 * 15);

        // A rival's rocket takes all the car has left; the player gives up the revive.
        var place = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDPosition>()!._text!.text.Split('/')[0];
        var coins = ProgressCokies.ShopData.Money;
        var car = PlayerCar()!;
        Contexts.game.CreateEntity().AddDamage(Quillo.Shared.Records.Game.ETypeDamage.Rocket, car.health.value + 1f, car);
        Assert.True(RunUntil(() => FindButton("GIVE UP") != null, 300), "no revive offer: " + string.Join(" | ", VisibleTexts()));
        Click("GIVE UP");
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 20), "the lost race has no NEXT: " + string.Join(" | ", VisibleTexts()));
        Frames(90);

        // The window tells this race: its verdict, its task and the place the car was wrecked in.
        var window = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDFinishWindow>()!;
        Assert.True(Shows("DEFEAT") && !Shows("VICTORY"), string.Join(" | ", VisibleTexts()));
        Assert.Equal("Finish in the top 3", window._tasks!.ShownText);
        Assert.True(Shows("Finish in the top 3") && !Shows("Finish first"), "the window does not show this race's task: " + string.Join(" | ", VisibleTexts()));
        Assert.Equal("Wrecked in place " + place, window._placeCaption!.text);
        Assert.True(window._placeParent!.activeInHierarchy, "the defeat does not name its place");
        // It pays what its lines say, and they add up to its total; the payment is in the save before NEXT is pressed.
        var lines = new[] { window._placeReward, window._killReward, window._pickedUpReward }
            .Where(t => t!.gameObject.activeInHierarchy && t.transform.parent!.gameObject.activeInHierarchy)
            .Sum(t => int.Parse(t!.text, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("0", window._placeReward!.text);
        Assert.Equal(lines.ToString(System.Globalization.CultureInfo.InvariantCulture), window._totalReward!.text);
        Assert.Equal(coins + lines, ProgressCokies.ShopData.Money);
        var saved = new Quillo.Engine.Storage.PreferenceStore(DataFolder, fileName: "prefs.json").GetString("ProgressCokies+Shop+_shop");
        Assert.Contains("<Money>" + (coins + lines).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</Money>", saved);

        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 1800);
        Frames(30);
        Assert.Equal(coins + lines, ProgressCokies.ShopData.Money);
        Assert.False(Contexts.global.hasMissionAndSave || Contexts.global.hasDayliTournament, "the lost race's records outlived it");
    }

    [Fact]
    public void An_endless_level_built_from_its_recipe_is_raced_and_its_best_time_is_kept_and_shown_on_the_map()
    {
        ToMenu(Day);
        UnlockModes();
        Click("Endless");
        Frames(10);
        Assert.True(Shows("Endless Racer"), string.Join(" | ", VisibleTexts()));
        Click("Play");
        Frames(10);
        var tournament = ProgressCokies.EndlessLevelsData.GetTournament(0);
        var recipe = tournament.GetLevelEndless(0);
        Assert.False(string.IsNullOrEmpty(recipe.scene), "the first level has no recipe");
        Assert.True(Shows(recipe.nameTournament!), "the map does not show the recipe's level: " + string.Join(" | ", VisibleTexts()));
        var drawn = (recipe.scene, recipe.nameTournament, recipe.task, recipe.needTaskValue, recipe.enemiesBeforeStart.Count);

        RaceTheChosenLevel(recipe.scene!);
        tournament = ProgressCokies.EndlessLevelsData.GetTournament(0);
        var best = tournament.GetLevelEndless(0).bestTime;
        Assert.True(best > 0f);
        Assert.True(tournament.GetSave(0).won && tournament.GetSave(1).isOpen);
        Assert.True(EngineObject.FindObjectOfType<GUIMapEndlessController>()!.ActiveWindow, "the menu did not reopen the endless map");
        Assert.True(Shows(GUIMapMissionEndlessPoint.FormatTime(best)), "the best time is not on the map: " + string.Join(" | ", VisibleTexts()));
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp >= ModeSeasonXp.Endless);

        // A restart keeps the strip's recipes and the time.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Click("Endless");
        Frames(10);
        Click("Play");
        Frames(10);
        recipe = ProgressCokies.EndlessLevelsData.GetTournament(0).GetLevelEndless(0);
        Assert.Equal(drawn, (recipe.scene, recipe.nameTournament, recipe.task, recipe.needTaskValue, recipe.enemiesBeforeStart.Count));
        Assert.True(Shows(GUIMapMissionEndlessPoint.FormatTime(best)));
    }

    [Fact]
    public void The_garages_battle_pass_button_opens_the_pass_at_the_level_of_that_vinyl_and_the_arrow_leads_back_to_the_current_reward()
    {
        // A day inside a season: the garage offers the season's vinyls only while one runs.
        ToMenu(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc));
        UnlockModes();
        Click("Garage");
        Frames(20);
        Click("Customise");
        Click("Skins");
        Frames(5);
        var skins = EngineObject.FindObjectOfType<Quillo.Features.Garage.GUIGarageCustomizationTextureController>(true)!;
        var vinyl = skins.Cells.First(c => c.Active && c.Config?.typeReward == Quillo.Progress.ETypeRewards.carSkin_62);
        // The arrow keys walk the list (it scrolls along) to the vinyl; Space presses it.
        var events = Quillo.Engine.UI.EventSystem.current!;
        for (var step = 0; step < 40 && events.currentSelectedGameObject != vinyl._btn!.gameObject; step++)
            Tap(Key.RightArrow);
        Assert.True(events.currentSelectedGameObject == vinyl._btn!.gameObject, "the arrows never reached the season vinyl: " + events.currentSelectedGameObject?.name);
        Tap(Key.Space);
        Frames(3);
        Click("In the battle pass");
        Frames(10);

        // The pass opens at the level whose premium reward is that vinyl, not at the first reward to take.
        var pass = EngineObject.FindObjectOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>()!;
        Assert.True(pass.ActiveWindow);
        var levels = Quillo.Features.BattlePass.BattlePassSeasons.Current.levels;
        var index = levels.FindIndex(l => l.premiumReward.reward.nonChestRewardType == Quillo.Progress.ETypeRewards.carSkin_62);
        Assert.True(index > 5);
        Assert.Equal((index, 1), (pass.FocusLevel, pass.FocusTrack));
        Assert.True(pass.ScrollTarget > 0f);
        Assert.True(Shows("VINYL"));

        // The first reward to take is out of view, to the left: the arrow there slides back to it.
        Assert.True(FindButton("< CURRENT REWARD") != null, string.Join(" | ", VisibleTexts()));
        Assert.Null(FindButton("CURRENT REWARD >"));
        Click("< CURRENT REWARD");
        Frames(40);
        Assert.Equal(0, pass.FocusLevel);
        Assert.Equal(0f, pass.ScrollTarget, 1);
        Assert.Null(FindButton("CURRENT REWARD"));
        Assert.True(Shows("x500"));
    }

    [Fact]
    public void The_battle_pass_shows_the_season_xp_of_a_won_run_pays_a_reward_once_and_sells_its_premium_track_for_crystals()
    {
        // The main panel shows the battle pass from the season's level on, while a season runs.
        StartAtSeasonLevel(new DateTime(2025, 4, 1, 12, 0, 0, DateTimeKind.Utc));
        ProgressCokies.ShopData.PremMoney = 400;
        Click("Daily tournament");
        Frames(10);
        Click("Play");
        RaceTheChosenLevel(GameScenes.LevelDesert);
        var xp = ProgressCokies.SeasonsData.CurrentSeason.totalSeasonXp;
        Assert.True(xp >= ModeSeasonXp.Daily);

        Tap(Key.Escape);
        Tap(Key.Escape);
        Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120), string.Join(" | ", VisibleTexts()));
        Click("Battle pass");
        Frames(10);
        Assert.True(Shows(xp.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"), "the pass does not show the season XP: " + string.Join(" | ", VisibleTexts()));

        var coins = ProgressCokies.ShopData.Money;
        Click("x500");
        Assert.True(Shows("REWARD"));
        Click("TAKE");
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        // Pressed again where it shows, the taken reward pays nothing and says so (a taken reward is no longer a
        // button: what lies over it takes the press).
        PressAt(EngineObject.FindObjectOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>()!._rows[0]._free!.gameObject);
        Frames(2);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.True(Shows("Reward claimed"), string.Join(" | ", VisibleTexts()));
        Tap(Key.Escape);
        Assert.False(Shows("Reward claimed"));
        Assert.True(EngineObject.FindObjectOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>()!.ActiveWindow);

        var crystals = ProgressCokies.ShopData.PremMoney;
        Click("GET PREMIUM PASS");
        Click("PASS");
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.hasPremiumBattlePass);
        Assert.Equal(crystals - 300, ProgressCokies.ShopData.PremMoney);
        Assert.True(Shows("PREMIUM PASS ACTIVE"));
        // The premium track's reward of the level reached is now the player's to take.
        Click("x25");
        Assert.True(Shows("PREMIUM REWARD") && Shows("Crystals"), string.Join(" | ", VisibleTexts()));
        // The window says it can be tapped away only after five seconds.
        Frames(60);
        Assert.False(Shows("Tap to continue"));
        Frames(5 * 60);
        Assert.True(Shows("Tap to continue"));
        Click("TAKE");
        Assert.Equal(crystals - 300 + 25, ProgressCokies.ShopData.PremMoney);
        crystals += 25;

        // A bought level opens the next one, whose premium blueprints fill the car's bar from what it held.
        var blueprints = ProgressCokies.CarsData.GetCar(3).carBlueprint;
        var pass = Quillo.Features.BattlePass.BattlePassSeasons.Current;
        Click("BUY LEVEL");
        Assert.True(Shows("ADVANCE TO THE NEXT TIER"));
        Click(pass.levelCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
        crystals -= pass.levelCost;
        Assert.Equal(crystals - 300, ProgressCokies.ShopData.PremMoney);
        // Other levels show "x10" too: the player presses the one in the second level's premium band.
        var second = EngineObject.FindObjectOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>()!._rows[1]._premium!;
        Assert.Equal("x10", second._value!.text);
        var hit = Quillo.Engine.UI.EventSystem.current!.SimulateClick(Quillo.Engine.UI.RectTransform.Of(second.gameObject));
        Assert.True(hit != null && hit.transform.IsChildOf(second.transform), "the second level's premium reward is covered");
        Frames(2);
        Assert.Equal(blueprints + 10, ProgressCokies.CarsData.GetCar(3).carBlueprint);
        Frames(90);
        var need = Quillo.Features.BattlePass.BattlePassRewardBasic.NeedSliderBlueprint(Quillo.Progress.ETypeRewards.blueprint_B2_3_1, 10, out _, out var max) ? max : -1;
        Assert.True(need > 0);
        Assert.True(Shows((blueprints + 10).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + need.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            "the blueprint bar does not show the car's new count: " + string.Join(" | ", VisibleTexts()));
        Click("TAKE");

        // Back to the menu by the back key; a restart keeps the pass and the taken reward.
        Tap(Key.Escape);
        Assert.False(EngineObject.FindObjectOfType<Quillo.Features.BattlePass.GUIBattlePassLevelsController>(true)!.ActiveWindow);
        Assert.True(Shows("Battle pass"));
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        var season = ProgressCokies.SeasonsData.CurrentSeason;
        Assert.True(season.hasPremiumBattlePass);
        Assert.Equal(crystals - 300, ProgressCokies.ShopData.PremMoney);
        Assert.Equal(coins + 500, ProgressCokies.ShopData.Money);
        Assert.True(season.GetRewardLevelData(Quillo.Features.BattlePass.BattlePassSeasons.Current.levels[0].id).isReceivedFree);
    }
    /// <summary>Which layout the control choice on the shown mode screen marks (-1: none is marked).</summary>
    private static int MarkedLayout()
    {
        var selector = EngineObject.FindObjectsOfType<GUITypeButton>().SingleOrDefault(s => s.gameObject.activeInHierarchy);
        Assert.True(selector != null, "the screen has no control choice: " + string.Join(" | ", VisibleTexts()));
        return Array.FindIndex(selector!._groupButton, t => t is { IsOn: true });
    }

    /// <summary>Which layout the settings' Controls tab marks as chosen.</summary>
    private static Quillo.Shared.Platform.ControlsType ChosenInSettings()
    {
        var item = EngineObject.FindObjectsOfType<Quillo.Features.Settings.ControlsSettingItem>().Single(i => i.gameObject.activeInHierarchy);
        return item._controlVariants.Single(v => v.Selected!.activeSelf).Type;
    }

    [Fact]
    public void The_control_layout_chosen_on_a_mode_screen_is_the_one_the_settings_and_the_race_use()
    {
        ToMenu(Day);
        UnlockModes();
        Click("Daily tournament");
        Frames(5);
        // A new player drives with the second layout.
        Assert.True(Shows("On-screen controls"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(1, MarkedLayout());

        Click("LAYOUT 1");
        Assert.Equal(0, MarkedLayout());
        Assert.Equal(0, Progress.typeButtons);
        Assert.Equal(Quillo.Shared.Platform.ControlsType.Type1, Contexts.ui.changeControls.ControlsType);

        // The settings opened over the screen show the same choice; a choice there shows on the screen once back.
        Click("Options");
        Click("CONTROLS");
        Assert.Equal(Quillo.Shared.Platform.ControlsType.Type1, ChosenInSettings());
        Click("LAYOUT 2");
        Assert.Equal(Quillo.Shared.Platform.ControlsType.Type2, ChosenInSettings());
        Tap(Key.Escape);
        Frames(5);
        Assert.True(Shows("New races every day"), string.Join(" | ", VisibleTexts()));
        Assert.Equal(1, MarkedLayout());

        // Every mode screen carries the choice; the one made on the arena's is kept for the next start.
        Tap(Key.Escape);
        Frames(5);
        Click("Arena");
        Frames(5);
        Assert.Equal(1, MarkedLayout());
        Click("LAYOUT 1");
        Tap(Key.Escape);
        Frames(5);
        Restart();
        WaitForScene(GameScenes.Crossmenu, 1200);
        Frames(30);
        Assert.Equal(0, Progress.typeButtons);
        Click("Endless");
        Frames(5);
        Assert.Equal(0, MarkedLayout());
        // By the keys alone: the list offers its first card's Play, and the arrows, going the way they point, bring
        // the highlight to the second layout by the title; Space chooses it.
        var events = Quillo.Engine.UI.EventSystem.current!;
        Tap(Key.DownArrow);
        Assert.Equal("Play", events.currentSelectedGameObject?.name);
        SelectByArrows("LAYOUT 2");
        Assert.Equal("Layout 2", events.currentSelectedGameObject?.name);
        Tap(Key.Space);
        Assert.Equal(1, MarkedLayout());
        Assert.Equal(1, Progress.typeButtons);
        Click("Options");
        Click("CONTROLS");
        Assert.Equal(Quillo.Shared.Platform.ControlsType.Type2, ChosenInSettings());
    }
}
