using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Garage;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The player's car behind the main panel, as the menu scene places it: shown only while the main panel is the
/// screen, turned by dragging the free middle, coasting to a stop, within its pitch and zoom limits.
/// </summary>
public sealed class CarShowcaseTests : MenuTest
{
    private GUIRotationCarCrossmenu Showcase => Hub._rotationCrossmenu!;

    // Whether the menu's backdrop (what the canvas draws before its screens) is up.
    private bool BackdropShown
    {
        get
        {
            Assert.NotEmpty(Showcase._backdrop);
            var shown = Showcase._backdrop[0].activeSelf;
            foreach (var item in Showcase._backdrop)
                Assert.Equal(shown, item.activeSelf);
            return shown;
        }
    }

    private static int CamerasOn()
    {
        var count = 0;
        foreach (var camera in EngineObject.FindObjectsOfType<Camera>())
            if (camera.gameObject.activeInHierarchy)
                count++;
        return count;
    }

    // The mouse, over the middle of the screen (the gap between the main panel's column and its cards).
    private ScriptedPointer Pointer()
    {
        var module = UiModule.For(Engine);
        module.LayoutNow();
        var pointer = new ScriptedPointer();
        module.eventSystem.pointer = pointer;
        pointer.MoveTo(module.backend.ScreenWidth * 0.5f, module.backend.ScreenHeight * 0.5f);
        Frames(1);
        return pointer;
    }

    private GUIRotationCarCrossmenu OpenShowcase()
    {
        OpenMenu();
        Frames(10);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.True(Showcase.ActiveWindow);
        return Showcase;
    }

    [Fact]
    public void The_car_shows_while_the_main_panel_is_the_screen_and_gives_way_to_other_screens_and_the_garage()
    {
        var showcase = OpenShowcase();
        var car = EngineObject.FindObjectOfType<GUIGarageInitializationCar>()!;
        Assert.NotNull(car.CarObject);
        Assert.True(car.CarObject!.activeInHierarchy);
        Assert.True(showcase.ViewShown);
        Assert.True(showcase._vCam!.gameObject.activeSelf);
        Assert.False(BackdropShown);
        Assert.Equal(1, CamerasOn());
        // The car is in front of the camera, in the gap the panels leave (between the column and the cards).
        var onScreen = showcase._vCam.WorldToViewportPoint(car.CarObject.transform.position);
        Assert.InRange(onScreen.X, 0.3f, 0.7f);
        Assert.InRange(onScreen.Y, 0.2f, 0.8f);
        Assert.True(onScreen.Z > 0f);

        var steps = new (ETypeCrossmenu State, bool Shown, bool Backdrop)[]
        {
            (ETypeCrossmenu.MainMission, false, true),
            (ETypeCrossmenu.Crossmenu, true, false),
            (ETypeCrossmenu.Shop, false, true),
            (ETypeCrossmenu.Crossmenu, true, false),
            // The garage has its own view of the same car; the backdrop stays away under it.
            (ETypeCrossmenu.Garage, false, false),
            (ETypeCrossmenu.Crossmenu, true, false),
        };
        foreach (var step in steps)
        {
            Helper.ChangeCrossmenuState(Contexts.ui, step.State, true);
            Frames(3);
            Assert.Equal(step.State, State);
            Assert.True(step.Shown == showcase.ViewShown, step.State + ": view shown " + showcase.ViewShown);
            Assert.True(step.Backdrop == BackdropShown, step.State + ": backdrop shown " + !step.Backdrop);
            Assert.True(CamerasOn() <= 1, step.State + ": " + CamerasOn() + " cameras on");
        }
    }

    [Fact]
    public void Dragging_the_middle_turns_the_view_which_coasts_to_a_stop_within_its_pitch_and_back_at_the_opening_angles_on_return()
    {
        var showcase = OpenShowcase();
        var start = showcase.Rotation;
        Assert.Equal(showcase.StartRotation, start);

        // A drag with the mouse over the free middle of the main panel.
        var pointer = Pointer();
        var module = UiModule.For(Engine);
        var height = module.backend.ScreenHeight;
        var x = module.backend.ScreenWidth * 0.5f;
        pointer.primaryDown = true;
        Frames(1);
        for (var i = 1; i <= 6; i++)
        {
            pointer.MoveTo(x + 30f * i, height * 0.5f);
            Frames(1);
        }
        pointer.primaryDown = false;
        Frames(1);
        module.eventSystem.pointer = null;
        Assert.True(showcase.Rotation.Y > start.Y + 1f, $"yaw {start.Y} -> {showcase.Rotation.Y}");

        // Let go, the turn slows by 5 % an update until it stops.
        var before = showcase.Velocity.X;
        Frames(1);
        Assert.Equal(before * 0.95f, showcase.Velocity.X, 3);
        Frames(200);
        Assert.True(MathF.Abs(showcase.Velocity.X) < 0.01f);

        // Tiny drags do nothing; a long drag down or up leaves the pitch at its limits.
        var entity = showcase._sliderV2!.Entity;
        var velocity = showcase.Velocity;
        entity.ReplaceRotationUi(0.1f, -0.05f);
        Assert.Equal(velocity, showcase.Velocity);
        foreach (var (dy, limit) in new[] { (-60f, showcase._maxYAngle), (60f, showcase._minYAngle) })
        {
            for (var i = 0; i < 60; i++)
            {
                entity.ReplaceRotationUi(0f, dy);
                Frames(1);
                Assert.InRange(showcase.Rotation.X, showcase._minYAngle, showcase._maxYAngle);
            }
            Assert.Equal(limit, showcase.Rotation.X, 2);
        }

        // Back on the main panel the view stands at its opening angles again, at once.
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, true);
        Frames(2);
        Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(1);
        Assert.Equal(showcase.StartRotation, showcase.Rotation);
        Assert.Equal(Vector3.Zero, showcase.Velocity);
    }

    [Fact]
    public void The_whole_screen_showcase_shows_the_car_alone_and_back_returns_to_the_main_panel()
    {
        var showcase = OpenShowcase();
        var full = Window<GUIRotationCarController>(ETypeCrossmenu.CrossmenuRotation);
        var panel = Hub.GetWindow(ETypeCrossmenu.Crossmenu)!;
        Click(ViewCar(inGap: true));
        Frames(3);
        Assert.True(full.ActiveWindow);
        Assert.False(panel.ActiveWindow);
        Assert.True(showcase.ViewShown);
        Assert.False(BackdropShown);
        // With the panels gone the car stands in the middle of the screen.
        var car = EngineObject.FindObjectOfType<GUIGarageInitializationCar>()!.CarObject!;
        Assert.InRange(showcase._vCam!.WorldToViewportPoint(car.transform.position).X, 0.4f, 0.6f);
        // A drag anywhere over it walks the camera around the car.
        var pointer = Pointer();
        var module = UiModule.For(Engine);
        var (x, y) = (module.backend.ScreenWidth * 0.3f, module.backend.ScreenHeight * 0.5f);
        pointer.MoveTo(x, y);
        Frames(1);
        var yaw = showcase.Rotation.Y;
        pointer.primaryDown = true;
        Frames(1);
        for (var i = 1; i <= 6; i++)
        {
            pointer.MoveTo(x + 40f * i, y);
            Frames(1);
        }
        pointer.primaryDown = false;
        Frames(1);
        module.eventSystem.pointer = null;
        Assert.True(showcase.Rotation.Y > yaw + 1f, $"yaw {yaw} -> {showcase.Rotation.Y}");

        Tap(Key.Escape);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(full.ActiveWindow);
        Assert.True(panel.ActiveWindow);
        Assert.True(showcase.ViewShown);
    }

    // The main panel's two ways into the whole-screen view: the button under the car and the tile of the row.
    private Button ViewCar(bool inGap)
    {
        var openers = Hub.GetWindow(ETypeCrossmenu.Crossmenu)!.GetComponent<ShowcaseOpeners>()!;
        return (inGap ? openers._inGap : openers._inTiles)!.GetComponent<Button>()!;
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Back")]
    [InlineData("Home")]
    public void Every_way_out_of_the_whole_screen_view_lands_on_the_main_panel_and_leaves_the_back_key_to_it(string way)
    {
        var showcase = OpenShowcase();
        var full = Window<GUIRotationCarController>(ETypeCrossmenu.CrossmenuRotation);
        var bar = GUIUpperBar.Instance!;
        Click(ViewCar(inGap: true));
        Frames(3);
        Assert.True(full.ActiveWindow);
        switch (way)
        {
            case "Escape": Tap(Key.Escape); break;
            case "Back": Frames(20); Click(bar._btnBack); break;
            default: Frames(20); Click(bar._btnHome); break;
        }
        Frames(3);
        Assert.Equal(ETypeCrossmenu.Crossmenu, State);
        Assert.False(full.ActiveWindow);
        Assert.True(Hub.GetWindow(ETypeCrossmenu.Crossmenu)!.ActiveWindow);
        Assert.True(showcase.ViewShown);
        // The view kept no back handler: the next back on the main panel asks whether to leave the game.
        Tap(Key.Escape);
        Assert.True(Window<GUICrossmenuView>(ETypeCrossmenu.Crossmenu).ExitGameWindow!.ActiveWindow, "the back key did not reach the main panel");
    }

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1728, 1080, true)]
    [InlineData(1440, 1080, false)]
    [InlineData(1280, 1024, false)]
    public void The_way_to_the_whole_screen_view_stands_under_the_car_or_among_the_tiles_where_the_panels_cover_it(
        int width, int height, bool inGap)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        var showcase = OpenShowcase();
        Frames(2);
        var shown = ViewCar(inGap);
        Assert.True(shown.gameObject.activeInHierarchy, "the opener for this window is not shown");
        Assert.False(ViewCar(!inGap).gameObject.activeInHierarchy, "both openers are shown");
        // The one shown is clear of the panels and of the other tiles: a click on it lands on it.
        var rect = RectTransform.Of(shown.gameObject);
        var hit = EventSystem.current!.Raycast(rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f))!;
        Assert.True(hit.transform.IsChildOf(shown.transform), "the opener is covered by " + hit.name);
        var bounds = rect.worldRect;
        foreach (var tile in RectTransform.Of(Hub.GetWindow(ETypeCrossmenu.Crossmenu)!.gameObject).GetComponentsInChildren<Button>())
        {
            if (tile == shown || !tile.gameObject.activeInHierarchy || tile.transform.IsChildOf(shown.transform) ||
                shown.transform.IsChildOf(tile.transform))
                continue;
            var other = RectTransform.Of(tile.gameObject).worldRect;
            Assert.False(bounds.Overlaps(other), $"the opener overlaps {tile.name}");
        }
        Assert.Equal(inGap, showcase.ViewShown);
        Click(shown);
        Assert.Equal(ETypeCrossmenu.CrossmenuRotation, State);
        Assert.True(showcase.ViewShown, "the whole-screen view does not show the car");
    }

    [Theory]
    [InlineData(Key.End, 1f)]
    [InlineData(Key.Home, -1f)]
    public void The_scroll_keys_turn_the_view_too(Key key, float direction)
    {
        var showcase = OpenShowcase();
        var yaw = showcase.Rotation.Y;
        Keys.Press(key);
        Frames(40);
        Keys.Release(key);
        Frames(2);
        Assert.True((showcase.Rotation.Y - yaw) * direction < -1f, $"yaw {yaw} -> {showcase.Rotation.Y}");
    }

    [Theory]
    [InlineData(100000f, -1f)]
    [InlineData(-100000f, 1f)]
    [InlineData(0f, 0f)]
    public void A_pinch_stops_at_its_limits_and_the_framing_radius_follows(float closing, float zoom)
    {
        var showcase = OpenShowcase();
        var radius = showcase._targetGroup!.radius;
        showcase.Pinch(closing);
        Assert.Equal(zoom, showcase.ZoomValue, 3);
        Assert.Equal(radius - zoom, showcase.Radius, 3);
    }

    [Fact]
    public void The_wheel_over_the_middle_brings_the_car_nearer_and_the_way_back_takes_a_third_of_a_second()
    {
        var showcase = OpenShowcase();
        float Distance() => (showcase._vCam!.transform.position - showcase._targetGroup!.target!.position).Length();
        var far = Distance();
        var pointer = Pointer();
        pointer.scrollDelta = new Vector2(0f, 3f);
        Frames(1);
        pointer.scrollDelta = Vector2.Zero;
        Frames(2);
        UiModule.For(Engine).eventSystem.pointer = null;
        Assert.True(Distance() < far - 0.5f, $"distance {far} -> {Distance()}");

        showcase._sliderV2!.Entity.ReplaceRotationUi(80f, 0f);
        Frames(300);
        var turned = showcase.Rotation;
        Assert.NotEqual(showcase.StartRotation.Y, turned.Y);
        showcase.StartCoroutine(showcase.RestoreDefaultCamera());
        Frames(10);
        Assert.NotEqual(showcase.StartRotation.Y, showcase.Rotation.Y);
        Frames(20);
        Assert.Equal(showcase.StartRotation.Y, showcase.Rotation.Y, 1);
    }
}
