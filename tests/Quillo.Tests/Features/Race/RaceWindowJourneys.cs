using Quillo.Game.Scenes;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Race;

/// <summary>
/// The race's windows with the keyboard alone and with the pad alone: the pause screen and its leave dialog in
/// the tutorial, then in Dust Run the pause during the countdown, the revive offer after a wreck (a revive brings the car back; giving up ends
/// the race) and the result window, back to the menu.
/// </summary>
public sealed class RaceWindowJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());


    // Press is the device's other way to press a button (Space on the keyboard).
    private sealed record Device(string Name, Action Back, Action Confirm, Action Next, Action Previous, Action Pause, Action Left,
        Action Right, Action Press);

    private Device Keyboard() => new("keyboard", () => Tap(Key.Escape), () => Tap(Key.Enter), () => Tap(Key.DownArrow),
        () => Tap(Key.UpArrow), () => Tap(Key.Escape), () => Tap(Key.LeftArrow), () => Tap(Key.RightArrow), () => Tap(Key.Space));

    private Device Pad() => new("pad", () => PadTap(GamepadButton.East), () => PadTap(GamepadButton.South),
        () => PadTap(GamepadButton.DpadDown), () => PadTap(GamepadButton.DpadUp), () => PadTap(GamepadButton.Start),
        () => PadTap(GamepadButton.DpadLeft), () => PadTap(GamepadButton.DpadRight), () => PadTap(GamepadButton.South));

    private static Slider? SelectedSlider => EventSystem.current?.currentSelectedGameObject?.GetComponent<Slider>();

    // The pause screen's camera and music sliders move in steps by the device's left and right, each step stored as
    // a drag stores it; up and down go on past them to the settings tabs, and the camera's RESET is pressed.
    private void MoveThePauseSliders(Device device)
    {
        var progress = ProgressCokies.ProgressData;
        SelectTo(device, "RESET");
        device.Previous();
        Assert.Equal("Camera distance", SelectedSlider?.name);
        var camera = progress.cameraPos;
        device.Right();
        device.Right();
        Assert.Equal(camera + 2 * Quillo.Features.Hud.RaceWindowNavigation.SliderStep, progress.cameraPos, 3);
        Assert.Equal(progress.cameraPos, Contexts.game.cameraPosition.value, 3); // the race's camera follows at once
        device.Left();
        Assert.Equal(camera + Quillo.Features.Hud.RaceWindowNavigation.SliderStep, progress.cameraPos, 3);
        Assert.Equal("Camera distance", SelectedSlider?.name);
        device.Next();
        Assert.Equal("RESET", SelectedWords);
        device.Press();
        Frames(2);
        Assert.True(Paused, "RESET closed the pause screen");
        Assert.NotEqual(camera + Quillo.Features.Hud.RaceWindowNavigation.SliderStep, progress.cameraPos);
        device.Next();
        Assert.Equal("Music volume", SelectedSlider?.name);
        var music = progress.musicValue;
        device.Left();
        Assert.Equal(Math.Max(0f, music - Quillo.Features.Hud.RaceWindowNavigation.SliderStep), progress.musicValue, 3);
        device.Right();
        Assert.Equal(music, progress.musicValue, 3);
        // On past the sliders: the settings tabs (a lesson has no controls tab) and PHOTO, then round to RESUME.
        foreach (var words in new[] { "GRAPHICS", "AUDIO", "PHOTO", "RESUME" })
        {
            device.Next();
            Assert.Equal(words, SelectedWords);
        }
    }

    // Moves the selection forward until it reads <paramref name="words"/>; every control passed is in the window.
    private void SelectTo(Device device, string words, Func<bool>? inWindow = null)
    {
        for (var i = 0; i < 12 && !SelectedWords.StartsWith(words, StringComparison.OrdinalIgnoreCase); i++)
        {
            device.Next();
            Assert.True(inWindow?.Invoke() ?? true, "the " + device.Name + " left the window for \"" + SelectedWords + "\"");
        }
        Assert.True(SelectedWords.StartsWith(words, StringComparison.OrdinalIgnoreCase),
            "the " + device.Name + " never reached \"" + words + "\"; selected \"" + SelectedWords + "\"; screen: " + Screen);
    }

    private static bool InLeaveDialog() => SelectedWords is "CANCEL" or "QUIT";

    private static bool Paused => Contexts.global.gameState.state is Quillo.Shared.Records.Global.GameStateComponent.eGameState.Pause;

    // In the tutorial: pause and resume, the leave dialog opened, stayed and left, into the menu.
    private void LeaveTheTutorialBy(Device device)
    {
        WaitForScene(GameScenes.LevelDesert);
        Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button: " + LastLog());
        Frames(200);
        device.Pause();
        Assert.True(RunUntil(() => SelectedWords == "RESUME", 30), "the pause screen opened with \"" + SelectedWords + "\" selected: " + Screen);
        device.Back();
        Assert.True(RunUntil(() => !Paused && !Shows("PAUSED"), 30), "the back key did not resume the race");
        Frames(30);
        device.Pause();
        Assert.True(RunUntil(() => SelectedWords == "RESUME", 30), "the pause screen did not open again");

        // Every button of the pause screen is reached; the selection wraps round and stays on the screen.
        var seen = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            seen.Add(SelectedWords);
            device.Next();
        }
        // The camera distance slider (no words of its own) and its RESET are on the pause screen too.
        Assert.True(seen.SetEquals(new[] { "RESUME", "RESTART", "SKIP TUTORIAL", "", "RESET" }), "the pause screen's selection went to " + string.Join(", ", seen));
        MoveThePauseSliders(device);
        device.Previous();
        SelectTo(device, "SKIP TUTORIAL");
        device.Confirm();
        Assert.True(RunUntil(() => Shows("Leave the race?"), 30), "no leave dialog: " + Screen);
        Assert.Equal("CANCEL", SelectedWords);
        // The pause screen behind the question is faded: its buttons and sliders read as behind it.
        var quitGame = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDQuitGame>()!;
        var behind = quitGame._behind!;
        Assert.True(behind.alpha < 0.5f, "the pause screen stays lit behind the leave dialog");
        // Faded, but solid: the race does not show through the pause screen.
        Assert.True(quitGame._behindBacking!.activeInHierarchy, "the faded pause screen lets the race show through");
        SelectTo(device, "QUIT", InLeaveDialog);
        SelectTo(device, "CANCEL", InLeaveDialog);
        device.Confirm();
        Assert.True(RunUntil(() => !Shows("Leave the race?"), 30), "CANCEL left the dialog up");
        Assert.Equal(1f, behind.alpha);
        Assert.False(quitGame._behindBacking.activeSelf, "the pause screen's plate stays after the question");
        Assert.True(Paused && SelectedWords.Length > 0 && !InLeaveDialog(), "after CANCEL the pause screen has \"" + SelectedWords + "\"");

        SelectTo(device, "SKIP TUTORIAL");
        device.Confirm();
        Assert.True(RunUntil(() => Shows("Leave the race?"), 30), "no leave dialog the second time");
        device.Back();
        Assert.True(RunUntil(() => !Shows("Leave the race?"), 30), "the back key left the dialog up");
        Assert.True(Paused, "the back key in the dialog closed the pause screen too");
        SelectTo(device, "SKIP TUTORIAL");
        device.Confirm();
        Assert.True(RunUntil(() => Shows("Leave the race?"), 30));
        SelectTo(device, "QUIT", InLeaveDialog);
        device.Confirm();
        WaitForTheMenu();
        // A pad player is shown the pad's layout once in the menu.
        if (RunUntil(() => Shows("Show this when a gamepad connects"), 60))
            Click("OK");
        AnswerTheMenu(home: true);
    }

    private static Quillo.Engine.Animation.AnimatorStateInfo Number =>
        EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDCountdown>()!._animator!.GetCurrentAnimatorStateInfo();

    // During the 3-2-1 the pause key opens the pause screen; the numbers, the car and the start wait behind it for
    // longer than the whole countdown lasts, and the back key resumes the countdown where it stood.
    private void PauseTheCountdownBy(Device device)
    {
        Assert.True(RunUntil(() => Number.name is "3" or "2", 60 * 10), "no countdown: " + Screen);
        device.Pause();
        Assert.True(RunUntil(() => Paused && SelectedWords == "RESUME", 30), "the " + device.Name + "'s pause key did nothing during the countdown: " + Screen);
        var number = Number;
        var car = PlayerCar()!.gameObj.goTransform!.position;
        Frames(60 * 6);
        Assert.True(Paused && Shows("PAUSED"), "the pause screen closed by itself during the countdown");
        Assert.Equal(number.name, Number.name);
        Assert.Equal(number.normalizedTime, Number.normalizedTime, 2);
        Assert.True(System.Numerics.Vector3.Distance(car, PlayerCar()!.gameObj.goTransform!.position) < 0.05f, "the car moved behind the pause screen");
        device.Back();
        Assert.True(RunUntil(() => !Paused && !Shows("PAUSED"), 30), "the back key did not resume the countdown");
        Assert.Equal(Quillo.Shared.Records.Global.GameStateComponent.eGameState.Start, Contexts.global.gameState.state);
        Assert.True(RunUntil(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 5),
            "the race never started after the countdown's pause");
    }

    private void ToDustRun(Device device)
    {
        ToTheRaceOfCareerMission("1");
        PauseTheCountdownBy(device);
        // Under way, in the race proper.
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
        Drive(() => false, 120);
    }

    // The player's engine plays, its revs following the car; the rivals' engines stay silent.
    private static void EngineIsHeard(string when)
    {
        var car = PlayerCar()!;
        Assert.True(car.hasVehicleEngineSound, "the player's car has no engine sound");
        var engine = car.vehicleEngineSound.engineSound!;
        Assert.True(engine.enabled && engine.IsPlaying && (engine.IdleSource != null || engine.LowSource != null || engine.MediumSource != null),
            "the engine is silent " + when);
        Assert.True(engine.engineCurrentRPM > 1000f, "the engine idles at " + engine.engineCurrentRPM + " rpm " + when);
        foreach (var sound in EngineObject.FindObjectsOfType<Quillo.Features.Driving.LayeredEngineSound>())
            Assert.True(sound == engine || !sound.enabled, "a rival's engine plays too");
    }

    // The HUD's minimap shows its camera's picture, taken from straight above the player's car, with the road on it.
    private static void MinimapShowsTheCar()
    {
        var map = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDLoadMinimapTexture>();
        Assert.True(map is { _frame.activeInHierarchy: true }, "the HUD shows no minimap");
        var camera = Assert.Single(Contexts.game.GetGroup(GameMatcher.MinimapCamera).GetEntities(new List<GameEntity>())).minimapCamera.cam!;
        Assert.Same(camera.targetTexture, map!._image!.texture);
        var car = PlayerCar()!.gameObj.goTransform!.position;
        var above = camera.transform.position - car;
        Assert.True(MathF.Abs(above.X) < 1f && MathF.Abs(above.Z) < 1f && above.Y > 100f, "the minimap looks from " + above + " off the car");
        var drawn = 1 << Quillo.Features.Levels.TrackLayers.Minimap;
        Assert.Equal(drawn, camera.cullingMask);
        Assert.Equal(0, Quillo.Engine.Rendering.Camera.main!.cullingMask & drawn);
        Assert.Contains(EngineObject.FindObjectsOfType<Quillo.Engine.Rendering.MeshRenderer>(),
            r => r.gameObject.layer == Quillo.Features.Levels.TrackLayers.Minimap && r.gameObject.name == "Circuit");
    }

    // The level's own sun outlives the start's light clean-up and its shadows have faded in, after which the cars' flat
    // shadows are switched off.
    private static void TheSunShinesWithItsShadows()
    {
        var suns = EngineObject.FindObjectsOfType<Quillo.Engine.Rendering.Light>()
            .Where(static l => l.gameObject.CompareTag(Quillo.Shared.Rules.Race.StartSystem.DirectionLightTag)).ToList();
        var sun = Assert.Single(suns);
        Assert.True(sun.gameObject.activeInHierarchy && sun.enabled, "the level's sun is off");
        Assert.NotNull(sun.GetComponent<Quillo.Features.Driving.GroundShadowController>());
        Assert.True(sun.shadowStrength > 0.05f, "the sun's shadows never faded in: " + sun.shadowStrength);
        Assert.True(Contexts.game.isDisableCarStaticShadow, "the cars' flat shadows stayed on under the sun's");
    }

    // A rival's rocket that takes all the car has left.
    private static void Wreck()
    {
        var car = PlayerCar()!;
        Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, car.health.value + 1f, car);
    }

    // While the offer is up the camera stands over the wreck and looks down on it, and the offer keeps clear of it.
    private void TheWreckIsInSight()
    {
        Frames(60);
        var camera = Quillo.Engine.Rendering.Camera.main!;
        Assert.True(camera.transform.forward.Y < -0.3f, "the camera looks along " + camera.transform.forward + " over the wreck");
        var at = camera.View.WorldToViewportPoint(PlayerCar()!.gameObj.goTransform!.position, out var behind);
        Assert.False(behind, "the wreck is behind the camera");
        var offer = EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDReviveWindow>()!._parent!;
        var panel = RectTransform.Of(offer).worldRect;
        var canvas = RectTransform.Of(offer).rootCanvas!.GetComponent<RectTransform>()!.rect.size;
        Assert.True(at.X > 0.05f && at.Y > 0.05f && at.Y < 0.95f && at.X * canvas.X < panel.xMin,
            "the wreck stands at " + at + " of the screen, under the offer at " + panel);
    }

    private void WaitForTheOffer()
    {
        Assert.True(RunUntil(() => Shows("WRECKED") && SelectedWords.Length > 0, 300), "no revive offer: " + Screen);
        foreach (var choice in new[] { "REVIVE FREE", "WATCH A VIDEO", "REVIVE FOR COINS", "GIVE UP" })
            Assert.True(FindButton(choice) != null, "the revive offer has no " + choice + ": " + Screen);
    }

    private static bool InTheOffer() => SelectedWords.StartsWith("REVIVE", StringComparison.Ordinal) || SelectedWords is "WATCH A VIDEO" or "GIVE UP";

    // The result window: its buttons are reached, NEXT leads back to the menu.
    private void LeaveTheResultBy(Device device)
    {
        Assert.True(RunUntil(() => FindButton("NEXT") != null || FindButton("CLAIM") != null, 60 * 30), "no result window: " + Screen);
        Assert.True(Shows("DEFEAT"), "a wrecked car's race is not lost: " + Screen);
        Assert.True(RunUntil(() => SelectedWords.Length > 0, 30), "nothing selected in the result window");
        for (var i = 0; i < 20 && FindButton("NEXT") == null; i++)
        {
            if (SelectedWords == "CLAIM")
                device.Confirm();
            else
                device.Next();
        }
        SelectTo(device, "NEXT");
        device.Confirm();
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.False(ProgressCokies.MainMissionsData.GetLevel(0).won);
    }

    [Fact]
    public void With_the_keyboard_alone_every_window_of_a_race_is_reached_and_pressed_and_the_free_revive_brings_the_car_back()
    {
        StartGame();
        var keys = Keyboard();
        RaceOverlayPress = keys.Confirm;
        LeaveTheTutorialBy(keys);
        ToDustRun(keys);
        EngineIsHeard("under way");
        MinimapShowsTheCar();
        TheSunShinesWithItsShadows();

        Wreck();
        WaitForTheOffer();
        TheWreckIsInSight();
        Assert.Equal("REVIVE FREE", SelectedWords);
        SelectTo(keys, "GIVE UP", InTheOffer);
        SelectTo(keys, "REVIVE FREE", InTheOffer);
        keys.Confirm();
        var car = PlayerCar()!;
        Assert.True(RunUntil(() => !Shows("WRECKED"), 30), "the free revive left the offer up");
        Assert.True(RunUntil(() => Time.timeScale == 1f, 600), "the race never came back to speed after the revive");
        Assert.Equal(car.health.maxValue, car.health.value);
        Assert.True(car.gameObj.go!.activeSelf && !car.isDead);
        Assert.True(ProgressCokies.ProgressData.raceTutorial.firstFreeRevive, "the free revive is not stored as used");
        Drive(() => false, 120);
        Assert.True(car.vehicle.controller!.CurrentSpeed > 5f, "the revived car does not drive");
        Assert.True(Quillo.Engine.Rendering.Camera.main!.transform.forward.Y > -0.3f, "the camera stayed over the revived car");
        EngineIsHeard("after the revive");

        // One revive a race: the next wreck ends it.
        Wreck();
        Frames(120);
        Assert.False(Shows("WRECKED"), "a second revive was offered");
        LeaveTheResultBy(keys);
    }

    [Fact]
    public void With_the_pad_alone_every_window_of_a_race_is_reached_and_pressed_and_giving_up_ends_the_race()
    {
        StartGame();
        var pad = Pad();
        RaceOverlayPress = pad.Confirm;
        LeaveTheTutorialBy(pad);
        ToDustRun(pad);

        Wreck();
        WaitForTheOffer();
        SelectTo(pad, "WATCH A VIDEO", InTheOffer);
        SelectTo(pad, "GIVE UP", InTheOffer);
        pad.Confirm();
        Assert.True(RunUntil(() => !Shows("WRECKED"), 60), "GIVE UP left the offer up");
        // Declining is reported with the race it happened in.
        var events = AnalyticsEvents();
        Assert.Contains("Revive main 0=Video", events);
        Assert.Contains("Revive Revive=No", events);
        LeaveTheResultBy(pad);
        Assert.False(ProgressCokies.ProgressData.raceTutorial.firstFreeRevive, "giving up used the free revive");
    }

    [Fact]
    public void NEXT_pressed_in_the_frame_a_lost_race_result_comes_up_leaves_the_race()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
        Drive(() => false, 120);
        Wreck();
        WaitForTheOffer();
        Click("GIVE UP");
        // A lost race shows NEXT with the window: the quickest press, in its first frame, leaves as a later one does.
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 30), "no result window: " + Screen);
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 3000);
        Assert.False(ProgressCokies.MainMissionsData.GetLevel(0).won);
    }

    [Fact]
    public void A_lost_race_offers_a_car_in_the_result_and_buying_it_there_opens_the_car_and_says_so()
    {
        StartGame(new DateTime(2025, 5, 12, 12, 0, 0));
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // A player the car offers have reached: the missions up to the one that opens them are open.
        var opens = Quillo.Shared.Config.SCRCarSpecialOfferConfig.Instance!.openAfterMission.idMission;
        for (var id = 0; id <= opens; id++)
            ProgressCokies.MainMissionsData.GetLevel(id).isOpen = true;
        ProgressCokies.Save();
        Restart(new DateTime(2025, 5, 12, 12, 0, 0));
        WaitForTheMenu();
        AnswerTheMenu(home: true);
        var offer = Quillo.Shared.Config.SCRCarSpecialOfferConfig.Instance.carOffers[0];
        var name = Quillo.Features.Garage.GUISelectedCar.CarName(Quillo.Game.QuilloGame.Current, offer.idCar, Quillo.Shared.Config.SCRCars.Instance!.GetCar(offer.idCar).Config);

        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
        Drive(() => false, 120);
        Wreck();
        WaitForTheOffer();
        Click("GIVE UP");
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 60 * 30), "no result window: " + Screen);
        Assert.True(Shows("DEFEAT") && Shows("A stronger car for the next race") && Shows(name) && Shows("FREE") && !Shows("$4.99"),
            "the lost race does not offer a car: " + Screen);
        // The keys start on NEXT: Enter never buys by chance.
        Assert.True(RunUntil(() => SelectedWords == "NEXT", 30), "the result window rings \"" + SelectedWords + "\"");

        Click("BUY");
        Assert.True(RunUntil(() => ProgressCokies.CarsData.GetCar(offer.idCar).IsOpen, 120), "buying from the result did not open the car");
        // The car bought is shown as the player's where it was bought: its name stays, the offer and its button go.
        Assert.True(RunUntil(() => Shows("Yours now: choose it in the garage") && Shows(name), 30),
            "the purchase passed unseen: " + Screen);
        Assert.True(!Shows("A stronger car for the next race") && FindButton("BUY") == null, "the car is still offered: " + Screen);
        Click("NEXT");
        WaitForScene(GameScenes.Crossmenu, 3000);
    }

    [Fact]
    public void A_revive_for_a_video_brings_the_car_back_and_is_reported_with_the_days_count_of_revive_videos()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ToTheRaceOfCareerMission("1");
        Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20));
        Drive(() => false, 120);

        Wreck();
        WaitForTheOffer();
        Click("WATCH A VIDEO");
        var car = PlayerCar()!;
        Assert.True(RunUntil(() => !Shows("WRECKED"), 60), "the video's revive left the offer up: " + Screen);
        Assert.True(RunUntil(() => Time.timeScale == 1f, 600), "the race never came back to speed after the revive");
        Assert.Equal(car.health.maxValue, car.health.value);
        Assert.Equal(1, ProgressCokies.RefreshData.countWatchReviveAds);
        var events = AnalyticsEvents();
        Assert.Contains("Video Ads Watched=Revive", events);
        Assert.Contains("AppsFlyer:RV_finish Placement=Revive", events);
        Assert.Contains("Adjust:RV_finish Placement=Revive", events);
        Assert.Contains("Video Revive Ads=1", events);
        // The free revive is still to come in a later race.
        Assert.False(ProgressCokies.ProgressData.raceTutorial.firstFreeRevive);
    }
}
