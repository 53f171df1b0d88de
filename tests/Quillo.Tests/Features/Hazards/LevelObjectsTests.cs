/*
 * Builds the shipped levels and compares the scene with the level data it came from: signs,
 * weather, breakable props, decoration, sky, wind, heat haze and fly-bys. A typical test loads and
 * builds a level, ticks the engine so the components take effect, changes one thing and reads the
 * scene again. Tests of gates send a real car through with Drive, and those with countdowns also
 * run a timer system by hand. The shared contexts point to the test's own from the constructor
 * until Dispose, so tests must not rely on the previous ones in between.
 */
using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Hazards;
using Quillo.Shared.Rules.Markers;
using Quillo.Shared.Rules.Weather;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Hazards;

/// <summary>The direction signs and the weather the shipped levels place, as the level builder makes them.</summary>
public sealed class LevelObjectsTests : HazardTest
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this still catches the old shared
    /// contexts before they are replaced.
    /// </summary>
    private readonly Contexts _shared = Contexts.sharedInstance;

    /// <summary>
    /// The rig's flat ground is left out because every level brings its own road, which climbs and
    /// banks; a flat plane could cut through it.
    /// </summary>
    public LevelObjectsTests() : base(flatGround: false) => Contexts.sharedInstance = Contexts;

    [Theory]
    [InlineData("Level_City", 0, true)]
    [InlineData("Level_City", 1, true)]
    [InlineData("Level_Snow", 1, false)]
    [InlineData("Level_Desert", 0, false)]
    public void A_layout_switched_on_shows_its_sign_groups_only_and_signs_glow_in_night_races(string name, int layout, bool night)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        Engine.Tick(Frame);
        var controller = built.Root.GetComponentInChildren<WayArrowGroupsController>(true)!;
        // The expected groups are read with the controller's own parser, so this test covers which
        // signs are shown and not how the text is split.
        var shown = WayArrowGroupsController.ParseGroupsID(built.Data.arrowGroups[layout]);

        built.Layouts[layout].SetActive(true);

        // Without this count, a layout naming no existing group would pass, since every sign would
        // rightly be hidden.
        var seen = 0;
        foreach (var group in controller._wayArrowsGroups)
        {
            foreach (var arrow in group._wayArrows)
            {
                Assert.Equal(shown.Contains(group.ID), arrow.gameObject!.activeInHierarchy);
                if (!arrow.gameObject.activeInHierarchy)
                    continue;
                seen++;
                Assert.Same(night ? controller._nightMaterial : controller._dayMaterial, arrow.meshRenderer!.sharedMaterial);
            }
        }
        Assert.True(seen >= 3, name + " layout " + layout + " shows " + seen + " signs");
        // The night material takes no light from the scene, which is what keeps the signs bright
        // in a dark race.
        Assert.False(controller._nightMaterial!.lit);
    }

    [Fact]
    public void Each_sign_stands_beyond_the_road_edge_facing_the_cars_that_come_to_it()
    {
        foreach (var name in new[] { "Level_City", "Level_Desert", "Level_Snow" })
        {
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            var count = 0;
            foreach (var placed in built.Data.arrows)
            {
                // A sign's name holds its distance rounded to whole metres, so one at 120.4 m is
                // sought as Arrow_120. Two signs of one group that round to the same metre would
                // share a name, and this lookup could not tell them apart.
                var sign = built.Root.transform.Find("WayArrows/Group_" + placed.group + "/Arrow_" + placed.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
                Assert.NotNull(sign);
                count++;
                // Offsets are signed, one sign for each side of the road, so the size of the
                // offset is compared with half the width.
                var edge = built.Route.WidthAt(placed.at) * 0.5f;
                Assert.True(MathF.Abs(placed.offset) > edge, name + ": sign at " + placed.at + " m is on the road");
                Assert.True(Vector3.Distance(built.Route.Beside(placed.at, placed.offset), sign!.position) < 0.01f);
                var facing = sign.rotation.Rotate(Vector3.UnitZ);
                // A sign faces against the driving direction. The limit of -0.9 allows it to be
                // turned by up to about 26 degrees.
                Assert.True(Vector3.Dot(facing, built.Route.DirectionAt(placed.at)) < -0.9f, name + ": sign at " + placed.at + " m does not face the cars");
            }
            Assert.Equal(built.Data.arrows.Count, count);
        }
    }

    [Theory]
    [InlineData("Level_Snow", WeatherType.Snow, WeatherType.SnowStorm)]
    [InlineData("Level_Desert", WeatherType.Sand, WeatherType.SandStorm)]
    [InlineData("Level_City", null, WeatherType.Rain)]
    public void The_player_driving_through_a_weather_gate_changes_the_weather_and_a_rival_does_not(string name,
        WeatherType? starting, WeatherType next)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var camera = new SceneObject("Camera");
        Assert.Equal(starting, built.StartingWeather);
        var weather = built.Weather!;
        // Init has to come before EnableEffect, which does nothing on a weather that has not been
        // switched on.
        weather.Init(true, camera.transform);
        // The built level only names its starting weather, so the test switches it on itself; the
        // city has none and begins clear.
        if (starting is { } first)
            weather.EnableEffect(first);
        var gate = built.Data.weatherZones[0];
        Assert.Equal(next, gate.type);

        // The rival goes first on purpose. After the player's pass the next weather would already
        // be falling, and a rival that wrongly triggered the gate would go unnoticed.
        Drive(built, gate.at, player: false);
        Assert.True(starting == null || weather.IsFalling(starting.Value), "a rival changed the weather");
        Assert.False(weather.IsFalling(next));

        Drive(built, gate.at, player: true);
        Assert.True(weather.IsFalling(next), "the player's car did not bring " + next);
        if (starting is { } before)
            Assert.False(weather.IsFalling(before));

        // The weather hangs ahead of the camera, wherever it goes.
        camera.transform.position = built.Route.PositionAt(gate.at + 50f);
        Frames(2);
        // The weather may hang at most its Ahead distance from the camera; the camera has just
        // been moved 50 m past the gate, so a weather left behind would fail.
        Assert.True(Vector3.Distance(weather.transform.position, camera.transform.position) <= weather.Ahead + 0.01f);
    }

    [Fact]
    public void The_weather_measures_no_speed_at_the_origin_and_a_sideways_jump_moves_it_one_unit_at_most()
    {
        var camera = new SceneObject("Camera");
        var weather = new SceneObject("Weather").AddComponent<WeatherSystem>();
        weather.MovementVelocity = new Vector2(2f, 0.5f);
        weather.Init(true, camera.transform);
        Frames(5);
        Assert.Equal(Vector2.Zero, weather.Speed);
        Assert.Equal(Vector3.Zero, weather.Drift);

        // The camera first leaves the origin, where no speed is measured, so that the jump which
        // follows has a real position to be measured from. The drift after this step is the
        // baseline.
        camera.transform.position = new Vector3(0.5f, 0f, 0f);
        Frames(1);
        var drift = weather.Drift;
        camera.transform.position = new Vector3(10.5f, 1f, 0f);
        Frames(1);
        // Speed is the camera's movement in one frame, not divided by time: 10.5 - 0.5 = 10 across
        // and 1 up.
        Assert.Equal(new Vector2(10f, 1f), weather.Speed);
        // The step of 10 is cut to 1 before it is multiplied by the movement velocity of 2 and the
        // frame time. Uncut, a camera jump would throw the drift ten times as far. The upward step
        // of 1 is just at the limit.
        Assert.Equal(2f * 1f * Frame, weather.Drift.X - drift.X, 4);
        Assert.Equal(0.5f * 1f * Frame, weather.Drift.Y - drift.Y, 4);
    }

    [Fact]
    public void Stopping_a_weather_that_is_not_falling_changes_nothing_and_a_switched_off_weather_ignores_gates()
    {
        var root = new SceneObject("Weather");
        Quillo.Features.Effects.WeatherTemplates.Fill(root);
        var weather = root.GetComponent<WeatherSystem>()!;
        // Asked to snow before Init, the weather must stay off, and the request is not expected to
        // be remembered.
        weather.EnableEffect(WeatherType.Snow);
        Assert.False(weather.IsFalling(WeatherType.Snow));

        // Init is given no camera here, so switching effects on and off must work without one to
        // follow.
        weather.Init(true, null);
        weather.EnableEffect(WeatherType.Snow);
        weather.DisableEffecct(WeatherType.Rain);
        Assert.True(weather.IsFalling(WeatherType.Snow));
        // Only one of the two may fall at a time: starting the rain ends the snow without a call
        // to stop it.
        weather.EnableEffect(WeatherType.Rain);
        Assert.True(weather.IsFalling(WeatherType.Rain));
        Assert.False(weather.IsFalling(WeatherType.Snow));
    }

    [Fact]
    public void A_cone_on_the_city_road_is_knocked_aside_by_the_car_stops_blocking_and_is_gone_five_seconds_later()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var cone = built.Root.transform.Find("Hazards/Cone")!.gameObject;
        var breakable = cone.GetComponent<ObjectChangeLayerAndDisables>()!;
        var timers = new Quillo.Shared.Core.Timers.TimerThreadSystem(Contexts);
        // The cone rests on the road for 20 frames first, to show that touching the ground does
        // not count as being hit.
        Frames(20);
        Assert.False(breakable.IsUsed);

        var placed = built.Data.hazards.Find(h => h.kind == "Cone")!;
        // Straight at it, as a player swerving into it would.
        var from = built.Route.Beside(placed.at - 20f, placed.offset);
        // The heading is taken from the cone's actual position and flattened, so the car starts
        // level however much the road climbs towards the cone.
        var heading = QuaternionExt.LookRotation((cone.transform.position - from) with { Y = 0f });
        var (car, _) = RealCar(from + new Vector3(0f, 0.8f, 0f), heading, player: true);
        Frames(10);
        car.Rigid!.velocity = Vector3.Transform(Vector3.UnitZ, heading) * 20f;
        // Kept only for the failure message, to show how close the car came if it missed.
        var nearest = float.MaxValue;
        for (var i = 0; i < 100 && !breakable.IsUsed; i++)
        {
            Engine.Tick(Frame);
            // The timers already run during the approach, so the countdown begins with the hit and
            // the waits below can be measured from it.
            timers.Execute();
            nearest = MathF.Min(nearest, Vector3.Distance(car.transform.position, cone.transform.position));
        }
        Assert.True(breakable.IsUsed, "the car never touched the cone; it came within " + nearest + " m, cone at " + cone.transform.position + " layer " + cone.layer + " active " + cone.activeInHierarchy);
        Assert.True(Quillo.Engine.Physics.Physics.GetIgnoreLayerCollision(cone.layer, car.gameObject.layer));
        void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += Frame)
            {
                Engine.Tick(Frame);
                timers.Execute();
            }
        }
        // The cone must last 4.5 s after the hit and be gone one second later, which puts its end
        // between 4.5 and about 5.5 s.
        Run(4.5f);
        Assert.True(cone.activeSelf, "the cone went before its time");
        Run(1f);
        Assert.False(cone.activeSelf);
    }

    [Fact]
    public void The_deserts_wind_pumps_turn_their_wheels_about_the_axle()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        var rotors = built.Root.GetComponentsInChildren<Rotator>(true);
        // One rotor is expected for each windmill in the level data. Inactive ones are counted
        // too, as windmills inside an area may be hidden.
        Assert.Equal(built.Data.props.FindAll(p => p.kind == "Windmill").Count, rotors.Length);
        Assert.NotEmpty(rotors);
        var wheel = rotors[0].transform;
        // The wheel's own z is the axle and its y a blade. The axle must keep its direction while
        // the blade moves, so a wheel turning about the wrong axis fails the first check even
        // though it turns.
        var axle = wheel.rotation.Rotate(Vector3.UnitZ);
        var blade = wheel.rotation.Rotate(Vector3.UnitY);
        Frames(25);
        Assert.True(Vector3.Dot(axle, wheel.rotation.Rotate(Vector3.UnitZ)) > 0.9999f, "the wheel tipped off its axle");
        // Rounding can push the dot product of two unit vectors slightly over 1, where Acos gives
        // NaN; the clamp prevents that. The angle has no sign, so the direction of turning is not
        // checked.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(blade, wheel.rotation.Rotate(Vector3.UnitY)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(turned > 5f, "the wheel turned " + turned + "°");
    }

    [Theory]
    [InlineData("Level_City")]
    [InlineData("Level_Desert")]
    [InlineData("Level_Snow")]
    public void Pumpkins_stand_by_the_road_with_their_candles_lit_only_in_the_Halloween_period(string name)
    {
        foreach (var (day, halloween) in new[] { (new DateTime(2025, 10, 31, 20, 0, 0), true), (new DateTime(2025, 3, 16, 12, 0, 0), false) })
        {
            // The clock is set before the build, so the level comes up on the chosen day; each day
            // gets a fresh build instead of a switch in a running level.
            Engine.Clock = new ManualClock(day);
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            var spooky = built.Root.transform.Find("HalloweenDecoration")!.gameObject;
            var switcher = built.Root.GetComponentInChildren<HalloweenSwitcher>(true)!;
            Assert.Contains(spooky, switcher._halloweenObjects);
            var candles = built.Root.transform.Find("HalloweenCandles")!.gameObject;
            Assert.Contains(candles, built.Root.GetComponentInChildren<DisableHalloween>(true)!._objs);
            Assert.Equal(halloween, spooky.activeSelf);
            Assert.Equal(halloween, candles.activeSelf);
            var pumpkins = built.Data.props.FindAll(p => p.halloween);
            Assert.True(pumpkins.Count >= 2 && pumpkins.TrueForAll(p => p.kind == "Pumpkin"));
            // All pumpkins are merged into one mesh, so its vertex count must be the number of
            // pumpkins times the vertices of one. The same holds for the candle glows, which are a
            // separate object.
            Assert.Equal(pumpkins.Count * LevelProp.Mesh("Pumpkin", 0).vertexCount, spooky.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
            Assert.Equal(pumpkins.Count * LevelProp.CandleGlow("Pumpkin")!.vertexCount, candles.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
            // The first day's level is removed at once, so that the second is not built into a
            // scene that still holds it.
            EngineObject.DestroyImmediate(built.Root);
        }
    }

    [Theory]
    [InlineData("Level_City", "Downtown", "ClockTower")]
    [InlineData("Level_Desert", "Pumps", "Windmill")]
    public void An_areas_props_show_only_while_the_player_is_inside_one_of_its_circles(string name, string area, string kind)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        Engine.Tick(Frame);
        var folder = built.Root.transform.Find("Areas/Area_" + area)!;
        // Each kind is counted by the component that moves it, so a prop that was placed but does
        // not move shows up as a missing one.
        var moving = kind == "ClockTower" ? folder.GetComponentsInChildren<TimerAnimation>(true).Length : folder.GetComponentsInChildren<Rotator>(true).Length;
        Assert.Equal(built.Data.props.FindAll(p => p.area == area && p.kind == kind).Count, moving);
        // A bare entity with a scene object is enough for the player here, as it is only moved
        // from place to place and never driven.
        var player = Contexts.game.CreateEntity();
        player.isPlayer = true;
        var car = new SceneObject("PlayerCar");
        player.AddGameObj(car, car.transform);
        var system = new Quillo.Shared.Rules.Culling.DisableObjectsInMultipleAreasSystem(Contexts);
        var data = built.Data.areas.Find(a => a.name == area)!;

        // Puts the player at a point, runs the area system once and returns whether the area
        // shows. Every child is compared with the first, so an area shown by halves fails whatever
        // the caller expects.
        bool Shown(Vector3 at)
        {
            car.transform.position = at;
            system.Execute();
            var shown = folder.GetChild(0).gameObject.activeSelf;
            for (var i = 0; i < folder.childCount; i++)
                Assert.Equal(shown, folder.GetChild(i).gameObject.activeSelf);
            return shown;
        }

        // At each circle's rim, high above it (height never counts), and just beyond the farthest reach of them all.
        foreach (var circle in data.circles)
        {
            var centre = built.Route.Beside(circle.at, circle.offset);
            // The point lies half a metre inside the rim and 80 m up. If height counted, a circle
            // with a radius of 50 would see it about 94 m away and hide the area.
            Assert.True(Shown(centre + new Vector3(circle.radius - 0.5f, 80f, 0f)), area + " hidden at the rim of its circle at " + circle.at + " m");
        }
        // The far point is the average of the circles' centres moved 3000 m along x, so it does
        // not favour one circle.
        var far = data.circles.Select(c => built.Route.Beside(c.at, c.offset)).Aggregate(Vector3.Zero, (a, b) => a + b) / data.circles.Count
                  + new Vector3(3000f, 0f, 0f);
        Assert.False(Shown(far), area + " still shown far from every circle");
        Assert.Contains(built.Data.props, p => p.area == area && p.kind == kind);
    }

    [Fact]
    public void A_clock_hand_waits_a_second_then_ticks_a_quarter_turn_with_its_bounce_and_rests()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var clock = built.Root.GetComponentInChildren<TimerAnimation>(true)!;
        var hand = clock._clockHand!;
        // One direction of the hand is stored per frame, so the hand at a given second is found at
        // that second divided by the frame time.
        var seen = new List<Vector3>();
        for (var t = 0f; t < 2.8f; t += Frame)
        {
            Engine.Tick(Frame);
            seen.Add(hand.localRotation.Rotate(Vector3.UnitY));
        }
        // With x and y in this order the angle is 0 for a hand pointing up and grows towards +x:
        // up gives 0, and (1, 0) gives 90.
        static float Angle(Vector3 up) => MathF.Atan2(up.X, up.Y) * 180f / MathF.PI;
        int At(float seconds) => (int)(seconds / Frame);
        // Two frames are left off the end of the first second, so rounding in the frame count
        // cannot reach into the first tick.
        Assert.True(seen.Take(At(1f) - 2).All(up => MathF.Abs(Angle(up)) < 0.01f), "the hand moved in its first second");
        // Clockwise seen from the front: twelve swings past three by five degrees, bounces back and settles on three.
        Assert.InRange(seen.Take(At(1.3f)).Max(Angle), 93f, 95.1f);
        Assert.InRange(Angle(seen[At(1.8f)]), 89.9f, 90.1f);
        // The next tick, after half a second's rest, takes it on to six.
        Assert.InRange(Angle(seen[At(1.9f)]), 89.9f, 90.1f);
        // At six the angle sits where Atan2 jumps between 180 and -180, so the hand's downward
        // direction is checked instead.
        Assert.True(seen[^1].Y < -0.9999f, "the hand is not at six after two ticks: " + seen[^1]);
    }

    [Fact]
    public void Each_level_registers_its_sky_and_gives_the_scene_its_ambient_and_fog_colours()
    {
        var render = Engine.GetModule<Quillo.Engine.Rendering.RenderModule>();
        foreach (var name in new[] { "Level_City", "Level_Desert", "Level_Snow" })
        {
            var built = LevelBuilder.Build(LevelLoader.Load(name));
            var sky = built.Root.transform.Find("Sky")!.GetComponent<MeshRenderer>();
            // The sky registers itself in a static field, so only one level's sky is current. Each
            // round ends by switching its level off and checking that the field is empty,
            // otherwise the next level could seem to pass with an old sky.
            Assert.Same(sky, SkyboxObject.skybox);
            var colours = built.Root.GetComponentInChildren<AmbientColor>()!;
            Assert.Equal(new LevelLook(built.Data).Horizon, colours.colorFog);
            // The rig may run without a render module. The scene's ambient and fog colours are
            // then skipped, while the level's own colours are still checked above.
            if (render != null)
            {
                Assert.Equal(colours.color, render.environment.ambientLight);
                Assert.Equal(colours.colorFog, render.environment.fogColor);
            }
            built.Root.SetActive(false);
            Assert.Null(SkyboxObject.skybox);
        }
    }

    [Theory]
    [InlineData("Level_City", true)]
    [InlineData("Level_Snow", true)]
    [InlineData("Level_Desert", false)]
    public void The_windy_levels_draw_their_trees_swaying_from_the_top_in_the_wind_the_level_file_gives(string name, bool windy)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var wind = built.Root.GetComponentInChildren<WindController>();
        var foliage = built.Root.transform.Find("Foliage");
        var decoration = built.Root.transform.Find("Decoration")!;
        // The rest of the decoration (drawn in cells) stands still.
        var cells = decoration.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            // Sway needs two things, the weights in the second texture coordinates and a material
            // with a sway value; the still decoration must have neither.
            Assert.Empty(cell.GetComponent<MeshFilter>()!.sharedMesh!.uv2);
            Assert.Equal(0f, cell.sharedMaterial!.GetFloat(Material.WindSwayProperty));
        }
        if (!windy)
        {
            Assert.Null(wind);
            Assert.Null(foliage);
            return;
        }
        var file = built.Data.wind!;
        // The wind travels as one vector: its x and z are the direction over the ground, while the
        // place of y carries the flutter and w the force.
        Assert.Equal(new Vector4(file.x, file.flutter, file.z, file.force), wind!.Wind);
        // The fog's bottom is given relative to the lowest point of the route: with a lowest point
        // at 12 and a fogBottom of -3 it lies at 9.
        Assert.Equal(built.Route.Points.Min(p => p.Y) + file.fogBottom, wind.BottomFog, 3);
        Assert.Equal(file.fogHeight, wind.FogHeight);
        // The trees are drawn in cells, near and far alike in the swaying material.
        var drawn = foliage!.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(drawn);
        Assert.All(drawn, r => Assert.True(r.sharedMaterial!.GetFloat(Material.WindSwayProperty) > 0f));

        // Each tree (its own point in the gusts) is held at its foot, bends more the higher up, and fully at its top.
        var count = 0;
        foreach (var mesh in drawn.Select(r => r.GetComponent<MeshFilter>()!.sharedMesh!))
        {
            Assert.Equal(mesh.vertexCount, mesh.uv2.Length);
            // Many trees share one mesh. The second texture coordinate's y is the same for all
            // corners of a tree and so tells the trees apart, while its x is how far a corner
            // bends. Two trees in a mesh with equal y would be taken for one here.
            var trees = Enumerable.Range(0, mesh.vertexCount).GroupBy(i => mesh.uv2[i].Y).ToList();
            count += trees.Count;
            foreach (var tree in trees)
            {
                // With the corners sorted by height, the first must not move at all, or the tree
                // would slide over the ground, and the last must bend fully. Between them the bend
                // may stay level but not fall, apart from rounding.
                var corners = tree.OrderBy(i => mesh.vertices[i].Y).ToList();
                Assert.Equal(0f, mesh.uv2[corners[0]].X, 3);
                Assert.Equal(1f, mesh.uv2[corners[^1]].X, 3);
                for (var k = 1; k < corners.Count; k++)
                    Assert.True(mesh.uv2[corners[k]].X >= mesh.uv2[corners[k - 1]].X - 1e-4f, name + ": a tree bends less higher up");
            }
        }
        Assert.True(count >= 20, name + " has " + count + " swaying trees");
    }

    /// <summary>
    /// X is 1 / height and Y is (bottom + height) / height, so the fog at a level h is Y - X * h.
    /// For a bottom of -10 and a height of 20 that gives 0.5 + 0.5 = 1 at the bottom and 0.5 - 0.5
    /// = 0 at the top, 10. A height of zero or less gives all zeros instead of a division by zero
    /// or a reversed fog.
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, 0.02f, 1f)]
    [InlineData(-10f, 20f, 0.05f, 0.5f)]
    [InlineData(3f, 0f, 0f, 0f)]
    [InlineData(3f, -5f, 0f, 0f)]
    public void The_ground_fog_value_thins_to_nothing_at_its_top_and_a_fog_of_no_depth_is_none(float bottom, float height, float x, float y)
    {
        var fog = WindController.HeightFog(bottom, height);
        Assert.Equal(x, fog.X, 4);
        Assert.Equal(y, fog.Y, 4);
        Assert.Equal(0f, fog.Z);
        Assert.Equal(0f, fog.W);
    }

    [Theory]
    [InlineData("Level_Desert")]
    [InlineData("Level_Dragstrip")]
    public void The_hot_road_stretches_carry_a_haze_over_the_road_told_its_edge_width_axis_and_speed(string name)
    {
        // The haze is hidden below the High setting, so the setting is made before the level is
        // built and ticked.
        Contexts.global.ReplaceLevelOfDetailQuality(Quillo.Shared.Config.Quality.High);
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        var hazes = built.Root.GetComponentsInChildren<MirageScript>(true);
        Assert.Equal(built.Data.mirages.Count, hazes.Length);
        Assert.NotEmpty(hazes);
        Engine.Tick(Frame);
        // Hazes and stretches are matched by index, so the builder has to create them in the order
        // of the level data.
        for (var i = 0; i < hazes.Length; i++)
        {
            var stretch = built.Data.mirages[i];
            var renderer = hazes[i].GetComponent<MeshRenderer>()!;
            var material = renderer.material!;
            Assert.True(material.IsKeywordEnabled(Material.HeatHazeKeyword));
            var bounds = renderer.bounds;
            // The material gets the haze's extent along the world's x: its right edge and its
            // width, both taken from the renderer's bounds.
            Assert.Equal(bounds.max.X, material.GetFloat(Material.HazeRightProperty), 2);
            Assert.Equal(bounds.size.X, material.GetFloat(Material.HazeDistanceProperty), 2);
            Assert.Equal(stretch.speed, material.GetFloat(Material.HazeTimeMoveProperty));
            var axis = material.GetVector(Material.HazeRightDirectionProperty);
            // The material holds the axis with y and z negated, so both signs are turned back
            // before it is compared with the road's direction.
            var right = new Vector3(axis.X, -axis.Y, -axis.Z);
            var middle = (stretch.from + stretch.to) * 0.5f;
            Assert.True(Vector3.Dot(right, built.Route.DirectionAt(middle)) > 0.95f, name + ": the haze's right axis does not run down the road");
            // Every corner lies just over the road, edge to edge, between the stretch's ends.
            var mesh = hazes[i].GetComponent<MeshFilter>()!.sharedMesh!;
            var toWorld = hazes[i].transform.localToWorldMatrix;
            var (positions, distances) = built.Route.Sample(2f);
            foreach (var corner in mesh.vertices)
            {
                var at = Vector3.Transform(corner, toWorld);
                // Each corner is measured against the nearest of the route's samples, taken every
                // 2 m. The slack of 3 m along the road and 1 m across it leaves room for that
                // spacing.
                var nearest = Enumerable.Range(0, positions.Length).MinBy(k => Vector3.DistanceSquared(positions[k], at));
                Assert.InRange(distances[nearest], stretch.from - 3f, stretch.to + 3f);
                Assert.True(Vector3.Distance(positions[nearest] with { Y = 0f }, at with { Y = 0f }) <= built.Route.WidthAt(distances[nearest]) * 0.5f + 1f);
                // Over the banked road: the centreline's height, tilted by the bank towards the edges.
                var d = distances[nearest];
                var across = Vector3.Dot(at - positions[nearest], built.Route.RightAt(d));
                // A positive bank lowers the road to the right: 4 m right of the centreline with a
                // bank of 5 degrees, the surface lies 4 * tan(5°) = 0.35 m lower. Measured from
                // the centreline's height alone, a haze sunk into the high side could pass.
                var surface = positions[nearest].Y - across * MathF.Tan(built.Route.BankAt(d) * Mathf.Deg2Rad);
                Assert.InRange(at.Y - surface, 0f, 0.6f);
            }
        }
    }

    [Theory]
    [InlineData(Quillo.Shared.Config.Quality.Low, false)]
    [InlineData(Quillo.Shared.Config.Quality.Medium, false)]
    [InlineData(Quillo.Shared.Config.Quality.High, true)]
    [InlineData(Quillo.Shared.Config.Quality.Ultra, true)]
    public void The_desert_haze_shows_from_the_high_detail_setting_on_and_follows_the_setting_when_it_changes(
        Quillo.Shared.Config.Quality detail, bool shown)
    {
        Contexts.global.ReplaceLevelOfDetailQuality(detail);
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        Engine.Tick(Frame);
        var hazes = built.Root.transform.Find("HeatHaze")!;
        Assert.Equal(built.Data.mirages.Count, hazes.childCount);
        for (var i = 0; i < hazes.childCount; i++)
            Assert.Equal(shown, hazes.GetChild(i).gameObject.activeInHierarchy);

        // The setting jumps to the other side of the threshold without a new build, so the hazes
        // must react by the next frame in both directions.
        Contexts.global.ReplaceLevelOfDetailQuality(shown ? Quillo.Shared.Config.Quality.Low : Quillo.Shared.Config.Quality.Ultra);
        Engine.Tick(Frame);
        for (var i = 0; i < hazes.childCount; i++)
            Assert.Equal(!shown, hazes.GetChild(i).gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_haze_whose_speed_is_exactly_minus_one_leaves_its_material_alone()
    {
        var o = new SceneObject("Haze");
        o.AddComponent<MeshFilter>().sharedMesh = Quillo.Engine.Rendering.Primitives.Box(Vector3.One);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Heat haze");
        // Exactly -1 makes the script leave the material untouched. The shared material has
        // neither value before the tick, so finding them still absent shows that nothing was
        // written.
        o.AddComponent<MirageScript>().distance = -1f;
        Engine.Tick(Frame);
        Assert.False(renderer.sharedMaterial!.HasFloat(Material.HazeRightProperty));
        Assert.False(renderer.sharedMaterial.HasFloat(Material.HazeTimeMoveProperty));
    }

    [Theory]
    [InlineData("Level_City")]
    [InlineData("Level_Desert")]
    [InlineData("Level_Snow")]
    public void Each_layout_loads_its_own_decoration_and_no_other(string name)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(name));
        Assert.Equal(built.Data.patterns, built.PatternLoaders.Count);
        for (var layout = 0; layout < built.Data.patterns; layout++)
        {
            var props = built.Data.props.FindAll(p => p.pattern == layout);
            // Decoration is loaded only when its layout asks for it, and must end up under that
            // layout's loader.
            var loaded = built.PatternLoaders[layout].PatternInitialization();
            // A layout without decoration of its own still finds its (empty) template, so its race logs nothing.
            Assert.NotNull(loaded);
            Assert.Same(built.PatternLoaders[layout].transform, loaded!.transform.parent);
            if (props.Count == 0)
            {
                Assert.Null(loaded.GetComponent<MeshFilter>());
                continue;
            }
            // The level's seed goes into the mesh, as a prop's shape may depend on it; the
            // expected total uses the same seed as the level.
            var expected = props.Sum(p => LevelProp.Mesh(p.kind, built.Data.seed).vertexCount);
            Assert.Equal(expected, loaded.GetComponent<MeshFilter>()!.sharedMesh!.vertexCount);
        }
        // Makes sure that some layout after the first has decoration of its own, so the loop has
        // more than layout 0 to tell apart.
        Assert.Contains(built.Data.props, p => p.pattern > 0);
    }

    [Fact]
    public void A_jet_sweeps_over_the_desert_when_the_player_drives_through_its_gate_and_is_gone_after_its_run()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        // Single throws unless the desert has exactly one fly-by, so a second one in the level
        // data would stop this test here.
        var flyBy = built.Data.flyBys.Single();
        var timers = new Quillo.Shared.Core.Timers.TimerThreadSystem(Contexts);
        static List<Quillo.Features.Hazards.dvigatScript> Jets() =>
            EngineObject.FindObjectsOfType<Quillo.Features.Hazards.dvigatScript>().ToList();

        // The rival passes first, while no jet has flown yet, so one set off by its car cannot be
        // mistaken for the player's.
        Drive(built, flyBy.at, player: false);
        Assert.Empty(Jets());

        Drive(built, flyBy.at, player: true);
        var jet = Assert.Single(Jets()).transform;
        // It set off a run's length to the side of where it crosses the road ahead, and flies along the world's x at
        // 100 m a second.
        var crossing = built.Route.PositionAt(flyBy.at + flyBy.ahead) + new Vector3(0f, flyBy.height, 0f);
        var start = crossing + new Vector3(-Quillo.Features.Effects.FlyByTemplates.Run, 0f, 0f);
        // Drive runs on for a while after the car has passed the gate, so the jet has already
        // covered part of its run. Only its line is exact; along x it may be anywhere from the
        // start to the crossing.
        Assert.InRange(jet.position.X - start.X, 0f, Quillo.Features.Effects.FlyByTemplates.Run);
        Assert.Equal(start.Y, jet.position.Y, 2);
        Assert.Equal(start.Z, jet.position.Z, 2);
        var x = jet.position.X;
        for (var t = 0f; t < 1f; t += Frame)
        {
            Engine.Tick(Frame);
            timers.Execute();
        }
        // At 100 m a second, one second should bring 100 m; the 5 m either way absorb the frame by
        // which the loop may overrun.
        Assert.InRange(jet.position.X - x, 95f, 105f);
        // With the second above this makes eight seconds. The timers have to run along with the
        // engine, as the jet is switched off by a countdown.
        for (var t = 0f; t < 7f; t += Frame)
        {
            Engine.Tick(Frame);
            timers.Execute();
        }
        Assert.False(jet.gameObject.activeSelf, "the jet is still flying after its run");
    }

    [Fact]
    public void The_desert_gate_makes_its_jet_as_the_level_loads_sends_that_one_first_and_makes_each_later_one_as_it_comes()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        var flyBy = built.Data.flyBys.Single();
        var timers = new Quillo.Shared.Core.Timers.TimerThreadSystem(Contexts);
        Engine.Tick(Frame);
        // By default only jets in the air are found. The ready one is switched off, so it appears
        // only when inactive objects are included.
        static List<Quillo.Features.Hazards.dvigatScript> Jets(bool includeInactive = false) =>
            EngineObject.FindObjectsOfType<Quillo.Features.Hazards.dvigatScript>(includeInactive).ToList();

        // Made with the level, off: nothing flies, nothing counts down.
        var ready = Assert.Single(Jets(includeInactive: true));
        Assert.False(ready.gameObject.activeInHierarchy);
        Assert.Empty(Jets());

        Drive(built, flyBy.at, player: true);
        var first = Assert.Single(Jets());
        // The first pass must use the jet made at load, so that none has to be built during the
        // race. It has also left its parent, so it no longer depends on the gate's object.
        Assert.Same(ready, first);
        Assert.Null(first.transform.parent);
        var crossing = built.Route.PositionAt(flyBy.at + flyBy.ahead) + new Vector3(0f, flyBy.height, 0f);
        var start = crossing + new Vector3(-Quillo.Features.Effects.FlyByTemplates.Run, 0f, 0f);
        Assert.InRange(first.transform.position.X - start.X, 0f, Quillo.Features.Effects.FlyByTemplates.Run);
        Assert.Equal(start.Z, first.transform.position.Z, 2);

        // Another pass while the first is still in the sky sends a second jet of its own; both finish their runs.
        Drive(built, flyBy.at, player: true);
        var flying = Jets();
        // The ready jet is already flying, so this pass has to make another. Taking the first one
        // back would cut its run short.
        Assert.Equal(2, flying.Count);
        Assert.Contains(first, flying);
        for (var t = 0f; t < 8f; t += Frame)
        {
            Engine.Tick(Frame);
            timers.Execute();
        }
        Assert.Empty(Jets());
    }

    /// <summary>
    /// Starts a car 20 m before the given distance on the centreline, lets it settle for 10 frames
    /// and sends it off at 20 m/s. The 120 frames after that cover about 48 m at 0.02 s each if it
    /// keeps its speed, enough to pass the gate. Afterwards the car is hidden and its entity is no
    /// longer the player, so each later call has only its own car in play.
    /// </summary>
    private void Drive(BuiltLevel built, float at, bool player)
    {
        var start = at - 20f;
        var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(start) with { Y = 0f });
        var (car, entity) = RealCar(built.Route.Beside(start, 0f) + new Vector3(0f, 0.8f, 0f), heading, player);
        Frames(10);
        car.Rigid!.velocity = Vector3.Transform(Vector3.UnitZ, heading) * 20f;
        Frames(120);
        car.gameObject.SetActive(false);
        entity.isPlayer = false;
    }

    /// <summary>
    /// The shared contexts are static and outlive the test, so the saved ones are put back before
    /// the base class cleans up.
    /// </summary>
    public override void Dispose()
    {
        Contexts.sharedInstance = _shared;
        base.Dispose();
    }
}
