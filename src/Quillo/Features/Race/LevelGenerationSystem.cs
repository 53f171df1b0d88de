/*
 * Fills the level with rivals at initialisation by creating entities that request cars, not the
 * cars themselves. Initialize reads the level's config through a delegate, has Generate create the
 * requests for the column and the track spawns, and for a death match appends a system to the
 * gameplay list. Generate works from the first Start entity, so one must exist before this system
 * initialises. Cars at spawn points are created disabled, with an activation distance and a start
 * lap.
 */
using Quillo.Game;
using Quillo.Shared;
using Quillo.Shared.Player;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Controllers;
using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;
using Quillo.Features.Arena;
using Quillo.Features.Race;

namespace Quillo.Features.Race;

/// <summary>
/// Asks for the level's rival cars when a race starts: a column of cars ahead of the start line, ten metres apart and
/// five to either side by turns, and the cars that wait at spawn points along the track until the player comes near.
/// A death-match level also switches on its own finish check.
/// </summary>
public sealed class LevelGenerationSystem : IInitializeSystem
{
    public const float ColumnStep = 10f;
    public const float SideStep = 5f;
    public const string EnemiesObjectName = "_Enemies";

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    /// <summary>
    /// Delegates, so the config, the track and the gameplay list are fetched during Initialize and
    /// need not exist at construction.
    /// </summary>
    private readonly Func<SCRLevelConfig?> _levelConfig;
    private readonly Func<WaypointCircuit?> _track;
    private readonly Func<GamePlayFeature?> _gameplay;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public LevelGenerationSystem(Contexts contexts, QuilloGame game) : this(contexts, game,
        static () => RaceController.Instance?.levelConfig,
        static () => RaceController.Instance?.Track,
        static () => RaceController.Instance?.gamePlaySystems as GamePlayFeature)
    {
    }

    public LevelGenerationSystem(Contexts contexts, QuilloGame game, Func<SCRLevelConfig?> levelConfig, Func<WaypointCircuit?> track,
        Func<GamePlayFeature?> gameplay)
    {
        _contexts = contexts;
        _game = game;
        _levelConfig = levelConfig;
        _track = track;
        _gameplay = gameplay;
    }

    /// <summary>Draws of the start accelerations; the shared dice unless a test seeds its own.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    public void Initialize()
    {
        var config = _levelConfig();
        if (config == null)
            return;
        Generate(config);
        if (config.mission == eTypeMission.Deathmatch)
            _gameplay()?.AddDeathMatchSystems();
    }

    private void Generate(SCRLevelConfig config)
    {
        var starts = _contexts.game.GetGroup(GameMatcher.Start);
        if (starts.count == 0)
            return;
        var start = starts.GetEntities(_buffer)[0].start;
        var p = start.position;
        var d = start.direction;
        _ = new SceneObject(EnemiesObjectName);
        var global = _contexts.global;
        var tutorial = global.hasTutorial;
        var settings = StartSettings();

        var enemies = config.enemies;
        for (var i = 0; i < enemies.Length; i++)
        {
            var odd = i % 2 == 1;
            var side = odd ? 1f : -1f;
            var left = Vector3.Cross(d, Vector3.UnitY);
            var car = _contexts.game.CreateEntity();
            // With the start at the origin and d = (0, 0, 1), left is (-1, 0, 0): car 0 goes to
            // (5, 0, 10) and car 1 to (-5, 0, 20). The spacing holds only while d has length 1.
            car.AddCreateEnemy(enemies[i], p + d * ColumnStep * (i + 1) + left * side * SideStep, d);
            car.AddStartingDirectionOfMovement(odd ? Direction.forwardLeft : Direction.forwardRight);
            car.isTutorialEnemies = tutorial;
            // Tutorial rivals are left without a start acceleration.
            if (tutorial)
                continue;
            // The first two cars set off slowly; the later ones jump away.
            if (i < 2)
                car.AddAIStartAcceleration(settings.slowAcceleration._leftBorder, settings.slowAcceleration._rightBorder, Draw(settings.time), 0f);
            else
                car.AddAIStartAcceleration(Draw(settings.acceleration), 2f, Draw(settings.time), 0f);
        }

        var spawns = config.enemiesPointSpawn;
        var track = _track();
        for (var k = 0; k < spawns.Count; k++)
        {
            var spawn = spawns[k];
            var q = spawn.pointSpawn;
            if (track == null)
            {
                Debug.LogError("[LevelGenerationSystem]: the level has spawn points but no track");
                break;
            }
            // A spawn point at the origin counts as not set; the position then comes from the
            // distance along the track.
            if (q.LengthSquared() < 1e-10f)
                q = track.GetRoutePosition(spawn.distanceSpawnEnemy);
            var r = track.GetRoutedDistance(q);
            var dir = track.GetRoutePoint(r).direction;
            var car = _contexts.game.CreateEntity();
            // k counts over the whole list, so the second spawn stands 20 ahead of its own point,
            // not 10; the side does not alternate here.
            car.AddCreateEnemy(spawn.carEnemy, q + dir * ColumnStep * (k + 1) + Vector3.Cross(dir, Vector3.UnitY) * SideStep, dir);
            // Counted from the start of lap 1, using the point before the column offset. With r =
            // 120, distanceToSpawn = 30, a track of 1000 and lap 2 it is 120 + 30 + 1000 = 1150.
            car.AddActivedEnemiesDistance(r + spawn.distanceToSpawn + track.Length * (spawn.lap - 1));
            car.AddNeedStartLap(spawn.lap);
            car.isTutorialEnemies = tutorial;
            car.isDisabled = true;
        }

        _contexts.game.ReplaceCountEnemiesInLevel(spawns.Count + enemies.Length);
    }

    private SCRAISettingsConfig.StartAccelerationSettings StartSettings()
    {
        var rank = SCRRatingValues.Of(_game)?.GetGamePlayRating(_game) ?? SCRRatingValues.ETypeMissionRank.normal;
        if (SCRAISettingsConfig.Of(_game) is { } ai)
            return ai.GetStartAccelerationSettings(rank);
        // Without AI settings each range has zero width, so the draws do not spread the cars.
        var all = RangeFloat.BordersSettings.AllBordersIncluding;
        return new SCRAISettingsConfig.StartAccelerationSettings(rank, new RangeFloat(1f, 1f, all), new RangeFloat(1f, 1f, all), new RangeFloat(0f, 0f, all));
    }

    /// <summary>
    /// The order of draws is part of a seeded result: outside the tutorial, one for each of the
    /// first two column cars and two for each later one, acceleration before time.
    /// </summary>
    private float Draw(RangeFloat range) => Random.Range(range._leftBorder, range._rightBorder);
}
