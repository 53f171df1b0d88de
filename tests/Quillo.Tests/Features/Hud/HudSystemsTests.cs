using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;

namespace Quillo.Tests.Features.Hud;

public sealed class HudSystemsTests : HudTest
{
    private static HUDProgressTracker Marker(bool player, bool init) => Widget<HUDProgressTracker>(m =>
    {
        m.pbr = new SceneObject("Slider").AddComponent<Slider>();
        m.player = player;
        m.init = init;
    });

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

        Assert.Same(player, mine.Entity!.attachedEntity.entity);
        Assert.Same(a, first.Entity!.attachedEntity.entity);
        Assert.Same(b, second.Entity!.attachedEntity.entity);
        Assert.False(template.Entity!.hasAttachedEntity);
        Assert.DoesNotContain(late, new[] { first.Entity.attachedEntity.entity, second.Entity.attachedEntity.entity });

        track.Execute();
        Assert.Equal(0f, mine.pbr!.value);
        var ends = Contexts.game.CreateEntity();
        ends.AddStart(new Vector3(100f, 0f, 0f), Vector3.UnitX);
        ends.AddFinish(new Vector3(1100f, 0f, 0f), 1);
        track.Execute();
        Assert.Equal(0.2f, mine.pbr.value, 4);
        Assert.Equal(0f, first.pbr!.value, 4);
        Assert.Equal(0.5f, second.pbr!.value, 4);

        b.isDead = true;
        b.ReplaceCarPosition(900f, 0, 1);
        a.ReplaceCarPosition(2000f, 0, 1); // past the finish: the slider keeps to its range
        track.Execute();
        Assert.Equal(0.5f, second.pbr.value, 4);
        Assert.Equal(1f, first.pbr.value, 4);

        // A race holds its start and its finish apart and measures the finish along the track: the share of the
        // distance to cover, as TRACK counts it.
        ends.RemoveFinish();
        Contexts.game.CreateEntity().AddFinish(new Vector3(240f, 1240f, 0f), 2);
        track.Execute();
        Assert.Equal(300f / 1240f, mine.pbr.value, 4);
        Assert.Equal(1f, first.pbr.value, 4);
    }

    // The race HUD as a race opens it: each rival the race builds gets its own dot on the progress strip, moving
    // with it and marked once the rival is wrecked; the template shows nothing; the player's dot draws on top.
    [Fact]
    public void Each_rival_of_a_race_has_its_own_dot_on_the_progress_strip_marked_when_wrecked()
    {
        var hud = Quillo.Features.Hud.RaceHudScene.Open();
        var rivals = Quillo.Features.Driving.RaceHudWiring.Current!.Rivals!;
        var attach = new HUDAttachCarProgressSystem(Contexts);
        var track = new HUDProgressBarTrackerSystem(Contexts);
        var ends = Contexts.game.CreateEntity();
        ends.AddStart(new Vector3(0f, 0f, 0f), Vector3.UnitX);
        ends.AddFinish(new Vector3(1000f, 0f, 0f), 1);
        // As the race builds them: ready (for one frame) before their place on the track is known.
        var cars = new[] { Car(Vector3.Zero, false), Car(Vector3.Zero, false) };
        foreach (var car in cars)
        {
            car.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
            car.isInited = true;
            rivals.AttachEnemy(car, false, 1000f);
        }
        attach.Execute();
        foreach (var car in cars)
            car.isInited = false;
        Frames(1);
        cars[0].AddCarPosition(250f, 0, 1);
        cars[1].AddCarPosition(500f, 0, 1);
        attach.Execute();
        track.Execute();
        Frames(1);

        var strip = hud.EnemyMarker.transform.parent!;
        var dots = strip.GetComponentsInChildren<HUDProgressTracker>().Where(static m => !m.player).ToList();
        Assert.Equal(3, dots.Count); // the template and a dot per rival
        Assert.All(dots[0].GetComponentsInChildren<Image>(), static i => Assert.False(i.gameObject.activeInHierarchy));
        var shown = dots.Skip(1).ToList();
        Assert.Equal(new[] { 0.25f, 0.5f }, shown.Select(static d => MathF.Round(d.pbr!.value, 2)));
        Assert.All(shown, static d => Assert.True(d.transform.Find("Handle area/Dot")!.gameObject.activeInHierarchy));
        Assert.Same(hud.PlayerMarker.transform, strip.GetChild(strip.childCount - 1));

        cars[1].isDead = true;
        GameEvents();
        Frames(1);
        Assert.False(shown[1].transform.Find("Handle area/Dot")!.gameObject.activeInHierarchy);
        Assert.True(shown[1].transform.Find("Handle area/Wrecked")!.gameObject.activeInHierarchy);
        Assert.True(shown[0].transform.Find("Handle area/Dot")!.gameObject.activeInHierarchy);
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
        car.AddTimeWrongWay(seconds);
        system.Execute();
        Frames(1);
        Assert.Equal(shown, Contexts.ui.isHUDWrongWay);
        Assert.Equal(shown, sign.gameObject.activeSelf);

        car.ReplaceTimeWrongWay(0f);
        system.Execute();
        Frames(1);
        Assert.False(Contexts.ui.isHUDWrongWay);
        Assert.False(sign.gameObject.activeSelf);
    }
}
