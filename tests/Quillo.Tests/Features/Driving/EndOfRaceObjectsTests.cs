/*
 * Tests what happens to track objects and car shadows when a race ends. Marker components hold
 * lists of objects; creating a show-finish entity and executing the systems starts a pass, and the
 * engine frames that follow carry it through the lists. Whether a pass starts depends on the race
 * result and on the player being alive. The shadow test uses a system of its own, triggered by the
 * finish flag.
 */
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Driving;

/// <summary>Track objects switched off, destroyed or switched on one a frame when the finish screens start.</summary>
public sealed class EndOfRaceObjectsTests : GameTest
{
    private readonly Contexts _contexts;
    private readonly Systems _systems;
    private readonly GameEntity _player;

    public EndOfRaceObjectsTests()
    {
        Engine.MakeCurrent();
        // These are the shared contexts, not a fresh set, so the entities made here are visible to
        // any code that reads the shared instance.
        _contexts = global::Contexts.sharedInstance;
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        _systems = new Systems()
            .Add(new DisableObjectsAfterEndOfRaceSystem(_contexts))
            .Add(new DestroyObjectsAterEndOfRaceSystem(_contexts))
            .Add(new EnableObjectsAfterEndOfRaceSystem(_contexts));
    }

    /// <summary>
    /// Creates the props and one marker object listing them. Props meant to be switched on start
    /// inactive, so that a change can be seen; the others start active.
    /// </summary>
    private List<SceneObject> Marked(int count, bool destroy, bool enable = false)
    {
        var objects = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var item = new SceneObject("Prop" + i);
            item.SetActive(!enable);
            objects.Add(item);
        }
        var marker = new SceneObject(destroy ? "DestroyMarker" : enable ? "EnableMarker" : "DisableMarker");
        if (enable)
            marker.AddComponent<EnableObjectsAfterEndOfRace>()._enablingObjects = objects;
        else
        {
            var disable = marker.AddComponent<DisableObjectsAterEndOfRace>();
            disable._gameObjects = objects;
            disable._destroy = destroy;
        }
        return objects;
    }

    /// <summary>
    /// Adds a new entity on each call, so a test can ask for a second pass after one that was
    /// refused. The systems execute once here; the frames the caller runs next do the rest.
    /// </summary>
    private void ShowFinish()
    {
        _contexts.ui.CreateEntity().isShowFinish = true;
        _systems.Execute();
    }

    [Fact]
    public void A_won_race_switches_off_destroys_and_switches_on_one_object_a_frame()
    {
        var off = Marked(10, destroy: false);
        var gone = Marked(3, destroy: true);
        var on = Marked(2, destroy: false, enable: true);
        Frames(1);
        _contexts.game.ReplaceCompleteTask(true, 3, 1, 0, 0, 0, false);
        ShowFinish();

        // Holds the frame at which each prop was first seen inactive, with -1 for not yet seen.
        var offFrames = new int[off.Count];
        Array.Fill(offFrames, -1);
        // Looks before it ticks, so frame 0 is the state straight after the systems executed.
        // Looking as far as frame 12 leaves slack for a pass of ten that starts a little late.
        for (var frame = 0; frame <= 12; frame++)
        {
            for (var i = 0; i < off.Count; i++)
                if (offFrames[i] < 0 && !off[i].activeSelf)
                    offFrames[i] = frame;
            Frames(1);
        }
        // Ten props at one a frame put the last nine frames after the first, for example 1 and 10.
        // The absolute start does not matter.
        Assert.Equal(9, offFrames[9] - offFrames[0]);
        Assert.All(gone, item => Assert.False(EngineObject.IsAlive(item)));
        Assert.All(on, item => Assert.True(item.activeSelf));
    }

    [Fact]
    public void A_lost_race_keeps_its_track_and_a_race_with_no_result_still_clears_it()
    {
        var off = Marked(2, destroy: false);
        var on = Marked(1, destroy: false, enable: true);
        Frames(1);
        _contexts.game.ReplaceCompleteTask(false, 0, 4, 0, 0, 0, false);
        ShowFinish();
        Frames(4);
        Assert.All(off, item => Assert.True(item.activeSelf));
        Assert.False(on[0].activeSelf);

        // With the component gone there is no result at all, which is not treated as a loss: the
        // track is cleared.
        _contexts.game.RemoveCompleteTask();
        ShowFinish();
        Frames(4);
        Assert.All(off, item => Assert.False(item.activeSelf));
        // Switching on is stricter than clearing, as a missing result does not start it.
        Assert.False(on[0].activeSelf);
    }

    [Fact]
    public void A_dead_player_gets_no_pass_and_tear_down_stops_a_running_one()
    {
        var off = Marked(5, destroy: false);
        Frames(1);
        _player.isDead = true;
        ShowFinish();
        Frames(3);
        Assert.All(off, item => Assert.True(item.activeSelf));

        _player.isDead = false;
        ShowFinish();
        // Two frames get the pass under way but cannot finish five props.
        Frames(2);
        _systems.TearDown();
        // Five more frames would have been enough for the remaining props, so one still active
        // shows that the tear-down stopped the pass.
        Frames(5);
        Assert.Contains(off, item => item.activeSelf);
        Assert.False(off[0].activeSelf);
    }

    [Fact]
    public void The_finish_puts_out_every_cars_shadow_and_leaves_the_cars_still_racing_on_the_road()
    {
        var cars = new List<(SceneObject Car, SceneObject Shadow)>();
        for (var i = 0; i < 2; i++)
        {
            // As the car templates build them: the placement on the car's root, the shadow a child of it.
            var root = new SceneObject("Car" + i);
            var shadow = new SceneObject("StaticShadow");
            shadow.transform.SetParent(root.transform, false);
            var placement = root.AddComponent<CarShadowPosition>();
            placement.Shadow = shadow.transform;
            _contexts.game.CreateEntity().AddCarShadow(placement);
            cars.Add((root, shadow));
        }
        var shadows = new Systems().Add(new DisableFinishCarShadowSystem(_contexts));
        _contexts.game.isFinishRace = true;
        shadows.Execute();
        // The placement component sits on the car's root, so switching off its own object instead
        // of the shadow it refers to would take the car away too.
        Assert.All(cars, pair => Assert.True(pair.Car.activeSelf, pair.Car.name + " went out with its shadow"));
        Assert.All(cars, pair => Assert.False(pair.Shadow.activeSelf));
    }
}
