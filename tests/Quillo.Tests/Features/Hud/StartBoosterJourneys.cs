using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Seasons.Screens.Events;
using Quillo.Features.Hud;
using Quillo.Features.Settings;
using Quillo.Features.Menu;
using Quillo.Features.Effects;
using Rl = Raylib_cs;
using GameEngine = Quillo.Engine.Engine;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// A player on a season-event stage: after the skill, the start boosters offer slides in; a booster the player cannot
/// pay opens the store pack of its currency, and once paid the booster takes its price once and acts on the car. Its
/// pause lists the skills the car carries beside the settings tabs and the picture button.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartBoosterJourneys : JourneyTest
{
    /// <summary>Noon of the first day of the shipped Desert Rally.</summary>
    private static readonly DateTime DuringTheRally = new(2025, 3, 8, 12, 0, 0, DateTimeKind.Utc);

    private bool _window;

    protected override void InstallDevices(GameEngine engine)
    {
        if (_window) WindowJourneyTest.InstallWindowDevices(engine, Input);
        else base.InstallDevices(engine);
    }

    private static string Screen() => string.Join(" | ", VisibleTexts());

    private void Press(Button button)
    {
        Assert.True(button.gameObject.activeInHierarchy && button.interactable);
        var hit = EventSystem.current!.SimulateClick(RectTransform.Of(button.gameObject));
        Assert.True(hit != null && (hit == button.gameObject || hit.transform.IsChildOf(button.transform)), "the button is covered by " + hit?.name);
        Frames(2);
    }

    /// <summary>From a fresh game to the first stage of the Desert Rally's first day, its skill taken, the race starting.</summary>
    private void RaceTheFirstStage()
    {
        StartGame(DuringTheRally);
        WaitForScene(GameScenes.LevelDesert);
        // The tutorial, left at once.
        Assert.True(Drive(() => Contexts.global.hasGameState && Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600));
        Tap(Key.Escape);
        Click("SKIP TUTORIAL");
        Click("QUIT");
        WaitForScene(GameScenes.Crossmenu, 600);
        ReachLevelOf(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
        Restart(DuringTheRally);
        WaitForScene(GameScenes.Crossmenu);
        Frames(30);
        // The offers shown on arrival come first; then the menu announces the season, put off for now.
        RunUntil(() => Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager is not { Pending: true }, 900);
        Frames(5);
        if (Shows("Special offers"))
            Tap(Key.Escape);
        Assert.True(RunUntil(() => Shows("A new season has started"), 120), "no new-season pop-up: " + Screen());
        Click("Later");
        Frames(20);
        Quillo.Engine.Mathematics.SeededRandom.Shared.Reseed(5);
        SCRStartBoostersConfig.Random = new Random(5);
        Click("Season events");
        Frames(30);
        ThroughTheLesson();
        Click("ENTER");
        Frames(30);
        Click("RACE THE DAY");
        Frames(30);
        RaceFromTheGarage();
        Assert.True(RunUntil(() => SceneName == GameScenes.LevelDesert, 1200), "the stage did not load: " + Screen());
        TakeTheStagesSkill();
    }

    [Fact]
    public void On_a_season_event_stage_the_start_boosters_are_offered_a_short_booster_opens_its_pack_and_a_paid_one_costs_its_price_once()
    {
        RaceTheFirstStage();
        // The player has spent everything before this stage.
        var shop = ProgressCokies.ShopData;
        shop.Money = 0;
        shop.PremMoney = 0;

        Assert.True(RunUntil(() => Shows("Start boosters"), 600), "no start boosters offer after the skill: " + Screen());
        Frames(30);
        var offer = EngineObject.FindObjectOfType<StartBoostersController>()!;
        Assert.Equal(GameStateComponent.eGameState.Briefing, Contexts.global.gameState.state);
        Assert.True(Shows("HP: 100%"), Screen());
        var slots = offer.startBoostersInHUD.Where(slot => slot.gameObject.activeInHierarchy && slot.button!.gameObject.activeInHierarchy).ToList();
        Assert.Equal(StartBoostersBuilder.Slots, slots.Count);
        var names = slots.Select(slot => slot.nameOfBooster!.text).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(names, name => name.StartsWith("start_booster", StringComparison.Ordinal));
        // For the keys, the first booster is selected.
        Assert.Same(slots[0].button!.gameObject, EventSystem.current!.currentSelectedGameObject);
        // The clock runs while the player has not touched anything.
        var first = offer.timerValue!.text;
        Frames(30);
        Assert.NotEqual(first, offer.timerValue.text);

        // A booster the player cannot pay: the pack of its currency, nothing taken, nothing given.
        var slot = slots[0];
        var booster = slot._boosterInfo!;
        var car = PlayerCar()!;
        var before = Effect(car, booster.type);
        Press(slot.button!);
        Frames(5);
        var prem = booster.currency == ETypeCurrency.Prem;
        Assert.True(Shows(prem ? "NOT ENOUGH CRYSTALS" : "NOT ENOUGH COINS"), Screen());
        Assert.Equal(0, shop.Money);
        Assert.Equal(0, shop.PremMoney);
        Assert.Equal(before, Effect(car, booster.type));
        var pack = SCRPurchaseCoinsConfig.Instance!.GetSku(booster.currency, booster.price)!;
        Assert.True(Shows(pack.value.ToString(System.Globalization.CultureInfo.InvariantCulture)), Screen());

        // The pack bought: its amount is credited, the window goes and the balance on the offer follows.
        var purchase = offer.buyWindow!;
        Click(purchase.price!.text);
        Frames(90);
        Assert.False(purchase.IsOpen);
        Assert.Equal(pack.value, prem ? shop.PremMoney : shop.Money);
        Assert.Equal(HudText.Number(pack.value), (prem ? offer.premValue : offer.coinsValue)!.text);
        // The store's receipt says what the pack gave; the player reads it and presses its OK.
        TakeTheReceipt("+" + Quillo.Shared.Core.Helpers.Convertors.Amount(pack.value) + (prem ? " Crystals" : " Coins"));

        // Now it is paid once, acts on the car at once, and its button goes.
        Press(slot.button!);
        Frames(5);
        Assert.Equal(pack.value - booster.price, prem ? shop.PremMoney : shop.Money);
        Assert.False(slot.button!.gameObject.activeInHierarchy);
        Assert.True(slot.bought!.activeInHierarchy);
        Assert.Equal(Expected(before, booster.type, booster.value, car), Effect(car, booster.type));
        Assert.Contains(Contexts.global.superLevelPlayerStats.getActiveSkillls!, skill => skill.type == booster.type);
        Frames(90);
        Assert.Equal(HudText.Number(pack.value - booster.price), (prem ? offer.premValue : offer.coinsValue)!.text);
        // Pressing it again takes nothing more.
        Assert.False(slot.button.gameObject.activeInHierarchy);

        // Closed with Escape, the race runs on; the payment is stored.
        var balance = prem ? shop.PremMoney : shop.Money;
        Tap(Key.Escape);
        Assert.True(RunUntil(() => Contexts.global.gameState.state != GameStateComponent.eGameState.Briefing, 120), Screen());
        Assert.False(Shows("Start boosters"));
        Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900), Screen());
        Restart(DuringTheRally);
        WaitForScene(GameScenes.Crossmenu);
        Assert.Equal(balance, prem ? ProgressCokies.ShopData.PremMoney : ProgressCokies.ShopData.Money);
    }

    // What a booster of that kind changes on the car.
    private static float Effect(GameEntity car, ETypeStartBoosters type) => type switch
    {
        ETypeStartBoosters.Rocket => car.rocketsSkill.RocketsCount,
        ETypeStartBoosters.Shield => car.shieldsSkill.ShieldsCount,
        ETypeStartBoosters.Nitro => car.nitro.CurrentCapacity,
        ETypeStartBoosters.HealthPoint => car.health.value,
        _ => car.rage.Value,
    };

    private static float Expected(float before, ETypeStartBoosters type, int value, GameEntity car) => type switch
    {
        ETypeStartBoosters.Rocket or ETypeStartBoosters.Shield => before + value,
        ETypeStartBoosters.Nitro => car.nitro.MaxCapacity * (1f + value / 100f),
        ETypeStartBoosters.HealthPoint => car.health.maxValue * (1f + value / 100f),
        _ => 1f,
    };

    [WindowFact]
    public void The_start_boosters_offer_draws()
    {
        _window = true;
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1920, 1080, "Quillo start boosters");
        try
        {
            RaceTheFirstStage();
            Assert.True(RunUntil(() => Shows("Start boosters"), 600), "no start boosters offer after the skill: " + Screen());
            Frames(30);
            WindowJourneyTest.Picture(Engine, Frames, "offer", "boosters", "QUILLO_BOOSTER_SHOTS", 200);
            ProgressCokies.ShopData.Money = 0;
            ProgressCokies.ShopData.PremMoney = 0;
            Press(EngineObject.FindObjectOfType<StartBoostersController>()!.startBoostersInHUD[0].button!);
            Frames(10);
            WindowJourneyTest.Picture(Engine, Frames, "purchase", "boosters", "QUILLO_BOOSTER_SHOTS", 200);
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    // Moves the selection with next until it is on target, never leaving the window it is in.
    private void SelectTo(SceneObject target, Action next, Transform window)
    {
        for (var i = 0; i < 24 && EventSystem.current!.currentSelectedGameObject != target; i++)
        {
            next();
            Assert.True(EventSystem.current!.currentSelectedGameObject?.transform.IsChildOf(window) ?? false, "the selection left the window for \"" + SelectedWords + "\"");
        }
        Assert.True(EventSystem.current!.currentSelectedGameObject == target, "never reached " + target.name + "; selected \"" + SelectedWords + "\": " + Screen());
    }

    // A season event's stage pauses as an ordinary race does (the season pause is the seasons' own).
    private static bool Paused => Contexts.global.gameState.state == GameStateComponent.eGameState.Pause;

    private void Shot(string name) => WindowJourneyTest.Picture(Engine, Frames, name, "s6-i19d", "QUILLO_PAUSE_SHOTS", 200);

    [WindowFact]
    public void On_a_season_event_stage_the_pause_lists_the_skill_taken_and_its_settings_tabs_and_picture_answer_keys_and_pad()
    {
        _window = true;
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1920, 1080, "Quillo season pause");
        try
        {
            RaceTheFirstStage();
            Assert.True(RunUntil(() => Shows("Start boosters"), 600), "no start boosters offer after the skill: " + Screen());
            Frames(30);
            Click("Close");
            Assert.True(Drive(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 900), Screen());
            var taken = ProgressCokies.SeasonEvents.tempProgressData.listGatedSkills.ToList();
            Assert.NotEmpty(taken);

            // Escape pauses the stage: the skill taken before it is listed beside the pause.
            Tap(Key.Escape);
            Assert.True(RunUntil(() => Paused && SelectedWords == "RESUME", 30), "no pause: " + Screen());
            var pause = EngineObject.FindObjectOfType<HUDPause>()!;
            var screen = pause._pauseObject!.transform;
            var skills = screen.GetComponentInChildren<HUDPauseSkills>(true)!;
            Assert.True(skills._objPanel!.activeInHierarchy);
            Assert.Equal(taken, skills._objectsSpawn.Select(tile => tile.GetComponent<GUISeasonEventSkill>()!.Skill!.Type));
            Assert.All(skills._objectsSpawn, tile => Assert.True(tile.activeInHierarchy));
            Assert.False(pause._btnRestart!.gameObject.activeInHierarchy);
            Shot("season-pause-1920x1080");

            // The keyboard: down to CONTROLS, Enter opens it, a new control type is chosen, Escape closes the tab only.
            var tabs = screen.GetComponentInChildren<HUDPauseSetting>(true)!;
            PauseSettingItem Tab(ETypeSetting tab) => tabs._items.Single(item => item.SettingType == tab);
            SelectTo(Tab(ETypeSetting.controls)._btnClick!.gameObject, () => Tap(Key.DownArrow), screen);
            Tap(Key.Enter);
            Assert.Equal(ETypeSetting.controls, tabs.Current);
            var variants = Tab(ETypeSetting.controls)._content!.GetComponent<ControlsSettingItem>()!._controlVariants;
            var other = variants.First(v => (int)v.Type != ProgressCokies.ProgressData.typeButtons);
            SelectTo(other.Button!.gameObject, () => Tap(Key.DownArrow), screen);
            Tap(Key.Space);
            Assert.Equal((int)other.Type, ProgressCokies.ProgressData.typeButtons);
            Assert.True(other.Selected!.activeInHierarchy);
            Shot("season-pause-controls-tab-1920x1080");
            Tap(Key.Escape);
            Assert.True(Paused && tabs.Current == ETypeSetting.close, Screen());

            // The pad: the graphics tab, its effects panel, the fog flipped there; back closes the panel, then the tab.
            PadTap(GamepadButton.DpadDown);
            SelectTo(Tab(ETypeSetting.graphics)._btnClick!.gameObject, () => PadTap(GamepadButton.DpadDown), screen);
            PadTap(GamepadButton.South);
            Assert.Equal(ETypeSetting.graphics, tabs.Current);
            var effects = screen.GetComponentInChildren<HUDSettingWindow>(true)!;
            SelectTo(effects._btnSetting!.gameObject, () => PadTap(GamepadButton.DpadDown), screen);
            PadTap(GamepadButton.South);
            Assert.True(effects.IsOpen);
            var fog = effects._setting!.GetComponentInChildren<ToggleFog>()!;
            var fogWas = fog._isOn!.activeSelf;
            SelectTo(fog._button!.gameObject, () => PadTap(GamepadButton.DpadDown), effects._setting.transform);
            PadTap(GamepadButton.South);
            Assert.NotEqual(fogWas, fog._isOn.activeSelf);
            Assert.Equal(fog._isOn.activeSelf, Contexts.global.fogEffect.IsEnable);
            Shot("season-pause-effects-panel-1920x1080");
            PadTap(GamepadButton.East);
            Assert.True(!effects.IsOpen && tabs.Current == ETypeSetting.graphics, Screen());
            PadTap(GamepadButton.East);
            Assert.True(Paused && tabs.Current == ETypeSetting.close, Screen());

            // PHOTO by the keys: the race without the pause is kept in the Pictures folder of the game's data.
            var picture = screen.GetComponentInChildren<HUDPauseScreenShot>(true)!;
            SelectTo(picture._button!.gameObject, () => Tap(Key.DownArrow), screen);
            Tap(Key.Enter);
            Assert.True(RunUntil(() => picture.LastPicture != null, 60), "no picture: " + Screen() + " " + LastLog());
            Assert.Equal(Path.Combine(DataFolder, "Pictures"), Path.GetDirectoryName(picture.LastPicture));
            Assert.True(new FileInfo(picture.LastPicture!).Length > 10_000);
            if (Environment.GetEnvironmentVariable("QUILLO_PAUSE_SHOTS") is { Length: > 0 } keep)
                File.Copy(picture.LastPicture!, Path.Combine(keep, "s6-i19d-photo-kept.png"), overwrite: true);
            // The picture is of the race: hardly a pixel of the pause's plates, and the keys' selection is back after it.
            var kept = Quillo.Engine.Rendering.Texture2D.LoadPng(picture.LastPicture!);
            var plate = kept.Pixels.Count(p => p.r == 0x1C && p.g == 0x1F && p.b == 0x29);
            Assert.True(plate < kept.Pixels.Length / 100, plate + " pixels of the pause's plates in the picture");
            Assert.Same(picture._button.gameObject, EventSystem.current!.currentSelectedGameObject);
            Assert.True(EventSystem.current.selectedByNavigation);
            Assert.True(Shows("Picture saved in the Pictures folder of the game's data."), Screen());
            Assert.True(Paused && pause._pauseObject.activeInHierarchy);

            // In a small window: the sound tab by a click, its volume moved by the keys.
            Rl.Raylib.SetWindowSize(800, 600);
            Frames(10);
            Click("AUDIO");
            var volume = Tab(ETypeSetting.sound)._content!.GetComponentsInChildren<Quillo.Shared.Platform.Sounds.SoundChangeValue>().Single();
            var before = ProgressCokies.ProgressData.soundValue;
            SelectTo(volume._slider!.gameObject, () => Tap(Key.DownArrow), screen);
            Tap(before > 0.5f ? Key.LeftArrow : Key.RightArrow);
            Assert.NotEqual(before, ProgressCokies.ProgressData.soundValue);
            Shot("season-pause-audio-tab-800x600");
            Click("CLOSE");
            Assert.True(Paused && tabs.Current == ETypeSetting.close, Screen());
            Shot("season-pause-800x600");

            // Escape resumes the stage.
            Tap(Key.Escape);
            Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 30), Screen());
            Assert.False(pause._pauseObject.activeInHierarchy);
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
