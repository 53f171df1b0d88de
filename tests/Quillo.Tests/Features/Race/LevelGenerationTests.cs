/*
 * Checks what LevelGenerationSystem and LevelSetTypeSystem leave in the contexts once Initialize
 * has run. A rival test first adds the start entity, if it wants one, then builds the system over
 * a config and an optional straight track. It reads the CreateEnemy entities back in creation
 * order, which is how a request is matched to its config entry. The remaining tests look at the
 * components the level-type entity gains from its JSON blueprints, and at how often the gameplay
 * delegate is called.
 */
using Quillo.Features.Race;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Entities;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Shared.Player;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Race;

/// <summary>The rivals a level asks for at the start, and its level-type entity.</summary>
public sealed class LevelGenerationTests : GameTest
{
    private readonly Contexts _contexts;

    public LevelGenerationTests()
    {
        // The game must be running before the contexts are read, because they are taken from
        // GameController once and kept for the whole test.
        StartGame();
        _contexts = GameController.Contexts;
    }

    /// <summary>
    /// The tag travels in difficle, so a request can be traced to its config entry: Enemy(7) has to
    /// come out as createEnemy.enemy.difficle 7.
    /// </summary>
    private static SCRBaseLevelConfig.LevelEnemy Enemy(int tag) => new() { difficle = tag };

    /// <summary>
    /// Lays eleven points evenly along Z from 0 to the given length, so a distance along the route
    /// reads directly as a Z coordinate. With length 1000 the points stand at 0, 100, 200 and so on
    /// up to 1000.
    /// </summary>
    private static WaypointCircuit StraightTrack(float length)
    {
        var root = new SceneObject("Circuit");
        var items = new Transform?[11];
        for (var i = 0; i < items.Length; i++)
        {
            var point = new SceneObject("Point" + i);
            point.transform.SetParent(root.transform, false);
            point.transform.position = new Vector3(0f, 0f, length * i / (items.Length - 1));
            items[i] = point.transform;
        }
        var circuit = root.AddComponent<WaypointCircuit>();
        circuit.waypointList.items = items;
        // The cache is built from the items, so this call has to come after they are assigned.
        circuit.CachePositionsAndDistances();
        return circuit;
    }

    private List<GameEntity> Requests()
    {
        var list = _contexts.game.GetGroup(GameMatcher.CreateEnemy).GetEntities(new List<GameEntity>());
        // The assertions index into this list, so it is sorted by creation index instead of
        // relying on the order the group hands its entities out.
        list.Sort((a, b) => a.creationIndex.CompareTo(b.creationIndex));
        return list;
    }

    /// <summary>
    /// The config and the track reach the system through delegates, and the last delegate offers no
    /// gameplay feature. The fixed seed makes the randomly drawn start pace the same on each run.
    /// </summary>
    private LevelGenerationSystem System(SCRLevelConfig config, WaypointCircuit? track = null) =>
        new(_contexts, Quillo.Game.QuilloGame.Current, () => config, () => track, () => null) { Random = new SeededRandom(3) };

    [Fact]
    public void Start_line_rivals_stand_in_a_column_ahead_alternately_right_and_left_with_their_start_pace()
    {
        _contexts.game.CreateEntity().AddStart(new Vector3(10f, 0f, 0f), Vector3.UnitZ);
        var config = new SCRLevelConfig { enemies = new[] { Enemy(0), Enemy(1), Enemy(2) } };
        System(config).Initialize();

        var cars = Requests();
        Assert.Equal(3, cars.Count);
        // Cross(UnitZ, UnitY) is (-1, 0, 0), so left points to negative X. The three rivals are
        // therefore expected at (15, 0, 10), (5, 0, 20) and (15, 0, 30): ten units further ahead
        // each time, five to alternating sides.
        var left = Vector3.Cross(Vector3.UnitZ, Vector3.UnitY);
        Assert.Equal(new Vector3(10f, 0f, 10f) - left * 5f, cars[0].createEnemy.pos);
        Assert.Equal(new Vector3(10f, 0f, 20f) + left * 5f, cars[1].createEnemy.pos);
        Assert.Equal(new Vector3(10f, 0f, 30f) - left * 5f, cars[2].createEnemy.pos);
        Assert.Equal(Vector3.UnitZ, cars[0].createEnemy.dir);
        Assert.Equal(new[] { 0, 1, 2 }, cars.ConvertAll(c => c.createEnemy.enemy.difficle));
        Assert.Equal(Direction.forwardRight, cars[0].startingDirectionOfMovement.direction);
        Assert.Equal(Direction.forwardLeft, cars[1].startingDirectionOfMovement.direction);

        // The expected pace is looked up by the same gameplay rating the running game yields, so
        // the test holds when the configured numbers change.
        var settings = SCRAISettingsConfig.Instance!.GetStartAccelerationSettings(SCRRatingValues.Instance!.GetGamePlayRating(Quillo.Game.QuilloGame.Current));
        // The first two rivals get the exact borders of the slow range, one as start and the other
        // as target, with nothing random in them.
        foreach (var slow in new[] { cars[0], cars[1] })
        {
            Assert.Equal(settings.slowAcceleration._leftBorder, slow.aIStartAcceleration.startAcceleration);
            Assert.Equal(settings.slowAcceleration._rightBorder, slow.aIStartAcceleration.targetAcceleration);
        }
        // The third rival's start value and duration are drawn at random, so only their ranges can
        // be checked, while its target is fixed at 2.
        var fast = cars[2].aIStartAcceleration;
        Assert.Equal(2f, fast.targetAcceleration);
        Assert.InRange(fast.startAcceleration, settings.acceleration._leftBorder, settings.acceleration._rightBorder);
        Assert.InRange(fast.accelerationTime, settings.time._leftBorder, settings.time._rightBorder);
        Assert.Equal(0f, fast.timer);
        Assert.False(cars[0].isTutorialEnemies);
        Assert.Equal(3, _contexts.game.countEnemiesInLevel.countEnemies);
    }

    /// <summary>
    /// One start-line rival is included as well, so the spawn-point rivals come second and third in
    /// the list and the level's count covers both kinds.
    /// </summary>
    [Fact]
    public void Spawn_point_rivals_wait_disabled_for_the_player_to_reach_their_distance_on_their_lap()
    {
        _contexts.game.CreateEntity().AddStart(Vector3.Zero, Vector3.UnitZ);
        var track = StraightTrack(1000f);
        var config = new SCRLevelConfig
        {
            enemies = new[] { Enemy(0) },
            enemiesPointSpawn =
            {
                new SCRLevelConfig.LevelPointSpawnEnemy { carEnemy = Enemy(7), distanceSpawnEnemy = 300f, distanceToSpawn = 40f, lap = 1 },
                new SCRLevelConfig.LevelPointSpawnEnemy { carEnemy = Enemy(8), pointSpawn = new Vector3(0f, 0f, 500f), distanceToSpawn = 10f, lap = 2 },
            },
        };
        System(config, track).Initialize();

        var cars = Requests();
        Assert.Equal(3, cars.Count);
        // Both spawn-point rivals stand on the left, unlike the alternating start column.
        var left = Vector3.Cross(Vector3.UnitZ, Vector3.UnitY);
        var first = cars[1];
        Assert.Equal(7, first.createEnemy.enemy.difficle);
        // The first entry gives only a distance: 300 along the track plus 10 ahead puts the car at
        // Z 310. It wakes when the player has covered 300 + 40 = 340.
        AssertNear(new Vector3(0f, 0f, 310f) + left * 5f, first.createEnemy.pos);
        Assert.Equal(340f, first.activedEnemiesDistance.needDistance, 1);
        Assert.Equal(1, first.needStartLap.carStartLap);
        Assert.True(first.isDisabled);
        var second = cars[2];
        // The second entry gives a point instead, at Z 500, and stands 20 ahead of it. Because its
        // lap is 2, one whole track length is added to the distance the player must cover.
        AssertNear(new Vector3(0f, 0f, 520f) + left * 5f, second.createEnemy.pos);
        Assert.Equal(500f + 10f + track.Length, second.activedEnemiesDistance.needDistance, 1);
        Assert.Equal(2, second.needStartLap.carStartLap);
        Assert.False(second.hasAIStartAcceleration);
        Assert.Equal(3, _contexts.game.countEnemiesInLevel.countEnemies);
    }

    [Fact]
    public void Without_a_start_no_rival_is_asked_for_and_the_count_stays()
    {
        // Nine is a marker no level here would produce, so finding it afterwards proves the count
        // was not rewritten, not even to zero.
        _contexts.game.ReplaceCountEnemiesInLevel(9);
        System(new SCRLevelConfig { enemies = new[] { Enemy(0) } }).Initialize();
        Assert.Empty(Requests());
        Assert.Equal(9, _contexts.game.countEnemiesInLevel.countEnemies);
    }

    [Fact]
    public void In_the_tutorial_rivals_are_marked_and_get_no_start_pace()
    {
        _contexts.global.ReplaceTutorial(0);
        _contexts.game.CreateEntity().AddStart(Vector3.Zero, Vector3.UnitZ);
        // Three rivals are used so that both the slow places and the fast third place are shown to
        // lose their start pace.
        System(new SCRLevelConfig { enemies = new[] { Enemy(0), Enemy(1), Enemy(2) } }).Initialize();
        foreach (var car in Requests())
        {
            Assert.True(car.isTutorialEnemies);
            Assert.False(car.hasAIStartAcceleration);
        }
    }

    /// <summary>
    /// The same Health blueprint comes once from the level and once from the daily tournament.
    /// Either source alone must give the entity its health of 40, and with neither it must have
    /// none.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("{\"Components\":{\"Health\":{\"maxValue\":50,\"value\":40}}}", null, true)]
    [InlineData("", "{\"Components\":{\"Health\":{\"maxValue\":50,\"value\":40}}}", true)]
    public void The_level_type_entity_carries_the_level_and_daily_blueprints_and_its_flag(string levelJson, string? dailyJson, bool hasRules)
    {
        var loader = new EntitySaveLoader(new TemplateLoader());
        if (dailyJson != null)
        {
            // The tournament id 4 is what the blueprint delegate below answers to, so it has to be
            // in the context before Initialize asks.
            _contexts.global.ReplaceDayliTournament(4, 0);
            _contexts.global.ReplaceMissionAndSave(new SCRLevelConfig(), null);
        }
        LevelSetTypeSystem.DailyTournamentBlueprint = (_, id, _) => id == 4 ? dailyJson : null;
        try
        {
            var system = new LevelSetTypeSystem(_contexts, Quillo.Game.QuilloGame.Current, loader, new SCRLevelConfig { json = levelJson });
            system.Initialize();
            var level = system.LevelEntity!;
            Assert.True(level.isLevelType);
            Assert.Equal(hasRules, level.hasHealth);
            if (hasRules)
                Assert.Equal(40f, level.health.value);
        }
        finally
        {
            // The delegate is static and would otherwise reach into tests that run later, so it is
            // cleared even when an assertion throws.
            LevelSetTypeSystem.DailyTournamentBlueprint = null;
        }
    }

    [Fact]
    public void A_death_match_level_switches_on_its_own_finish_check()
    {
        // Only a non-null gameplay feature hears the request; here it is counted through a stand-in.
        var asked = 0;
        var system = new LevelGenerationSystem(_contexts, Quillo.Game.QuilloGame.Current, () => new SCRLevelConfig { mission = eTypeMission.Deathmatch },
            () => null, () => { asked++; return null; });
        system.Initialize();
        Assert.Equal(1, asked);
        // A level whose mission is not set to Deathmatch must leave the counter at 1, which shows
        // the request depends on the mission.
        new LevelGenerationSystem(_contexts, Quillo.Game.QuilloGame.Current, () => new SCRLevelConfig(), () => null, () => { asked++; return null; }).Initialize();
        Assert.Equal(1, asked);
    }

    /// <summary>
    /// Route positions are interpolated in floats, so points up to 0.05 apart count as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
