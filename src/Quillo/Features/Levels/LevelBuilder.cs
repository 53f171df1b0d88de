using Quillo.Shared.Core.Helpers;
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Track;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;

using Quillo.Shared.Rules.Render;
using Quillo.Features.Effects;

namespace Quillo.Features.Levels;

/// <summary>
/// Turns a level file into a race scene: road with its collider, terrain, fences, jumps, the track circuit and the
/// AI's waypoint graph with its shortcut branches, the "Start" and "Finish" objects, checkpoint gates, lanes,
/// hazards, decoration, spawn places and the light. The same file always gives the same scene.
/// </summary>
public static partial class LevelBuilder
{
    /// <summary>Distance between road cross-sections, metres.</summary>
    public const float RoadStep = 2f;

    private const float FenceGap = 1.2f;

    /// <summary>How far the barriers' collision reaches above their drawn height, metres.</summary>
    private const float FenceWallAbove = 3f;
    private const float TerrainCell = 6f;
    private const float TerrainMargin = 170f;
    // The side of the square cells the ground and the scattered decoration are drawn in.
    internal const float CellSize = 160f;

    public static BuiltLevel Build(LevelData level)
    {
        var engine = Engine.Engine.Current;
        TrackLayers.Name(PhysicsModule.Of(engine).World.Layers);
        var random = new SeededRandom(level.seed);
        var route = LevelRoute.From(level);
        var root = new SceneObject(level.name);
        var look = new LevelLook(level);

        var circuit = BuildCircuit(root, route);
        var (road, mainSamples) = BuildRoad(root, level, route, look);
        BuildMinimapRoad(root, level, route);
        var samples = new List<RoadSample>(mainSamples);
        var roadSurface = road.vertices.ToArray();
        foreach (var cut in level.shortcuts)
            samples.AddRange(BuildShortcut(root, route, cut, look, roadSurface));
        var navMesh = BuildNavMesh(root);
        var terrain = new LevelTerrain(samples, level.hills, level.seed, route, level.drops);
        var ground = BuildTerrain(root, terrain, samples, level, look);
        BuildFences(root, level, route, look);
        BuildDrops(root, level, route, terrain);
        BuildJumps(root, level, route, look);
        var waypoints = BuildWaypoints(root, level, route, circuit);
        var (start, finish) = BuildStartAndFinish(root, level, route, look);
        var gates = BuildCheckPoints(root, level, route, look);
        BuildLanes(root, level, route, waypoints, look);
        var boosters = BuildBoosters(root, level, route, circuit, waypoints);
        var layouts = BuildHazards(root, level, route, look, terrain);
        BuildWayArrows(root, level, route, layouts);
        var weather = BuildWeather(root, level, route);
        BuildFlyBys(root, level, route);
        BuildFlypast(root, level, route);
        BuildBends(root, level, route);
        BuildDecoration(root, level, route, terrain, random, look, boosters);
        BuildObjectsLoaders(root, level);
        BuildTraffic(root, level);
        var patternLoaders = BuildPatternLoaders(root, level);
        var spawns = BuildSpawns(root, level, route);
        var (sun, ambient) = BuildLight(root, level, route, look);
        if (level.bakedLight)
            BuildBakedLight(root, level, route, ground, sun, ambient);
        BuildDeathHeight(root, route);
        BuildWind(root, level, route);
        BuildMirages(root, level, route);
        BuildPoisonZones(root, level, route, layouts);
        LevelRaceZones.Build(root, level, route, waypoints, terrain, finish);

        return new BuiltLevel
        {
            Data = level, Route = route, Root = root, Circuit = circuit, Waypoints = waypoints, Start = start,
            Finish = finish, CheckPoints = gates, Road = road, Terrain = terrain, Spawns = spawns, NavMesh = navMesh,
            Layouts = layouts, PatternLoaders = patternLoaders, Weather = weather, StartingWeather = StartingWeather(level),
        };
    }

    // The road's cross direction at a distance: to the right on the ground plane, tilted by the banking (a positive
    // bank lifts the left edge).
    private static Vector3 Lateral(LevelRoute route, float d)
    {
        var right = route.RightAt(d);
        var bank = route.BankAt(d) * Mathf.Deg2Rad;
        return right * MathF.Cos(bank) - Vector3.UnitY * MathF.Sin(bank);
    }

    private static Vector3 Edge(LevelRoute route, float d, int side) =>
        route.PositionAt(d) + Lateral(route, d) * (side * (route.WidthAt(d) * 0.5f + FenceGap)) - new Vector3(0f, 0.3f, 0f);

    // Two triangles per pair of cross-sections, clockwise from above: (left, next left, right), (right, next left, next right).
    private static int[] Strip(int segments)
    {
        var tris = new int[segments * 6];
        for (var s = 0; s < segments; s++)
        {
            int l0 = s * 2, r0 = s * 2 + 1, l1 = s * 2 + 2, r1 = s * 2 + 3;
            tris[s * 6] = l0; tris[s * 6 + 1] = l1; tris[s * 6 + 2] = r0;
            tris[s * 6 + 3] = r0; tris[s * 6 + 4] = l1; tris[s * 6 + 5] = r1;
        }
        return tris;
    }

    private static int Nearest(Vector3[] line, Vector3 to)
    {
        var best = 0;
        for (var i = 1; i < line.Length; i++)
            if (Vector3.DistanceSquared(line[i], to) < Vector3.DistanceSquared(line[best], to))
                best = i;
        return best;
    }

    private static Color32[] White(int count)
    {
        var colors = new Color32[count];
        Array.Fill(colors, new Color32(255, 255, 255));
        return colors;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        return o;
    }
}
