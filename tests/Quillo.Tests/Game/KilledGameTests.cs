using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Input.Replay;
using Quillo.Engine.Rendering;
using Quillo.Engine.Storage;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Seasons.Screens;
using Quillo.Tests.Journeys;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Game;

/// <summary>
/// The game killed (SIGKILL, the desktop host run as its own process) at random moments of a store purchase, a chest
/// opening, a garage upgrade, a scene change and a season race, and started again each time: the save loads, nothing
/// was paid for without being given, and no ticket went without its race. The player's session is recorded once in
/// this process (mouse and keys) and played back by the host frame by frame (its --replay), on a copy of the same
/// data folder with the same seed, so each kill falls in the step it aims at.
/// <para>
/// CI runs the short form (<see cref="ShortKills"/> kills). QUILLO_KILLS=N runs N (at least 50 for the full form) and
/// prints the figures: <c>QUILLO_KILLS=60 dotnet test tests/Quillo.Tests --filter FullyQualifiedName~KilledGameTests</c>.
/// </para>
/// </summary>
public sealed class KilledGameTests : JourneyTest
{
    public KilledGameTests(Xunit.Abstractions.ITestOutputHelper output) => Output = output;

    private const int ShortKills = 12;
    private const int Seed = 20261230;

    private RecordingInputBackend? _recorder;

    protected override void InstallDevices(GameEngine engine)
    {
        _recorder = new RecordingInputBackend(Input);
        InputModule.Install(engine, _recorder);
        AudioModule.Install(engine, new NullAudioBackend());
        engine.AddModule(new RenderModule(new NullRenderBackend()));
        var ui = engine.AddModule(new UiModule(new NullUiBackend()));
        ui.eventSystem.pointer = _recorder;
    }

    private static string Screen => string.Join(" | ", VisibleTexts());

    // The mouse moved over the button's centre, pressed and let go there: what the recording replays.
    private void MouseClick(Button button)
    {
        var rect = RectTransform.Of(button.gameObject);
        var screen = rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
        var height = UiModule.Find()!.backend!.ScreenHeight;
        Input.MoveMouse(new Vector2(screen.X, height - screen.Y));
        Frames(2);
        Input.Press(MouseButton.Left);
        Frames(2);
        Input.Release(MouseButton.Left);
        Frames(3);
    }

    private void MouseClick(string label)
    {
        var button = FindButton(label);
        Assert.True(button != null, "no button \"" + label + "\": " + Screen);
        MouseClick(button!);
    }

    private static Button MenuButton(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu type)
    {
        foreach (var view in EngineObject.FindObjectsOfType<Quillo.Features.Menu.GUICrossmenuView>())
            if (Quillo.Features.Menu.GUIButtonSelectedItemWithoutEvent.FindIn(view.gameObject, type) is { } button)
                return button;
        throw new InvalidOperationException("no menu button for " + type);
    }

    private void Mark(string name) => _recorder!.Mark(name);

    /// <summary>A player past the tutorial at the season's level, every lesson seen, coins and crystals to spend; the menu once shown.</summary>
    private void Prepare()
    {
        StartGame();
        Assert.True(RunUntil(() => SceneName != GameScenes.Splash, 1200), LastLog());
        Assert.True(RunUntil(() =>
        {
            Tap(Key.Escape);
            return FindButton("SKIP TUTORIAL") != null;
        }, 60), "the tutorial race never paused: " + Screen);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 2400);
        ReachLevelOf(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        var seen = Progress.raceTutorial;
        foreach (var field in seen.GetType().GetFields())
            if (field.FieldType == typeof(bool))
                field.SetValue(seen, true);
        ProgressCokies.ShopData.Money = 20000;
        ProgressCokies.ShopData.PremMoney = 500;
        // The announcements of the first starts (the day's offer, the new season) are behind the player.
        Restart();
        WaitForScene(GameScenes.Crossmenu, 2400);
        Frames(200);
        AnswerTheMenu(home: true);
        Frames(100);
        Quit();
    }

    /// <summary>What the kills are checked against: the few counts the session's steps change, read from a save.</summary>
    private sealed record Counts(int Coins, int Crystals, int StorePurchases, int Chests, int ChestCoins, int ChestCrystals,
        int CarLevel, int Tickets, int RaceStarts)
    {
        public override string ToString() =>
            $"coins {Coins}, crystals {Crystals}, store purchases {StorePurchases}, chests {Chests} (waiting prizes {ChestCoins} coins, {ChestCrystals} crystals), car level {CarLevel}, season tickets {Tickets}, season races started {RaceStarts}";
    }

    private const string ChestPrice = "300";

    /// <summary>The session played, step by step, each between its marks; returns what each step left in the progress.</summary>
    private void Record(out int upgradePrice, out (int Coins, int Crystals) chestPrizes)
    {
        StartGame();
        WaitForScene(GameScenes.Crossmenu, 2400);
        Frames(120);
        // A new session's first menu brings its offers a moment after it settles: put away with the back key.
        RunUntil(() => Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is not { Pending: true }, 900);
        Frames(5);
        if (Shows("Special offers"))
            Tap(Key.Escape);
        Frames(30);
        Assert.True(FindButton("Career") != null && !Shows("Special offers"), "the menu is not clear: " + Screen);

        MouseClick("Shop");
        Frames(40);
        MouseClick("Store");
        Frames(40);
        var coins = ProgressCokies.ShopData.Money;
        // Each step's marks hold the press that starts it and all it sets going, to the save after it.
        Mark("purchase");
        MouseClick("20,000 coins");
        Frames(60);
        Assert.Equal(coins + 20000, ProgressCokies.ShopData.Money);
        Mark("purchase:done");
        // The store's receipt, where it shows what the purchase gave.
        if (FindButton("OK") != null)
            MouseClick("OK");
        Frames(20);

        MouseClick("Chests");
        Frames(40);
        MouseClick("Wooden chest");
        Frames(10);
        var crystals = ProgressCokies.ShopData.PremMoney;
        coins = ProgressCokies.ShopData.Money;
        Mark("chest");
        MouseClick("Buy");
        Assert.True(RunUntil(() => Contexts.global.hasSpawnRewardBox && Contexts.global.spawnRewardBox.useComponent, 120), "no chest opened: " + Screen);
        for (var i = 0; i < 40 && FindButton("Take all") == null; i++)
        {
            if (FindButton("Take") is not null)
                MouseClick("Take");
            else if (FindButton("Skip") is not null)
                MouseClick("Skip");
            else
                Tap(Key.Enter);
        }
        MouseClick("Take all");
        Frames(30);
        Assert.Empty(ProgressCokies.BoxesData.toOpen);
        // What the chest gave in all, its secret prize (Enter takes it) with the rest.
        chestPrizes = (ProgressCokies.ShopData.Money - coins + int.Parse(ChestPrice, CultureInfo.InvariantCulture), ProgressCokies.ShopData.PremMoney - crystals);
        Mark("chest:done");
        Tap(Key.Escape);
        Frames(30);

        MouseClick("Garage");
        Frames(40);
        if (FindButton("Take") != null)
            MouseClick("Take");
        Frames(20);
        MouseClick("Upgrades");
        Frames(10);
        coins = ProgressCokies.ShopData.Money;
        upgradePrice = (int)Quillo.Shared.Config.SCRUpgradePriceConfig.Instance!.GetPriceAndBluePrint(0)![ProgressCokies.CarsData.GetCar(0).CurrentLevel + 1].price;
        Mark("upgrade");
        MouseClick("Upgrade");
        Assert.True(RunUntil(() => ProgressCokies.CarsData.GetCar(0).CurrentLevel == 1, 64 * 8), "no upgrade: " + Screen);
        Frames(80);
        Assert.Equal(coins - upgradePrice, ProgressCokies.ShopData.Money);
        Mark("upgrade:done");
        MouseClick("Home");
        Frames(30);

        MouseClick(MenuButton(Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu.SeasonWindow));
        Frames(40);
        if (FindButton("Got it") != null)
            MouseClick("Got it");
        Frames(20);
        MouseClick(EngineObject.FindObjectsOfType<GUISeasonMissionPrototypeItem>().Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2)._btn!);
        Frames(80);
        Mark("load:race");
        MouseClick("Race");
        // The season day picks the mission's level, so any of the race levels will do.
        Assert.True(RunUntil(() => SceneName.StartsWith("Level_", StringComparison.Ordinal), 60 * 40), "no race: " + Screen);
        Assert.True(RunUntil(() => Contexts.global.hasGameState, 600));
        Mark("load:race:done");
        Mark("race");
        var racing = 0;
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race && ++racing > 300, 60 * 60));
        Tap(Key.Escape);
        Frames(10);
        MouseClick("QUIT");
        Frames(10);
        Assert.True(Shows("Leave the race?"), Screen);
        Mark("race:done");
        Mark("load:menu");
        MouseClick("QUIT");
        Assert.True(RunUntil(() => SceneName == GameScenes.Crossmenu, 1200), "quitting did not lead to the menu: " + Screen);
        Frames(120);
        Mark("load:menu:done");
        Frames(60);
        Mark("end");
        Frames(5);
    }

    private static readonly string[] Steps = ["purchase", "chest", "upgrade", "load:race", "race", "load:menu"];

    private static string SaveOf(string folder, string part) =>
        new PreferenceStore(folder, new Quillo.Engine.Logging.Log(writeToConsole: false)).GetString(part);

    private static T Part<T>(string folder, string name) where T : class
    {
        var key = ProgressCokies.KeyOf(typeof(ProgressCokies).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!);
        return (T)ProgressXml.Read(SaveOf(folder, key), typeof(T))!;
    }

    /// <summary>The counts a data folder's save holds.</summary>
    private static Counts Read(string folder)
    {
        var shop = Part<ProgressCokies.Shop>(folder, "_shop");
        var progress = Part<ProgressCokies.Progress>(folder, "_progress");
        var boxes = Part<ProgressCokies.BoxProgress>(folder, "_box");
        var cars = Part<ProgressCokies.PlayerCars>(folder, "_cars");
        var seasons = Part<ProgressCokies.SeasonSaves>(folder, "_seasonEvent");
        var waiting = (Coins: 0, Crystals: 0);
        foreach (var chest in boxes.toOpen)
        {
            // A secret prize taken is granted with the chest still waiting: it counts with the chest's prizes.
            var given = new List<ProgressCokies.ChestPrize>(chest.prizes);
            if (!chest.hasSecret && chest.secret.count > 0)
                given.Add(chest.secret);
            foreach (var prize in given)
            {
                if (prize.type == ETypeRewards.money)
                    waiting.Coins += prize.count;
                else if (prize.type == ETypeRewards.prem)
                    waiting.Crystals += prize.count;
            }
        }
        var starts = 0;
        foreach (var season in seasons.seasonProgress)
            foreach (var mission in season.seasonSaves)
                starts += mission.countStartMission;
        return new Counts(shop.Money, shop.PremMoney, progress.restored.Count, boxes.lastChestSerial, waiting.Coins, waiting.Crystals,
            cars.playerCars.First(car => car.idcar == 0).CurrentLevel, seasons.countTickets, starts);
    }

    /// <summary>
    /// What no kill may leave: every step done whole or not at all, in the session's order; the coins and crystals
    /// what the steps done paid and gave; a season ticket gone only with its race started. Null when all hold.
    /// </summary>
    private static string? Broken(Counts start, Counts now, int upgradePrice, (int Coins, int Crystals) chest)
    {
        var store = now.StorePurchases - start.StorePurchases;
        var chests = now.Chests - start.Chests;
        var upgrades = now.CarLevel - start.CarLevel;
        var started = now.RaceStarts - start.RaceStarts;
        var spent = start.Tickets - now.Tickets;
        foreach (var (name, step) in new[] { ("store purchases", store), ("chests", chests), ("upgrades", upgrades), ("race starts", started), ("tickets spent", spent) })
            if (step is not (0 or 1))
                return name + " moved by " + step;
        if (chests > store || upgrades > chests || started > upgrades || spent > started)
            return "a step is in the save without the one before it, or a ticket was spent without its race";
        // A chest still waiting on its screen shows its prizes; once taken they are the ones the session drew.
        var chestCoins = now.ChestCoins > 0 || now.ChestCrystals > 0 ? now.ChestCoins : chest.Coins;
        var chestCrystals = now.ChestCoins > 0 || now.ChestCrystals > 0 ? now.ChestCrystals : chest.Crystals;
        var coins = start.Coins + 20000 * store + chests * (chestCoins - int.Parse(ChestPrice, CultureInfo.InvariantCulture)) - upgradePrice * upgrades;
        var crystals = start.Crystals + chests * chestCrystals;
        if (now.Coins != coins || now.Crystals != crystals)
            return $"the balance is {now.Coins} coins and {now.Crystals} crystals where the steps in the save make {coins} and {crystals}";
        return null;
    }

    private static string CopyOf(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("quillo-killed-").FullName;
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>The host, as a player starts it, on a folder: headless, with the session's seed.</summary>
    private static Process Host(string folder, params string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillo.Desktop.dll"));
        foreach (var arg in new[] { "--headless", "--data-dir", folder, "--seed", JourneySeed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        foreach (var arg in more)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>The replay's marks as the host tells them, each with the time it was read.</summary>
    private static Dictionary<string, TimeSpan> WatchMarks(Process host, Stopwatch clock, Action<string>? onMark = null)
    {
        var marks = new Dictionary<string, TimeSpan>();
        host.OutputDataReceived += (_, line) =>
        {
            const string prefix = "Quillo: replay mark ";
            if (line.Data is not { } text || !text.StartsWith(prefix, StringComparison.Ordinal))
                return;
            var name = text[prefix.Length..text.LastIndexOf(" at frame ", StringComparison.Ordinal)];
            lock (marks)
                marks[name] = clock.Elapsed;
            onMark?.Invoke(name);
        };
        host.ErrorDataReceived += (_, _) => { };
        host.BeginOutputReadLine();
        host.BeginErrorReadLine();
        return marks;
    }

    /// <summary>Starts the game again on a killed folder, as the player would, and runs its menu a while: it must start and quit cleanly.</summary>
    private static string? Restarted(string folder)
    {
        using var host = Host(folder, "--frames", "240");
        var output = host.StandardOutput.ReadToEndAsync();
        var errors = host.StandardError.ReadToEndAsync();
        if (!host.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            host.Kill(entireProcessTree: true);
            return "the restarted game did not quit";
        }
        if (host.ExitCode != 0)
            return "the restarted game exited with " + host.ExitCode + ": " + errors.Result;
        var log = File.Exists(Path.Combine(folder, "quillo.log")) ? File.ReadAllText(Path.Combine(folder, "quillo.log")) : output.Result;
        foreach (var sign in new[] { "unreadable", "could not be read", "is missing", "prefs.json.corrupt" })
            if (log.Contains(sign, StringComparison.Ordinal))
                return "the restart found the save damaged: " + log[Math.Max(0, log.IndexOf(sign, StringComparison.Ordinal) - 200)..][..Math.Min(400, log.Length - Math.Max(0, log.IndexOf(sign, StringComparison.Ordinal) - 200))];
        if (Directory.Exists(Path.Combine(folder, ProgressEnvironment.AsideFolderName)) || Directory.GetFiles(folder, "prefs.json.corrupt-*").Length > 0)
            return "the restart set part of the save aside";
        return null;
    }

    [Fact]
    public void A_game_killed_at_any_moment_of_a_purchase_a_chest_an_upgrade_a_scene_change_or_a_race_loses_nothing()
    {
        var kills = int.TryParse(System.Environment.GetEnvironmentVariable("QUILLO_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out var asked) && asked > 0
            ? asked : ShortKills;
        var phases = Stopwatch.StartNew();
        Prepare();
        var prepared = phases.Elapsed;
        var template = CopyOf(DataFolder);
        var start = Read(template);
        // The session, recorded as it is played in this process from the same folder and seed as the host will play it.
        Quillo.Features.Offers.ContextSpecialOffersManager.ResetSession();
        Record(out var upgradePrice, out var chestPrizes);
        var recording = Path.Combine(template, "..", Path.GetFileName(template) + ".input");
        using (var writer = File.CreateText(recording))
            _recorder!.Recording.Write(writer);
        Quit();
        var played = Read(DataFolder);
        var recorded = phases.Elapsed;
        Assert.Null(Broken(start, played, upgradePrice, chestPrizes));
        var frames = (_recorder.Recording.LastFrame + 600).ToString(CultureInfo.InvariantCulture);

        var folders = new List<string> { template };
        try
        {
            // Played whole by the host: the same session to the same end, and how long each step takes there.
            var whole = CopyOf(template);
            folders.Add(whole);
            var clock = Stopwatch.StartNew();
            Dictionary<string, TimeSpan> marks;
            using (var host = Host(whole, "--replay", recording, "--frames", frames))
            {
                marks = WatchMarks(host, clock);
                Assert.True(host.WaitForExit(TimeSpan.FromMinutes(3)), "the replay did not finish");
                host.WaitForExit();
                Assert.Equal(0, host.ExitCode);
            }
            Assert.True(marks.ContainsKey("end"), "the replay never reached its end: " + string.Join(", ", marks.Keys));
            Assert.Equal(played, Read(whole));
            var replayed = phases.Elapsed;
            var lengths = new Dictionary<string, TimeSpan>();
            foreach (var step in Steps)
                lengths[step] = marks[step + ":done"] - marks[step];

            // The kills: the host plays the session on a fresh copy, and is killed at a random moment of one step.
            var random = new Random(Seed);
            var plan = new List<(string Step, double Fraction)>();
            for (var i = 0; i < kills; i++)
                plan.Add((Steps[i % Steps.Length], random.NextDouble()));
            var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
            var outcomes = new System.Collections.Concurrent.ConcurrentBag<(string Step, Counts Found)>();
            Parallel.ForEach(plan, new ParallelOptions { MaxDegreeOfParallelism = 4 }, kill =>
            {
                var folder = CopyOf(template);
                lock (folders)
                    folders.Add(folder);
                var reached = new ManualResetEventSlim();
                var watch = Stopwatch.StartNew();
                using (var host = Host(folder, "--replay", recording, "--frames", frames))
                {
                    WatchMarks(host, watch, name =>
                    {
                        if (name == kill.Step)
                            reached.Set();
                    });
                    if (!reached.Wait(TimeSpan.FromMinutes(3)))
                    {
                        failures.Add(kill.Step + ": the replay never reached the step");
                        host.Kill(entireProcessTree: true);
                        return;
                    }
                    Thread.Sleep(lengths[kill.Step] * kill.Fraction);
                    // SIGKILL: no shutdown, no last save; whatever the game was writing stops there.
                    host.Kill();
                    host.WaitForExit();
                }
                if (Restarted(folder) is { } failed)
                {
                    failures.Add($"{kill.Step} at {kill.Fraction:P0}: {failed}");
                    return;
                }
                var found = Read(folder);
                outcomes.Add((kill.Step, found));
                if (Broken(start, found, upgradePrice, chestPrizes) is { } broken)
                    failures.Add($"{kill.Step} at {kill.Fraction:P0}: {broken} ({found})");
            });

            var report = new System.Text.StringBuilder()
                .Append("prepared ").Append(prepared.TotalSeconds.ToString("0", CultureInfo.InvariantCulture)).Append(" s, recorded ")
                .Append((recorded - prepared).TotalSeconds.ToString("0", CultureInfo.InvariantCulture)).Append(" s, replayed whole ")
                .Append((replayed - recorded).TotalSeconds.ToString("0", CultureInfo.InvariantCulture)).Append(" s, killed ")
                .Append((phases.Elapsed - replayed).TotalSeconds.ToString("0", CultureInfo.InvariantCulture)).Append(" s; ")
                .Append(kills).Append(" kills: ");
            foreach (var step in Steps)
                report.Append(step).Append(' ').Append(plan.Count(p => p.Step == step)).Append(" (").Append(lengths[step].TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture)).Append(" ms), ");
            report.Append(outcomes.Count(o => o.Found.StorePurchases > start.StorePurchases)).Append(" with the purchase kept, ")
                .Append(outcomes.Count(o => o.Found.Tickets < start.Tickets)).Append(" with a ticket spent on a started race, ")
                .Append(failures.Count).Append(" failures");
            Output?.WriteLine(report.ToString());
            Console.WriteLine(report.ToString());
            Assert.True(failures.IsEmpty, string.Join("\n", failures));
            Assert.True(outcomes.Count == kills, "fewer kills than planned: " + outcomes.Count);
        }
        finally
        {
            File.Delete(recording);
            foreach (var folder in folders)
                try
                {
                    Directory.Delete(folder, recursive: true);
                }
                catch (IOException)
                {
                }
        }
    }

    public Xunit.Abstractions.ITestOutputHelper? Output { get; set; }
}
