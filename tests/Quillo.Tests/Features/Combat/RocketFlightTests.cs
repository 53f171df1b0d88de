/*
 * Checks how rockets steer, speed up, expire, split and vanish at the end of a race. Rocket()
 * builds a linked rocket entity with no caster and an empty ignore list, and Point() a bare object
 * to aim at. Steering and expiry run through whole frames from RocketRig, while the splitter and
 * the finish system are created and executed by hand, so a test can set the clock or the race flag
 * between two calls.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Tests.Features.Combat;

public sealed class RocketFlightTests : RocketRig
{
    private GameEntity Rocket(Vector3 at, Vector3 forward, float homing, float speed, Transform? target = null)
    {
        var o = new SceneObject("Rocket");
        o.transform.SetPositionAndRotation(at, QuaternionExt.LookRotation(forward));
        var rocket = Contexts.game.CreateEntity();
        rocket.AddRocket(target, 0, homing, speed, 50, 0f, 0f, 0f, "BoomMissile", new List<GameEntity>());
        rocket.AddGameObj(o, o.transform);
        rocket.AddDamageCaster(null);
        // Ten seconds of life is more than these flights need, so a rocket expires only where a
        // test sets the time itself.
        rocket.AddLifeTime(0f, 10f);
        EntityLinkRegistry.Link(o, rocket);
        return rocket;
    }

    private static Transform Point(Vector3 at)
    {
        var o = new SceneObject("Target");
        o.transform.position = at;
        return o.transform;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, "expected " + expected + ", got " + actual);

    [Theory]
    [InlineData(20f, false, 7f)] // far: aim 7 m over it
    [InlineData(8f, false, 4f)]
    [InlineData(3f, false, 0f)]  // within 4 m: the target itself
    [InlineData(20f, true, 0f)]  // a bullet aims straight at it
    public void A_rocket_aims_over_a_far_target_and_dives_onto_a_near_one(float distance, bool bullet, float raise)
    {
        var rocket = Rocket(Vector3.Zero, Vector3.UnitZ, 1f, 10f, Point(new Vector3(0f, 1f, distance)));
        rocket.isBullet = bullet;
        // AimPoint is called directly and no frame moves the rocket first. The target is at height
        // 1, so the 20 m case expects y = 8 and the bullet at the same distance y = 1.
        var aim = RocketSystem.AimPoint(rocket.rocket, bullet, rocket.gameObj.goTransform!);
        Near(new Vector3(0f, 1f + raise, distance), aim);
    }

    [Fact]
    public void Without_homing_a_rocket_never_turns_even_towards_its_target_and_speeds_up()
    {
        var heading = Vector3.Normalize(new Vector3(0f, 0.2f, 1f));
        var rocket = Rocket(Vector3.Zero, heading, 0f, 20f, Point(new Vector3(30f, 0f, 5f)));
        rocket.rocket.increaseSpeed = 10f;
        for (var i = 0; i < 25; i++)
            RunFrame();
        var t = 25 * Step;
        Near(heading, rocket.gameObj.goTransform!.forward);
        // Speed grows by 10 m/s each second, added before each move.
        var travelled = 0f;
        // Starts at 1 because the first move already has one step's gain. The gain adds up to 10 ×
        // 325 = 3250 Step², a little more than the 3125 Step² of smooth acceleration, so the
        // closed formula would not match.
        for (var i = 1; i <= 25; i++)
            travelled += (20f + 10f * Step * i) * Step;
        Near(heading * travelled, rocket.gameObj.goTransform.position, 1e-2f);
        Assert.Equal(20f + 10f * t, rocket.rocket.speed, 3);
    }

    [Fact]
    public void A_rocket_whose_target_is_put_away_turns_once_below_where_it_was_then_flies_straight()
    {
        var target = Point(new Vector3(0f, 5f, 20f));
        // The huge homing value lets the rocket finish its turn within the single frame that
        // follows.
        var rocket = Rocket(Vector3.Zero, Vector3.UnitZ, 1000f, 10f, target);
        target.gameObject.SetActive(false);
        RunFrame();
        Assert.Null(rocket.rocket.target);
        // The target was at height 5 and the rocket heads for height 2, so the last aim is 3 m
        // below it, without the raise that a far target normally gets.
        var heading = Vector3.Normalize(new Vector3(0f, 2f, 20f));
        Near(heading, rocket.gameObj.goTransform!.forward);
        target.gameObject.SetActive(true); // it is not followed again
        for (var i = 0; i < 10; i++)
            RunFrame();
        Near(heading, rocket.gameObj.goTransform.forward);
    }

    [Fact]
    public void A_rocket_ends_when_its_lifetime_is_over_and_its_object_goes_back()
    {
        var rocket = Rocket(Vector3.Zero, Vector3.UnitZ, 1f, 10f);
        rocket.lifeTime.targetTime = 0.5f;
        // The limit itself is still alive: at 0.5 of 0.5 the rocket flies on, and only 0.51 ends
        // it.
        rocket.lifeTime.time = 0.5f;
        RunFrame();
        Assert.False(rocket.isDestroyEntity);
        rocket.lifeTime.time = 0.51f;
        var o = rocket.gameObj.go!;
        RunFrame();
        Assert.True(rocket.isDestroyEntity);
        Assert.False(o.activeSelf);
        Assert.Null(EntityLinkRegistry.FindEntity(o));
    }

    /// <summary>
    /// Four children share a full turn, 90° apart. The expected array holds one x, y, z triple per
    /// child, so child 2 reads entries 6 to 8, which is (0, 0, -1) in the first case.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, new[] { 0f, 0f, 1f, 0f, -1f, 0f, 0f, 0f, -1f, 0f, 1f, 0f })] // forward, down, back, up
    [InlineData(1f, 0f, 0f, new[] { 1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f })]  // about its own axis: all alike
    public void A_splitting_rocket_ends_in_children_fanned_about_the_world_x_axis(float fx, float fy, float fz, float[] expected)
    {
        var splitter = new RocketSplitterSystem(Contexts, Loader);
        var caster = Contexts.game.CreateEntity();
        var parent = Rocket(new Vector3(0f, 10f, 0f), new Vector3(fx, fy, fz), 1f, 10f, Point(new Vector3(5f, 0f, 5f)));
        parent.ReplaceDamageCaster(caster);
        // Differs from the helper's 50, so a child showing 17 must have taken its damage from this
        // parent.
        parent.rocket.damage = 17;
        parent.ReplaceLifeTime(0.4f, 0.5f);
        parent.AddRocketSplitter("Rocket_ClusterChild", 4);
        splitter.Execute();
        Assert.Single(Rockets());

        // The splitter acts as soon as the time reaches the limit, whereas plain expiry needs it
        // to be passed; a rocket can therefore split before it would simply end.
        parent.ReplaceLifeTime(0.5f, 0.5f);
        splitter.Execute();
        Assert.True(parent.isDestroyEntity);
        // The parent is only flagged for destruction and is still among the rockets, so it has to
        // be filtered out.
        var children = Rockets().FindAll(r => r != parent);
        children.Sort((a, b) => a.creationIndex.CompareTo(b.creationIndex));
        Assert.Equal(4, children.Count);
        for (var i = 0; i < 4; i++)
        {
            var direction = new Vector3(expected[i * 3], expected[i * 3 + 1], expected[i * 3 + 2]);
            Near(direction, children[i].gameObj.goTransform!.forward);
            // Each child starts 1 m out along its own heading: child 1 of the first case at (0, 9,
            // 0), and all four of the second at (1, 10, 0).
            Near(new Vector3(0f, 10f, 0f) + direction, children[i].gameObj.goTransform!.position);
            Assert.Equal(17, children[i].rocket.damage);
            Assert.Same(parent.rocket.target, children[i].rocket.target);
            Assert.Same(caster, children[i].damageCaster.Caster);
            Assert.Same(children[i], EntityLinkRegistry.FindEntity(children[i].gameObj.go));
        }
    }

    [Fact]
    public void When_the_race_finishes_rockets_in_flight_vanish_without_a_blast()
    {
        var finish = new FinishRocketSystem(Contexts);
        var a = Rocket(Vector3.Zero, Vector3.UnitZ, 1f, 10f);
        var b = Rocket(new Vector3(5f, 0f, 0f), Vector3.UnitZ, 1f, 10f);
        // Run once before the flag is set, to show that the system leaves rockets alone while the
        // race is on.
        finish.Execute();
        Assert.False(a.isDestroyEntity);
        Contexts.game.isFinishRace = true;
        finish.Execute();
        Assert.True(a.isDestroyEntity && b.isDestroyEntity);
        Assert.False(a.gameObj.go!.activeSelf);
        // Neither a blast cluster nor a Damage entity exists, so the rockets were put away without
        // going through the hit handling.
        Assert.False(Pool.Instance.Clusters.ContainsKey("BoomMissile"));
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.Damage).count);
    }
}
