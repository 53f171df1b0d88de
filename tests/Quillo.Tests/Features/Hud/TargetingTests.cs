/*
 * Checks the crosshair and the incoming-fire warning of the race HUD on widgets built by hand.
 * Cars and flags are changed in the contexts, and GameEvents() or the UI system's Execute() then
 * carries the change to the widget; a changed record alone moves nothing on screen. The crosshair
 * needs a second push, because its place and scale are worked out when a camera update is raised
 * for it. Tests therefore wire the widget, set the target, deliver events and only then raise the
 * camera.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Tests.Features.Hud;

public sealed class TargetingTests : HudTest
{
    /// <summary>
    /// The screen serves both as the canvas the crosshair projects onto and as its parent, so
    /// anchored positions can be compared with Expected(). The marks are empty objects, since only
    /// their active flags are read.
    /// </summary>
    private static HUDCrosshair Crosshair(RectTransform screen) => Widget<HUDCrosshair>(c =>
    {
        c._canvas = screen;
        c._body = new SceneObject("Body");
        c._rocketOk = new SceneObject("Ok");
        c._noRocket = new SceneObject("None");
        c._lock = new SceneObject("Lock");
    }, screen.transform);

    [Fact]
    public void The_crosshair_sits_on_the_target_after_each_camera_update_and_goes_off_screen_behind_the_camera()
    {
        var screen = Screen();
        var crosshair = Crosshair(screen);
        var player = Car(new Vector3(0f, 0f, 5f), player: true);
        var rival = Car(new Vector3(3f, 1f, 40f));
        var view = View();
        // Wiring comes before the target is added, so the crosshair learns of the target through
        // the event that GameEvents() delivers.
        HudControlsWiring.WireCrosshair(player, crosshair);
        player.AddCurrentTarget(rival.gameObj.goTransform, rival, true);
        GameEvents();
        Assert.True(crosshair._body!.activeSelf);

        HUDCameraUpdates.For(crosshair).Raise(view);
        Near(Expected(view, rival.gameObj.goTransform!.position), RectTransform.Of(crosshair.gameObject).anchoredPosition);

        // The target moves without any record changing, so the camera update alone has to bring
        // the crosshair along.
        rival.gameObj.goTransform.position = new Vector3(-6f, 2f, 25f);
        HUDCameraUpdates.For(crosshair).Raise(view);
        Near(Expected(view, rival.gameObj.goTransform.position), RectTransform.Of(crosshair.gameObject).anchoredPosition);

        // A point behind the camera would otherwise project to a mirrored place on screen. The
        // crosshair is pushed more than a thousand canvas widths aside instead, while its body is
        // left to the target record.
        rival.gameObj.goTransform.position = new Vector3(0f, 0f, -20f);
        HUDCameraUpdates.For(crosshair).Raise(view);
        Assert.True(RectTransform.Of(crosshair.gameObject).anchoredPosition.X > CanvasSize.X * 1000f);

        player.ReplaceCurrentTarget(null, null, false);
        GameEvents();
        Assert.False(crosshair._body.activeSelf);
    }

    /// <summary>
    /// The scale runs from 1 at 50 units to 0.2 at 150 and is held at those ends outside the range.
    /// At 100 units it is 1 - 0.8 * 0.375 = 0.7; a blend over plain distance would give 0.6.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(100f, 0.7f)] // t = (10000 - 2500) / (22500 - 2500) = 0.375
    [InlineData(150f, 0.2f)]
    [InlineData(400f, 0.2f)]
    public void The_crosshair_shrinks_with_the_squared_distance_to_the_player(float distance, float scale)
    {
        var screen = Screen();
        var crosshair = Crosshair(screen);
        var player = Car(Vector3.Zero, player: true);
        var rival = Car(new Vector3(0f, 0f, distance));
        HudControlsWiring.WireCrosshair(player, crosshair);
        player.AddCurrentTarget(rival.gameObj.goTransform, rival, true);
        GameEvents();
        HUDCameraUpdates.For(crosshair).Raise(View());
        Assert.Equal(scale, crosshair.transform.localScale.X, 3);
        Assert.Equal(scale, crosshair.transform.localScale.Y, 3);
    }

    [Fact]
    public void Without_a_player_car_the_crosshair_keeps_its_scale()
    {
        var crosshair = Crosshair(Screen());
        var rival = Car(new Vector3(0f, 0f, 400f));
        // The handler is called directly because there is no player car to wire to. At 400 units
        // the crosshair would shrink to 0.2 if a player were at the origin, so an unchanged scale
        // shows that the step was skipped.
        crosshair.OnCurrentTarget(rival, rival.gameObj.goTransform, rival, true);
        HUDCameraUpdates.For(crosshair).Raise(View());
        Assert.Equal(Vector3.One, crosshair.transform.localScale);
    }

    [Fact]
    public void Marks_show_ready_rockets_an_empty_stock_and_the_lock_of_full_rage_or_a_forced_crosshair()
    {
        var crosshair = Crosshair(Screen());
        var player = Car(Vector3.Zero, player: true);
        HudControlsWiring.WireCrosshair(player, crosshair);
        player.AddRocketsSkill(2, 5);
        GameEvents();
        Assert.True(crosshair._rocketOk!.activeSelf);
        Assert.False(crosshair._noRocket!.activeSelf);

        player.ReplaceRocketsSkill(0, 5);
        player.isUseCustomCrosshair = true;
        // Just under full rage must not lock, even with the custom crosshair on, and so the empty
        // mark is free to show.
        player.AddRage(0.99f);
        GameEvents();
        Assert.False(crosshair._rocketOk.activeSelf);
        Assert.True(crosshair._noRocket.activeSelf);
        Assert.False(crosshair._lock!.activeSelf);

        // Full rage locks, and with the lock showing the empty mark stays hidden.
        player.ReplaceRage(1f);
        GameEvents();
        Assert.True(crosshair._lock.activeSelf);
        Assert.False(crosshair._noRocket.activeSelf);

        // Without the car's custom crosshair full rage does not lock; forcing it by hand does.
        player.isUseCustomCrosshair = false;
        // Rage is written again with the same value so that a rage event follows the change of
        // flag and the lock is worked out afresh.
        player.ReplaceRage(1f);
        GameEvents();
        Assert.False(crosshair._lock.activeSelf);
        // The manual flag locks whatever the rage, so the drop to 0.5 below leaves the lock on. It
        // goes off only when the flag is cleared, as neither reason then remains.
        player.isUseCustomCrosshairManually = true;
        GameEvents();
        Assert.True(crosshair._lock.activeSelf);
        player.ReplaceRage(0.5f);
        GameEvents();
        Assert.True(crosshair._lock.activeSelf);
        player.isUseCustomCrosshairManually = false;
        GameEvents();
        Assert.False(crosshair._lock.activeSelf);
    }

    [Fact]
    public void Incoming_fire_closes_the_halves_dims_the_hud_while_any_warning_shows_and_stays_hidden_at_first()
    {
        var dimmed = new SceneObject("Other HUD").AddComponent<CanvasGroup>();
        // The halves get their places before the widget's first frame. They start 300 to either
        // side, and these are the distances that the warning scales down.
        var a = new SceneObject("A").transform;
        a.localPosition = new Vector3(-300f, 5f, 0f);
        var b = new SceneObject("B").transform;
        b.localPosition = new Vector3(300f, 5f, 0f);
        var aim = Widget<HUDPlayerAim>(w =>
        {
            w._content = new SceneObject("Content");
            w._objectA = a;
            w._objectB = b;
            w._parentShot = new SceneObject("Shot");
            w._parentWait = new SceneObject("Wait");
            w._objects.Add(dimmed);
            w._alpha = 0.4f;
        });
        Frames(1);
        Assert.False(aim._content!.activeSelf);
        var ui = Quillo.Shared.Core.GameController.Instance.UiSystem!;

        // The offset from the middle is multiplied by one minus this value: 300 * (1 - 0.25) = 225
        // on either side. The height of 5 is kept.
        Contexts.game.ReplaceEnemyRocketDistanceToPlayer(0.25f);
        GameEvents();
        Assert.Equal(new Vector3(-225f, 5f, 0f), a.localPosition);
        Assert.Equal(new Vector3(225f, 5f, 0f), b.localPosition);

        Contexts.ui.isAiRocketShotToPlayer = true;
        Contexts.ui.isAiAimShot = true;
        ui.Execute();
        Assert.True(aim._parentShot!.activeSelf);
        Assert.True(aim._parentWait!.activeSelf);
        Assert.Equal(0.4f, dimmed.alpha);
        // One of two warnings ends here. Its own mark goes off, but the rest of the HUD stays at
        // 0.4 until the second ends too, and then returns to 1.
        Contexts.ui.isAiRocketShotToPlayer = false;
        ui.Execute();
        Assert.False(aim._parentShot.activeSelf);
        Assert.Equal(0.4f, dimmed.alpha);
        Contexts.ui.isAiAimShot = false;
        ui.Execute();
        Assert.Equal(1f, dimmed.alpha);

        // The cast drops any part of a frame, so two extra frames make sure that the start delay
        // is over.
        Frames((int)(HUDPlayerAim.StartDelay / Frame) + 2);
        Assert.True(aim._content.activeSelf);
    }
}
