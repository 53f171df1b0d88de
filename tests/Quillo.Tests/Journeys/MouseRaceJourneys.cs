using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A player with the mouse alone races the first career mission: the first click in the race brings up the
/// on-screen steering, holding the arrows steers the car round the lap, FIRE and SHIELD fire a rocket and raise
/// the shield. A key press then hides the finger buttons again, and a rocket key fires one rocket, not two.
/// </summary>
public sealed class MouseRaceJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private string? _held;

    // The headless host's UI has no pointer of its own: this one is the journey's mouse, as the window's would be.
    private readonly ScriptedPointer _pointer = new();

    private static RectTransform LayoutButton(string name)
    {
        var hints = EngineObject.FindObjectOfType<HUDControlHints>();
        Assert.True(hints != null, "no button layout on the race HUD");
        var button = hints!.transform.Find(name);
        Assert.True(button != null, "no " + name + " button");
        return RectTransform.Of(button!.gameObject);
    }

    // The real pointer: moved over the button's centre and pressed there, as the player's mouse does.
    private void MouseDown(RectTransform rect)
    {
        var screen = rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
        var height = UiModule.Find()!.backend!.ScreenHeight;
        var window = new System.Numerics.Vector2(screen.X, height - screen.Y);
        Input.MoveMouse(window);
        Input.Press(MouseButton.Left);
        EventSystem.current!.pointer = _pointer;
        _pointer.position = window;
        _pointer.primaryDown = true;
    }

    private void MouseClick(string name)
    {
        MouseUp();
        Frames(1);
        MouseDown(LayoutButton(name));
        Frames(2);
        MouseUp();
        Frames(2);
    }

    private void MouseUp()
    {
        Input.Release(MouseButton.Left);
        _pointer.primaryDown = false;
        _held = null;
    }

    // Holds the arrow on the side the road asks for; a change of side lifts the button first.
    private void SteerWithTheMouse(int side)
    {
        var wanted = side < 0 ? "Left" : side > 0 ? "Right" : null;
        if (wanted == _held)
            return;
        if (_held != null)
        {
            MouseUp();
            return;
        }
        if (wanted == null)
            return;
        MouseDown(LayoutButton(wanted));
        _held = wanted;
    }

    private bool DriveWithTheMouse(Func<bool> done, int limit)
    {
        for (var i = 0; i < limit; i++)
        {
            if (Time.timeScale == 0f && RaceOverlay() != null)
            {
                MouseUp();
                AnswerTheRaceOverlay();
            }
            if (done())
                break;
            SteerWithTheMouse(Driver.SteeringFor(PlayerCar(), Contexts.backEnd));
            Frames(1);
        }
        MouseUp();
        Frames(1);
        return done();
    }

    [Fact]
    public void The_mouse_alone_steers_fires_and_shields_round_the_first_mission_and_a_key_fires_once()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        ToTheRaceOfCareerMission("1");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600), "the race never started");
        var player = PlayerCar()!;
        var hints = EngineObject.FindObjectOfType<HUDControlHints>()!;
        Assert.False(LayoutButton("Right").gameObject.activeInHierarchy, "the steering buttons showed before the mouse was used");

        // The first click (on FIRE) brings up the arrows, and fires.
        Assert.True(DriveWithTheMouse(() => player.hasRocketsSkill && player.rocketsSkill.RocketsCount >= 2, 60 * 30), "no two rockets in the rack");
        var rockets = player.rocketsSkill.RocketsCount;
        MouseClick("Rocket");
        Assert.True(hints.PointerInUse && LayoutButton("Right").gameObject.activeInHierarchy, "the click brought no steering buttons");
        Assert.True(rockets - 1 == player.rocketsSkill.RocketsCount, "a click on FIRE fired no rocket");

        // A key hides the finger buttons and fires once, not once for the key and once for the button.
        Tap(Key.X);
        Frames(2);
        Assert.False(hints.PointerInUse || LayoutButton("Right").gameObject.activeInHierarchy, "the arrows stayed after a key");
        Assert.Equal(rockets - 2, player.rocketsSkill.RocketsCount);

        MouseClick("Shield");
        Assert.True(player.hasPowerShield, "a click on SHIELD raised no shield: " + Screen);
        Assert.True(LayoutButton("Right").gameObject.activeInHierarchy, "the arrows did not come back with the mouse");

        // Round the lap holding the arrows: the car keeps to the road as the keys would keep it.
        var start = player.waypointTracker.tracker!.ProgressDistance;
        Assert.True(DriveWithTheMouse(() => player.waypointTracker.tracker!.ProgressDistance > start + 600f
            || Contexts.global.gameState.state != GameStateComponent.eGameState.Race, 64 * 120), "the mouse-driven car never got on: " + Screen);
        Assert.True(player.waypointTracker.tracker!.ProgressDistance > start + 600f, "the race ended before the car got 600 m on: " + Screen);
        Assert.True(player.health.value > 0f && !player.isDead, "the mouse-driven car was wrecked");
    }

    // The window pixel (y down) of a point in the race canvas's units.
    private static System.Numerics.Vector2 WindowPoint(RectTransform rect, System.Numerics.Vector2 canvas)
    {
        var screen = canvas * (rect.rootCanvas?.scaleFactor ?? 1f);
        return new System.Numerics.Vector2(screen.X, UiModule.Find()!.backend!.ScreenHeight - screen.Y);
    }

    private void PointerTo(System.Numerics.Vector2 window)
    {
        Input.MoveMouse(window);
        _pointer.position = window;
    }

    [Fact]
    public void Picked_in_the_settings_layout_three_brings_the_stick_to_the_press_and_the_mouse_drives_a_race_with_it()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        Click("Options");
        Click("CONTROLS");
        Click("LAYOUT 3");
        Assert.Equal((int)Quillo.Shared.Platform.ControlsType.Type3, Progress.typeButtons);
        Tap(Key.Escape);
        Frames(10);
        ToTheRaceOfCareerMission("1");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600), "the race never started");
        var player = PlayerCar()!;
        var stick = EngineObject.FindObjectOfType<HUDControlHints>()?.GetComponentInChildren<FloatingJoystick>(true);
        Assert.True(stick != null, "the race has no floating stick: " + Screen);
        Assert.False(stick!.gameObject.activeInHierarchy, "the stick's area showed before the mouse was used");

        // The first click (on FIRE) brings up the stick's area, and fires.
        Assert.True(player.hasRocketsSkill && player.rocketsSkill.RocketsCount >= 1, "no rocket in the rack");
        var rockets = player.rocketsSkill.RocketsCount;
        MouseClick("Rocket");
        Assert.True(stick.gameObject.activeInHierarchy, "the click brought no stick");
        Assert.Equal(rockets - 1, player.rocketsSkill.RocketsCount);

        // Pressed high in its area, the ring comes to the mouse; held there, the mouse steers along the road by
        // dragging sideways, and the car follows the knob.
        var area = RectTransform.Of(stick.gameObject);
        var ring = stick._background!;
        var rest = ring.worldCenter;
        var press = area.worldRect.min + area.worldRect.size * new System.Numerics.Vector2(0.5f, 0.65f);
        var radius = ring.worldRect.width * 0.5f;
        PointerTo(WindowPoint(area, press));
        Input.Press(MouseButton.Left);
        EventSystem.current!.pointer = _pointer;
        _pointer.primaryDown = true;
        Frames(2);
        Assert.True(stick.Pressed && System.Numerics.Vector2.Distance(ring.worldCenter, press) < 1f, "the ring did not come to the press");
        Assert.NotEqual(rest, ring.worldCenter);

        var start = player.waypointTracker.tracker!.ProgressDistance;
        var steeredLeft = false;
        var steeredRight = false;
        bool Done() => player.waypointTracker.tracker!.ProgressDistance > start + 600f
            || Contexts.global.gameState.state != GameStateComponent.eGameState.Race;
        for (var i = 0; i < 64 * 120 && !Done(); i++)
        {
            if (Time.timeScale == 0f && RaceOverlay() != null)
            {
                MouseUp();
                AnswerTheRaceOverlay();
                PointerTo(WindowPoint(area, press));
                Input.Press(MouseButton.Left);
                EventSystem.current!.pointer = _pointer;
                _pointer.primaryDown = true;
                Frames(1);
            }
            var side = Driver.SteeringFor(player, Contexts.backEnd);
            PointerTo(WindowPoint(area, press + new System.Numerics.Vector2(side * 0.8f * radius, 0f)));
            Frames(1);
            if (player.hasMovingSide && side != 0 && MathF.Sign(player.movingSide.axis) == side)
            {
                steeredLeft |= side < 0;
                steeredRight |= side > 0;
            }
        }
        Assert.True(player.waypointTracker.tracker!.ProgressDistance > start + 600f, "the stick-driven car never got 600 m on: " + Screen);
        Assert.True(steeredLeft && steeredRight, "the stick never steered both ways");
        Assert.True(player.health.value > 0f && !player.isDead, "the stick-driven car was wrecked");

        // Let go: the wheel straightens and the ring goes home.
        MouseUp();
        Frames(2);
        Assert.Equal(0f, player.movingSide.axis);
        Assert.Equal(rest, ring.worldCenter);

        // The keys still drive this layout: a key hides the stick's area and D steers right.
        Input.Press(Key.D);
        Frames(3);
        Assert.False(stick.gameObject.activeInHierarchy, "the stick stayed after a key");
        Assert.Equal(1f, player.movingSide.axis);
        Input.Release(Key.D);
        Frames(2);
    }

    // A tester's way to the manual gearbox: the testers' panel unlocked by its hidden taps, then the gearbox key in a
    // race. The gear buttons come with the mouse over brake and reverse and shift the lever; back on the automatic
    // gearbox they go.
    [Fact]
    public void With_the_testers_gearbox_key_the_gear_buttons_shift_the_manual_gearbox_by_mouse()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        Click("Options");
        var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
        for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
        {
            EventSystem.current!.SimulateClick(RectTransform.Of(version.gameObject));
            Frames(2);
        }
        Click("X");
        Tap(Key.Escape);
        Frames(10);
        ToTheRaceOfCareerMission("1");
        Assert.True(RunUntil(() => Contexts.global.gameState.state == GameStateComponent.eGameState.Race, 600), "the race never started");
        var car = PlayerCar()!.vehicle.controller!;
        var hints = EngineObject.FindObjectOfType<HUDControlHints>()!;
        var gears = hints.GetComponentInChildren<HUDGearButtons>(true)!;
        MouseClick("Rocket");
        Assert.True(gears.gameObject.activeInHierarchy && !gears._buttons!.activeSelf, "gear buttons showed with the automatic gearbox");

        Tap(Key.Slash);
        Assert.False(car.UseAutomaticTransmission);
        Assert.True(Shows("The manual transmission is ON"), Screen);
        MouseClick("Rocket");
        Assert.True(gears._buttons!.activeInHierarchy, "no gear buttons with the manual gearbox: " + Screen);
        Assert.True(Shows("Gear: 1"), Screen);
        MouseClick("Gears/Gear buttons/Gear up");
        Assert.Equal(1, car.Gear);
        Assert.True(Shows("Gear: 2"), Screen);
        MouseClick("Gears/Gear buttons/Gear down");
        MouseClick("Gears/Gear buttons/Gear down");
        Assert.Equal("N", car.GetManualTransmissionGearSelectorPosition());
        Assert.True(Shows("Gear: N"), Screen);
        MouseClick("Gears/Gear buttons/Gear up");
        Assert.Equal("1", car.GetManualTransmissionGearSelectorPosition());

        Tap(Key.Slash);
        Assert.True(car.UseAutomaticTransmission);
        MouseClick("Rocket");
        Assert.False(gears._buttons!.activeInHierarchy, "the gear buttons stayed with the automatic gearbox");
        Assert.False(Shows("Gear: 1"), Screen);
    }
}
