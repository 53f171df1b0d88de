/*
 * Runs single HUD systems by hand against made-up cars and widgets, without building a race. The
 * first test pairs cars with progress markers through the attach system, then has the tracker
 * system turn car positions into slider values. The second feeds a wrong-way time to its timer
 * system and reads both the UI flag and the sign's visibility.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Ui.Hud;

namespace Quillo.Tests.Hud;

public sealed class HudSystemsTests : HudTest
{
    private static HUDProgressTracker Marker(bool player, bool init) => Widget<HUDProgressTracker>(m =>
    {
        m.pbr = new SceneObject("Slider").AddComponent<Slider>();
        m.player = player;
        m.init = init;
    });

    /// <summary>
    /// A car counts here as ready once it has a position along the track, a vehicle and the
    /// `isInited` flag; only `position` matters to the slider values below.
    /// </summary>
    private static GameEntity ReadyCar(bool player, float position)
    {
        var car = Car(Vector3.Zero, player);
        car.AddCarPosition(position, 0, 1);
        car.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        car.isInited = true;
        return car;
    }

    [Fact]
    public void Ready_cars_each_take_a_free_marker_of_their_kind_and_markers_follow_them_from_start_to_finish()
    {
        var attach = new HUDAttachCarProgressSystem(Contexts);
        var track = new HUDProgressBarTrackerSystem(Contexts);
        var template = Marker(player: false, init: false); // an enemy template is never attached itself
        var mine = Marker(player: true, init: true);
        var first = Marker(player: false, init: true);
        var second = Marker(player: false, init: true);

        track.Execute(); // no start and finish yet: nothing moves, nothing fails
        var player = ReadyCar(player: true, 300f);
        var a = ReadyCar(player: false, 100f);
        var b = ReadyCar(player: false, 600f);
        var late = ReadyCar(player: false, 50f);
        attach.Execute();

        // Enemy cars take enemy markers in the order they were made: `a` the first, `b` the
        // second. With both taken, `late` goes without, and the uninitialised template stays free.
        Assert.Same(player, mine.Entity!.attachedEntity.entity);
        Assert.Same(a, first.Entity!.attachedEntity.entity);
        Assert.Same(b, second.Entity!.attachedEntity.entity);
        Assert.False(template.Entity!.hasAttachedEntity);
        Assert.DoesNotContain(late, new[] { first.Entity.attachedEntity.entity, second.Entity.attachedEntity.entity });

        track.Execute();
        // Cars are attached now, but with no start or finish there is no share to work out, so the
        // slider stays at 0.
        Assert.Equal(0f, mine.pbr!.value);
        var ends = Contexts.game.CreateEntity();
        ends.AddStart(new Vector3(100f, 0f, 0f), Vector3.UnitX);
        ends.AddFinish(new Vector3(1100f, 0f, 0f), 1);
        track.Execute();
        // Share of the way from start to finish by X: (300 - 100) / (1100 - 100) = 0.2 for the
        // player, 0 for `a` at 100, and 0.5 for `b` at 600.
        Assert.Equal(0.2f, mine.pbr.value, 4);
        Assert.Equal(0f, first.pbr!.value, 4);
        Assert.Equal(0.5f, second.pbr!.value, 4);

        // A dead car's marker freezes: 900 would read 0.8, yet `b` must stay at 0.5. `a` at 2000
        // works out at 1.9 and is held to 1.
        b.isDead = true;
        b.ReplaceCarPosition(900f, 0, 1);
        a.ReplaceCarPosition(2000f, 0, 1); // past the finish: the slider keeps to its range
        track.Execute();
        Assert.Equal(0.5f, second.pbr.value, 4);
        Assert.Equal(1f, first.pbr.value, 4);

        // A race holds its start and its finish apart and measures the finish along the track: the share of the
        // distance to cover, as TRACK counts it.
        ends.RemoveFinish();
        // The start stays on its own entity while the finish moves to another. The player's 300 is
        // now divided by 1240, about 0.242, with no start offset taken off.
        Contexts.game.CreateEntity().AddFinish(new Vector3(240f, 1240f, 0f), 2);
        track.Execute();
        Assert.Equal(300f / 1240f, mine.pbr.value, 4);
        Assert.Equal(1f, first.pbr.value, 4);
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(0.99f, false)]
    [InlineData(3f, true)]
    public void The_wrong_way_sign_needs_a_second_against_the_track(float seconds, bool shown)
    {
        var system = new HUDWrongWayTimerSystem(Contexts);
        var sign = Widget<HUDWrongWay>();
        Frames(1);
        Assert.False(sign.gameObject.activeSelf);

        var car = Car(Vector3.Zero, player: true);
        // The limit is inclusive: exactly 1 second shows the sign, 0.99 does not.
        car.AddTimeWrongWay(seconds);
        system.Execute();
        Frames(1);
        Assert.Equal(shown, Contexts.ui.isHUDWrongWay);
        Assert.Equal(shown, sign.gameObject.activeSelf);

        // One step back at zero hides the sign at once, however long the car had gone the wrong
        // way.
        car.ReplaceTimeWrongWay(0f);
        system.Execute();
        Frames(1);
        Assert.False(Contexts.ui.isHUDWrongWay);
        Assert.False(sign.gameObject.activeSelf);
    }
}
