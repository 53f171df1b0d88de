/*
 * Exercises the race HUD's steering controls, key hints and tutorial lessons, from single widgets
 * up to the whole HUD. The curve tests call the shaping code directly, while the layout tests load
 * a layout and inspect its components. The tests that drag a stick run the full path: scripted
 * input and a scripted pointer are installed, a layout is requested, a click reveals the finger
 * controls, and frames are stepped until the steering value in Contexts.input can be read.
 * Language and key bindings live outside a single test, so the tests that change them restore them
 * in finally blocks.
 */
using Quillo.Features.Hud;
using Quillo.Shared.Platform;
using Quillo.Features.Tutorial;
using InputSource = Quillo.Shared.Config.InputSource;

namespace Quillo.Tests.Features.Hud;

public sealed class ControlsTests : HudTest
{
    /// <summary>
    /// The last argument of Shape, 0.5, is the least steering for a deflection other than zero.
    /// With the plain curve 0.1 is raised to 0.5 with its sign kept, 0.7 passes unchanged and zero
    /// stays zero. With useMath the curve rises from that minimum instead: 0.1 gives 0.551, 0.5
    /// gives 0.851 and full deflection stays 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f, 0.5f)]
    [InlineData(false, -0.1f, -0.5f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, 0.7f, 0.7f)]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, -1f, -1f)]
    [InlineData(true, 0.5f, 0.851f)]
    [InlineData(true, 0.1f, 0.551f)]
    public void Joystick_shaping(bool useMath, float h, float steer) =>
        Assert.Equal(steer, HUDJoystickRotation.Shape(h, useMath, 0.5f), 3);

    /// <summary>
    /// The two sides differ on purpose of the expected values: 0.5 gives 0.204 but -0.5 gives
    /// -0.410. An input of 1.2, which a sensitivity above 1 can produce, comes out as full lock,
    /// and 0.19 lies inside the 0.2 dead zone.
    /// </summary>
    [Theory]
    [InlineData(0.19f, null)]
    [InlineData(1.2f, 1f)]
    [InlineData(1f, 0.713f)]
    [InlineData(-1f, -0.871f)]
    [InlineData(0.5f, 0.204f)]
    [InlineData(-0.5f, -0.410f)]
    public void Exponential_shaping_with_a_dead_zone(float x, float? steer)
    {
        var axis = new HUDJoystickAxis(0.2f);
        var written = axis.Step(x);
        // A null step means there is nothing to write, which is not the same as writing zero, so
        // presence is compared before the value.
        Assert.Equal(steer.HasValue, written.HasValue);
        if (steer is { } expected) Assert.Equal(expected, written!.Value, 3);
    }

    [Fact]
    public void Inside_the_dead_zone_the_axis_writes_zero_once_after_steering()
    {
        // The axis remembers whether it has steered. After the step at 1, the first 0.1 returns
        // zero to straighten the wheel and the second returns null; a fresh axis returns null at
        // once, as the 0.19 case above shows.
        var axis = new HUDJoystickAxis(0.2f);
        Assert.NotNull(axis.Step(1f));
        Assert.Equal(0f, axis.Step(0.1f));
        Assert.Null(axis.Step(0.1f));
    }

    [Fact]
    public void A_steering_button_steers_while_held_ignores_presses_while_locked_and_straightens_when_released()
    {
        // The direction is set in the callback given to Widget, before the button is used.
        var right = Widget<HUDButtonRotation>(b => b._direction = HUDButtonRotation.Direction.Right);
        var input = Contexts.input;
        // The handlers get null for the event data, so they have to work without reading it. The
        // press is checked after a frame, whereas the release below must write zero at once, with
        // no frame in between.
        right.OnPointerDown(null!);
        Frames(1);
        Assert.Equal(1f, input.moveSideInput.axis);
        right.OnPointerUp(null!);
        Assert.Equal(0f, input.moveSideInput.axis);

        // While locked, a press must not even be remembered, or the button would begin steering as
        // soon as it was unlocked. The release that follows must still leave the wheel straight.
        right.InteractableClick = false;
        right.OnPointerDown(null!);
        Frames(1);
        Assert.False(right._isPressed);
        right.OnPointerUp(null!);
        Assert.Equal(0f, input.moveSideInput.axis);
    }

    [Fact]
    public void The_tutorial_layout_is_loaded_in_a_tutorial_and_an_unloadable_layout_keeps_the_current_one()
    {
        // The layouts are registered and the tutorial is set before the widget is made, because
        // the widget chooses its first layout without a call to TryLoadControls.
        RaceHudBuilder.RegisterLayouts();
        Contexts.global.ReplaceTutorial(1);
        var buttons = Widget<HUDTypeButtons>(b =>
        {
            // Two entries share the Joystick type and the first names a layout that is not
            // registered, so a fallback to the second would show up as a successful load.
            b._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Joystick, Name = "Missing" });
            b._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Joystick, Name = RaceHudBuilder.ButtonsLayout });
            b._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Tutorial, Name = RaceHudBuilder.ButtonsLayout });
        });
        var tutorial = buttons._currentControlLayout;
        Assert.NotNull(tutorial);
        Assert.NotNull(tutorial!.GetComponentInChildren<HUDButtonRotation>(true));

        // Only the first entry of a type is tried, even when it does not load.
        Assert.False(buttons.TryLoadControls(ControlsType.Joystick));
        // A failed load has to leave the very same instance in place, so that the player is not
        // left without controls.
        Assert.Same(tutorial, buttons._currentControlLayout);
        Contexts.ui.ReplaceChangeControls(ControlsType.Joystick);
        Frames(1);
        // The back end hears of a change only when the layout really loaded: the Joystick request
        // leaves this group empty and the Tutorial request below fills it.
        Assert.False(Contexts.backEnd.GetGroup(BackEndMatcher.PlayerChangeControlls).count > 0);
        Contexts.ui.ReplaceChangeControls(ControlsType.Tutorial);
        Frames(1);
        // Asking for the type already loaded builds a new instance, so references into the old
        // layout must not be kept across a change.
        Assert.NotSame(tutorial, buttons._currentControlLayout);
        Assert.True(Contexts.backEnd.GetGroup(BackEndMatcher.PlayerChangeControlls).count > 0);
    }

    // The desktop race HUD names the controls of the device in use and follows the stored bindings.
    [Theory]
    [InlineData(InputSource.TouchScreen, "UseRocket", "X")]
    [InlineData(InputSource.TouchScreen, "UseShield", "Z")]
    [InlineData(InputSource.TouchScreen, "Turns", "A/D")]
    [InlineData(InputSource.XboxGamepad, "UseRocket", "RB")]
    [InlineData(InputSource.XboxGamepad, "UseShield", "B")]
    [InlineData(InputSource.PlayStationGamepad, "UseUltimate", "Triangle")]
    [InlineData(InputSource.XboxGamepad, "Turns", "Left stick")]
    [InlineData(InputSource.XboxGamepad, "Brake", "")]
    public void A_control_hint_names_what_to_press_on_the_device_in_use(InputSource source, string action, string label) =>
        Assert.Equal(label, HUDControlHints.Label(action, source));

    // Named keys and pad controls read in the player's language; letters stay letters.
    [Theory]
    [InlineData("es-ES", InputSource.TouchScreen, "UseUltimate", "Espacio")]
    [InlineData("es-ES", InputSource.TouchScreen, "UseNitro", "Mayús")]
    [InlineData("es-ES", InputSource.TouchScreen, "Turns", "A/D")]
    [InlineData("es-ES", InputSource.PlayStationGamepad, "UseUltimate", "Triángulo")]
    [InlineData("es-ES", InputSource.XboxGamepad, "Turns", "Stick izquierdo")]
    [InlineData("en-US", InputSource.TouchScreen, "UseNitro", "Shift")]
    public void A_control_hint_names_keys_in_the_players_language(string language, InputSource source, string action, string label)
    {
        Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language));
        try
        {
            // Label is asked directly, without a HUD, so the language has to be in force before
            // the call.
            Assert.Equal(label, HUDControlHints.Label(action, source));
        }
        finally
        {
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage("en-US");
        }
    }

    [Fact]
    public void The_race_layout_hides_the_finger_buttons_and_its_hints_follow_the_device_and_a_rebound_key()
    {
        RaceHudBuilder.RegisterLayouts();
        // The layout is named by hand here, so the test covers the hints of one layout without
        // building the whole HUD.
        var buttons = Widget<HUDTypeButtons>(b =>
            b._controls.Add(new HUDTypeButtons.Controls { Type = ControlsType.Type2, Name = RaceHudBuilder.ButtonsLayout }));
        Assert.True(buttons.TryLoadControls(ControlsType.Type2));
        var hints = buttons._currentControlLayout!.GetComponent<HUDControlHints>()!;
        hints.Show(InputSource.TouchScreen);
        // Show with TouchScreen names the keys and does not bring up the finger buttons.
        Assert.All(hints.touchOnly, button => Assert.False(button.activeSelf));
        // The tests read these texts by position: 0 is nitro, 1 the rocket, 3 the ultimate and 4
        // the steering. Reordering the list breaks them even if the screen looks the same.
        Assert.Equal(7, hints.texts.Count);
        // The copy's own texts, not the template's.
        Assert.All(hints.texts, text => Assert.True(text.transform.IsChildOf(buttons._currentControlLayout!.transform)));
        Assert.Equal("X", hints.texts[1].text);
        Assert.Equal("A/D  steer", hints.texts[4].text);

        hints.Show(InputSource.XboxGamepad);
        Assert.Equal("RB", hints.texts[1].text);
        // A control without a label on the pad shows an empty string, where a leftover key name
        // would mislead the player.
        Assert.Equal("", hints.texts[5].text);

        var rocket = Quillo.Features.Driving.Controls.Gameplay.FindAction("UseRocket")!;
        // Only the keyboard binding is overridden, found by its group, so the pad's binding of the
        // same action is untouched.
        var key = rocket.GetBindingIndex(Quillo.Features.Driving.KeyMap.Keyboard);
        rocket.ApplyBindingOverride(key, "<Keyboard>/f");
        try
        {
            hints.Show(InputSource.TouchScreen);
            Assert.Equal("F", hints.texts[1].text);
        }
        finally
        {
            // The action is shared with other tests, so the override is removed even when an
            // assertion fails.
            rocket.RemoveBindingOverride(key);
        }
    }

    // The lessons name the key the key cap over the button shows, in the player's language, and follow a key changed
    // in the settings while they are up; on a pad they name its button, and the steering lessons keep their key.
    [Theory]
    [InlineData("en-US", "Prompt nitro", "UseNitro", "Burn nitro: tap the nitro button or press Shift.", "Burn nitro: tap the nitro button or press Q.",
        "Burn nitro: tap the nitro button or press RT.")]
    [InlineData("es-ES", "Prompt nitro", "UseNitro", "Quema nitro: toca el botón del nitro o pulsa Mayús.", "Quema nitro: toca el botón del nitro o pulsa Q.",
        "Quema nitro: toca el botón del nitro o pulsa RT.")]
    [InlineData("en-US", "Prompt FirstUltimate", "UseUltimate", "Your ultimate is ready: tap it or press Space.",
        "Your ultimate is ready: tap it or press Q.", "Your ultimate is ready: tap it or press Y.")]
    [InlineData("en-US", "Prompt turnleft", "Turns", "Steer left: tap the left arrow, A, or push the stick left.",
        "Steer left: tap the left arrow, Q, or push the stick left.", "Steer left: tap the left arrow, Q, or push the stick left.")]
    public void A_lesson_names_the_key_as_bound_as_its_key_cap_does(string language, string prompt, string action, string shipped, string rebound,
        string pad)
    {
        Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(language));
        var bound = Quillo.Features.Driving.Controls.Gameplay.FindAction(action)!;
        // Steering is one action made of two keys, so the lesson about turning left needs the
        // index of its negative half, A. The other actions have a single key and pass null.
        var index = Quillo.Features.Settings.KeyBindings.KeyboardBinding(bound, action == "Turns" ? "negative" : null);
        try
        {
            var hud = RaceHudBuilder.Build();
            Assert.True(hud.Controls.TryLoadControls(ControlsType.Type2));
            var words = hud.Canvas.transform.Find("Tutorial prompts/" + prompt + "/Hint")!.GetComponent<Quillo.Engine.UI.Text>()!;
            var named = words.GetComponent<HUDKeyPrompt>()!;
            // Write is called with a chosen source, so the result does not depend on which device
            // the test run last used.
            named.Write(InputSource.TouchScreen);
            Assert.Equal(shipped, words.text);
            // The cap is compared for nitro, at position 0, and the ultimate, at position 3.
            // Steering is skipped because its legend names both keys at once, as in "A/D", while
            // the lesson names one.
            var cap = action == "Turns" ? null : hud.Controls._currentControlLayout!.GetComponent<HUDControlHints>()!.texts[action == "UseNitro" ? 0 : 3];
            if (cap != null)
                Assert.Contains(cap.text, words.text);

            // The new key goes through the same Bind and Save as a stored setting. Show is not
            // called again, so the key cap has to pick up the change without it.
            Quillo.Features.Settings.KeyBindings.Bind(bound, index, "<Keyboard>/q");
            Quillo.Features.Settings.KeyBindings.Save();
            named.Write(InputSource.TouchScreen);
            Assert.Equal(rebound, words.text);
            if (cap != null)
                Assert.Equal("Q", cap.text);
            // On the pad the nitro lesson changes from Q to RT, while the steering lesson must
            // still read Q, since its sentence already mentions the stick.
            named.Write(InputSource.XboxGamepad);
            Assert.Equal(pad, words.text);
        }
        finally
        {
            // The binding was saved, so resetting it here keeps Q from reaching later tests.
            Quillo.Features.Settings.KeyBindings.ResetAll();
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage("en-US");
        }
    }

    // Each lesson pulses the button it teaches, the one whose caption the player reads: the nitro lessons the NITRO
    // button, never FIRE beside it.
    [Theory]
    [InlineData(Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial.nitro, "NITRO")]
    [InlineData(Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial.nitroFollowingOvertake, "NITRO")]
    [InlineData(Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial.rocket, "FIRE")]
    [InlineData(Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial.shieldUse, "SHIELD")]
    [InlineData(Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial.FirstUltimate, "ULT")]
    public void A_lesson_pulses_the_button_it_teaches(Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial lesson, string caption)
    {
        var hud = RaceHudBuilder.Build();
        Assert.True(hud.Controls.TryLoadControls(ControlsType.Type2));
        var prompts = hud.Canvas.transform.Find("Tutorial prompts")!.GetComponent<HUDTutorialController>()!;
        // The controller hands out the taught controls through a delegate, which must already be
        // set once the HUD is built.
        var taught = prompts.taughtControls!(lesson).ToList();
        // Exactly one control may be returned; a second one would pulse a button that the lesson
        // does not teach.
        Assert.Single(taught);
        // The button is recognised by a caption the player can read, not by its object name, and
        // its other texts, such as a key cap, are allowed.
        var words = taught[0].GetComponentsInChildren<Quillo.Engine.UI.Text>(true).Select(t => t.text).ToList();
        Assert.Contains(caption, words);
    }

    // A player's first rage pick-up opens the ultimate's lesson whatever it filled: only a full bar is called ready,
    // and either way the lesson names the ultimate's key as bound, which closes it.
    [Theory]
    [InlineData(0.35f, "Your ultimate charges with rage: once its bar is full, tap it or press Space.")]
    [InlineData(1f, "Your ultimate is ready: tap it or press Space.")]
    public void The_ultimate_lesson_calls_the_ultimate_ready_only_over_a_full_bar(float rage, string words)
    {
        // The player's car and its rage exist before the HUD is built and the prompt shown, so the
        // words have a value to choose by.
        var car = Contexts.game.CreateEntity();
        car.isPlayer = true;
        car.AddRage(rage);
        var hud = RaceHudBuilder.Build();
        var prompt = hud.Canvas.transform.Find("Tutorial prompts/Prompt FirstUltimate")!;
        var text = prompt.Find("Hint")!.GetComponent<Quillo.Engine.UI.Text>()!;
        hud.Canvas.gameObject.SetActive(true);
        // No frame is stepped between showing the prompt and reading it, so the right sentence has
        // to be there from the moment it appears.
        prompt.gameObject.SetActive(true);
        Assert.Equal(words, text.text);
        // The boundary is a rage of exactly 1: at 1 the lesson says ready, at 0.35 it speaks of
        // charging.
        Assert.Equal(rage >= 1f, text.GetComponent<HUDUltimateLessonWords>()!.SaysReady);
    }

    // The lesson over a part-filled bar holds the race until the ultimate is pressed: a click on ULT answers it as
    // the key does; with no lesson up, a click over a part-filled bar does nothing.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_click_on_the_ultimate_answers_its_lesson_whatever_the_bar(bool lesson, int presses)
    {
        var car = Contexts.game.CreateEntity();
        car.isPlayer = true;
        car.AddRage(0.35f);
        var hud = RaceHudBuilder.Build();
        hud.Canvas.gameObject.SetActive(true);
        var prompt = hud.Canvas.transform.Find("Tutorial prompts/Prompt FirstUltimate")!;
        // The lesson being visible is the only difference between the two cases; the bar is at
        // 0.35 in both.
        prompt.gameObject.SetActive(lesson);
        var button = hud.Canvas.GetComponentInChildren<HUDRageButton>(true)!;
        // The button keeps its own reading of the bar. It is set by hand to agree with the car's
        // 0.35, as the test steps no frame that could carry it over.
        button._rageValue = 0.35f;
        button.OnButtonClick();
        // A press is counted by the RageInput entities it leaves: one when the lesson is up, none
        // otherwise.
        Assert.Equal(presses, Contexts.input.GetGroup(InputMatcher.RageInput).count);
    }

    // The settings' two layouts: LAYOUT 1 steers with two pads that take a swipe up for nitro, LAYOUT 2 with two
    // buttons; both keep the ability buttons the keys and the pad press.
    [Theory]
    [InlineData(ControlsType.Type1, 2, 0)]
    [InlineData(ControlsType.Type2, 0, 2)]
    public void Each_layout_of_the_settings_loads_its_own_steering(ControlsType type, int pads, int steerButtons)
    {
        var hud = RaceHudBuilder.Build();
        Assert.True(hud.Controls.TryLoadControls(type));
        var layout = hud.Controls._currentControlLayout!;
        // Inactive objects are searched too, because the steering starts out hidden.
        var sliders = layout.GetComponentsInChildren<HUDNitroSlider>(true);
        Assert.Equal(pads, sliders.Length);
        // The two pads must steer opposite ways, -1 and 1. The values are sorted so that the order
        // of the pads in the layout does not matter, and a layout without pads expects an empty
        // array.
        Assert.Equal(pads == 0 ? [] : new[] { -1f, 1f }, sliders.Select(p => p._rotationAxis).OrderBy(a => a).ToArray());
        Assert.Equal(steerButtons, layout.GetComponentsInChildren<HUDButtonRotation>(true).Length);
        foreach (var ability in new[] { "Nitro", "Rocket", "Shield", "Rage" })
            Assert.True(layout.transform.Find(ability)?.gameObject.activeSelf == true, type + " has no " + ability + " button");
        // Its steering is for fingers: hidden until the pointer is used.
        var hints = layout.GetComponent<HUDControlHints>()!;
        // The check that all are hidden would also pass on an empty list, so the next one requires
        // the layout's steering to be in it.
        Assert.All(hints.touchOnly, o => Assert.False(o.activeSelf));
        Assert.Contains(hints.touchOnly, o => o.GetComponent<HUDNitroSlider>() != null || o.GetComponent<HUDButtonRotation>() != null);
    }

    [Fact]
    public void The_finger_buttons_show_after_a_click_in_the_race_and_go_at_the_next_key()
    {
        // The scripted input is installed before the HUD is built, so the hints see only the
        // clicks and keys given here.
        var input = new Quillo.Engine.Input.ScriptedInputBackend();
        Quillo.Engine.Input.InputModule.Install(Engine, input);
        var hud = RaceHudBuilder.Build();
        var hints = hud.Controls._currentControlLayout!.GetComponent<HUDControlHints>()!;
        Frames(2);
        Assert.All(hints.touchOnly, o => Assert.False(o.activeSelf));

        // Press and release fall in separate frames, so that each is seen as its own change of
        // state.
        input.Press(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        input.Release(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        // The flag and the buttons are checked together: the click turns both on, and the key
        // press below turns both off.
        Assert.True(hints.PointerInUse);
        Assert.All(hints.touchOnly, o => Assert.True(o.activeSelf));

        input.Press(Quillo.Engine.Input.Key.A);
        Frames(1);
        input.Release(Quillo.Engine.Input.Key.A);
        Frames(1);
        Assert.False(hints.PointerInUse);
        Assert.All(hints.touchOnly, o => Assert.False(o.activeSelf));
    }

    // The stick layout, picked as the settings pick it: the mouse presses the ring and drags, the car steers by
    // the knob's sideways deflection through the player's curve, and letting go straightens the wheel.
    [Fact]
    public void The_joystick_layout_steers_by_dragging_its_stick()
    {
        // Two scripted devices are needed. The input backend supplies the mouse click that reveals
        // the finger controls, and the pointer supplies the position and button that the UI turns
        // into a drag.
        var input = new Quillo.Engine.Input.ScriptedInputBackend();
        Quillo.Engine.Input.InputModule.Install(Engine, input);
        var pointer = new Quillo.Engine.UI.ScriptedPointer { present = true };
        Quillo.Engine.UI.UiModule.Find()!.eventSystem.pointer = pointer;
        var hud = RaceHudBuilder.Build();
        // The layout is requested through the UI context, as the tests of the settings' path need,
        // and takes effect on the next frame.
        Contexts.ui.ReplaceChangeControls(ControlsType.Joystick);
        Frames(1);
        var layout = hud.Controls._currentControlLayout!;
        var stick = layout.GetComponentInChildren<HUDJoystick>(true)!;
        Assert.NotNull(stick);
        // A stick and steering buttons in one layout would both write the same axis.
        Assert.Empty(layout.GetComponentsInChildren<HUDButtonRotation>(true));
        foreach (var ability in new[] { "Nitro", "Rocket", "Shield", "Rage" })
            Assert.True(layout.transform.Find(ability)?.gameObject.activeSelf == true, "no " + ability + " button");

        // A first click in the race brings up the finger controls.
        input.Press(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        input.Release(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        Assert.True(stick.gameObject.activeInHierarchy);

        var rect = Quillo.Engine.UI.RectTransform.Of(stick.gameObject);
        var scale = rect.rootCanvas!.scaleFactor;
        var world = rect.worldRect;
        var height = Quillo.Engine.UI.UiModule.Find()!.backend!.ScreenHeight;
        // Turns an offset in ring radii into window pixels. Canvas units are multiplied by the
        // scale and y is flipped, since the window counts from the top. With scale 2, a centre at
        // x 100, a width of 80 and dx 0.5, x is (100 + 20) * 2 = 240.
        System.Numerics.Vector2 Window(float dx) => new((world.center.X + dx * world.width * 0.5f) * scale, height - world.center.Y * scale);
        var data = ProgressCokies.ProgressData;
        var axis = Contexts.input;

        pointer.position = Window(0f);
        pointer.primaryDown = true;
        Frames(1);
        // Pressed in the middle: the logarithmic curve keeps the wheel straight.
        Assert.Equal(0f, axis.moveSideInput.axis, 3);
        // Dragged past the ring's edge to the right: full deflection times the sensitivity, shaped.
        for (var step = 1; step <= 6; step++)
        {
            // Six steps of 0.25 end at 1.5 radii, half a radius beyond the edge, yet the
            // deflection below must stop at 1.
            pointer.position = Window(0.25f * step);
            Frames(1);
        }
        Assert.Equal(1f, stick.Deflection.X, 3);
        Assert.Equal(HUDJoystickRotation.Shape(data.sensitivity, data.useJoystickMath, data.minJoystickAxis), axis.moveSideInput.axis, 3);
        // The sensitivity is applied before shaping and can carry the steering above 1, so this
        // layout must not cap it there.
        Assert.True(axis.moveSideInput.axis > 1f);
        // Half way to the left with the plain curve: the minimum steering does not apply past it.
        data.useJoystickMath = false;
        // At half deflection the plain curve returns deflection times sensitivity unchanged, with
        // a negative sign for left.
        pointer.position = Window(-0.5f);
        Frames(2);
        Assert.Equal(-0.5f * data.sensitivity, axis.moveSideInput.axis, 2);

        pointer.primaryDown = false;
        // One frame after letting go, both the axis and the knob must be exactly zero, with no
        // easing back.
        Frames(1);
        Assert.Equal(0f, axis.moveSideInput.axis);
        Assert.Equal(System.Numerics.Vector2.Zero, stick.Deflection);
    }

    // LAYOUT 3, picked as the settings pick it: a press anywhere in its area brings the stick there, the car steers by
    // the knob's sideways deflection through the exponential curve (whose two sides differ), and letting go
    // straightens the wheel and sends the stick back to its place. A press near the area's edge keeps the ring inside.
    [Fact]
    public void The_floating_stick_comes_to_the_press_and_steers_by_the_exponential_curve()
    {
        var input = new Quillo.Engine.Input.ScriptedInputBackend();
        Quillo.Engine.Input.InputModule.Install(Engine, input);
        var pointer = new Quillo.Engine.UI.ScriptedPointer { present = true };
        Quillo.Engine.UI.UiModule.Find()!.eventSystem.pointer = pointer;
        var hud = RaceHudBuilder.Build();
        Contexts.ui.ReplaceChangeControls(ControlsType.Type3);
        Frames(1);
        var layout = hud.Controls._currentControlLayout!;
        var stick = layout.GetComponentInChildren<FloatingJoystick>(true)!;
        Assert.NotNull(stick);
        // The curve's component sits on the same object as the stick, which is how its deflection
        // reaches the exponential shaping.
        Assert.NotNull(stick.GetComponent<HUDJoystickAxis>());
        Assert.Empty(layout.GetComponentsInChildren<HUDButtonRotation>(true));
        Assert.Empty(layout.GetComponentsInChildren<HUDJoystick>(true));
        foreach (var ability in new[] { "Nitro", "Rocket", "Shield", "Rage", "Brake", "Reverse" })
            Assert.True(layout.transform.Find(ability) != null, "no " + ability + " button");
        // The area must be hidden at first; the click below reveals it, and a press before that
        // would find nothing to hit.
        Assert.False(stick.gameObject.activeInHierarchy, "the stick's area showed before the pointer was used");

        input.Press(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        input.Release(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        Assert.True(stick.gameObject.activeInHierarchy);

        var area = Quillo.Engine.UI.RectTransform.Of(stick.gameObject).worldRect;
        var ring = stick._background!;
        // The resting centre is noted before any press, to tell later that the ring moved and that
        // it came back.
        var rest = ring.worldRect.center;
        var scale = ring.rootCanvas!.scaleFactor;
        var height = Quillo.Engine.UI.UiModule.Find()!.backend!.ScreenHeight;
        System.Numerics.Vector2 Window(System.Numerics.Vector2 canvas) => new(canvas.X * scale, height - canvas.Y * scale);
        // The point lies 60 percent across and up the area, away from the resting place, which the
        // check that the ring has moved relies on.
        var press = area.min + area.size * new System.Numerics.Vector2(0.6f, 0.6f);
        var radius = ring.worldRect.width * 0.5f;
        var axis = Contexts.input;
        // The sensitivity is fixed because the expected steering values below are worked out for
        // 1.2.
        ProgressCokies.ProgressData.sensitivity = 1.2f;

        pointer.position = Window(press);
        pointer.primaryDown = true;
        Frames(1);
        // One unit of tolerance allows for rounding between canvas and window coordinates.
        Assert.True(System.Numerics.Vector2.Distance(press, ring.worldRect.center) < 1f, "the ring did not come to the press");
        Assert.NotEqual(rest, ring.worldRect.center);
        // The ring arrives centred on the press, so the press alone must not deflect the knob.
        Assert.Equal(0f, stick.Deflection.Length(), 3);

        // Sideways deflection d times the sensitivity 1.2 is the curve's x: 0.6 right and left, then full lock.
        (float D, float Steer)[] drags = [(0.5f, 0.286f), (-0.5f, -0.522f), (1f, 1f), (-1f, -1f), (0.1f, 0f)];
        // A drag of 0.5 enters the curve as 0.5 * 1.2 = 0.6 and gives 0.286, while -0.5 gives
        // -0.522. A full drag enters as 1.2 and ends at full lock. A drag of 0.1 becomes 0.12,
        // inside the dead zone, and gives zero.
        foreach (var (d, steer) in drags)
        {
            // Drags are measured from the press, not from the resting place, because the ring's
            // centre has moved there.
            pointer.position = Window(press + new System.Numerics.Vector2(d * radius, 0f));
            Frames(2);
            Assert.Equal(d, stick.Deflection.X, 2);
            // The steering input may be absent only when zero is expected, since the dead zone can
            // leave it unwritten.
            Assert.True(axis.hasMoveSideInput || steer == 0f, "nothing steered at " + d);
            if (axis.hasMoveSideInput)
                Assert.Equal(steer, axis.moveSideInput.axis, 2);
        }

        // The last drag ended in the dead zone, so the stick is pushed to full lock again;
        // otherwise the release would have nothing to straighten.
        pointer.position = Window(press + new System.Numerics.Vector2(radius, 0f));
        Frames(2);
        pointer.primaryDown = false;
        Frames(1);
        Assert.Equal(0f, axis.hasMoveSideInput ? axis.moveSideInput.axis : 0f);
        Assert.Equal(System.Numerics.Vector2.Zero, stick.Deflection);
        Assert.Equal(rest, ring.worldRect.center);

        // Pressed in the area's very corner: the ring comes as near as it can and stays whole within the area.
        pointer.position = Window(area.min + new System.Numerics.Vector2(2f, 2f));
        // The press is two units inside the lower left corner, so only the left and bottom edges
        // can be crossed, and only those are checked.
        pointer.primaryDown = true;
        Frames(1);
        Assert.True(stick.Pressed);
        var placed = ring.worldRect;
        Assert.True(placed.xMin >= area.xMin - 0.5f && placed.yMin >= area.yMin - 0.5f, "the ring left the area");
        pointer.primaryDown = false;
        Frames(1);
    }

    // A window that loses the focus may never see the mouse let go: a held stick lets go then, and the wheel straightens.
    [Theory]
    [InlineData(ControlsType.Type3)]
    [InlineData(ControlsType.Joystick)]
    public void A_held_stick_lets_go_when_the_window_loses_the_focus(ControlsType type)
    {
        // The stick is held through the scripted pointer, which goes on reporting the button as
        // down after the focus is lost.
        var input = new Quillo.Engine.Input.ScriptedInputBackend();
        Quillo.Engine.Input.InputModule.Install(Engine, input);
        var pointer = new Quillo.Engine.UI.ScriptedPointer { present = true };
        Quillo.Engine.UI.UiModule.Find()!.eventSystem.pointer = pointer;
        var hud = RaceHudBuilder.Build();
        Contexts.ui.ReplaceChangeControls(type);
        Frames(1);
        input.Press(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        input.Release(Quillo.Engine.Input.MouseButton.Left);
        Frames(1);
        var layout = hud.Controls._currentControlLayout!;
        // Only active objects are searched, so the click above has to come first. One of the two
        // stick types is found, depending on the layout.
        var stick = (Quillo.Engine.Behaviour?)layout.GetComponentInChildren<FloatingJoystick>() ?? layout.GetComponentInChildren<HUDJoystick>()!;
        // The floating stick's own object is the whole press area, so its background is measured
        // as the ring; the other stick is its own ring.
        var ring = Quillo.Engine.UI.RectTransform.Of((stick as FloatingJoystick)?._background?.gameObject ?? stick.gameObject);
        var scale = ring.rootCanvas!.scaleFactor;
        var height = Quillo.Engine.UI.UiModule.Find()!.backend!.ScreenHeight;
        // The ring's place is read anew on each call, because a floating ring can move when
        // pressed; an offset of 1 is always its right edge at that moment.
        System.Numerics.Vector2 Window(float dx) =>
            new((ring.worldRect.center.X + dx * ring.worldRect.width * 0.5f) * scale, height - ring.worldRect.center.Y * scale);
        System.Numerics.Vector2 Deflection() => (stick as FloatingJoystick)?.Deflection ?? ((HUDJoystick)stick).Deflection;

        pointer.position = Window(0f);
        pointer.primaryDown = true;
        Frames(1);
        pointer.position = Window(1f);
        Frames(2);
        Assert.Equal(1f, Deflection().X, 2);
        // The two layouts shape the deflection with different curves, so only strong steering is
        // required here, not an exact value.
        Assert.True(Contexts.input.moveSideInput.axis > 0.9f);

        // The pointer is still down at this point, so the loss of focus alone has to release the
        // stick.
        Engine.SetFocus(false);
        Frames(1);
        Assert.Equal(System.Numerics.Vector2.Zero, Deflection());
        // Straight can mean a steering input of zero or none at all, and both are accepted.
        Assert.True(!Contexts.input.hasMoveSideInput || Contexts.input.moveSideInput.axis == 0f, "the wheel kept turning");
        // The focus comes back before the pointer is let go, so the late release is also played
        // through on a stick that has already let go.
        Engine.SetFocus(true);
        pointer.primaryDown = false;
        Frames(1);
    }
}
