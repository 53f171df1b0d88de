/*
 * Checks how a launch request on a car becomes rockets: their number, timing, pitch, speed,
 * damage, scatter and weave, and how rocket templates and pools are made ready. Most tests build a
 * car with Shooter, add a LaunchRocket component, run Launcher.Execute for the first rocket and
 * Salvo for those that follow on a timer, then read the rockets back from the game context. Pitch
 * measures against the car that Shooter stored, so Shooter has to run first. The template tests
 * compare entities through Records, which turns their components into text.
 */
using Quillo.Features.Combat;
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Shared.Core.Pools;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Tests.Features.Combat;

public sealed class RocketLauncherTests : RocketRig
{
    private static RocketLauncherComponent.RocketLauncherObj Pattern(float pitch, int damage = 25) => new()
    {
        damage = damage, initialRotation = pitch, rocketTemplate = "Rocket_Default",
        rocketShootPosition = new Vector3(0f, 1.1f, 1.2f), impulseRocket = 0.4f,
    };

    /// <summary>The firing car, held still unless it is to move: the rockets keep the pitch they left with.</summary>
    private GameEntity Shooter(bool still = true)
    {
        // Facing +z at the origin, so a rocket's world X can serve directly as its sideways
        // direction.
        var car = Car("Shooter", Vector3.Zero, isPlayer: true);
        car.vehicle.controller!.Rigid!.isKinematic = still;
        car.AddRocketLauncher(1, 11, null, 0.1f, new[] { Pattern(0f) });
        _car = car.gameObj.goTransform;
        return car;
    }

    private List<GameEntity> RocketsInOrder()
    {
        var rockets = Rockets();
        // Creation order is firing order, which lets a test match rocket i with expected pitch i.
        rockets.Sort((a, b) => a.creationIndex.CompareTo(b.creationIndex));
        return rockets;
    }

    private Transform? _car;

    // In the car's frame (it settles on its springs meanwhile); positive pitch turns the nose down.
    private float Pitch(GameEntity rocket)
    {
        var forward = Vector3.Transform(rocket.gameObj.goTransform!.forward, Quaternion.Inverse(_car!.rotation));
        // For a unit forward vector, Y is minus the sine of the pitch: 10 degrees down gives Y =
        // -0.174, and the result is 10. A raised nose comes out negative.
        return MathF.Asin(-forward.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// Runs only the engine, the timers and the launcher. RunFrame's flight, collision and
    /// explosion systems are left out, so nothing they do to a rocket can disturb the counts and
    /// pitches. Timers come before the launcher, as in RunFrame.
    /// </summary>
    private void Salvo(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Step);
            Timers.Execute();
            Launcher.Execute();
        }
    }

    /// <summary>
    /// Launches beyond the pattern list start from the last pattern and add the step each time:
    /// with 4 launches, step 5 and patterns 10 and 0, the pitches are 10, 0, 0+5 and 0+10. With as
    /// many patterns as launches the step plays no part.
    /// </summary>
    [Theory]
    [InlineData(3, 5f, new[] { 10f }, new[] { 10f, 15f, 20f })]
    [InlineData(3, 5f, new[] { 10f, 0f, -5f }, new[] { 10f, 0f, -5f })]
    [InlineData(4, 5f, new[] { 10f, 0f }, new[] { 10f, 0f, 5f, 10f })]
    [InlineData(1, 5f, new[] { 10f }, new[] { 10f })]
    [InlineData(0, 5f, new[] { 10f }, new float[0])]
    public void A_salvo_fires_each_pattern_at_its_pitch_and_steps_on_past_the_last(int launches, float step,
        float[] patterns, float[] pitches)
    {
        var car = Shooter();
        var list = new RocketLauncherComponent.RocketLauncherObj[patterns.Length];
        for (var i = 0; i < patterns.Length; i++)
            list[i] = Pattern(patterns[i]);
        car.AddLaunchRocket(launches, step, 0.1f, 0f, list);
        Launcher.Execute();
        Assert.Equal(Math.Min(1, launches), Rockets().Count);
        // A timer entity exists only while rockets are still owed, so a salvo of one or none
        // starts no timer.
        Assert.Equal(launches >= 2 ? 1 : 0, Contexts.game.GetGroup(GameMatcher.TimerThread).count);

        // One rocket every 0.1 s of game time.
        Salvo(6);
        // Six frames of 0.02 s make 0.12 s: past the second rocket at 0.1 s, short of the third at
        // 0.2 s. The 30 frames after that outlast the longest row, whose fourth rocket is due at
        // 0.3 s.
        Assert.Equal(Math.Min(2, launches), Rockets().Count);
        Salvo(30);
        var fired = RocketsInOrder();
        Assert.Equal(pitches.Length, fired.Count);
        for (var i = 0; i < pitches.Length; i++)
            Assert.Equal(pitches[i], Pitch(fired[i]), 2);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.TimerThread).count);
    }

    [Theory]
    [InlineData(0f, 35f)]
    [InlineData(30f, 65f)]   // fired forward from a car at 30 m/s: 30 m/s faster
    [InlineData(-30f, 5f)]   // the car backing away at 30 m/s: slower
    public void A_rocket_starts_with_its_template_speed_plus_the_car_s_speed_along_it(float carSpeed, float expected)
    {
        var car = Shooter(still: false);
        // No frame runs between this and the launch, so the launcher reads exactly this velocity,
        // before gravity or the wheels can change it.
        car.vehicle.controller!.Rigid!.velocity = new Vector3(0f, 0f, carSpeed);
        car.AddLaunchRocket(1, 0f, 0f, 0f, new[] { Pattern(0f) });
        Launcher.Execute();
        Assert.Equal(expected, Assert.Single(Rockets()).rocket.speed, 2);
    }

    [Fact]
    public void Rocket_damage_is_the_pattern_s_times_the_car_s_multiplier_truncated()
    {
        var car = Shooter();
        car.AddRocketDamageMultiplier(1.5f, 10f);
        car.AddLaunchRocket(1, 0f, 0f, 0f, new[] { Pattern(0f, damage: 25) });
        Launcher.Execute();
        // 25 × 1.5 = 37.5, which becomes 37; rounding to nearest would give 38, so this value
        // tells the two apart.
        Assert.Equal(37, Assert.Single(Rockets()).rocket.damage);
    }

    [Fact]
    public void Scatter_spreads_rockets_sideways_both_ways_but_only_ever_lifts_them()
    {
        var car = Shooter();
        car.AddLaunchRocket(40, 0f, 0f, 20f, new[] { Pattern(5f) });
        Launcher.Execute();
        // With no delay between rockets, 45 frames leave room for all 40 even at one rocket a
        // frame.
        Salvo(45);
        var fired = Rockets();
        Assert.Equal(40, fired.Count);
        var left = 0;
        var right = 0;
        foreach (var rocket in fired)
        {
            // The pattern's 5 degrees is the lowest a nose may point, since scatter may only
            // reduce the pitch; the small margin absorbs float error.
            Assert.True(Pitch(rocket) <= 5f + 1e-3f, "pitched down to " + Pitch(rocket));
            var sideways = rocket.gameObj.goTransform!.forward.X;
            // Rockets within 0.01 of straight ahead, about 0.6 degrees, count for neither side.
            // The rig seeds the launcher's random source, so the split does not hang on chance.
            if (sideways < -0.01f) left++;
            if (sideways > 0.01f) right++;
        }
        Assert.True(left > 5 && right > 5, left + " left, " + right + " right");
    }

    [Fact]
    public void A_weave_request_bends_the_salvo_and_lasts_one_frame_like_the_launch()
    {
        var car = Shooter();
        // The weave request sits on the car beside the launch request and must be there before the
        // launcher runs, because one Execute consumes both.
        car.AddLaunchSinusoidMovement(10f, 20f);
        car.AddLaunchRocket(1, 0f, 0f, 0f, new[] { Pattern(0f) });
        Launcher.Execute();
        Assert.False(car.hasLaunchRocket);
        Assert.False(car.hasLaunchSinusoidMovement);
        var weave = Assert.Single(Rockets()).rocketCustomMove.RocketMovement!;
        // At launch the weave is still; a quarter period on it noses up by the full 10 degrees.
        Assert.Equal(Quaternion.Identity, weave(0f, 1f, Quaternion.Identity));
        var up = weave(MathF.PI / 2f, 1f, Quaternion.Identity);
        var forward = Vector3.Transform(Vector3.UnitZ, up);
        Assert.Equal(-10f, MathF.Asin(-forward.Y) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void A_request_by_launcher_name_alone_or_a_broken_pattern_fires_nothing_and_the_salvo_goes_on()
    {
        var car = Shooter();
        car.AddComponent(GameComponentsLookup.LaunchRocketStr, new LaunchRocketStrComponent { type = 0, templateLauncher = "Any" });
        Launcher.Execute();
        Assert.Empty(Rockets());
        // Taken off so that the salvo below is the only request on the car.
        car.RemoveComponent(GameComponentsLookup.LaunchRocketStr);

        var broken = Pattern(0f);
        broken.rocketTemplate = "NoSuchRocket";
        var unpooled = Pattern(0f);
        unpooled.graphicsRocket = "NoSuchObject";
        // Each failing pattern still uses up its launch: the first names an unknown template, the
        // second an unknown object, and the third launch reaches the 3 degree pattern.
        car.ReplaceLaunchRocket(3, 0f, 0f, 0f, new[] { broken, unpooled, Pattern(3f) });
        Launcher.Execute();
        Salvo(3);
        var fired = Assert.Single(Rockets());
        Assert.Equal(3f, Pitch(fired), 2);
    }
    [Theory]
    [InlineData("Rocket_Default")]
    [InlineData("Rocket_Homing")]
    [InlineData("Rocket_Cluster")]
    [InlineData("Rocket_Curse")]
    public void A_rocket_template_is_read_once_and_every_rocket_made_of_it_is_as_the_template_reads(string template)
    {
        var ready = new ReadyRocketTemplates(Loader);
        var reading = Loader.MakeEntityFromTemplate(template, Contexts)!;
        // Kept as text, so the expected values survive the destruction of the entity they came
        // from.
        var wanted = Records(reading);
        reading.Destroy();

        var first = ready.Make(template, Contexts)!;
        Assert.Equal(wanted, Records(first));
        // Counted after the first Make, which may read the template; the later ones must leave the
        // number unchanged.
        var read = Loader.RecordsRead;
        // What a shot and a flight change on a rocket; its records then go back to the pool for the next one.
        first.rocket.damage = 999;
        first.rocket.speed += 50f;
        first.rocket.ignoreEntities.Add(first);
        if (first.hasLifeTime) first.lifeTime.time = 3f;
        // Made while the altered first rocket is alive, whereas the third comes after its
        // destruction and may receive its pooled records. A leftover damage of 999 or a stale
        // ignore list would show in either comparison.
        var second = ready.Make(template, Contexts)!;
        first.Destroy();
        var third = ready.Make(template, Contexts)!;

        Assert.Equal(read, Loader.RecordsRead);
        Assert.Equal(wanted, Records(second));
        Assert.Equal(wanted, Records(third));
        Assert.NotSame(second.rocket, third.rocket);
        // A shared list would make one rocket ignore whatever another was told to ignore.
        Assert.NotSame(second.rocket.ignoreEntities, third.rocket.ignoreEntities);
    }

    [Fact]
    public void The_warm_up_makes_ready_the_links_and_records_that_a_salvo_s_first_rockets_take()
    {
        // Given the launcher's own template store, so what is warmed here is what the launcher
        // later draws on.
        var warmUp = new RocketPoolWarmUpSystem(Contexts, Loader, Launcher.Templates);
        var car = Shooter();
        // Runs after the car exists, because the patterns to prepare are those of its launcher.
        warmUp.Execute();
        var patterns = car.rocketLauncher.patternsRockets!;
        var cluster = Pool.Instance.Clusters[RocketPoolWarmUpSystem.RocketName(car, patterns[0])];
        Assert.True(cluster.Count >= RocketPoolWarmUpSystem.ReadyCopies);
        Assert.All(cluster.Elements, e => Assert.NotNull(e.Go.GetComponent<EntityLink>()));
        var copies = RocketPoolWarmUpSystem.ReadyCopies * 2;
        var pools = Contexts.game.componentPools;
        foreach (var index in new[] { GameComponentsLookup.Rocket, GameComponentsLookup.GameObj, GameComponentsLookup.DamageCaster })
            Assert.True(pools[index]?.Count >= copies, GameComponentsLookup.componentNames[index] + ": " + pools[index]?.Count);
        Assert.True(Contexts.sound.componentPools[SoundComponentsLookup.AudioManager]?.Count >= copies);
        Assert.All(pools[GameComponentsLookup.Rocket]!,
            r => Assert.True(((RocketComponent)r).ignoreEntities.Capacity >= ReadyRocketTemplates.IgnoredAtStart));

        // The first rocket takes them: a ready record for its object and its car, and its copy's ready link, now its own.
        var (objects, casters) = (pools[GameComponentsLookup.GameObj]!.Count, pools[GameComponentsLookup.DamageCaster]!.Count);
        car.ReplaceLaunchRocket(1, 0f, 0.1f, 0f, patterns);
        Salvo(1);
        var rocket = Assert.Single(Rockets());
        Assert.True(pools[GameComponentsLookup.GameObj]!.Count < objects);
        // Exactly one damage caster record leaves the pool, while the object records above need
        // only have fallen.
        Assert.Equal(casters - 1, pools[GameComponentsLookup.DamageCaster]!.Count);
        var link = rocket.gameObj.go!.GetComponent<EntityLink>()!;
        Assert.Same(rocket, link.entity);
        Assert.Contains(cluster.Elements, e => e.Go == link.gameObject);
        // The firing car is expected as the last entry of the ignore list, so this check depends
        // on the order of adding.
        Assert.Equal(car, rocket.rocket.ignoreEntities[^1]);
    }

    [Fact]
    public void A_template_that_is_not_there_still_makes_nothing_at_each_shot()
    {
        var ready = new ReadyRocketTemplates(Loader);
        Assert.Null(ready.Make("NoSuchRocket", Contexts));
        // Asked twice because the first failure must not leave behind anything that makes the
        // second call throw or return an entity.
        Assert.Null(ready.Make("NoSuchRocket", Contexts));
    }

    // Every record of the entity, field by field (lists by what they hold), so a field a copy forgot shows.
    private static List<string> Records(GameEntity entity)
    {
        var found = new List<string>();
        // Sorted by component index, so two entities compare equal whatever order their components
        // were added in.
        foreach (var index in entity.GetComponentIndices().OrderBy(static i => i))
        {
            var record = entity.GetComponent(index);
            foreach (var field in record.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            {
                var value = field.GetValue(record);
                // A string is itself enumerable, so it is excluded here to be shown whole; lists
                // are shown by their elements, since their own ToString gives just the type name.
                var shown = value is System.Collections.IEnumerable items and not string
                    ? "[" + string.Join(",", items.Cast<object>()) + "]"
                    : value?.ToString() ?? "null";
                found.Add(GameComponentsLookup.componentNames[index] + "." + field.Name + "=" + shown);
            }
        }
        return found;
    }
}
