/*
 * Checks the HUD widgets tied to cars and world objects: place numbers, health bars, the player's
 * gauge, the damage indicator and the shield timers. Widgets that float over the world are placed
 * by hand with Place and a known camera view, and their anchored position is compared with
 * Expected, which projects the same world point. State reaches a widget either through a component
 * change followed by GameEvents, or by calling its listener method directly. Animations and
 * trailing bars need frames to advance.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Tests.Features.Hud;

public sealed class CarWidgetTests : HudTest
{
    [Fact]
    public void The_position_widget_follows_the_players_car_shows_its_place_and_hides_while_the_car_is_disabled()
    {
        var screen = Screen();
        var text = Label();
        var info = Widget<HUDPositionInfo>(w =>
        {
            w._canvas = screen;
            w.positionText = text;
        }, screen.transform);
        Frames(1);
        var car = Car(new Vector3(2f, 0f, 20f), player: true);
        // Registering the listeners also gives the widget its target, so no separate call is
        // needed.
        car.AddPositionListeners(info);
        Assert.Same(car.gameObj.goTransform, info.target);

        var view = View();
        info.Place(view);
        // The number floats 5 m over the car's origin. The second placement, with the car at y =
        // 1, expects 6, so the offset goes with the car and is not a fixed height.
        Near(Expected(view, new Vector3(2f, 5f, 20f)), RectTransform.Of(info.gameObject).anchoredPosition);
        car.gameObj.goTransform!.position = new Vector3(-6f, 1f, 30f);
        info.Place(view);
        Near(Expected(view, new Vector3(-6f, 6f, 30f)), RectTransform.Of(info.gameObject).anchoredPosition);

        car.ReplacePlayerPosition(6, 2f);
        GameEvents();
        Assert.Equal("2", text.text);

        // The flag hides the widget through its event, and clearing it brings the widget back.
        car.isDisabled = true;
        GameEvents();
        Assert.False(info.gameObject.activeSelf);
        car.isDisabled = false;
        GameEvents();
        Assert.True(info.gameObject.activeSelf);

        // From here the text comes from the elimination values, and the plain place of 3 set next
        // must not overwrite it.
        car.ReplaceLapElimination(6, 6);
        GameEvents();
        car.ReplacePlayerPosition(6, 3f); // elimination places take over from plain ones
        GameEvents();
        Assert.Equal("6/6", text.text);
    }

    // A car body standing on the car's origin, its roof the given height over it.
    private static void Body(Transform car, float roof)
    {
        var mesh = new Quillo.Engine.Rendering.MeshBuilder();
        // The box is centred at half its height, so it reaches from the car's origin up to exactly
        // the given roof.
        mesh.Box(new Vector3(0f, roof / 2f, 0f), new Vector3(1.8f, roof, 4f), new Quillo.Engine.Rendering.Color32(200, 40, 40, 255));
        var body = new SceneObject("Body");
        // False keeps the local pose, so the body lands on the car's origin and not on the
        // world's.
        body.transform.SetParent(car, false);
        body.AddComponent<Quillo.Engine.Rendering.MeshFilter>().sharedMesh = mesh.ToMesh("Body");
        body.AddComponent<Quillo.Engine.Rendering.MeshRenderer>();
    }

    // The camera rides close behind the player's car: the number stands just over the roof of whichever car it
    // follows, measured from the car's own meshes, not at one height over every car's origin.
    [Fact]
    public void The_players_place_stands_just_over_the_roof_of_the_car_it_follows()
    {
        var screen = Screen();
        // The 0.5 is the gap over the roof, which puts the number at 1.15 m on the low car and 2.4
        // m on the high one.
        var info = Widget<HUDPositionInfo>(w => w.Setup(screen, 1.6f, 0.5f), screen.transform);
        Frames(1);
        var view = View();
        // One widget serves both cars in turn, so a roof height kept from the first would put the
        // second number 1.25 m too low.
        foreach (var (at, roof) in new[] { (new Vector3(0f, -2f, 8f), 0.65f), (new Vector3(1f, -2f, 9f), 1.9f) })
        {
            var car = Car(at, player: true);
            // The body is attached before the widget gets its car, so the meshes are there
            // whenever the roof is measured.
            Body(car.gameObj.goTransform!, roof);
            car.AddPositionListeners(info);
            info.Place(view);
            Near(Expected(view, at + new Vector3(0f, roof + 0.5f, 0f)), RectTransform.Of(info.gameObject).anchoredPosition);
        }
    }

    private static HUDHealthPosition Bar(RectTransform screen, Image fill, HUDWhiteProgress? trailing = null, float scale = 1f) =>
        Widget<HUDHealthPosition>(w =>
        {
            // Set while the widget is being made, because the bar takes the scale it starts with
            // as its scale for near cars.
            w.transform.localScale = new Vector3(scale, scale, 1f);
            w._canvas = screen;
            w._fillImage = fill;
            w._group = w.gameObject.AddComponent<CanvasGroup>();
            w._whiteProgress = trailing;
        }, screen.transform);

    [Fact]
    public void A_rival_bar_tracks_health_and_its_trailing_bar_sinks_after_a_hit_and_jumps_with_a_heal()
    {
        var screen = Screen();
        var fill = FillImage();
        var white = FillImage();
        var trailing = Widget<HUDWhiteProgress>(w =>
        {
            // The trailing bar draws on its own image and chases the fill of the target image.
            w.image = white;
            w.target = fill;
        });
        var bar = Bar(screen, fill, trailing);
        var car = Car(new Vector3(0f, 0f, 30f));
        car.AddHealth(1000f, 1000f);
        car.SetHpBar(bar, 1000f);
        Assert.Same(car.gameObj.goTransform, bar.target);

        // The maximum comes first, then the current health: 250 of 1000 fills a quarter.
        car.ReplaceHealth(1000f, 250f);
        GameEvents();
        Assert.Equal(0.25f, fill.fillAmount);
        Frames(4);
        Assert.Equal(1f, white.fillAmount); // it waits a moment
        // The trailing bar sinks over time, hence the frames and the tolerance.
        Frames(48);
        Assert.Equal(0.25f, white.fillAmount, 3);

        car.ReplaceHealth(1000f, 900f);
        GameEvents();
        Assert.Equal(0.9f, fill.fillAmount);
        // No frame has run since the heal, so the trailing bar must jump together with the fill
        // and not creep up.
        Assert.Equal(0.9f, white.fillAmount);
    }

    /// <summary>
    /// Just the sign of x counts. Zero puts the car exactly on the left edge, a negative value 1 cm
    /// inside it, a positive one 1 cm inside the right edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-8f, 0.1f)]
    [InlineData(8f, 0.9f)]
    public void A_bar_stays_a_tenth_of_the_width_from_the_side_edges(float x, float clamped)
    {
        var screen = Screen();
        var bar = Bar(screen, FillImage());
        var target = new SceneObject("Car").transform;
        bar.SetTarget(target);
        var view = View();
        // The screen's edge at 20 m: half the visible width there.
        var edge = 20f * MathF.Tan(30f * MathF.PI / 180f) * 16f / 9f;
        target.position = new Vector3(x == 0f ? -edge : x < 0f ? -edge + 0.01f : edge - 0.01f, 0f, 20f);
        bar.Place(view);
        // A target exactly on the edge still counts as on screen.
        Assert.True(bar.gameObject.activeSelf);
        // Positions count from the screen's centre: 0.1 × 1920 − 960 = −768 on the left, 0.9 gives
        // +768 on the right.
        Assert.Equal(clamped * 1920f - 960f, RectTransform.Of(bar.gameObject).anchoredPosition.X, 2);
    }

    [Fact]
    public void A_bar_hides_behind_the_camera_off_screen_and_while_its_car_is_disabled()
    {
        var screen = Screen();
        var bar = Bar(screen, FillImage());
        var car = Car(new Vector3(0f, 0f, 30f));
        car.SetHpBar(bar, 1000f);
        var view = View();
        bar.Place(view);
        Assert.True(bar.gameObject.activeSelf);
        Near(Expected(view, new Vector3(0f, 5f, 30f), 0.1f, 0.9f), RectTransform.Of(bar.gameObject).anchoredPosition);

        // A point behind the camera projects mirrored and could land on the screen, so the bar has
        // to look at depth as well.
        car.gameObj.goTransform!.position = new Vector3(0f, 0f, -30f);
        bar.Place(view);
        Assert.False(bar.gameObject.activeSelf);
        // At 30 m the view reaches about 31 m to each side. A car 200 m out hides its bar; it is
        // not held at the edge.
        car.gameObj.goTransform.position = new Vector3(200f, 0f, 30f);
        bar.Place(view);
        Assert.False(bar.gameObject.activeSelf);

        car.gameObj.goTransform.position = new Vector3(0f, 0f, 30f);
        car.isDisabled = true;
        GameEvents();
        // The car is in full view again, yet Place must not bring the bar back while the car is
        // disabled.
        bar.Place(view);
        Assert.False(bar.gameObject.activeSelf);
        car.isDisabled = false;
        GameEvents();
        bar.Place(view);
        Assert.True(bar.gameObject.activeSelf);
    }

    /// <summary>
    /// At 75 m each value is halfway: scale 0.5 between 0.8 and 0.2, height 7.5 between 5 and 10,
    /// alpha 0.5 between 1 and 0. One distance fraction drives all three.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.8f, 5f, 1f)]
    [InlineData(75f, 0.5f, 7.5f, 0.5f)]
    [InlineData(140f, 0.2f, 10f, 0f)]
    public void Far_bars_are_smaller_higher_and_fainter(float distance, float scale, float height, float alpha)
    {
        var bar = Bar(Screen(), FillImage(), scale: 0.8f); // its scale when made is its near scale
        bar.OnDistanceGamePlayCamera(null!, distance, 0);
        Assert.Equal(scale, bar.transform.localScale.X, 4);
        Assert.Equal(height, bar._coefUpBar, 4);
        Assert.Equal(alpha, bar._group!.alpha, 4);
    }

    [Fact]
    public void The_place_badge_shows_over_the_four_cars_just_ahead_of_the_player()
    {
        var text = Label();
        var badge = Widget<HUDEnemyPosition>(w => w._text = text);
        // Sets how many places ahead get a badge: differences 1 to 4 show it, while 0 (the
        // player's own place), cars behind and 5 do not.
        badge._numberOfPositionIcon = 4;
        var shown = new List<bool>();
        foreach (var delta in new[] { -1, 0, 1, 4, 5 })
        {
            badge.OnPositionDelta(null!, delta);
            shown.Add(badge.gameObject.activeSelf);
        }
        Assert.Equal(new[] { false, false, true, true, false }, shown);
        badge.OnPosition(null!, 3);
        Assert.Equal("3", text.text);
    }

    /// <summary>
    /// The maximum is 100, so the value is the percentage. 34.5 is a half and goes to the even 34,
    /// where rounding up would write 35; 250 is capped at 200, and a million reads "Max".
    /// </summary>
    [Theory]
    [InlineData(34.5f, "34%", false)]
    [InlineData(35f, "35%", true)]
    [InlineData(68f, "68%", true)]
    [InlineData(250f, "200%", true)]
    [InlineData(1_000_000f, "Max", true)]
    public void The_player_gauge_rounds_halves_to_even_and_turns_low_under_35_percent(float value, string text, bool normal)
    {
        var label = Label();
        var high = new SceneObject("Normal");
        var low = new SceneObject("Low");
        var gauge = Widget<HUDPlayerHealthPositionNumber>(w =>
        {
            w._hp = label;
            w._fillImage = FillImage();
            w._pbrHealthParent = high;
            w._pbrLowHealthParent = low;
        });
        gauge.OnHealth(null!, 100f, value);
        Assert.Equal(text, label.text);
        // Colour and the two bars switch together: 35 itself is still normal, and exactly one of
        // the bars is active.
        Assert.Equal(normal ? gauge._hasHealth : gauge._hasNotHealth, label.color);
        Assert.Equal(normal, high.activeSelf);
        Assert.Equal(!normal, low.activeSelf);
    }

    [Fact]
    public void The_player_gauge_pulses_on_a_heal_and_plays_the_hit_only_past_one_percent()
    {
        var gauge = Widget<HUDPlayerHealthPositionNumber>(w =>
        {
            w._hp = Label();
            var animator = w.gameObject.AddComponent<Quillo.Engine.Animation.Animator>();
            var controller = new Quillo.Engine.Animation.AnimatorController("Gauge");
            controller.AddParameter("Pulse", Quillo.Engine.Animation.AnimatorControllerParameterType.Trigger);
            controller.AddParameter("PulseLoop", Quillo.Engine.Animation.AnimatorControllerParameterType.Bool);
            controller.AddParameter("Dmg", Quillo.Engine.Animation.AnimatorControllerParameterType.Trigger);
            // The single state has no transitions to use up a trigger, so a trigger that was set
            // can still be read afterwards.
            controller.AddState("Idle");
            animator.runtimeAnimatorController = controller;
            w._animator = animator;
        });
        var animator = gauge._animator!;
        // The first report has nothing to be compared with, so it must not count as a heal; 41
        // after 40 does.
        gauge.OnHealth(null!, 100f, 40f);
        Assert.False(animator.GetTrigger("Pulse"));
        gauge.OnHealth(null!, 100f, 41f);
        Assert.True(animator.GetTrigger("Pulse"));
        // A fall to 20 % starts the low-health loop, which is a bool and so lasts until it is
        // cleared.
        gauge.OnHealth(null!, 100f, 20f);
        Assert.True(animator.GetBool("PulseLoop"));

        var player = Car(Vector3.Zero, player: true);
        player.AddHealth(1000f, 500f);
        // 10 of 1000 is exactly 1 % and is too little; 10.1 gets past the limit.
        gauge.OnAnyDamage(null!, ETypeDamage.Rocket, 10f, player);
        Assert.False(animator.GetTrigger("Dmg"));
        gauge.OnAnyDamage(null!, ETypeDamage.Rocket, 10.1f, player);
        Assert.True(animator.GetTrigger("Dmg"));
    }

    [Fact]
    public void A_world_container_follows_its_object_no_lower_than_its_floor_until_the_finish()
    {
        var screen = Screen();
        var container = Widget<HUDContainerWorldObject>(w =>
        {
            w._canvas = screen;
            // The floor is a share of the screen's height from the bottom: 0.3 × 1080 − 540 = −216
            // from the centre.
            w.downViewPoint = 0.3f;
        }, screen.transform);
        Frames(1);
        var target = new SceneObject("Object").transform;
        container.Init(target);
        var view = View();
        target.position = new Vector3(3f, 0f, 25f);
        container.Place(view);
        var high = Expected(view, target.position);
        Near(high, RectTransform.Of(container.gameObject).anchoredPosition);

        target.position = new Vector3(0f, -40f, 25f); // below the floor
        container.Place(view);
        Assert.Equal(0.3f * 1080f - 540f, RectTransform.Of(container.gameObject).anchoredPosition.Y, 2);

        Quillo.Shared.Core.Helpers.Helper.ChangeGameState(Contexts.global, Quillo.Shared.Records.Global.GameStateComponent.eGameState.Finish);
        // Lets a frame pass in the finish state before the position is noted; from then on Place
        // must leave it alone.
        Frames(1);
        var kept = RectTransform.Of(container.gameObject).anchoredPosition;
        // This target was followed earlier in the race, so an unchanged position shows that the
        // following has stopped.
        target.position = new Vector3(3f, 0f, 25f);
        container.Place(view);
        Assert.Equal(kept, RectTransform.Of(container.gameObject).anchoredPosition);
    }

    [Fact]
    public void The_damage_indicator_comes_up_with_the_first_real_hit_and_plays_hits_only_while_dying()
    {
        var animator = new SceneObject("Indicator animator").AddComponent<Quillo.Engine.Animation.Animator>();
        var controller = new Quillo.Engine.Animation.AnimatorController("Indicator");
        controller.AddParameter(HUDDamageIndicator.DieBool, Quillo.Engine.Animation.AnimatorControllerParameterType.Bool);
        controller.AddParameter(HUDDamageIndicator.DamageTrigger, Quillo.Engine.Animation.AnimatorControllerParameterType.Trigger);
        controller.AddState("Shown");
        animator.runtimeAnimatorController = controller;
        var indicator = Widget<HUDDamageIndicator>(w => w.damageIndicator = animator);
        Assert.False(indicator.gameObject.activeSelf);
        var player = Car(Vector3.Zero, player: true);
        player.AddHealth(1000f, 800f);
        var rival = Car(Vector3.Zero);
        rival.AddHealth(1000f, 100f);

        // 5 % would be a real hit, but it falls on a rival, so the indicator stays down.
        indicator.OnAnyDamage(null!, ETypeDamage.Rocket, 50f, rival);
        indicator.OnAnyDamage(null!, ETypeDamage.Rocket, 10f, player); // exactly 1 %
        Assert.False(indicator.gameObject.activeSelf);
        indicator.OnAnyDamage(null!, ETypeDamage.Rocket, 50f, player);
        Assert.True(indicator.gameObject.activeSelf);
        // The hit that brings the indicator up does not play the hit animation as well.
        Assert.False(animator.GetTrigger(HUDDamageIndicator.DamageTrigger));
        indicator.OnAnyDamage(null!, ETypeDamage.Rocket, 50f, player); // above 35 %: no hit animation
        Assert.False(animator.GetTrigger(HUDDamageIndicator.DamageTrigger));

        // 300 of 1000 is 30 %, low enough for the dying state; the same 50 damage now plays the
        // hit. At 60 % the state is cleared again.
        indicator.OnHealth(null!, 1000f, 300f);
        Assert.True(animator.GetBool(HUDDamageIndicator.DieBool));
        indicator.OnAnyDamage(null!, ETypeDamage.Rocket, 50f, player);
        Assert.True(animator.GetTrigger(HUDDamageIndicator.DamageTrigger));
        indicator.OnHealth(null!, 1000f, 600f);
        Assert.False(animator.GetBool(HUDDamageIndicator.DieBool));
    }

    [Fact]
    public void Rival_shield_and_shield_block_timers_show_their_share_left_and_hide_when_over()
    {
        var shown = new SceneObject("Shield");
        var fill = FillImage();
        var shield = Widget<HUDEnemyPowerShield>(w =>
        {
            w._parent = shown;
            w._progress = fill;
        });
        // Hidden by hand first, so that it can be seen active later just because the event showed
        // it.
        shown.SetActive(false);
        var car = Car(Vector3.Zero);
        car.AddShieldProgressBarListeners(shield);
        // 1.5 s left of 6 gives 0.25. The block timer below takes its times the other way round,
        // the total 4 before the 3 left, and gives 0.75.
        car.AddPowerShield(null, 1.5f, 6f);
        GameEvents();
        Assert.True(shown.activeSelf);
        Assert.Equal(0.25f, fill.fillAmount);
        car.RemovePowerShield();
        GameEvents();
        Assert.False(shown.activeSelf);

        var blocked = new SceneObject("Blocked");
        var blockFill = FillImage();
        var block = Widget<HUDShieldBlockIndicator>(w =>
        {
            w._indicator = blocked;
            w._progressBar = blockFill;
        });
        block.OnShieldBlock(null!, 4f, 3f);
        Assert.True(blocked.activeSelf);
        Assert.Equal(0.75f, blockFill.fillAmount);
        block.OnShieldBlockRemoved(null!);
        Assert.False(blocked.activeSelf);
    }
}
