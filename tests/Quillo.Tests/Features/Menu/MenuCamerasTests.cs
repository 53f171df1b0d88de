using Quillo.Features.Menu;
using Quillo.Dev.Diagnostics;
using Quillo.Game.Startup;
using Quillo.Engine;
using Quillo.Features.Driving;

using RenderCamera = Quillo.Engine.Rendering.Camera;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>The menu's road behind a covering window, the version label, and the worker-thread script.</summary>
public sealed class MenuCamerasTests : MenuTest
{
    private static RenderCamera BackdropCamera =>
        EngineObject.FindObjectsOfType<CameraDeactivateUIList>(true).Single(c => c.gameObject.name == "Backdrop camera").camera!;

    [Fact]
    public void The_road_stops_drawing_a_moment_after_the_achievements_open_and_draws_again_as_soon_as_they_close()
    {
        OpenMenu();
        var camera = BackdropCamera;
        var far = camera.farClipPlane;
        var cut = camera.GetComponent<CameraDeactivateUIList>()!;
        Assert.True(cut.Showing3D);

        // Opened and closed again within the wait: the road never goes.
        Click(MenuButton(ETypeCrossmenu.Achievement));
        Assert.Equal(ETypeCrossmenu.Achievement, State);
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.Crossmenu, false);
        Frames(30);
        Assert.Equal(far, camera.farClipPlane);

        Click(MenuButton(ETypeCrossmenu.Achievement));
        Frames(6);
        Assert.Equal(far, camera.farClipPlane);
        Frames((int)(cut.timeWaitDisableCamera * 60f) + 2);
        Assert.False(cut.Showing3D);
        Assert.True(camera.farClipPlane > camera.nearClipPlane && camera.farClipPlane < 2f, "the road's far plane: " + camera.farClipPlane);

        // Closed (once its closing has played) for a screen the road stands behind, the road is back by the end of
        // the next frame. (The main panel draws its car instead of the road.)
        Quillo.Shared.Core.Helpers.Helper.ChangeCrossmenuState(Contexts.ui, ETypeCrossmenu.MainMission, false);
        var window = cut.objects[0]!;
        Assert.True(RunUntil(() => !window.activeSelf, 120), "the achievements never closed");
        Frames(1);
        Assert.True(cut.isActiveAndEnabled);
        Assert.Equal(far, camera.farClipPlane);
        Assert.True(cut.Showing3D);
    }

    [Fact]
    public void The_splash_and_the_settings_read_the_builds_version_and_id()
    {
        Assert.Equal("0.1.0 (1)", ShowVersionGame.Words);
        var splash = SplashScene.Build();
        var label = EngineObject.FindObjectsOfType<ShowVersionGame>(true).Single();
        label.transform.parent!.gameObject.SetActive(true);
        Assert.Equal("0.1.0 (1)", label.version!.text);
        Assert.NotNull(splash.GetComponent<Quillo.Game.Startup.Startup>());
    }

    [Fact]
    public void The_worker_thread_script_turns_its_object_on_the_main_thread_and_says_stop()
    {
        var script = new SceneObject("Worker test").AddComponent<TestNullObject>();
        script.CreateObj();
        // The frames go on while the worker yields; its turn lands on one of them. Each frame leaves the worker a
        // moment of the processor, which other tests running beside this one share.
        Assert.True(RunUntil(() => IndexOfLog("stop") >= 0 || Rest()), "the worker never stopped");
        Assert.NotEqual(System.Numerics.Quaternion.Identity, script.transform.rotation);
        Assert.Equal("False True False", TestNullObject.Report(script.Running!));

        static bool Rest()
        {
            Thread.Sleep(1);
            return false;
        }
    }
}
