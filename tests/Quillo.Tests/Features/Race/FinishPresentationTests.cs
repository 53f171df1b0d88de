/*
 * Checks the finish arch and the scene after a win on objects built by hand instead of a loaded
 * level. Open comes first in each test: it makes the engine current, fetches the shared contexts
 * and sets the mission's lap count, which decides what the arch shows. Arch then builds the arch
 * and stores its systems in _systems, which a test executes itself whenever it wants events
 * delivered. The display car test builds its own systems and ticks the engine alongside them.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Shared.Core.Timers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Race;

/// <summary>The finish arch's lap display and the finish scene after a win.</summary>
public sealed class FinishPresentationTests : GameTest
{
    /// <summary>
    /// Null until Open has run, so Arch and the tests must not touch it earlier.
    /// </summary>
    private Contexts _contexts = null!;

    private void Open(int laps)
    {
        Engine.MakeCurrent();
        _contexts = global::Contexts.sharedInstance;
        _contexts.global.ReplaceMissionAndSave(new SCRLevelConfig { laps = laps }, null);
    }

    private FinishPrefabInfo Arch()
    {
        var arch = new SceneObject("FinishArch");
        var info = arch.AddComponent<FinishPrefabInfo>();
        // The parents and the text are filled in before the first frame runs, so the component
        // finds them when it picks its starting display.
        info._messagesParent = new SceneObject("Messages");
        info._finishParent = new SceneObject("Banner");
        info._infoText = new SceneObject("Info").AddComponent<Text>();
        var events = new Systems().Add(new UiEventSystems(_contexts)).Add(new FinishActivateSystem(_contexts));
        Frames(1);
        _systems = events;
        return info;
    }

    private Systems? _systems;

    [Fact]
    public void A_three_lap_arch_shows_the_lap_then_the_banner_and_comes_out_once_past_the_first_tenth()
    {
        Open(3);
        var arch = Arch();
        Assert.False(arch.gameObject.activeSelf);
        Assert.True(arch._messagesParent!.activeSelf);
        Assert.False(arch._finishParent!.activeSelf);

        var car = _contexts.game.CreateEntity();
        car.isPlayer = true;
        car.AddCarPosition(0f, 0, 0);
        _systems!.Execute();
        Assert.False(arch.gameObject.activeSelf);
        // The distance stays 0; only the second value goes from 0 to 1, and that alone brings the
        // arch out. The activator is then gone, so this happens once.
        car.ReplaceCarPosition(0f, 1, 0);
        _systems.Execute();
        Assert.True(arch.gameObject.activeSelf);
        Assert.False(_contexts.game.hasFinishActivator);

        // Visible now: a lap event updates the text five seconds later.
        _contexts.ui.ReplaceHUDLap(2);
        _systems.Execute();
        Assert.NotEqual(" 3", arch._infoText!.text);
        // At 64 frames a second, 330 frames are about 5.2 s, just past the five-second wait. Lap 2
        // gives " 3", the lap that begins at the next crossing; lap 3 of 3 gives the banner.
        Frames(330);
        Assert.Equal(" 3", arch._infoText.text);
        _contexts.ui.ReplaceHUDLap(3);
        _systems.Execute();
        Frames(330);
        Assert.True(arch._finishParent.activeSelf);
        Assert.False(arch._messagesParent.activeSelf);
    }

    [Fact]
    public void A_one_lap_arch_shows_the_banner_from_the_start()
    {
        // No lap event is sent: with one lap, the single frame run inside Arch must already show
        // the banner.
        Open(1);
        var arch = Arch();
        Assert.True(arch._finishParent!.activeSelf);
        Assert.False(arch._messagesParent!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_race_puts_a_display_car_on_the_platform_and_freezes_the_scene_a_lost_one_does_not(bool won)
    {
        Open(1);
        CarTemplates.Register(Quillo.Game.QuilloGame.Current);
        var start = new SceneObject("FinishStart");
        start.transform.position = new Vector3(10f, 0f, 20f);
        var ground = new SceneObject("Ground") { layer = 0 };
        // The box is 1 high and centred at -0.5, so its top lies at height 0.
        ground.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        var playerObject = new SceneObject("PlayerCar");
        player.AddGameObj(playerObject, playerObject.transform);
        var systems = new Systems()
            .Add(new InitializationFinishCarPositionSystem(_contexts, start.transform))
            .Add(new FinishGameCarPositionSystem(_contexts, Quillo.Game.QuilloGame.Current))
            .Add(new TimerThreadSystem(_contexts));
        systems.Initialize();
        _contexts.game.ReplaceCompleteTask(won, 3, 1, 0, 0, 0, false);
        _contexts.ui.CreateEntity().isShowFinish = true;
        systems.Execute();

        // Members follows the order of the Add calls, so index 1 is the display car system;
        // reordering them breaks this cast.
        var display = ((FinishGameCarPositionSystem)systems.Members[1]).DisplayCar;
        Assert.Equal(won, display != null);
        Assert.Equal(!won, playerObject.activeSelf);
        // The freeze comes after a delay, so engine and systems advance together for 200 frames
        // before the static physics switch is read.
        for (var i = 0; i < 200; i++)
        {
            Engine.Tick(Frame);
            systems.Execute();
        }
        Assert.Equal(!won, Physics.autoSimulation);
        if (display != null)
        {
            var at = display.transform.position;
            // Only X and Z are compared with the start point, so the car's resting height is left
            // open.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(10f, 20f)) < 0.01f);
        }
    }
}
