using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Features.Hazards;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Scenes;
using Quillo.Shared.Rules.Generation;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Race;

/// <summary>Roadside pieces of the first chapter's missions, met by the player's car in the race the mission opens.</summary>
public sealed class RoadsideRaceTests : GameTest
{
    private global::Contexts Contexts => GameController.Contexts;

    private GameEntity Race(string mission, Quillo.Shared.Config.Quality? detail = null, bool chosenAlready = false)
    {
        if (!chosenAlready)
            StartGame();
        // Chosen as the settings screen's level-of-detail item chooses it, once the start-up settings are applied.
        if (detail is { } chosen)
        {
            Frames(5);
            Contexts.global.ReplaceLevelOfDetailQuality(chosen);
        }
        return LoadRace("Config/Levels/" + mission);
    }

    [Fact]
    public void In_the_first_desert_race_the_player_smashes_the_barricade_it_blows_and_its_health_comes_to_the_car()
    {
        var player = Race("CNFLevel_1_1");
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var place = data.hazards.Find(h => h.kind == TrackPieces.Barricade)!;
        var barricade = EngineObject.FindObjectOfType<Quillo.Progress.CONEnemyStaticCollision>(true)!;
        var enemy = barricade.Entity!;
        Assert.Equal((TrackPieces.BarricadeHealth, TrackPieces.BarricadeHealth), (enemy.health.value, enemy.health.maxValue));
        Assert.Equal((TrackPieces.BarricadeHealthDrop, TrackPieces.BarricadeNitroDrop), (enemy.enemyReward.health, enemy.enemyReward.nitro));
        var blast = barricade.GetComponentInChildren<GenerationEventInPool>(true)!;
        player.ReplaceHealth(player.health.maxValue, player.health.maxValue * 0.5f);
        var before = player.health.value;

        PlaceOnRoute(player, route, place.at - 25f, place.offset, 22f);
        Assert.True(RunUntil(() => !barricade.gameObject.activeSelf, 200), "the barricade was never smashed");
        Assert.True(enemy.isDead);
        Assert.True(RunUntil(() => blast.LastSpawned != null, 64), "the barricade never blew");
        Assert.True(Vector3.Distance(blast.LastSpawned!.transform.position, barricade.transform.position) < 2f);
        Assert.True(RunUntil(() => player.health.value >= before + TrackPieces.BarricadeHealthDrop - 0.01f, 400),
            "the barricade's health never came to the car: " + player.health.value + " from " + before);
        // A smashed barricade is no kill.
        Assert.False(Contexts.game.hasEnemiesKill && Contexts.game.enemiesKill.value > 0);
    }

    // The word over the finish line reads in the language chosen in the settings, on every shipped level.
    [Theory]
    [InlineData("CNFLevel_1_1", "es-ES", "es")]
    [InlineData("CNFLevel_1_1", "en-US", "en")]
    [InlineData("CNFLevel_1_5", "es-ES", "es")]
    public void The_finish_arch_spells_its_word_in_the_language_chosen_in_the_settings(string mission, string chosen, string shown)
    {
        StartGame();
        try
        {
            Frames(5);
            Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(chosen));
            Race(mission, chosenAlready: true);
            // The banner waits hidden under the arch until its lap; its boards are switched from the start.
            var arch = EngineObject.FindObjectOfType<Quillo.Features.Driving.FinishPrefabInfo>(includeInactive: true)!;
            foreach (var (language, word) in FinishWords.Words)
            {
                var board = arch._finishParent!.transform.Find("Words_" + language)!;
                Assert.Equal(language == shown, board.gameObject.activeSelf);
                Assert.True(FinishWords.CanSpell(word));
            }
            foreach (var (language, word) in FinishWords.LapWords)
            {
                var board = arch._messagesParent!.transform.Find("Words_" + language)!;
                Assert.Equal(language == shown, board.gameObject.activeSelf);
                Assert.True(FinishWords.CanSpell(word));
            }
        }
        finally
        {
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    // The race panel's captions read in the language chosen in the settings.
    [Theory]
    [InlineData("es-ES", "VUELTA", "PISTA")]
    [InlineData("en-US", "LAP", "TRACK")]
    public void The_race_panels_lap_and_track_captions_read_in_the_language_chosen(string chosen, string lap, string track)
    {
        StartGame();
        try
        {
            Frames(5);
            Assert.True(Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(chosen));
            Race("CNFLevel_1_3", chosenAlready: true);
            string Caption(string row) => SceneObject.Find(row)!.transform.Find("Caption")!.GetComponent<Quillo.Engine.UI.Text>()!.text;
            Assert.Equal((lap, track), (Caption("Lap"), Caption("Distance")));
        }
        finally
        {
            Quillo.Features.Settings.LanguageService.SaveNextAvailableLanguage(Quillo.Engine.Localization.Localizer.English);
        }
    }

    // A rocket fired along the snow road's straight with no rival to lock on (the garage's test drive), and one
    // fired at a rival beyond the gantry (the chapter's snow race): each flies through the opening and smashes the
    // board, which blows and gives the car its health; the rocket flies on.
    [Theory]
    [InlineData("CNFLevel_TryCar", false)]
    [InlineData("CNFLevel_1_7", true)]
    public void A_rocket_through_the_snow_roads_target_gantry_smashes_its_board_and_the_board_gives_the_car_health(string mission, bool atARival)
    {
        var player = Race(mission);
        var data = LevelLoader.Load("Level_Snow");
        var route = LevelRoute.From(data);
        var place = data.hazards.Find(h => h.kind == TrackPieces.RocketTarget)!;
        var target = EngineObject.FindObjectOfType<Quillo.Progress.CONEnemyStaticRocket>(true)!;
        var enemy = target.Entity!;
        Assert.Equal((TrackPieces.RocketTargetHealth, TrackPieces.RocketTargetHealth), (enemy.health.value, enemy.health.maxValue));
        var blast = target.GetComponentInChildren<GenerationEventInPool>(true)!;
        player.ReplaceHealth(player.health.maxValue, player.health.maxValue * 0.5f);
        var before = player.health.value;
        var rivals = Contexts.game.GetGroup(GameMatcher.EnemyVehicle).GetEntities(new List<GameEntity>());
        Assert.Equal(atARival, rivals.Count > 0);
        // The rivals wait beyond the gantry; the player comes down the straight towards it.
        foreach (var (rival, i) in rivals.Select((r, i) => (r, i)))
            PlaceOnRoute(rival, route, place.at + 60f + 15f * i, i % 2 == 0 ? -3f : 3f, 0f);
        PlaceOnRoute(player, route, place.at - 90f, 0f, 20f);
        Frames(32);
        Assert.True(target.gameObject.activeInHierarchy, "the gantry's board is not up as the player nears it");
        Assert.True(player.rocketsSkill.RocketsCount > 0, "the car has no rocket");

        GameEntity? rocket = null;
        Contexts.game.GetGroup(GameMatcher.Rocket).OnEntityAdded += (_, e, _, _) => rocket ??= e;
        Contexts.input.ReplaceRocketInput(1);
        Assert.True(RunUntil(() => !target.gameObject.activeSelf, 200), "the board was never smashed; rocket " + rocket?.GetTransform()?.position);
        Assert.True(enemy.isDead);
        Assert.NotNull(rocket);
        Assert.Equal(atARival, rocket!.rocket.target != null);
        Assert.True(rocket.hasRocket && rocket.isEnabled, "the rocket ended at the board");
        Assert.True(RunUntil(() => blast.LastSpawned != null, 64), "the board never blew");
        Assert.True(RunUntil(() => player.health.value >= before + TrackPieces.RocketTargetHealthDrop - 0.01f, 400),
            "the board's health never came to the car: " + player.health.value + " from " + before);
        // A smashed board is no kill.
        Assert.False(Contexts.game.hasEnemiesKill && Contexts.game.enemiesKill.value > 0);
    }

    [Fact]
    public void In_the_third_desert_race_the_volcano_shells_the_player_near_it_from_its_crater_and_is_quiet_far_from_it_and_the_grid_flag_waves_only_near()
    {
        var player = Race("CNFLevel_1_3");
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var place = data.hazards.Find(h => h.kind == TrackPieces.Volcano)!;
        var volcano = EngineObject.FindObjectOfType<Quillo.Features.Hazards.LevelVolcanos>(true)!;
        var crater = volcano.transform.parent!.position + new Vector3(0f, TrackPieces.VolcanoHeight, 0f);
        // Each shell as it is fired: who fired it, from where, and at what.
        var shells = new List<(GameEntity? Caster, Vector3 From, Vector3 Target, Vector3 Player)>();
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ArtilleryRocket, GameMatcher.DamageCaster, GameMatcher.GameObj)).OnEntityAdded +=
            (_, e, _, _) => shells.Add((e.damageCaster.Caster, e.gameObj.goTransform!.position, e.artilleryRocket.targetPos,
                player.gameObj.goTransform!.position));

        // At the start, far from it; the grid flag waves beside the player.
        var flag = EngineObject.FindObjectOfType<Quillo.Features.Effects.DisableAnimatorPlayerDistance>(true)!;
        Frames(64 * 10);
        Assert.DoesNotContain(shells, s => s.Caster == volcano._entity);
        Assert.True(flag.animator!.enabled, "the grid flag does not wave by the grid");

        PlaceOnRoute(player, route, place.at, 0f, 0f);
        Frames(64 * 12);
        Assert.False(flag.animator.enabled, "the grid flag still waves with the player far away");
        var fromVolcano = shells.FindAll(s => s.Caster == volcano._entity);
        Assert.True(fromVolcano.Count >= 2, "the volcano fired " + fromVolcano.Count + " shells at the player beside it");
        foreach (var (_, from, target, at) in fromVolcano)
        {
            Assert.True(Vector3.Distance(from, crater) < 12f, "a shell left from " + from + ", not the crater at " + crater);
            // Aimed a second ahead of the car and 20 m before it, up to 50 m aside: a car knocked by a blast moves on.
            Assert.True(Vector3.Distance(target with { Y = 0f }, at with { Y = 0f }) < 100f,
                "a shell was aimed at " + target + ", far from the player at " + at);
        }
    }

    // Spectator stands by the desert grid, pine groves by the snow road's grid and finish.
    [Theory]
    [InlineData("CNFLevel_1_1", "Level_Desert", "Crowd", Quillo.Shared.Config.Quality.Low)]
    [InlineData("CNFLevel_1_1", "Level_Desert", "Crowd", Quillo.Shared.Config.Quality.Ultra)]
    [InlineData("CNFLevel_1_7", "Level_Snow", "Trees", Quillo.Shared.Config.Quality.Low)]
    [InlineData("CNFLevel_1_7", "Level_Snow", "Trees", Quillo.Shared.Config.Quality.High)]
    public void Loaded_objects_stand_beside_the_road_from_their_placement_file_in_the_variant_of_the_chosen_detail(
        string mission, string levelName, string objectName, Quillo.Shared.Config.Quality detail)
    {
        Race(mission, detail);
        var data = LevelLoader.Load(levelName);
        var entry = Assert.Single(data.loaders);
        Assert.Equal("Props/" + objectName, entry.prefab);
        var places = Quillo.Shared.Core.Json.GameJson.Read<List<Quillo.Shared.Core.ObjectsLoader.ObjectData>>(
            Resources.LoadText(Quillo.Shared.Core.ObjectsLoader.DataFolder + levelName + "/" + entry.name + "_" + objectName)!.text)!;
        var stands = EngineObject.FindObjectsOfType<Quillo.Shared.Core.ObjectsLoader>().Single(l => l.gameObject.name == entry.name).transform;

        Assert.True(places.Count >= 10, "only " + places.Count + " copies");
        Assert.Equal(places.Count, stands.childCount);
        var route = LevelRoute.From(data);
        for (var i = 0; i < places.Count; i++)
        {
            var copy = stands.GetChild(i);
            Assert.Equal(objectName + "_" + detail, copy.gameObject.GetComponent<Quillo.Engine.Rendering.MeshFilter>()!.sharedMesh!.name);
            Assert.True(Vector3.Distance(places[i].P, copy.position) < 0.01f);
            // On the ground beyond the barrier, facing the road.
            var at = copy.position;
            var toRoad = Nearest(route, at) - at;
            Assert.True((toRoad with { Y = 0f }).Length() > data.width * 0.5f + 3f, "a copy stands on the road at " + at);
            Assert.True(Quillo.Engine.Physics.Physics.Raycast(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var ground, 10f,
                1 << Quillo.Features.Driving.VehicleLayers.Ground), "no ground under the copy at " + at);
            Assert.InRange(at.Y - ground.point.Y, -0.1f, 0.1f);
            Assert.True(Vector3.Dot(copy.forward, Vector3.Normalize(toRoad with { Y = 0f })) > 0.9f, "a copy at " + at + " turns its back on the road");
        }
    }

    // A crowd or grove is drawn only while the player is within reach of it: gone from the far side of the circuit,
    // back when the car returns.
    [Theory]
    [InlineData("CNFLevel_1_1", "Level_Desert")]
    [InlineData("CNFLevel_1_7", "Level_Snow")]
    public void Loaded_objects_are_drawn_only_while_the_player_is_near_them(string mission, string levelName)
    {
        var player = Race(mission);
        var data = LevelLoader.Load(levelName);
        var route = LevelRoute.From(data);
        var entry = Assert.Single(data.loaders);
        var group = EngineObject.FindObjectsOfType<Quillo.Shared.Core.ObjectsLoader>(true).Single(l => l.gameObject.name == entry.name).gameObject;
        var copies = group.transform.childCount;
        Assert.True(copies >= 10, "only " + copies + " copies");
        var centre = Vector3.Zero;
        for (var i = 0; i < copies; i++)
            centre += group.transform.GetChild(i).position;
        centre /= copies;
        static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
        var farthest = 0f;
        var nearest = 0f;
        for (var d = 0f; d < route.Length; d += 5f)
        {
            if (Flat(route.PositionAt(d), centre) > Flat(route.PositionAt(farthest), centre)) farthest = d;
            if (Flat(route.PositionAt(d), centre) < Flat(route.PositionAt(nearest), centre)) nearest = d;
        }
        Assert.True(Flat(route.PositionAt(farthest), centre) > LevelBuilder.HazardCullDistance + 100f, "the circuit never leaves the copies behind");

        PlaceOnRoute(player, route, farthest, 0f, 0f);
        Assert.True(RunUntil(() => !group.activeSelf, 64), entry.name + " is still drawn " + Flat(route.PositionAt(farthest), centre) + " m away");
        PlaceOnRoute(player, route, nearest, 0f, 0f);
        Assert.True(RunUntil(() => group.activeSelf, 64), entry.name + " did not come back beside the car");
        Assert.Equal(copies, group.transform.childCount);
    }

    /// <summary>The point of the road's centreline nearest to <paramref name="at"/> on the ground plane, to a metre.</summary>
    private static Vector3 Nearest(LevelRoute route, Vector3 at)
    {
        var best = route.PositionAt(0f);
        for (var d = 1f; d < route.Length; d += 1f)
        {
            var p = route.PositionAt(d);
            if (Vector2.Distance(new(p.X, p.Z), new(at.X, at.Z)) < Vector2.Distance(new(best.X, best.Z), new(at.X, at.Z)))
                best = p;
        }
        return best;
    }

    // The boss race's layout has a fire pit where the city's damage shield lies in its other races: that layout takes
    // the shield out of the pit and puts its own in the other lane, where the player's car drives through it.
    [Theory]
    [InlineData("CNFLevel_1_4", false)]
    [InlineData("CNFLevel_1_5", false)]
    [InlineData("CNFLevel_1_6", true)]
    public void A_layout_switches_the_levels_pickups_it_moves_and_the_player_takes_the_one_its_race_shows(string mission, bool moved)
    {
        var player = Race(mission);
        var data = LevelLoader.Load("Level_City");
        var route = LevelRoute.From(data);
        float Offset(Quillo.Engine.Component c) => Vector3.Dot(c.transform.position - route.PositionAt(1800f), route.RightAt(1800f));
        var shields = EngineObject.FindObjectsOfType<Quillo.Shared.Rules.Boosters.BoosterController>(true)
            .Where(b => b.Type == Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.DamageShield)
            .OrderBy(b => Offset(b)).ToList();
        Assert.Equal(2, shields.Count);
        var (inThePit, besideIt) = (shields[0], shields[1]);
        var pit = data.hazards.Find(h => h.kind == "FirePit" && h.at == 1800f)!;
        Assert.Equal(2, pit.pattern);
        Assert.True(Offset(inThePit) < 0f && Offset(besideIt) > 0f);
        Frames(3);
        Assert.Equal((!moved, moved), (inThePit.gameObject.activeInHierarchy, besideIt.gameObject.activeInHierarchy));

        var shown = moved ? besideIt : inThePit;
        PlaceOnRoute(player, route, 1770f, Offset(shown), 15f);
        Assert.True(RunUntil(() => shown.Used, 200), "the player's car drove through the pick-up and never took it");
    }

    // Dust kicked up by a wheel sliding over the ground beside the road, or over the road, is of what it comes off:
    // sand, dry grass or snow beside the road; sand off the desert's packed road, tyre smoke off asphalt, ice spray
    // off the snow road.
    [Theory]
    [InlineData("CNFLevel_1_1", "Level_Desert", false, 0xD9B27C)]
    [InlineData("CNFLevel_1_1", "Level_Desert", true, 0xD8C3A0)]
    [InlineData("CNFLevel_1_4", "Level_City", false, 0x7C8594)]
    [InlineData("CNFLevel_1_4", "Level_City", true, 0xD4D7DC)]
    [InlineData("CNFLevel_1_7", "Level_Snow", false, 0xE8EEF5)]
    [InlineData("CNFLevel_1_7", "Level_Snow", true, 0xE8EEF5)]
    public void A_car_sliding_sideways_kicks_up_dust_of_what_it_slides_on(string mission, string levelName, bool onTheRoad, int colour)
    {
        var player = Race(mission);
        var data = LevelLoader.Load(levelName);
        var route = LevelRoute.From(data);
        const float at = 300f;
        var out_ = onTheRoad ? 0f : route.WidthAt(at) * 0.5f + 9f;
        var body = player.vehicle.controller!.Rigid!;
        var heading = QuaternionExt.LookRotation(route.DirectionAt(at) with { Y = 0f });
        Assert.True(Quillo.Engine.Physics.Physics.Raycast(route.Beside(at, out_) + new Vector3(0f, 60f, 0f), -Vector3.UnitY, out var hit, 200f,
            1 << Quillo.Features.Driving.VehicleLayers.Ground), "no ground there");
        body.position = hit.point + new Vector3(0f, 0.8f, 0f);
        body.rotation = heading;
        body.transform.SetPositionAndRotation(body.position, heading);
        body.velocity = heading.Rotate(Vector3.UnitX) * 9f + heading.Rotate(Vector3.UnitZ) * 4f;
        body.angularVelocity = Vector3.Zero;

        Quillo.Features.Driving.WheelDustController? dust = null;
        Assert.True(RunUntil(() => (dust = EngineObject.FindObjectsOfType<Quillo.Features.Driving.WheelDustController>()
            .FirstOrDefault(d => Vector3.Distance(d.transform.position, body.position) < 6f)) != null, 120), "the sliding car kicked up no dust");
        Quillo.Engine.Rendering.Color32 given = dust!.GetCurrectPatricle!.startColor;
        Assert.Equal((colour >> 16, (colour >> 8) & 0xFF, colour & 0xFF), ((int)given.r, (int)given.g, (int)given.b));
    }

    // A wheel keeps one dust while it slides, however long the slide, and the dust stops with the slide: no dust
    // goes on puffing where a slide ended, and the pool does not grow in the middle of a race.
    [Fact]
    public void A_long_slide_keeps_one_dust_per_wheel_and_the_dust_stops_when_the_car_stands_still()
    {
        var player = Race("CNFLevel_1_1");
        var route = LevelRoute.From(LevelLoader.Load("Level_Desert"));
        var body = player.vehicle.controller!.Rigid!;
        var wheels = body.GetComponentsInChildren<Quillo.Features.Driving.SkidmarkCast>().Length;
        int Active() => EngineObject.FindObjectsOfType<Quillo.Features.Driving.WheelDustController>().Count(d => d.gameObject.activeInHierarchy);
        var before = Active();
        var heading = QuaternionExt.LookRotation(route.DirectionAt(300f) with { Y = 0f });
        // Longer than a dust's own cycle: a wheel still sliding when it ends carries on with the same dust.
        for (var f = 0; f < 8 * 60; f++)
        {
            if (f % 30 == 0)
            {
                var at = 300f + f / 30 * 4f;
                Assert.True(Quillo.Engine.Physics.Physics.Raycast(route.Beside(at, route.WidthAt(at) * 0.5f + 9f) + new Vector3(0f, 60f, 0f),
                    -Vector3.UnitY, out var hit, 200f, 1 << Quillo.Features.Driving.VehicleLayers.Ground), "no ground there");
                body.position = hit.point + new Vector3(0f, 0.8f, 0f);
                body.rotation = heading;
                body.transform.SetPositionAndRotation(body.position, heading);
                body.velocity = heading.Rotate(Vector3.UnitX) * 9f + heading.Rotate(Vector3.UnitZ) * 4f;
                body.angularVelocity = Vector3.Zero;
            }
            Frames(1);
        }
        Assert.InRange(Active() - before, 1, wheels);

        // Standing still: nothing kicks up new dust.
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        Frames(60);
        var near = EngineObject.FindObjectsOfType<Quillo.Features.Driving.WheelDustController>()
            .Where(d => d.gameObject.activeInHierarchy && Vector3.Distance(d.transform.position, body.position) < 60f);
        Assert.DoesNotContain(near, d => d.GetCurrectPatricle is { isEmitting: true });
    }

    [Fact]
    public void The_players_shield_flashes_where_a_rivals_rocket_meets_it_and_not_for_the_players_own()
    {
        var player = Race("CNFLevel_1_2");
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var rocketeer = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.AIRocketLauncher, GameMatcher.RocketLauncher, GameMatcher.GameObj))
            .GetEntities(new List<GameEntity>()).First();
        // The player waits on a straight with its shield up; the rocketeer stands 45 m behind, facing it.
        PlaceOnRoute(player, route, 600f, 0f, 0f);
        PlaceOnRoute(rocketeer, route, 555f, 0f, 0f);
        Frames(3);
        Contexts.input.isShieldInput = true;
        Frames(2);
        Assert.True(player.hasPowerShield, "the shield did not come up");
        var sparks = ((Component)player.powerShield.controller!).GetComponent<Quillo.Shared.Rules.Boosters.ShieldColisionDetect>()!._effect;
        Assert.Equal(Quillo.Shared.Rules.Boosters.BoosterTemplates.HitSparkCount, sparks.Count);

        // The player's own rocket leaves through its shield: no sparks.
        Contexts.input.ReplaceRocketInput(0);
        Frames(40);
        Assert.DoesNotContain(sparks, s => s.activeSelf);

        // The rival's rocket meets the bubble: a burst of sparks where it struck, at the bubble's edge.
        Quillo.Features.Combat.EnemyRockets.EnemyLaunch.Fire(rocketeer, player);
        Assert.True(RunUntil(() => sparks.Any(s => s.activeSelf), 300), "no sparks where the rival's rocket met the shield");
        var car = player.gameObj.goTransform!.position;
        var at = sparks.First(s => s.activeSelf).transform.position;
        // At the bubble (stretched along the car), give or take the rocket's last step.
        Assert.InRange(Vector3.Distance(at, car), 2f, Quillo.Shared.Rules.Boosters.BoosterTemplates.ShieldRadius * 2f);
        Assert.True(Vector3.Dot(at - car, route.DirectionAt(600f)) < 0f, "the sparks are not on the side the rocket came from");
        // They put themselves away.
        Assert.True(RunUntil(() => sparks.All(s => !s.activeSelf), 120), "the sparks stayed on");
    }

    // Every race removes the lights it did not bring, a couple of frames in; the level's own sun must not be one of them.
    [Theory]
    [InlineData("CNFLevel_1_1", "Level_Desert")]
    [InlineData("CNFLevel_1_4", "Level_City")]
    [InlineData("CNFLevel_1_7", "Level_Snow")]
    [InlineData("CNFLevel_1_8", "Level_Dragstrip")]
    public void Each_levels_own_sun_lights_its_race_from_the_grid_to_the_finish(string mission, string levelName)
    {
        var backend = new Quillo.Engine.Rendering.NullRenderBackend();
        Engine.AddModule(new Quillo.Engine.Rendering.RenderModule(backend));
        var player = Race(mission);
        var data = LevelLoader.Load(levelName);
        var route = LevelRoute.From(data);

        void Lit(string when)
        {
            var suns = EngineObject.FindObjectsOfType<Quillo.Engine.Rendering.Light>()
                .Where(l => l.gameObject.activeInHierarchy && l.enabled && l.type == Quillo.Engine.Rendering.LightType.Directional).ToList();
            var sun = Assert.Single(suns);
            Assert.Equal(levelName, sun.transform.root.name);
            var lighting = backend.LastLighting;
            Assert.True(Vector3.Distance(sun.transform.forward, lighting.SunDirection) < 1e-4f, "the race is lit from elsewhere " + when);
            Assert.Equal(sun.color, lighting.SunColor);
            Assert.True(lighting.SunDirection.Y < -0.1f, "the sun is not above the road " + when + ": " + lighting.SunDirection);
        }

        Frames(120);
        Lit("after the start");
        PlaceOnRoute(player, route, data.FinishAt(route.Length) - 40f, 0f, 20f);
        Frames(120);
        Lit("by the finish");
    }

    [Fact]
    public void In_the_snow_race_a_car_going_over_the_open_edge_into_the_water_is_lost_a_rival_drops_out_and_the_players_race_ends()
    {
        var player = Race("CNFLevel_1_7");
        var data = LevelLoader.Load("Level_Snow");
        var route = LevelRoute.From(data);
        var drop = Assert.Single(data.drops);
        var middle = (drop.from + drop.to) * 0.5f;
        var rival = Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj).NoneOf(GameMatcher.Player))
            .GetEntities(new List<GameEntity>()).First();

        // A rival thrown over the edge in front of the player is out of the race; the player waiting on the road is not.
        PlaceOnRoute(player, route, drop.from - 30f, -drop.side * 3f, 0f);
        OverTheEdge(rival, route, drop, drop.from + 15f);
        Assert.True(RunUntil(() => rival.isDead, 300), "the rival never went into the water");
        Assert.True(RunUntil(() => rival.isDisabled, 10), "the lost rival was not taken out of the race");
        Assert.False(player.isDead);
        Assert.False(Contexts.game.isFinishRace);

        OverTheEdge(player, route, drop, middle);
        Assert.True(RunUntil(() => player.isDead, 300), "the player's car never went into the water");
        Assert.True(player.gameObj.goTransform!.position.Y < route.PositionAt(middle).Y - drop.depth + 1f,
            "the player's car was lost above the water");
        Assert.True(RunUntil(() => Contexts.game.isFinishRace, 200), "the race did not end with the player's car lost");
    }

    /// <summary>A car a few metres from the open edge, heading out over it at a gentle angle.</summary>
    private static void OverTheEdge(GameEntity car, LevelRoute route, LevelDrop drop, float at)
    {
        PlaceOnRoute(car, route, at, drop.side * (route.WidthAt(at) * 0.5f - 3f), 0f);
        var body = car.vehicle.controller!.Rigid!;
        var out_ = Vector3.Normalize(route.DirectionAt(at) with { Y = 0f } + route.RightAt(at) * (drop.side * 0.8f));
        var heading = QuaternionExt.LookRotation(out_);
        body.rotation = heading;
        body.transform.rotation = heading;
        body.velocity = out_ * 14f;
    }

    [Fact]
    public void On_the_dragstrip_a_jet_flies_over_the_grid_at_the_start_climbs_away_down_the_road_and_is_gone()
    {
        var player = Race("CNFLevel_1_8");
        var data = LevelLoader.Load("Level_Dragstrip");
        var route = LevelRoute.From(data);
        var grid = route.PositionAt(data.start);
        var ahead = Vector3.Normalize(route.DirectionAt(data.start) with { Y = 0f });
        var jet = SceneObject.Find("Flypast")!.transform.Find("Jet")!;
        Assert.True(jet.gameObject.activeInHierarchy, "no jet in the sky as the race starts");

        // As the lights go green it has passed over the grid and is climbing away down the road, nose first.
        var was = jet.position;
        Frames(10);
        var now = jet.position;
        Assert.True(Vector3.Dot(now - grid, ahead) > 0f, "the jet is still behind the grid at " + now);
        Assert.True(now.Y - grid.Y > data.flypast!.height - 1f, "the jet flies low, " + (now.Y - grid.Y) + " m up");
        var flying = Vector3.Normalize(now - was);
        Assert.True(Vector3.Dot(flying, ahead) > 0.8f && flying.Y > 0f, "the jet does not climb away down the road: " + flying);
        Assert.True(Vector3.Dot(jet.right, flying) > 0.9f, "the jet does not fly nose first");
        Assert.True(jet.right.Y > 0.05f, "the jet does not nose up into its climb: " + jet.right);

        // Its run over, it is put away, far ahead and high, rolled as it turned away on its last stretch.
        var lastUp = jet.up;
        Assert.True(RunUntil(() =>
        {
            if (jet.gameObject.activeInHierarchy)
                lastUp = jet.up;
            return !jet.gameObject.activeInHierarchy;
        }, (int)(data.flypast.seconds * 50f) + 100), "the jet never left the sky");
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
        Assert.True(MathF.Abs(Vector3.Dot(lastUp, side)) > 0.2f, "the jet did not roll away at the end of its run: up " + lastUp);
        Assert.True(jet.position.Y - grid.Y > 300f, "the jet ended its run low");
        Assert.False(player.isDead);
    }

    [Fact]
    public void In_the_city_the_world_bends_up_as_the_player_passes_its_first_marker_and_back_at_the_second()
    {
        // The scene-wide shader values live in the renderer.
        Engine.AddModule(new Quillo.Engine.Rendering.RenderModule(new Quillo.Engine.Rendering.NullRenderBackend()));
        var player = Race("CNFLevel_1_4");
        var data = LevelLoader.Load("Level_City");
        var route = LevelRoute.From(data);
        var (rise, flat) = (data.bends[0], data.bends[1]);
        static Vector4 Bend() => Quillo.Engine.Rendering.Shader.GetGlobalVector(Quillo.Engine.Rendering.ShaderGlobals.ChangeInception);
        Assert.Equal(Vector4.Zero, Bend());

        // Short of the marker nothing bends; driving past it, the world rises over the marker's time, then holds.
        PlaceOnRoute(player, route, rise.at - 60f, 0f, 0f);
        Frames(30);
        Assert.Equal(Vector4.Zero, Bend());
        PlaceOnRoute(player, route, rise.at - 4f, 0f, 20f);
        Assert.True(RunUntil(() => Bend().Y > 0f, 30), "passing the marker bent nothing");
        Frames((int)(rise.time * 0.5f / Engine.Time.fixedDeltaTime));
        Assert.InRange(Bend().Y, 0.1f, rise.y - 0.1f);
        Assert.True(RunUntil(() => MathF.Abs(Bend().Y - rise.y) < 1e-3f, (int)(rise.time * 60f)), "the world never reached its bend: " + Bend());

        // Past the second marker it flattens again.
        PlaceOnRoute(player, route, flat.at - 4f, 0f, 20f);
        Assert.True(RunUntil(() => Bend() == Vector4.Zero, (int)(flat.time * 60f) + 60), "the world stayed bent: " + Bend());
    }

    [Fact]
    public void The_jet_the_player_sets_off_over_the_desert_draws_a_contrail_from_each_engine()
    {
        var player = Race("CNFLevel_1_1");
        var data = LevelLoader.Load("Level_Desert");
        var route = LevelRoute.From(data);
        var gate = data.flyBys[0];
        PlaceOnRoute(player, route, gate.at - 20f, 0f, 20f);
        Assert.True(RunUntil(() => EngineObject.FindObjectOfType<Quillo.Features.Hazards.dvigatScript>() != null, 200),
            "no jet came");
        var jet = EngineObject.FindObjectOfType<Quillo.Features.Hazards.dvigatScript>()!.transform;
        Frames(64);

        // Two streaks ride with the engines at the jet's tail as it crosses the sky (they are drawn as it goes).
        List<Quillo.Engine.Rendering.TrailRenderer> AtTheEngines() => EngineObject.FindObjectsOfType<Quillo.Engine.Rendering.TrailRenderer>()
            .Where(t => t.gameObject.activeInHierarchy && t.emitting && Vector3.Distance(t.transform.position, jet.position) < 9f
                && Vector3.Dot(t.transform.position - jet.position, jet.right) < -5f).ToList();
        Assert.Equal(2, AtTheEngines().Count);
        var from = jet.position;
        Frames(64);
        Assert.True(Vector3.Distance(from, jet.position) > 80f);
        var trails = AtTheEngines();
        Assert.Equal(2, trails.Count);
        Assert.All(trails, t => Assert.True(t.time >= 2f, "a contrail fades in " + t.time + " s"));
    }
}
