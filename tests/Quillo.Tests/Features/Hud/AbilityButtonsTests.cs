/*
 * Checks the race HUD's ability buttons from both sides: what they show when the car's components
 * change, and what input or request a press leaves behind. WiredLayout builds the layout and
 * connects it to a fresh player car. A test then replaces a component, calls GameEvents or
 * UiEvents to deliver the change to the widgets, and reads the widget; without that call the
 * widget still shows the old state. Presses go the other way and are read from the input, game or
 * UI context.
 */
using System.Numerics;
using Quillo.Features.Hud;
using Quillo.Shared.Records.Ui;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Combat.Ultimates;
using Permission = Quillo.Shared.Records.Ui.HUDTutorialPermisionBlockButtonComponent.ETypeButtonPermissionClick;

namespace Quillo.Tests.Features.Hud;

public sealed class AbilityButtonsTests : HudTest
{
    // The game's own Ui list, which the frames run as well: one list, so each notification arrives once.
    private static void UiEvents() => Quillo.Shared.Core.GameController.Instance.UiSystem!.Execute();

    // The race layout as the HUD loads it, wired to a fresh player car.
    private (HUDControllsPlayerStats Controls, GameEntity Car) WiredLayout(bool ultimate = true)
    {
        // The layout is looked up by folder and name, so it has to be registered before it is
        // instantiated.
        RaceHudBuilder.RegisterLayouts();
        var layout = Engine.Templates.Instantiate(HUDTypeButtons.Folder + RaceHudBuilder.ButtonsLayout, Screen().transform)!;
        layout.SetActive(true);
        var controls = layout.GetComponentInChildren<HUDControllsPlayerStats>(true)!;
        var car = Car(Vector3.Zero, player: true);
        // The ultimate has to be on the car before wiring, since a car wired without one gets the
        // locked button.
        if (ultimate) car.AddUltimate(default, 0);
        HudControlsWiring.Wire(car, controls);
        return (controls, car);
    }

    /// <summary>
    /// Invokes the handlers directly, past the pointer and the interactable flag, so a refusal seen
    /// after this call comes from the handler itself.
    /// </summary>
    private static void Click(Button? button) => button!.onClick.Invoke();

    /// <summary>
    /// "Max" needs both numbers at 1000. With one of them at 999 the text stays a fraction, even
    /// when the count exceeds the limit.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "2/3")]
    [InlineData(0, 3, "0/3")]
    [InlineData(1000, 999, "1000/999")]
    [InlineData(999, 1000, "999/1000")]
    [InlineData(1000, 1000, "Max")]
    public void Shield_and_rocket_counts_read_as_a_fraction_until_both_are_unlimited(int count, int limit, string text)
    {
        var (controls, car) = WiredLayout();
        car.ReplaceShieldsSkill(5f, count, limit, 0f, 0f);
        car.ReplaceRocketsSkill(count, limit);
        GameEvents();
        Assert.Equal(text, controls.hudShields[0]._countRocket!.text);
        var rockets = controls.rocketCounts[0];
        Assert.Equal(text, rockets._countRockets!.text);
        // The empty look depends on the count alone; the limit plays no part.
        var empty = count == 0;
        Assert.Equal(empty, rockets._hasNotRocket!.activeSelf);
        Assert.Equal(empty ? rockets._hasNotRocketColor : rockets._hasRocketColor, rockets._countRockets.color);
    }

    [Fact]
    public void A_shield_click_asks_for_a_shield_only_with_shields_left()
    {
        var (controls, car) = WiredLayout();
        var shield = controls.hudShields[0];
        car.ReplaceShieldsSkill(5f, 0, 3, 0f, 0f);
        GameEvents();
        Click(shield._button);
        // The button stays clickable at zero, so it is the handler that has to hold back the
        // input.
        Assert.False(Contexts.input.isShieldInput);

        car.ReplaceShieldsSkill(5f, 1, 3, 0f, 0f);
        GameEvents();
        Click(shield._button);
        Assert.True(Contexts.input.isShieldInput);
    }

    [Fact]
    public void Every_cars_ult_button_shows_the_picture_of_its_own_ultimate()
    {
        // Keyed by picture name, so cars that share an ultimate fall together and the number of
        // keys is the number of different pictures.
        var shown = new Dictionary<string, int>();
        foreach (var car in Quillo.Shared.Config.SCRCars.Instance!.Cars)
        {
            // Skips cars with no config or no body kit, which have no ultimate to compare with.
            if (car.Config is not { bodyKitSet.Count: > 0 } config)
                continue;
            // The button reads the test drive's car before the chosen one.
            Contexts.global.ReplacePlayerTryCar(car._id);
            // The wired car carries the default ultimate each time, so a differing picture can
            // come just from the car id set above.
            var (controls, _) = WiredLayout();
            var picture = controls.rageButtons[0]._rawImage!;
            Assert.True(picture.enabled, "car " + car._id + " shows no picture");
            Assert.Equal(Quillo.Features.Combat.Ultimates.UltimateIcons.KeyOf(config.bodyKitSet[0].bodySet.ultimate), picture.texture!.name);
            shown[picture.texture.name] = car._id;
        }
        // Eighteen ultimates, eighteen pictures, none of them the generic glyph.
        Assert.Equal(Enum.GetValues<Quillo.Features.Combat.Ultimates.ETypeUltimate>().Length, shown.Count);
    }

    [Fact]
    public void The_ultimate_fires_once_per_click_only_with_full_rage_and_the_gauge_follows_rage()
    {
        var (controls, car) = WiredLayout();
        var rage = controls.rageButtons[0];
        var rageInputs = Contexts.input.GetGroup(InputMatcher.RageInput);
        // Rage has not been set yet and the button is already interactable: the lock is about
        // having an ultimate, not about its charge.
        Assert.True(rage._button!.interactable);

        // Just short of full. A check that rounded to two decimals would let this click through.
        car.ReplaceRage(0.999f);
        GameEvents();
        Click(rage._button);
        Assert.Equal(0, rageInputs.count);
        Assert.Equal(0.999f, controls.ragePbrs[0]._pbrImage!.fillAmount, 3);
        Assert.False(rage._twinner!.IsPlaying);

        car.ReplaceRage(1f);
        GameEvents();
        // Nothing here spends the rage between the clicks, so each click must add its own input
        // entity.
        Click(rage._button);
        Click(rage._button);
        Assert.Equal(2, rageInputs.count);
        Assert.True(rage._twinner.IsPlaying);

        car.ReplaceRage(0.2f);
        GameEvents();
        Assert.False(rage._twinner.IsPlaying);
        // The pulse changes the scale; unless it is put back, the button would stay at the size
        // where the pulse stopped.
        Assert.Equal(Vector3.One, rage._twinner.transform.localScale);
    }

    [Fact]
    public void A_car_without_an_ultimate_gets_a_faded_locked_ultimate_button_whose_press_says_where_it_is_fitted()
    {
        var (controls, car) = WiredLayout(ultimate: false);
        var rage = controls.rageButtons[0];
        Assert.False(rage._button!.interactable);
        // The whole button fades, ring and name too, and the picture over it with it: it does not look ready.
        Assert.Equal(HUDRageButton.LockedAlpha, rage._fade!.alpha);
        Assert.Equal(HUDRageButton.LockedTint, rage._rawImage!.color);
        // Even a full bar (a tester's) releases nothing; a click on the button says where the ultimate is fitted.
        car.ReplaceRage(1f);
        GameEvents();
        var inputs = Contexts.input.GetGroup(InputMatcher.RageInput);
        // Sent through the event system, not by Click, because a locked button's ordinary click
        // handlers are not the way its message is reached.
        EventSystem.current!.SimulateClick(RectTransform.Of(rage._button.gameObject));
        Assert.Equal(0, inputs.count);
        Assert.True(Contexts.ui.hasHUDMessage, "a click on the locked button said nothing");
        Assert.Equal("Ultimate not fitted: install it in the Garage", Contexts.ui.hUDMessage.message);

        // A second layout, for a car with an ultimate, shows that fade and tint belong to the lock
        // and not to the template.
        var (fitted, _) = WiredLayout();
        Assert.Equal(1f, fitted.rageButtons[0]._fade!.alpha);
        Assert.Equal(Color.white, fitted.rageButtons[0]._rawImage!.color);
    }

    [Fact]
    public void Nitro_is_held_on_by_a_press_and_two_taps_in_the_window_count_as_an_impulse()
    {
        var (controls, _) = WiredLayout();
        var nitro = controls.nitroPbrs[0].GetComponent<HUDNitroButton>()!;
        var input = Contexts.input;
        // Called with null event data, so the pointer handlers must not read it.
        nitro.OnPointerDown(null!);
        // The held state reaches the input in a frame update. The tap count is written by the
        // press itself, as the second press below shows with no frame in between.
        Frames(1);
        Assert.True(input.isNitroUseInput);
        Assert.Equal(1, input.nitroImpulseInput.charges);
        nitro.OnPointerUp(null!);
        nitro.OnPointerDown(null!);
        Assert.Equal(2, input.nitroImpulseInput.charges);
        // The second tap sets the window back to its full length.
        Assert.Equal(HUDNitroButton.TapWindow, input.nitroImpulseInput.time);

        // A switched-off button writes no nitro, whatever was asked before.
        nitro.InteractableClick = false;
        Frames(1);
        Assert.False(input.isNitroUseInput);
    }

    [Fact]
    public void In_a_tutorial_step_that_allows_only_the_shield_nitro_presses_are_ignored_and_a_held_press_stays_held()
    {
        Contexts.global.ReplaceTutorial(1);
        var (controls, car) = WiredLayout();
        var nitro = controls.nitroPbrs[0].GetComponent<HUDNitroButton>()!;
        var shield = controls.hudShields[0];
        car.ReplaceShieldsSkill(5f, 2, 3, 0f, 0f);
        GameEvents();
        // Pressed before the block comes, to have a held press that the blocked release can act
        // on.
        nitro.OnPointerDown(null!);

        Contexts.ui.ReplaceHUDTutorialPermisionBlockButton(Permission.shield);
        UiEvents();
        nitro.OnPointerUp(null!);
        // The release was ignored along with the presses, so the button still counts as held.
        Assert.True(nitro._pressed);
        // Clears what the first press left; otherwise the check below could not tell it from a new
        // impulse.
        Contexts.input.RemoveNitroImpulseInput();
        nitro.OnPointerDown(null!);
        Assert.False(Contexts.input.hasNitroImpulseInput);
        Click(shield._button);
        Assert.True(Contexts.input.isShieldInput);

        // Lowered by hand, since no system here uses up the input and an old true would hide the
        // result of the next click.
        Contexts.input.isShieldInput = false;
        Contexts.ui.ReplaceHUDTutorialPermisionBlockButton(Permission.nitro);
        UiEvents();
        Click(shield._button);
        Assert.False(Contexts.input.isShieldInput);

        // With the component gone no step restricts the buttons, and the shield works again.
        Contexts.ui.RemoveHUDTutorialPermisionBlockButton();
        UiEvents();
        Click(shield._button);
        Assert.True(Contexts.input.isShieldInput);
    }

    /// <summary>
    /// 79.92 of 80 is 0.999, which looks full on the bar but must not show the mark.
    /// </summary>
    [Theory]
    [InlineData(80f, 80f, true)]
    [InlineData(79.92f, 80f, false)]
    [InlineData(0f, 80f, false)]
    public void The_full_tank_mark_shows_only_at_exactly_full(float current, float max, bool shown)
    {
        var (controls, car) = WiredLayout();
        car.ReplaceNitro(current, max, 1f, false, 1f, 0f, max);
        GameEvents();
        var bar = controls.nitroPbrs[0];
        Assert.Equal(shown, bar._nitroAnimation!.activeSelf);
        Assert.Equal(current / max, bar._pbr!.fillAmount, 4);
    }

    [Fact]
    public void Bomb_and_drone_buttons_show_while_usable_and_their_clicks_set_off_the_bomb_and_the_jump()
    {
        var (controls, car) = WiredLayout();
        var bomb = controls.velcroBombDetonationButtons[0];
        var drone = controls.droneTeleportingButtons[0];
        Assert.False(bomb._go!.activeSelf);
        Assert.False(drone._go!.activeSelf);

        // Both gauges show the share left, but the two components take their times in opposite
        // order: the bomb 1 of 4, the drone 10 and 2.5. Each gives 1 − 0.25 = 0.75.
        car.AddBombVelcro(1f, 4f, 0f, default, 0f, null, null, null, null, 0, 0f);
        var droneCar = Contexts.game.CreateEntity();
        droneCar.AddDroneTeleportReady(10f, 2.5f);
        // The player's car just points at the drone's entity, so the jump flag has to appear on
        // the drone and not on the player.
        car.AddDroneTeleportReadyToTeleporting(droneCar);
        GameEvents();
        Assert.True(bomb._go.activeSelf);
        Assert.Equal(0.75f, bomb._img!.fillAmount, 4);
        Assert.True(drone._go.activeSelf);
        Assert.Equal(0.75f, drone._img!.fillAmount, 4);
        Click(bomb._btn);
        Click(drone._button);
        Assert.True(car.isBombVelcroDetonation);
        Assert.True(droneCar.isDroneTeleportTeleporting);

        car.RemoveBombVelcro();
        car.RemoveDroneTeleportReadyToTeleporting();
        GameEvents();
        Assert.False(bomb._go.activeSelf);
        Assert.False(drone._go.activeSelf);
        // Resets the flag of the earlier click. Click reaches the hidden button too, so the
        // handler must see for itself that the bomb is gone.
        car.isBombVelcroDetonation = false;
        Click(bomb._btn);
        Assert.False(car.isBombVelcroDetonation);
    }

    [Fact]
    public void The_restore_button_shows_once_the_car_has_stood_long_enough_and_asks_for_a_restore()
    {
        var (controls, car) = WiredLayout();
        var restore = controls.restoreButton!;
        var button = restore._restoreButton!;
        car.AddTimeStop(restore._timeShow - 0.1f);
        GameEvents();
        Assert.False(button.gameObject.activeSelf);
        // The limit is inclusive: exactly _timeShow shows the button, a tenth of a second less
        // does not.
        car.ReplaceTimeStop(restore._timeShow);
        GameEvents();
        Assert.True(button.gameObject.activeSelf);
        Click(button._btn);
        // The press leaves one request entity in the game context; the restore itself is not run
        // here.
        Assert.Equal(1, Contexts.game.GetGroup(GameMatcher.RequestRestoreCar).count);
        car.RemoveTimeStop();
        GameEvents();
        Assert.False(button.gameObject.activeSelf);
    }

    /// <summary>
    /// At a height of 1080 these widths are 4:3, 16:9 and 21:9.
    /// </summary>
    [Theory]
    [InlineData(1440f)]
    [InlineData(1920f)]
    [InlineData(2520f)]
    public void The_back_on_road_button_covers_no_ability_button_key_or_legend_at_any_width(float width)
    {
        RaceHudBuilder.RegisterLayouts();
        var canvas = UiFactory.CreateCanvas("Test canvas");
        var screen = UiFactory.Create("Screen", canvas);
        // A fixed size around the centre, so the result does not depend on the window the tests
        // run in.
        screen.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 1080f));
        var layout = Engine.Templates.Instantiate(HUDTypeButtons.Folder + RaceHudBuilder.ButtonsLayout, screen.transform)!;
        layout.SetActive(true);
        var restore = layout.GetComponentInChildren<HUDControllsPlayerStats>(true)!.restoreButton!._restoreButton!;
        // Switched on by hand, as there is no standing car here to bring it up.
        restore.gameObject.SetActive(true);
        var button = RectTransform.Of(restore.gameObject).worldRect;
        var area = screen.worldRect;
        // Just the left and right edges are compared, since the height is the same in each case.
        Assert.True(button.xMin >= area.xMin && button.xMax <= area.xMax, "the button leaves the window at width " + width);

        var others = new List<(string, RectTransform)>();
        foreach (var name in new[] { "Nitro", "Rocket", "Shield", "Rage" })
        {
            var ability = layout.transform.Find(name)!;
            others.Add((name, RectTransform.Of(ability.gameObject)));
            others.Add((name + " key", RectTransform.Of(ability.Find("Key")!.gameObject)));
        }
        foreach (var legend in layout.GetComponentsInChildren<Text>(true).Where(static t => t.name.StartsWith("Control ", StringComparison.Ordinal)))
            others.Add((legend.name, legend.rectTransform));
        // Four abilities with their keys make 8, and three legends make 11. Without this count a
        // renamed legend would drop out of the list and the overlap check would pass for nothing.
        Assert.Equal(11, others.Count);
        foreach (var (name, rect) in others)
            Assert.False(button.Overlaps(rect.worldRect), "BACK ON ROAD covers " + name + " at width " + width);
    }

    [Fact]
    public void The_impulse_mark_follows_whether_the_living_players_tank_holds_an_impulse()
    {
        var (controls, car) = WiredLayout();
        var mark = controls.nitroPbrs[0].GetComponent<HUDImpulsNitro>()!._nitroImpulsObj!;
        var system = new HUDNitroImpulsSystem(Contexts);
        // The impulse costs 30 and the tank holds exactly 30, which is enough; 29 further down is
        // not.
        car.AddNitro(30f, 80f, 1f, false, 1f, 0f, 80f);
        car.AddNitroImpulse(2f, 30f);
        // The system writes the flag into the UI context, and UiEvents then carries it to the
        // mark; both steps are needed, in this order.
        system.Execute();
        UiEvents();
        Assert.True(Contexts.ui.isHUDNitroImpuls);
        Assert.True(mark.activeSelf);

        car.ReplaceNitro(29f, 80f, 1f, false, 1f, 0f, 80f);
        system.Execute();
        UiEvents();
        Assert.False(mark.activeSelf);

        // A dead player leaves the mark as it was.
        car.ReplaceNitro(80f, 80f, 1f, false, 1f, 0f, 80f);
        // The tank is full, so a system that still worked for a dead player would turn the flag
        // on. It has to stay off from the step before.
        car.isDead = true;
        system.Execute();
        Assert.False(Contexts.ui.isHUDNitroImpuls);
    }

    [Fact]
    public void A_new_layout_takes_over_the_cars_listeners_and_shows_the_current_state_at_once()
    {
        var (old, car) = WiredLayout();
        car.AddRocketsSkill(4, 6);
        car.AddRage(0.5f);
        car.AddShieldsSkill(5f, 1, 2, 0f, 0f);
        GameEvents();
        // Destroyed at once and not at the end of the frame, so the old widgets are gone before
        // the new ones are wired.
        EngineObject.DestroyImmediate(old.gameObject);

        var layout = Engine.Templates.Instantiate(HUDTypeButtons.Folder + RaceHudBuilder.ButtonsLayout, Screen().transform)!;
        layout.SetActive(true);
        var fresh = layout.GetComponentInChildren<HUDControllsPlayerStats>(true)!;
        var system = new PlayerChangeControlSystem(Contexts);
        // The flagged entity is what the system reacts to; it then wires the new layout to the
        // player's car.
        Contexts.backEnd.CreateEntity().isPlayerChangeControlls = true;
        system.Execute();
        GameEvents();

        // No component was replaced after the new layout was made, so these values must have been
        // pushed to it during the takeover.
        Assert.Equal("4/6", fresh.rocketCounts[0]._countRockets!.text);
        Assert.Equal("1/2", fresh.hudShields[0]._countRocket!.text);
        Assert.Equal(0.5f, fresh.ragePbrs[0]._pbrImage!.fillAmount);
        // A second entry would be the destroyed layout's listener, which later events would still
        // call.
        Assert.Single(car.rocketsSkillListener.value);
        // Two are right here, as both the ultimate button and its gauge follow rage; leftovers
        // from the old layout would make more.
        Assert.Equal(2, car.rageListener.value.Count);
    }
}
