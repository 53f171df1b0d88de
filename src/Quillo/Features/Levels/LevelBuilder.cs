using Quillo.Core.Helpers;
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Gameplay.Track;
using Quillo.Gameplay.Rules.Boosters;
using Quillo.Features.Driving;

using Quillo.Gameplay.Rules.Render;
using Quillo.Platform.Effects;

namespace Quillo.Features.Levels;

/// <summary>
/// Turns a level file into a race scene: road with its collider, terrain, fences, jumps, the track circuit and the
/// AI's waypoint graph with its shortcut branches, the "Start" and "Finish" objects, checkpoint gates, lanes,
/// hazards, decoration, spawn places and the light. The same file always gives the same scene.
/// </summary>
public static class LevelBuilder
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
        foreach (var cut in level.shortcuts)
            samples.AddRange(BuildShortcut(root, route, cut, look));
        var navMesh = BuildNavMesh(root);
        var terrain = new LevelTerrain(samples, level.hills, level.seed, route, level.drops);
        BuildTerrain(root, terrain, samples, level, look);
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
        BuildLight(root, level, route, look);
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

    private static WaypointCircuit BuildCircuit(SceneObject root, LevelRoute route)
    {
        var holder = Child(root, "Circuit");
        var items = new Transform?[route.Points.Count];
        for (var i = 0; i < items.Length; i++)
        {
            var point = Child(holder, "Point_" + i.ToString("000"));
            point.transform.position = route.Points[i];
            items[i] = point.transform;
        }
        var circuit = holder.AddComponent<WaypointCircuit>();
        circuit.waypointList.items = items;
        circuit.circular = true;
        circuit.smoothRoute = true;
        circuit.CachePositionsAndDistances();
        circuit.GetRoutePosition(0f);
        return circuit;
    }

    // The road surface: one cross-section every RoadStep metres, banked about the centreline; it is both what is
    // drawn and what the wheels drive on.
    // The road as the minimap shows it: a wide flat band over the circuit (and its shortcuts) that only the
    // minimap's camera draws.
    private static void BuildMinimapRoad(SceneObject root, LevelData level, LevelRoute route)
    {
        var holder = Child(root, "Minimap road");
        var points = new Vector3[route.Points.Count];
        for (var i = 0; i < points.Length; i++)
            points[i] = route.Points[i];
        Band(holder, "Circuit", points, level.width * 1.8f, closed: true);
        foreach (var cut in level.shortcuts)
        {
            var controls = new List<Vector3> { route.PositionAt(cut.from) };
            foreach (var p in cut.via)
                controls.Add(new Vector3(p.x, p.y, p.z));
            controls.Add(route.PositionAt(cut.to));
            Band(holder, "Shortcut", Curves.SampleCatmullRom(controls.ToArray(), 4f, closed: false), cut.width * 1.8f, closed: false);
        }
    }

    private static void Band(SceneObject holder, string name, Vector3[] points, float width, bool closed)
    {
        var band = Child(holder, name);
        band.layer = TrackLayers.Minimap;
        band.AddComponent<MeshFilter>().sharedMesh = Primitives.Ribbon(points, width, closed: closed);
        band.AddComponent<MeshRenderer>().sharedMaterial = new Material("MinimapRoad") { lit = false, color = MinimapRoadColour };
    }

    private static readonly Color MinimapRoadColour = new(0.86f, 0.89f, 0.93f, 1f);

    private static (MeshCollider Road, List<RoadSample> Samples) BuildRoad(SceneObject root, LevelData level,
        LevelRoute route, LevelLook look)
    {
        var rows = Math.Max(3, (int)MathF.Ceiling(route.Length / RoadStep));
        var vertices = new Vector3[(rows + 1) * 2];
        var uv = new Vector2[vertices.Length];
        var samples = new List<RoadSample>(rows);
        for (var row = 0; row <= rows; row++)
        {
            var d = route.Length * row / rows;
            var centre = route.PositionAt(d);
            var half = route.WidthAt(d) * 0.5f;
            var lateral = Lateral(route, d);
            vertices[row * 2] = centre - lateral * half;
            vertices[row * 2 + 1] = centre + lateral * half;
            uv[row * 2] = new Vector2(0f, d / 12f);
            uv[row * 2 + 1] = new Vector2(1f, d / 12f);
            if (row < rows)
                samples.Add(new RoadSample(centre, half, half * MathF.Abs(MathF.Sin(route.BankAt(d) * Mathf.Deg2Rad)), d));
        }
        var triangles = Strip(rows);
        var holder = Child(root, "Road");
        holder.layer = VehicleLayers.Ground;
        holder.isStatic = true;
        var collider = holder.AddComponent<MeshCollider>();
        collider.SetMesh(vertices, triangles);
        holder.AddComponent<Quillo.Gameplay.Rules.Traces.GroundDust>().colour = look.RoadDust;
        var mesh = new Mesh("Road") { vertices = vertices, uv = uv, colors32 = White(vertices.Length), triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        holder.AddComponent<MeshFilter>().sharedMesh = mesh;
        holder.AddComponent<MeshRenderer>().sharedMaterial = look.Road;
        return (collider, samples);
    }

    // The cars' navigation mesh: the road and its shortcuts, which the baker joins where they overlap.
    private static NavMeshData BuildNavMesh(SceneObject root)
    {
        var sources = new List<NavMeshBuildSource>();
        for (var i = 0; i < root.transform.childCount; i++)
        {
            var child = root.transform.GetChild(i);
            if (child.gameObject.GetComponent<MeshCollider>() is not { } surface)
                continue;
            sources.Add(new NavMeshBuildSource(surface.vertices.ToArray(), surface.triangles.ToArray(),
                child.localToWorldMatrix));
        }
        var data = NavMeshBuilder.Build(sources);
        Child(root, "NavMesh").AddComponent<NavMeshSurface>().data = data;
        return data;
    }

    private static List<RoadSample> BuildShortcut(SceneObject root, LevelRoute route, LevelShortcut cut, LevelLook look)
    {
        var controls = new List<Vector3> { route.PositionAt(cut.from - 15f), route.PositionAt(cut.from) };
        foreach (var p in cut.via)
            controls.Add(new Vector3(p.x, p.y, p.z));
        controls.Add(route.PositionAt(cut.to));
        controls.Add(route.PositionAt(cut.to + 15f));
        var line = Curves.SampleCatmullRom(controls.ToArray(), RoadStep, closed: false);
        // Keep only the branch itself: from the leaving point to the joining point.
        var first = Nearest(line, controls[1]);
        var last = Nearest(line, controls[^2]);
        var points = line[first..(last + 1)];
        var half = cut.width * 0.5f;
        var vertices = new Vector3[points.Length * 2];
        var uv = new Vector2[vertices.Length];
        var samples = new List<RoadSample>(points.Length);
        var along = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var heading = points[Math.Min(points.Length - 1, i + 1)] - points[Math.Max(0, i - 1)];
            var right = Vector3.Normalize(new Vector3(heading.Z, 0f, -heading.X));
            // Just under the main road where the two overlap, so the main road shows on top.
            var at = points[i] - new Vector3(0f, 0.03f, 0f);
            vertices[i * 2] = at - right * half;
            vertices[i * 2 + 1] = at + right * half;
            if (i > 0) along += Vector3.Distance(points[i - 1], points[i]);
            uv[i * 2] = new Vector2(0f, along / 12f);
            uv[i * 2 + 1] = new Vector2(1f, along / 12f);
            samples.Add(new RoadSample(points[i], half));
        }
        var triangles = Strip(points.Length - 1);
        var holder = Child(root, "Shortcut_" + cut.from.ToString("0"));
        holder.layer = VehicleLayers.Ground;
        holder.isStatic = true;
        holder.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
        holder.AddComponent<Quillo.Gameplay.Rules.Traces.GroundDust>().colour = look.RoadDust;
        var mesh = new Mesh("Shortcut") { vertices = vertices, uv = uv, colors32 = White(vertices.Length), triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        holder.AddComponent<MeshFilter>().sharedMesh = mesh;
        holder.AddComponent<MeshRenderer>().sharedMaterial = look.Road;
        return samples;
    }

    // A height grid over the whole level. Only cells near the road get a collider: further out the fences keep the
    // cars in, and a collider of every cell would cost the physics world for nothing.
    private static void BuildTerrain(SceneObject root, LevelTerrain terrain, List<RoadSample> samples, LevelData level,
        LevelLook look)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in samples)
        {
            min = Vector2.Min(min, new Vector2(s.Position.X, s.Position.Z));
            max = Vector2.Max(max, new Vector2(s.Position.X, s.Position.Z));
        }
        min -= new Vector2(TerrainMargin);
        max += new Vector2(TerrainMargin);
        var nx = (int)MathF.Ceiling((max.X - min.X) / TerrainCell) + 1;
        var nz = (int)MathF.Ceiling((max.Y - min.Y) / TerrainCell) + 1;
        var vertices = new Vector3[nx * nz];
        var colors = new Color32[vertices.Length];
        var near = new bool[vertices.Length];
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var iz = 0; iz < nz; iz++)
        {
            for (var ix = 0; ix < nx; ix++)
            {
                var x = min.X + ix * TerrainCell;
                var z = min.Y + iz * TerrainCell;
                var k = iz * nx + ix;
                var y = terrain.HeightAt(x, z);
                vertices[k] = new Vector3(x, y, z);
                near[k] = terrain.BeyondRoad(x, z, out _) < level.hills.shoulder + 45f;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        var span = MathF.Max(1f, high - low);
        var noise = new LevelNoise(level.seed + 7);
        for (var k = 0; k < vertices.Length; k++)
        {
            var h = (vertices[k].Y - low) / span;
            var speckle = noise.At(vertices[k].X, vertices[k].Z, 23f);
            colors[k] = Color.Lerp(look.GroundLow, look.GroundHigh, Math.Clamp(h * 0.8f + speckle * 0.35f, 0f, 1f));
        }

        var all = new List<int>((nx - 1) * (nz - 1) * 6);
        var collide = new List<int>();
        for (var iz = 0; iz < nz - 1; iz++)
        {
            for (var ix = 0; ix < nx - 1; ix++)
            {
                var a = iz * nx + ix;
                var b = a + nx;
                var c = b + 1;
                var d = a + 1;
                // Clockwise from above: a (back left), b (front left), c (front right), d (back right).
                all.Add(a); all.Add(b); all.Add(c);
                all.Add(a); all.Add(c); all.Add(d);
                if (near[a] || near[b] || near[c] || near[d])
                {
                    collide.Add(a); collide.Add(b); collide.Add(c);
                    collide.Add(a); collide.Add(c); collide.Add(d);
                }
            }
        }
        var holder = Child(root, "Terrain");
        holder.layer = VehicleLayers.Ground;
        holder.isStatic = true;
        holder.AddComponent<MeshCollider>().SetMesh(vertices, collide.ToArray());
        holder.AddComponent<Quillo.Gameplay.Rules.Traces.GroundDust>().colour = look.GroundDust;
        // The normals of the whole grid, so that the cells' edges meet without a seam in the light.
        var whole = new Mesh("Terrain") { vertices = vertices, colors32 = colors, triangles = all.ToArray() };
        whole.RecalculateNormals();
        var normals = whole.normals;
        // Drawn in square cells, so that the ones out of view are not drawn.
        var step = (int)MathF.Ceiling(CellSize / TerrainCell);
        for (var cz = 0; cz < nz - 1; cz += step)
        {
            for (var cx = 0; cx < nx - 1; cx += step)
            {
                var wx = Math.Min(step, nx - 1 - cx) + 1;
                var wz = Math.Min(step, nz - 1 - cz) + 1;
                var cellVertices = new Vector3[wx * wz];
                var cellColors = new Color32[cellVertices.Length];
                var cellNormals = new Vector3[cellVertices.Length];
                for (var iz = 0; iz < wz; iz++)
                {
                    for (var ix = 0; ix < wx; ix++)
                    {
                        var from = (cz + iz) * nx + cx + ix;
                        var to = iz * wx + ix;
                        cellVertices[to] = vertices[from];
                        cellColors[to] = colors[from];
                        cellNormals[to] = normals[from];
                    }
                }
                var cell = Child(holder, "Terrain cell");
                cell.layer = VehicleLayers.Ground;
                cell.isStatic = true;
                var mesh = TerrainCellMesh(cellVertices, cellColors, cellNormals, wx, wz, 1);
                cell.AddComponent<MeshFilter>().sharedMesh = mesh;
                var detailed = cell.AddComponent<MeshRenderer>();
                detailed.sharedMaterial = look.Ground;
                // Further off the same ground on a coarser grid, its rim on the fine one so the cells still meet.
                var levels = new List<LOD> { new(CellSize / (CellDetailDistance * 1.1547f), [detailed]) };
                for (var i = 0; i < TerrainFarSteps.Length; i++)
                {
                    var far = Child(cell, i == 0 ? "Far" : "Farther");
                    far.layer = VehicleLayers.Ground;
                    far.isStatic = true;
                    far.AddComponent<MeshFilter>().sharedMesh = TerrainCellMesh(cellVertices, cellColors, cellNormals, wx, wz, TerrainFarSteps[i]);
                    var simple = far.AddComponent<MeshRenderer>();
                    simple.sharedMaterial = look.Ground;
                    var until = i + 1 < TerrainFarSteps.Length ? CellSize / (TerrainFarDistances[i] * 1.1547f) : 0f;
                    levels.Add(new LOD(until, [simple]));
                }
                var group = cell.AddComponent<LODGroup>();
                group.size = CellSize;
                group.localReferencePoint = mesh.bounds.center;
                group.SetLODs([.. levels]);
            }
        }
    }

    /// <summary>
    /// The coarser grids of the far ground (every second, every fourth grid point) and from how far off, at the
    /// Medium detail, each gives way to the next.
    /// </summary>
    internal static readonly int[] TerrainFarSteps = [2, 4];
    internal static readonly float[] TerrainFarDistances = [480f];

    // A cell of the ground from its grid of wx by wz points, on every step-th point. The points of the cell's rim
    // are all kept, so that it meets its neighbours, drawn at whatever step, without a crack.
    private static Mesh TerrainCellMesh(Vector3[] vertices, Color32[] colors, Vector3[] normals, int wx, int wz, int step)
    {
        static List<int> Lines(int count, int step)
        {
            var lines = new List<int>();
            for (var i = 0; i < count - 1; i += step) lines.Add(i);
            lines.Add(count - 1);
            return lines;
        }
        var xs = Lines(wx, step);
        var zs = Lines(wz, step);
        var used = new Dictionary<int, int>();
        var kept = new List<int>();
        var triangles = new List<int>();
        int Point(int ix, int iz)
        {
            var k = iz * wx + ix;
            if (!used.TryGetValue(k, out var at))
            {
                used[k] = at = kept.Count;
                kept.Add(k);
            }
            return at;
        }
        var rim = new List<int>();
        for (var j = 0; j + 1 < zs.Count; j++)
        {
            for (var i = 0; i + 1 < xs.Count; i++)
            {
                int x0 = xs[i], x1 = xs[i + 1], z0 = zs[j], z1 = zs[j + 1];
                var onRim = x0 == 0 || z0 == 0 || x1 == wx - 1 || z1 == wz - 1;
                if (!onRim || step == 1)
                {
                    // Clockwise from above: back left, front left, front right, back right.
                    int a = Point(x0, z0), b = Point(x0, z1), c = Point(x1, z1), d = Point(x1, z0);
                    triangles.AddRange([a, b, c, a, c, d]);
                    continue;
                }
                // On the rim: a fan from the middle of the square to every grid point along its outer sides.
                rim.Clear();
                for (var z = z0; z < z1; z += x0 == 0 ? 1 : z1 - z0) rim.Add(Point(x0, z));
                for (var x = x0; x < x1; x += z1 == wz - 1 ? 1 : x1 - x0) rim.Add(Point(x, z1));
                for (var z = z1; z > z0; z -= x1 == wx - 1 ? 1 : z1 - z0) rim.Add(Point(x1, z));
                for (var x = x1; x > x0; x -= z0 == 0 ? 1 : x1 - x0) rim.Add(Point(x, z0));
                var middle = Point((x0 + x1) / 2, (z0 + z1) / 2);
                for (var k = 0; k < rim.Count; k++)
                    triangles.AddRange([middle, rim[k], rim[(k + 1) % rim.Count]]);
            }
        }
        var mesh = new Mesh(step == 1 ? "Terrain" : "Terrain (far)")
        {
            vertices = [.. kept.Select(k => vertices[k])],
            colors32 = [.. kept.Select(k => colors[k])],
            normals = [.. kept.Select(k => normals[k])],
            triangles = [.. triangles],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    // Barriers along both edges: a drawn band, and thick boxes per stretch for collision so that a fast car cannot
    // pass through. They leave a gap where a shortcut branches off.
    private static void BuildFences(SceneObject root, LevelData level, LevelRoute route, LevelLook look)
    {
        if (level.fence == FenceStyle.None)
            return;
        var holder = Child(root, "Fences");
        holder.layer = VehicleLayers.Obs;
        holder.isStatic = true;
        var height = look.FenceHeight;
        // What a car scraping the barrier hears: steel rails, stone walls and packed snow.
        var knock = level.fence == FenceStyle.Rail ? "MetalHit" : "RockHit";
        var builder = new MeshBuilder();
        const float piece = 8f;
        var count = (int)MathF.Ceiling(route.Length / piece);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < count; i++)
            {
                var d0 = route.Length * i / count;
                var d1 = route.Length * (i + 1) / count;
                if (InShortcutGap(level, route, (d0 + d1) * 0.5f, side) || InDrop(level, (d0 + d1) * 0.5f, side))
                    continue;
                var a = Edge(route, d0, side);
                var b = Edge(route, d1, side);
                var up = new Vector3(0f, height, 0f);
                // The face towards the road in the fence colour, the outer face in its back colour.
                if (side > 0)
                {
                    builder.Quad(b, b + up, a + up, a, look.FenceColor);
                    builder.Quad(a, a + up, b + up, b, look.FenceBack);
                }
                else
                {
                    builder.Quad(a, a + up, b + up, b, look.FenceColor);
                    builder.Quad(b, b + up, a + up, a, look.FenceBack);
                }

                var box = Child(holder, CheckCarOffRoadSystem.BarrierName);
                box.layer = VehicleLayers.Obs;
                box.tag = knock;
                box.isStatic = true;
                var outward = route.RightAt((d0 + d1) * 0.5f) * side;
                // The wall a car meets stands well above the drawn rail, so a car thrown at it cannot climb over.
                var wall = height + FenceWallAbove;
                box.transform.SetPositionAndRotation((a + b) * 0.5f + outward * 0.5f + new Vector3(0f, wall * 0.5f - 0.5f, 0f),
                    QuaternionExt.LookRotation(new Vector3(b.X - a.X, 0f, b.Z - a.Z)));
                box.AddComponent<BoxCollider>().size = new Vector3(1f, wall, Vector3.Distance(a, b) + 0.6f);
            }
        }
        var look3d = Child(holder, "FenceLook");
        look3d.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh("Fences");
        look3d.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
    }

    private static bool InDrop(LevelData level, float d, int side) =>
        level.drops.Exists(drop => drop.side == side && drop.Covers(d));

    /// <summary>How much of an open stretch each of its killing volumes covers, metres along the road.</summary>
    public const float DropTriggerStep = 20f;

    // Beside each open stretch of barrier: the water the ground falls into, and under its surface the volumes that
    // take every car going in (the player's race is lost, a rival is out), one per short piece so that they follow
    // the road round a bend.
    private static void BuildDrops(SceneObject root, LevelData level, LevelRoute route, LevelTerrain terrain)
    {
        if (terrain.Drops.Count == 0)
            return;
        var holder = Child(root, "Drops");
        foreach (var (drop, water) in terrain.Drops)
        {
            var o = Child(holder, "Drop_" + drop.from.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            var surface = new MeshBuilder();
            var colour = level.setting == SettingKind.Snow ? WaterIce : Water;
            // The surface runs a little under the road and the ground at both ends, so no seam shows.
            var reach = drop.width + 8f;
            for (var d = drop.from - 8f; d < drop.to + 8f; d += 4f)
            {
                Vector3 Point(float at, float out_) =>
                    route.Beside(at, drop.side * (route.WidthAt(at) * 0.5f + out_)) with { Y = water };
                var (near0, far0, near1, far1) = (Point(d, -1f), Point(d, reach), Point(d + 4f, -1f), Point(d + 4f, reach));
                // Clockwise from above: left edge, next left, next right, right.
                if (drop.side > 0)
                    surface.Quad(near0, near1, far1, far0, colour);
                else
                    surface.Quad(far0, far1, near1, near0, colour);
            }
            var look3d = Child(o, "Water");
            look3d.AddComponent<MeshFilter>().sharedMesh = surface.ToMesh("Water");
            look3d.AddComponent<MeshRenderer>().sharedMaterial = new Material("Water");

            var pieces = Math.Max(1, (int)MathF.Ceiling((drop.to - drop.from) / DropTriggerStep));
            for (var i = 0; i < pieces; i++)
            {
                var a = drop.from + (drop.to - drop.from) * i / pieces;
                var b = drop.from + (drop.to - drop.from) * (i + 1) / pieces;
                var middle = (a + b) * 0.5f;
                var half = route.WidthAt(middle) * 0.5f;
                var trap = Child(o, "DeadTrigger_" + i);
                trap.layer = TrackLayers.Booster;
                var along = route.PositionAt(b) - route.PositionAt(a);
                trap.transform.SetPositionAndRotation(
                    route.Beside(middle, drop.side * (half + drop.width * 0.5f)) with { Y = water - DropTriggerDepth * 0.5f + 0.5f },
                    QuaternionExt.LookRotation(along with { Y = 0f }));
                var box = trap.AddComponent<BoxCollider>();
                box.isTrigger = true;
                // From a few metres under the road's edge out past the water's far side, the surface to the bed.
                box.size = new Vector3(drop.width + 8f, DropTriggerDepth, along.Length() + 4f);
                trap.AddComponent<Quillo.Gameplay.Rules.Damage.DeadTrigger>();
            }
        }
    }

    /// <summary>How deep under a drop's water surface its killing volumes reach, metres.</summary>
    public const float DropTriggerDepth = 14f;

    private static readonly Color Water = Rgb.Hex(0x2E6A86);
    private static readonly Color WaterIce = Rgb.Hex(0x2F607E);

    private static bool InShortcutGap(LevelData level, LevelRoute route, float d, int side)
    {
        foreach (var cut in level.shortcuts)
        {
            if (cut.via.Count == 0)
                continue;
            var first = new Vector3(cut.via[0].x, cut.via[0].y, cut.via[0].z);
            var last = new Vector3(cut.via[^1].x, cut.via[^1].y, cut.via[^1].z);
            var leaves = MathF.Sign(Vector3.Dot(first - route.PositionAt(cut.from), route.RightAt(cut.from)));
            var joins = MathF.Sign(Vector3.Dot(last - route.PositionAt(cut.to), route.RightAt(cut.to)));
            var gap = cut.width + 10f;
            if (leaves == side && MathF.Abs(d - cut.from) < gap)
                return true;
            if (joins == side && MathF.Abs(d - cut.to) < gap)
                return true;
        }
        return false;
    }

    // A kicker ramp across the road: a tilted slab whose top rises from the road to the jump's height.
    private static void BuildJumps(SceneObject root, LevelData level, LevelRoute route, LevelLook look)
    {
        var holder = Child(root, "Jumps");
        foreach (var jump in level.jumps)
        {
            var foot = route.PositionAt(jump.at - jump.length);
            var lip = route.PositionAt(jump.at) + new Vector3(0f, jump.height, 0f);
            var slope = lip - foot;
            var rotation = QuaternionExt.LookRotation(slope, Vector3.UnitY);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            const float thickness = 0.8f;
            var ramp = Child(holder, "Jump_" + jump.at.ToString("0"));
            ramp.layer = VehicleLayers.Ground;
            ramp.isStatic = true;
            ramp.transform.SetPositionAndRotation((foot + lip) * 0.5f - up * (thickness * 0.5f - 0.02f), rotation);
            var size = new Vector3(route.WidthAt(jump.at), thickness, slope.Length());
            ramp.AddComponent<BoxCollider>().size = size;
            var builder = new MeshBuilder();
            builder.Box(Vector3.Zero, size, look.RampColor);
            for (var s = 0; s < 3; s++)
                builder.Box(new Vector3(0f, thickness * 0.5f + 0.01f, (s - 1) * size.Z * 0.3f),
                    new Vector3(size.X * 0.9f, 0.02f, 0.6f), Palette.RoadLine);
            ramp.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh("Jump");
            ramp.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
            if (jump.barrel)
                BuildBarrelRoll(holder, jump, route, lip);
        }
        // The folder only groups the ramps while the level is put together; they stand in the level itself.
        holder.AddComponent<Quillo.Core.Scenes.FolderUnpacker>();
    }

    // A volume over the ramp's lip: the car leaves it just after it leaves the ramp, and rolls. The roll steers the
    // flight along the volume's right axis, so that axis runs down the road.
    // How fast the roll eases round: a full turn in about 0.4 s, while the car is in the air.
    private const float BarrelRollRate = 4f;

    private static void BuildBarrelRoll(SceneObject holder, LevelJump jump, LevelRoute route, Vector3 lip)
    {
        const float depth = 3f;
        var barrel = Child(holder, "Barrel_" + jump.at.ToString("0"));
        barrel.layer = TrackLayers.Booster;
        barrel.transform.position = lip;
        barrel.transform.right = Vector3.Normalize(route.DirectionAt(jump.at) with { Y = 0f });
        var box = barrel.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // From a metre before the lip to two past it: the car leaves it in the air.
        box.center = new Vector3(depth * 0.5f - 1f, 1f, 0f);
        box.size = new Vector3(depth, 4f, route.WidthAt(jump.at));
        barrel.AddComponent<Quillo.Features.Driving.TRGBarrel>().speedRotation = BarrelRollRate;
    }

    // One waypoint per circuit point, numbered from the first one past the start line so that enemies on the grid
    // head forwards; shortcut branches add their own short-way waypoints.
    private static WaypointsController BuildWaypoints(SceneObject root, LevelData level, LevelRoute route,
        WaypointCircuit circuit)
    {
        var holder = Child(root, "Waypoints");
        var controller = holder.AddComponent<WaypointsController>();
        controller.random = new SeededRandom(level.seed + 1);
        var n = route.Points.Count;
        var firstAhead = 0;
        while (firstAhead < n && circuit.distances[firstAhead] <= level.start + 5f)
            firstAhead++;
        var mainIds = new int[n];
        for (var k = 0; k < n; k++)
        {
            var index = (firstAhead + k) % n;
            mainIds[index] = k;
            AddWaypoint(controller, holder, route.Points[index], isShortWay: false);
        }
        for (var k = 0; k < n; k++)
            controller.Connectors.Add(new Connector(k, (k + 1) % n, Vector3.Zero, false, BoosterType.None, 1f));

        foreach (var cut in level.shortcuts)
        {
            var leave = mainIds[PointBefore(circuit, cut.from)];
            var join = mainIds[PointAfter(circuit, cut.to)];
            var previous = leave;
            var controls = new List<Vector3> { route.PositionAt(cut.from) };
            foreach (var p in cut.via)
                controls.Add(new Vector3(p.x, p.y, p.z));
            controls.Add(route.PositionAt(cut.to));
            var line = Curves.SampleCatmullRom(controls.ToArray(), 2f, closed: false);
            var travelled = 0f;
            var next = level.spacing;
            for (var i = 1; i < line.Length - 1; i++)
            {
                travelled += Vector3.Distance(line[i - 1], line[i]);
                if (travelled < next || Vector3.Distance(line[i], line[^1]) < level.spacing * 0.6f)
                    continue;
                next += level.spacing;
                var id = AddWaypoint(controller, holder, line[i], isShortWay: true);
                controller.Connectors.Add(new Connector(previous, id, Vector3.Zero, true, BoosterType.None, 1f));
                previous = id;
            }
            controller.Connectors.Add(new Connector(previous, join, Vector3.Zero, true, BoosterType.None, 1f));
        }
        controller.Initialize(circuit);
        return controller;
    }

    private static int AddWaypoint(WaypointsController controller, SceneObject holder, Vector3 at, bool isShortWay)
    {
        var id = controller.Waypoints.Count;
        var marker = Child(holder, "WayPoint_" + id.ToString("000"));
        marker.transform.position = at;
        controller.Waypoints.Add(new Waypoint(id, marker.transform, at, 0f, BoosterType.None, isShortWay, false));
        return id;
    }

    private static int PointBefore(WaypointCircuit circuit, float d)
    {
        var k = 0;
        while (k + 1 < circuit.numPoints && circuit.distances[k + 1] <= d)
            k++;
        return k;
    }

    private static int PointAfter(WaypointCircuit circuit, float d)
    {
        var k = 0;
        while (k < circuit.numPoints && circuit.distances[k] < d)
            k++;
        return k % circuit.numPoints;
    }

    private static (SceneObject Start, SceneObject Finish) BuildStartAndFinish(SceneObject root, LevelData level,
        LevelRoute route, LevelLook look)
    {
        var start = Child(root, "Start");
        start.tag = "Start";
        start.transform.SetPositionAndRotation(route.PositionAt(level.start) + new Vector3(0f, 0.05f, 0f),
            QuaternionExt.LookRotation(route.DirectionAt(level.start) with { Y = 0f }));
        var finish = Child(root, "Finish");
        finish.tag = "Finish";
        var finishAt = level.FinishAt(route.Length);
        finish.transform.SetPositionAndRotation(route.PositionAt(finishAt) + new Vector3(0f, 0.05f, 0f),
            QuaternionExt.LookRotation(route.DirectionAt(finishAt) with { Y = 0f }));

        // A chequered band on the road at the line, and the arch over it.
        var width = route.WidthAt(finishAt);
        var band = new MeshBuilder();
        const int squares = 12;
        for (var i = 0; i < squares; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                var dark = (i + row) % 2 == 0;
                var x = -width * 0.5f + (i + 0.5f) * width / squares;
                band.Box(new Vector3(x, 0.02f, (row - 0.5f) * 0.9f), new Vector3(width / squares, 0.04f, 0.9f),
                    dark ? Palette.UiInk : Palette.RoadLine);
            }
        }
        var line = Child(finish, "FinishLine");
        line.transform.localPosition = Vector3.Zero;
        line.AddComponent<MeshFilter>().sharedMesh = band.ToMesh("FinishLine");
        line.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        BuildFinishArch(finish, width, look);
        BuildFinishPlatform(finish, look);
        BuildSeasonPodium(finish, width, look);
        return (start, finish);
    }

    /// <summary>The laps an arch's number boards are built for; a longer race's arch shows no number.</summary>
    public const int ArchLapNumbers = 9;

    // The arch: hidden until the player is a tenth of a lap in, then over the line the number of the lap it starts
    // ("LAP 2") and on the last lap the finish banner (a one-lap race's from the start).
    private static void BuildFinishArch(SceneObject finish, float width, LevelLook look)
    {
        var arch = new MeshBuilder();
        arch.Box(new Vector3(-width * 0.5f - 1f, 3f, 0f), new Vector3(0.8f, 6f, 0.8f), look.FenceColor);
        arch.Box(new Vector3(width * 0.5f + 1f, 3f, 0f), new Vector3(0.8f, 6f, 0.8f), look.FenceColor);
        arch.Box(new Vector3(0f, 6.2f, 0f), new Vector3(width + 3f, 1.4f, 0.6f), Palette.Accent);
        var archObject = Child(finish, "FinishArch");
        archObject.transform.localPosition = Vector3.Zero;
        archObject.AddComponent<MeshFilter>().sharedMesh = arch.ToMesh("FinishArch");
        archObject.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        // The arch throws its shadow across the road and is drawn in one batch with it.
        archObject.AddComponent<ShadowObjController>()._quality = StructureShadowQuality;
        archObject.AddComponent<ShadowManual>();

        BuildFinishFlag(archObject, look);

        var boards = Child(archObject, "Boards");
        var centre = new Vector3(0f, 6.2f, 0f);
        // The finish banner in the language the player chose; the words' switch sits on the finish, awake from the start.
        var banner = Child(boards, "FinishBanner");
        FinishWords.Build(banner, FinishWords.Words, centre, _ => 0f, 0.6f, Palette.UiInk, look.Plain, switchOn: finish);
        // The lap word to the left of the middle, its number to the right, as read from either side.
        var messages = Child(boards, "LapMessages");
        FinishWords.Build(messages, FinishWords.LapWords, centre, word => -(FinishWords.Width(word) + FinishWords.LapGap) * 0.5f,
            0.6f, Palette.UiInk, look.Plain, switchOn: finish);
        var info = archObject.AddComponent<FinishPrefabInfo>();
        info._finishParent = banner;
        info._messagesParent = messages;
        info._finishDisableObject = boards;
        info._lapNumbers.Add(null);
        for (var lap = 1; lap <= ArchLapNumbers; lap++)
        {
            var number = lap.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var board = FinishWords.Board(messages, "Lap_" + number, number, centre, (FinishWords.Width(number) + FinishWords.LapGap) * 0.5f,
                0.6f, Palette.UiInk, look.Plain);
            // Before the first lap count the line starts the second lap.
            board.SetActive(lap == 2);
            info._lapNumbers.Add(board);
        }
    }

    // A chequered flag floats over the arch, rising and sinking a few metres, and comes out with it.
    private static void BuildFinishFlag(SceneObject arch, LevelLook look)
    {
        var flag = new MeshBuilder();
        const int columns = 6, rows = 4;
        const float cell = 0.6f;
        for (var c = 0; c < columns; c++)
            for (var r = 0; r < rows; r++)
                flag.Box(new Vector3((c - (columns - 1) * 0.5f) * cell, (r - (rows - 1) * 0.5f) * cell, 0f), new Vector3(cell, cell, 0.12f),
                    (c + r) % 2 == 0 ? Palette.UiInk : Palette.RoadLine);
        var floating = Child(arch, "FinishFlag");
        floating.AddComponent<MeshFilter>().sharedMesh = flag.ToMesh("FinishFlag");
        floating.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        var fly = floating.AddComponent<FinishFlyAnimTween>();
        floating.transform.localPosition = fly._startPosition;
    }

    /// <summary>The platform's radius: room for the longest car with a margin.</summary>
    public const float FinishPlatformRadius = 4.2f;

    // After a won race the display car stands at the line on a low round platform, shown only then.
    private static void BuildFinishPlatform(SceneObject finish, LevelLook look)
    {
        var holder = Child(finish, "FinishCameraPattern");
        holder.transform.localPosition = Vector3.Zero;
        var platform = Child(holder, "Platform");
        platform.transform.localPosition = Vector3.Zero;
        var disc = new MeshBuilder();
        disc.Cylinder(Matrix4x4.CreateTranslation(0f, 0.05f, 0f), FinishPlatformRadius, 0.1f, 40, Palette.Accent, Palette.UiInk);
        disc.Cylinder(Matrix4x4.CreateTranslation(0f, 0.06f, 0f), FinishPlatformRadius - 0.35f, 0.12f, 40, Palette.UiInk, look.FenceColor);
        platform.AddComponent<MeshFilter>().sharedMesh = disc.ToMesh("FinishPlatform");
        platform.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        platform.SetActive(false);
        holder.AddComponent<FinishCameraPattern>().platform = platform;
    }

    /// <summary>How far the season podium's middle stands out from the road's middle, beyond the barrier.</summary>
    public const float SeasonPodiumOut = 9f;

    /// <summary>The height of the season podium's top over the road at the line.</summary>
    public const float SeasonPodiumHeight = 0.7f;

    // A season race ends with the player's car on a podium beside the line, behind the results: a solid plinth that
    // stands only in season races, its lit top shown once the race is over, and the camera that frames the car on it.
    private static void BuildSeasonPodium(SceneObject finish, float roadWidth, LevelLook look)
    {
        var holder = Child(finish, "SeasonFinishPlatform");
        var side = -1f;
        holder.transform.localPosition = new Vector3(side * (roadWidth * 0.5f + SeasonPodiumOut), 0f, 6f);
        holder.layer = VehicleLayers.Ground;
        holder.isStatic = true;
        const float radius = FinishPlatformRadius, depth = 3f;
        var plinth = new MeshBuilder();
        plinth.Cylinder(Matrix4x4.CreateTranslation(0f, SeasonPodiumHeight - depth * 0.5f, 0f), radius + 0.4f, depth, 40, look.FenceBack, look.FenceColor);
        holder.AddComponent<MeshFilter>().sharedMesh = plinth.ToMesh("SeasonPodium");
        holder.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        var box = holder.AddComponent<BoxCollider>();
        box.size = new Vector3(radius * 2f, depth, radius * 2f);
        box.center = new Vector3(0f, SeasonPodiumHeight - depth * 0.5f, 0f);

        var platform = Child(holder, "Platform");
        platform.transform.localPosition = new Vector3(0f, SeasonPodiumHeight, 0f);
        var top = new MeshBuilder();
        top.Cylinder(Matrix4x4.CreateTranslation(0f, 0.03f, 0f), radius + 0.2f, 0.06f, 40, Palette.Accent, Palette.UiInk);
        top.Cylinder(Matrix4x4.CreateTranslation(0f, 0.05f, 0f), radius - 0.3f, 0.08f, 40, Palette.UiInk, Palette.Accent);
        platform.AddComponent<MeshFilter>().sharedMesh = top.ToMesh("SeasonPodiumTop");
        platform.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        platform.SetActive(false);

        // The car stands in the middle of the top, facing the road, where the camera waits for it.
        var spawn = Child(holder, "Spawn");
        spawn.transform.localPosition = new Vector3(0f, SeasonPodiumHeight, 0f);
        spawn.transform.localRotation = QuaternionExt.LookRotation(new Vector3(-side, 0f, -0.5f));
        var shotObject = Child(holder, "SeasonFinishCam");
        var shot = shotObject.AddComponent<CameraShot>();
        shot.priority = 20;
        shot.followOffset = new Vector3(3.2f, 1.9f, 7f);
        shot.trackedObjectOffset = new Vector3(0f, 0.6f, 0f);
        shot.fieldOfView = 55f;
        shot.follow = spawn.transform;
        shot.lookAt = spawn.transform;
        shotObject.SetActive(false);

        var marker = holder.AddComponent<Quillo.Seasons.Components.SeasonFinishPlatform>();
        marker._platform = platform;
        marker._spawn = spawn.transform;
        marker._camera = shot;
        // Outside a season race the podium is not there at all.
        holder.SetActive(false);
        var seasonSwitch = Child(finish, "SeasonObjects");
        seasonSwitch.SetActive(false);
        seasonSwitch.AddComponent<Quillo.Seasons.Components.SeasonObjectsDeactivator>()._activationObjects.Add(holder);
        seasonSwitch.SetActive(true);
    }

    private static CheckPointTriggerController BuildCheckPoints(SceneObject root, LevelData level, LevelRoute route,
        LevelLook look)
    {
        var holder = Child(root, "CheckPoints");
        var controller = holder.AddComponent<CheckPointTriggerController>();
        var gates = new List<MeshFilter>();
        for (var id = 0; id < level.checkpoints.Count; id++)
        {
            var gate = level.checkpoints[id];
            var width = route.WidthAt(gate.at);
            var o = Child(holder, "CheckPoint_" + id);
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(route.PositionAt(gate.at),
                QuaternionExt.LookRotation(route.DirectionAt(gate.at) with { Y = 0f }));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 3f, 0f);
            box.size = new Vector3(width + 2f, 6f, 2f);
            var trigger = o.AddComponent<TRGCheckPoint>();
            trigger._idCheckPoint = id;
            trigger._addTimePoint = gate.time;
            controller._patternCheckPoints.Add(trigger);
            var posts = new MeshBuilder();
            posts.Box(new Vector3(-width * 0.5f - 0.8f, 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), Palette.Crystal);
            posts.Box(new Vector3(width * 0.5f + 0.8f, 2.5f, 0f), new Vector3(0.5f, 5f, 0.5f), Palette.Crystal);
            posts.Box(new Vector3(0f, 5.2f, 0f), new Vector3(width + 2f, 0.5f, 0.3f), Palette.Crystal);
            var visual = Child(o, "Gate");
            visual.transform.localPosition = Vector3.Zero;
            gates.Add(visual.AddComponent<MeshFilter>());
            gates[^1].sharedMesh = posts.ToMesh("Gate");
            visual.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
            visual.AddComponent<ShadowObjController>()._quality = StructureShadowQuality;
        }
        // The gates never move: drawn as one mesh once the checkpoints are shown.
        var baked = Child(holder, "Gates");
        baked.AddComponent<BakeMesh>().meshFilters = gates.ToArray();
        return controller;
    }

    // Boost strips raise the speed cap of the cars that drive onto them; nitro strips also tell the AI, through the
    // waypoints along them, that nitro is worth using there.
    private static void BuildLanes(SceneObject root, LevelData level, LevelRoute route, WaypointsController waypoints,
        LevelLook look)
    {
        var holder = Child(root, "Lanes");
        var builder = new MeshBuilder();
        foreach (var lane in level.lanes)
        {
            var color = lane.kind == LaneKind.Boost ? Palette.Accent : Palette.Crystal;
            for (var d = lane.from; d < lane.to; d += 4f)
            {
                var at = route.Beside(d + 2f, lane.offset) + new Vector3(0f, 0.03f, 0f);
                var heading = route.DirectionAt(d + 2f);
                var m = Matrix4x4.CreateFromQuaternion(QuaternionExt.LookRotation(heading)) * Matrix4x4.CreateTranslation(at);
                builder.Box(m, new Vector3(lane.width, 0.04f, 2.6f), color);
            }
            var strip = Child(holder, lane.kind + "Lane_" + lane.from.ToString("0"));
            strip.layer = TrackLayers.Booster;
            var middle = (lane.from + lane.to) * 0.5f;
            strip.transform.SetPositionAndRotation(route.Beside(middle, lane.offset),
                QuaternionExt.LookRotation(route.DirectionAt(middle) with { Y = 0f }));
            var box = strip.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 1f, 0f);
            box.size = new Vector3(lane.width, 2f, lane.to - lane.from);
            var marker = strip.AddComponent<LevelLaneMarker>();
            marker.kind = lane.kind;
            marker.from = lane.from;
            marker.to = lane.to;

            // Each car that drives onto a boost strip has its speed cap raised, once for the race.
            if (lane.kind == LaneKind.Boost)
                strip.AddComponent<TRGVelocityAdd>().addVelocity = lane.addVelocity;
            if (lane.kind != LaneKind.Nitro)
                continue;
            // A car inside the strip lights its exhaust.
            strip.AddComponent<NitroWayController>();
            for (var i = 0; i < waypoints.Waypoints.Count; i++)
            {
                var w = waypoints.Waypoints[i];
                if (w.IsShortWay || w.Distance < lane.from - 25f || w.Distance > lane.to)
                    continue;
                waypoints.Waypoints[i] = new Waypoint(w.Id, w.Transform, w.Position, w.Distance, w.Booster, w.IsShortWay, true);
            }
        }
        var visual = Child(holder, "LaneLook");
        visual.AddComponent<MeshFilter>().sharedMesh = builder.ToMesh("Lanes");
        visual.AddComponent<MeshRenderer>().sharedMaterial = look.Glow;
    }

    // Pick-ups lie at the circuit point nearest to their distance, where a waypoint sits; the scan then marks those
    // waypoints and the connectors into them with the kind found, for the AI to steer by. Those of one layout alone
    // are then switched off until their layout's race switches them on.
    private static List<SceneObject> BuildBoosters(SceneObject root, LevelData level, LevelRoute route, WaypointCircuit circuit,
        WaypointsController waypoints)
    {
        var holder = Child(root, "Boosters");
        var pickups = new List<SceneObject>();
        for (var i = 0; i < level.boosters.Count; i++)
        {
            var booster = level.boosters[i];
            var point = NearestPoint(circuit, booster.at);
            var at = route.Beside(circuit.distances[point], booster.offset);
            var pickup = Child(holder, "Booster_" + booster.kind + "_" + i);
            BoosterTemplates.BuildPickup(pickup, booster.kind, booster.value, at, TrackLayers.Booster);
            pickups.Add(pickup);
        }
        waypoints.CheckForBoosters();
        for (var i = 0; i < level.boosters.Count; i++)
            if (level.boosters[i].pattern >= 0)
                pickups[i].SetActive(false);
        return pickups;
    }

    private static int NearestPoint(WaypointCircuit circuit, float d)
    {
        var best = 0;
        for (var k = 1; k < circuit.numPoints; k++)
        {
            if (MathF.Abs(circuit.distances[k] - d) < MathF.Abs(circuit.distances[best] - d))
                best = k;
        }
        return best;
    }

    /// <summary>Hazards farther than this from the player's car, on the ground plane, are switched off.</summary>
    public const float HazardCullDistance = 300f;

    /// <summary>How much of a structure's mesh its shadow keeps.</summary>
    public const float StructureShadowQuality = 0.8f;

    // Hazards of every layout under the holder itself; those of one layout under its own switched-off holder,
    // which the race switches on when its mission asks for that layout.
    private static List<SceneObject> BuildHazards(SceneObject root, LevelData level, LevelRoute route, LevelLook look,
        LevelTerrain terrain)
    {
        var holder = Child(root, "Hazards");
        var layouts = new List<SceneObject>();
        for (var i = 0; i < level.patterns; i++)
        {
            var layout = Child(holder, "Layout_" + i);
            layout.SetActive(false);
            layouts.Add(layout);
        }
        var culling = Child(root, "HazardCulling");
        foreach (var hazard in level.hazards)
        {
            var o = Child(hazard.pattern >= 0 ? layouts[hazard.pattern] : holder, hazard.kind);
            // Each hazard is shown and live only while the player is near it. Loose props are left alone: one
            // knocked away and gone must not come back when the player passes again.
            Quillo.Gameplay.Rules.Culling.DisableObjectPlayerDistance? near = null;
            if (HazardTemplates.Builds(hazard.kind) && !TrackPieces.KeepsItsOwnShowing(hazard.kind))
            {
                var cull = Child(culling, "Cull_" + hazard.kind);
                cull.transform.position = route.Beside(hazard.at, hazard.offset);
                near = cull.AddComponent<Quillo.Gameplay.Rules.Culling.DisableObjectPlayerDistance>();
                near._distance = HazardCullDistance;
            }
            o.layer = VehicleLayers.Obs;
            var at = route.Beside(hazard.at, hazard.offset);
            var ahead = route.DirectionAt(hazard.at) with { Y = 0f };
            var up = Vector3.UnitY;
            // Beyond the road a piece stands on the ground, as the props do; on it, it lies on the road's surface,
            // banked and sloping: at the centreline's height it floated over the low side of a bend or sank into
            // the high one.
            if (terrain.BeyondRoad(at.X, at.Z, out _) >= 0f)
            {
                at.Y = terrain.HeightAt(at.X, at.Z);
            }
            else
            {
                at.Y -= MathF.Tan(route.BankAt(hazard.at) * Mathf.Deg2Rad) * hazard.offset;
                ahead = route.DirectionAt(hazard.at);
                up = Vector3.Normalize(Vector3.Cross(ahead, Lateral(route, hazard.at)));
            }
            o.transform.SetPositionAndRotation(at + up * 0.02f,
                QuaternionExt.LookRotation(ahead, up) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, hazard.turn * Mathf.Deg2Rad));
            o.transform.localScale = new Vector3(hazard.scale);
            if (HazardTemplates.Builds(hazard.kind))
            {
                HazardTemplates.Build(hazard.kind, o);
                near?._objs.Add(TrackPieces.CulledPart(hazard.kind, o));
                continue;
            }
            var mesh = LevelProp.Mesh(hazard.kind, level.seed);
            o.AddComponent<MeshFilter>().sharedMesh = mesh;
            o.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
            var box = o.AddComponent<BoxCollider>();
            box.center = mesh.bounds.center;
            box.size = mesh.bounds.size;
            var body = o.AddComponent<Rigidbody>();
            body.mass = 25f;
            // Knocked by a car, a loose prop flies off, stops blocking cars and is gone a few seconds later.
            o.AddComponent<Quillo.Features.Hazards.ObjectChangeLayerAndDisables>()._physics.Add(box);
        }
        // Each hazard brings its own materials; the ones that look alike are shared so they draw together.
        holder.AddComponent<MaterialMerger>().meshRenderers.AddRange(holder.GetComponentsInChildren<MeshRenderer>(true));
        return layouts;
    }

    // Props named in the file, then the seeded scatter: kept clear of every stretch of road.
    private static void BuildDecoration(SceneObject root, LevelData level, LevelRoute route, LevelTerrain terrain,
        SeededRandom random, LevelLook look, List<SceneObject> boosters)
    {
        var cells = new Dictionary<(int, int), DecorationCell>();
        var halloween = new MeshBuilder();
        var candles = new MeshBuilder();
        var patterns = new Dictionary<int, MeshBuilder>();
        var areas = BuildAreas(root, level, route);
        foreach (var prop in level.props)
        {
            var at = route.Beside(prop.at, prop.offset);
            at.Y = terrain.BeyondRoad(at.X, at.Z, out _) < 0f ? at.Y : terrain.HeightAt(at.X, at.Z);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, prop.turn * Mathf.Deg2Rad) *
                       QuaternionExt.LookRotation(route.DirectionAt(prop.at) with { Y = 0f });
            var area = prop.area.Length > 0 ? areas[prop.area] : default;
            var target = prop.pattern >= 0 ? Layout(patterns, prop.pattern) : prop.halloween ? halloween : area.Mesh;
            if (target == null && LevelProp.Sways(prop.kind))
                CellAt(cells, at).PlaceTree(prop.kind, at, turn, prop.scale, level.seed);
            else if (target != null)
                Place(target, prop.kind, at, turn, prop.scale, level.seed);
            if (prop.halloween && prop.pattern < 0 && LevelProp.CandleGlow(prop.kind) is { } candle)
                Place(candles, candle, at, turn, prop.scale);
            else
                CellAt(cells, at).Place(prop.kind, at, turn, prop.scale, level.seed);
            var parent = area.Folder ?? root;
            if (LevelProp.HasRotor(prop.kind))
                BuildRotor(parent, prop, at, turn);
            if (LevelProp.HasClock(prop.kind))
                BuildClockHand(parent, prop, at, turn);
        }
        foreach (var (folder, mesh) in areas.Values)
        {
            if (folder == null || mesh == null)
                continue;
            var shown = Child(folder, "Props");
            shown.isStatic = true;
            shown.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh(folder.name);
            shown.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        }
        foreach (var group in level.scatter)
        {
            for (var i = 0; i < group.count; i++)
            {
                var d = random.Range(0f, route.Length);
                var side = random.Range(0, 2) == 0 ? -1f : 1f;
                var offset = side * (route.WidthAt(d) * 0.5f + random.Range(group.minOffset, group.maxOffset));
                var scale = random.Range(group.minScale, group.maxScale);
                var angle = random.Range(0f, 360f);
                var at = route.Beside(d, offset);
                if (terrain.BeyondRoad(at.X, at.Z, out _) < MathF.Min(group.minOffset, 10f) + 2f * scale || terrain.InDrop(at.X, at.Z))
                    continue;
                at.Y = terrain.HeightAt(at.X, at.Z) - 0.1f;
                var facing = group.kind == "Lamp"
                    ? QuaternionExt.LookRotation(-route.RightAt(d) * side)
                    : Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Mathf.Deg2Rad);
                if (LevelProp.Sways(group.kind))
                    CellAt(cells, at).PlaceTree(group.kind, at, facing, scale, level.seed + i);
                else
                    CellAt(cells, at).Place(group.kind, at, facing, scale, level.seed + i);
            }
        }
        // Drawn in square cells, so that the ones out of view are not drawn.
        var holder = Child(root, "Decoration");
        holder.isStatic = true;
        foreach (var cell in cells.Values)
            cell.Build(holder, look.Plain);
        if (level.props.Exists(p => LevelProp.Sways(p.kind)) || level.scatter.Exists(g => LevelProp.Sways(g.kind)))
        {
            // Trees are drawn apart from the rest, in a material that leans them in the level's wind.
            var trees = Child(root, "Foliage");
            trees.isStatic = true;
            var material = new Material(look.Plain) { name = "Foliage" };
            material.SetFloat(Material.WindSwayProperty, FoliageSway);
            foreach (var cell in cells.Values)
                cell.BuildTrees(trees, material);
        }
        RegisterLayoutDecoration(level, patterns, look, boosters);
        if (!level.props.Exists(p => p.halloween))
            return;
        // The Halloween decoration is there only in the game's Halloween period.
        var spooky = Child(root, "HalloweenDecoration");
        spooky.isStatic = true;
        spooky.AddComponent<MeshFilter>().sharedMesh = halloween.ToMesh("Halloween decoration");
        spooky.AddComponent<MeshRenderer>().sharedMaterial = look.Plain;
        var switcher = Child(root, "HalloweenSwitcher");
        switcher.SetActive(false);
        switcher.AddComponent<Quillo.Features.Hazards.HalloweenSwitcher>()._halloweenObjects.Add(spooky);
        switcher.SetActive(true);
        if (candles.VertexCount == 0)
            return;
        // The candles in the pumpkins burn in the Halloween period too, in the level's glowing material.
        var lit = Child(root, "HalloweenCandles");
        lit.isStatic = true;
        lit.AddComponent<MeshFilter>().sharedMesh = candles.ToMesh("Halloween candles");
        lit.AddComponent<MeshRenderer>().sharedMaterial = look.Glow;
        var candleSwitch = Child(root, "HalloweenCandleSwitch");
        candleSwitch.SetActive(false);
        candleSwitch.AddComponent<Quillo.Features.Hazards.DisableHalloween>()._objs.Add(lit);
        candleSwitch.SetActive(true);
    }

    /// <summary>How far, metres, the top of a tree leans in a wind of force 1.</summary>
    public const float FoliageSway = 3f;

    // Swaying props batched into one mesh whose second texture channel tells the shader how much each corner bends
    // (nothing at the foot, all of it at the top) and where in the gusts each tree is.
    private sealed class Foliage
    {
        private readonly MeshBuilder _mesh = new();
        private readonly List<Vector2> _sway = [];

        public int Count => _sway.Count;

        public void Place(Mesh source, Vector3 at, Quaternion rotation, float scale, int seed)
        {
            LevelBuilder.Place(_mesh, source, at, rotation, scale);
            var top = MathF.Max(source.bounds.max.Y, 1e-3f);
            // Trees side by side are at different points of the gusts.
            var phase = new SeededRandom(seed * 7919 + (int)(at.X * 13f) + (int)(at.Z * 31f)).Range(0f, 1f);
            foreach (var v in source.vertices)
            {
                var share = Math.Clamp(v.Y / top, 0f, 1f);
                _sway.Add(new Vector2(share * share, phase));
            }
        }

        public Mesh ToMesh(string name)
        {
            var mesh = _mesh.ToMesh(name);
            mesh.uv2 = [.. _sway];
            return mesh;
        }
    }

    private static MeshBuilder Layout(Dictionary<int, MeshBuilder> patterns, int pattern)
    {
        if (!patterns.TryGetValue(pattern, out var mesh))
            patterns[pattern] = mesh = new MeshBuilder();
        return mesh;
    }

    // The decoration of each layout becomes that layout's pattern template, under the name the pattern table gives
    // it; the race puts the template of the layout it races into the scene when it starts. The template also carries
    // the layout's switches of the level's own pick-ups: on for those of the layout alone, off for those it takes away.
    private static void RegisterLayoutDecoration(LevelData level, Dictionary<int, MeshBuilder> patterns, LevelLook look,
        List<SceneObject> boosters)
    {
        for (var pattern = 0; pattern < level.patterns; pattern++)
        {
            var key = Quillo.Config.SCRPatternIconsConfig.Instance?.GetPatternKey(level.name, pattern);
            if (key == null)
                continue;
            // A layout without decoration of its own still has its (empty) template, so its race finds one.
            var mesh = patterns.TryGetValue(pattern, out var builder) ? builder.ToMesh(level.name + " layout " + pattern) : null;
            var material = look.Plain;
            var layout = pattern;
            var switchOn = new List<SceneObject?>();
            var switchOff = new List<SceneObject?>();
            for (var i = 0; i < level.boosters.Count; i++)
            {
                if (level.boosters[i].pattern == layout)
                    switchOn.Add(boosters[i]);
                else if (level.boosters[i].offIn.Contains(layout))
                    switchOff.Add(boosters[i]);
            }
            TemplateRegistry.Register(key, root =>
            {
                root.isStatic = true;
                if (switchOn.Count > 0)
                    root.AddComponent<Quillo.Gameplay.Rules.Generation.EnableObjectPattern>()._objects = new List<SceneObject?>(switchOn);
                if (switchOff.Count > 0)
                    root.AddComponent<Quillo.Gameplay.Rules.Generation.DisableObjectPattern>()._objects = new List<SceneObject?>(switchOff);
                if (mesh == null)
                    return;
                root.AddComponent<MeshFilter>().sharedMesh = mesh;
                root.AddComponent<MeshRenderer>().sharedMaterial = material;
            });
            // A template built from an earlier load of the level gives way to this one.
            Engine.Engine.Current.Templates.Forget(key);
        }
    }

    // One loader per layout, at the level's origin, that puts the layout's decoration in when its race starts.
    private static List<Quillo.Gameplay.Rules.Generation.PatternSceneLoader> BuildPatternLoaders(SceneObject root, LevelData level)
    {
        var holder = Child(root, "LayoutDecoration");
        var loaders = new List<Quillo.Gameplay.Rules.Generation.PatternSceneLoader>();
        for (var i = 0; i < level.patterns; i++)
        {
            var loader = Child(holder, "Layout_" + i).AddComponent<Quillo.Gameplay.Rules.Generation.PatternSceneLoader>();
            loader._scene = level.name;
            loader._pattern = i;
            loaders.Add(loader);
        }
        return loaders;
    }

    /// <summary>How far a level's area circles may reach, metres.</summary>
    public const float MinimumAreaRadius = 30f;
    public const float MaximumAreaRadius = 1000f;

    // Each area of the level: a folder its props are put in, switched on only while the player is inside one of
    // its circles, and the mesh those props are drawn into.
    private static Dictionary<string, (SceneObject? Folder, MeshBuilder? Mesh)> BuildAreas(SceneObject root, LevelData level, LevelRoute route)
    {
        var areas = new Dictionary<string, (SceneObject? Folder, MeshBuilder? Mesh)>();
        if (level.areas.Count == 0)
            return areas;
        var holder = Child(root, "Areas");
        foreach (var area in level.areas)
        {
            var folder = Child(holder, "Area_" + area.name);
            var culling = Child(holder, "Culling_" + area.name);
            culling.SetActive(false);
            var controller = culling.AddComponent<Quillo.Gameplay.Rules.Culling.DisableObjectsInMultipleAreas>();
            controller._folders.Add(folder);
            for (var i = 0; i < area.circles.Count; i++)
            {
                var circle = area.circles[i];
                var centre = Child(culling, "Circle_" + i);
                centre.transform.position = route.Beside(circle.at, circle.offset);
                var sphere = centre.AddComponent<Quillo.Features.Hazards.BermudaSphere>();
                sphere._radius = circle.radius;
                sphere.observer = controller;
                controller._triggers.Add(sphere);
            }
            culling.SetActive(true);
            areas[area.name] = (folder, new MeshBuilder());
        }
        return areas;
    }

    // A clock's hand, on its own object in front of the face so it can tick round it.
    private static void BuildClockHand(SceneObject parent, LevelPlacement prop, Vector3 at, Quaternion turn)
    {
        var hand = Child(parent, prop.kind + "Hand");
        hand.transform.SetPositionAndRotation(at + turn.Rotate(LevelProp.ClockAxle * prop.scale), turn);
        hand.transform.localScale = new Vector3(prop.scale);
        var pointer = Child(hand, "Pointer");
        pointer.AddComponent<MeshFilter>().sharedMesh = LevelProp.ClockHand();
        pointer.AddComponent<MeshRenderer>().sharedMaterial = new Material("ClockHand");
        hand.AddComponent<Quillo.Features.Hazards.TimerAnimation>()._clockHand = pointer.transform;
    }

    /// <summary>How near the player's car a prop's rotor is drawn: as far as the clearest weather's fog ends.</summary>
    public const float RotorDrawDistance = 900f;

    // The turning part of a prop, on its own object so it can spin about its axle.
    private static void BuildRotor(SceneObject root, LevelPlacement prop, Vector3 at, Quaternion turn)
    {
        var rotor = Child(root, prop.kind + "Rotor");
        rotor.transform.SetPositionAndRotation(at + turn.Rotate(LevelProp.RotorAxle * prop.scale), turn);
        rotor.transform.localScale = new Vector3(prop.scale);
        rotor.AddComponent<MeshFilter>().sharedMesh = LevelProp.Rotor(prop.kind);
        var blades = rotor.AddComponent<MeshRenderer>();
        blades.sharedMaterial = new Material("Rotor");
        // Beyond where even the clearest weather's fog ends the blades are not drawn at all.
        var culling = rotor.AddComponent<Quillo.Platform.Effects.DisableMeshRendererPlayerDistance>();
        culling._meshs.Add(blades);
        culling._distance = RotorDrawDistance;
        var spin = rotor.AddComponent<Quillo.Features.Hazards.Rotator>();
        spin.RotateZ = true;
        spin.SpeedMin = LevelProp.RotorSpeedMin;
        spin.SpeedMax = LevelProp.RotorSpeedMax;
    }

    // The square cell a decoration standing at this point is drawn in.
    private static DecorationCell CellAt(Dictionary<(int, int), DecorationCell> cells, Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell))
            cells[key] = cell = new DecorationCell();
        return cell;
    }

    /// <summary>How far off the centre of a decoration cell its simpler level takes over, at the Medium detail.</summary>
    internal const float CellDetailDistance = 300f;

    // One cell of the scattered decoration, and the same simpler for far away where its props have a simpler form.
    private sealed class DecorationCell
    {
        private readonly List<(string Kind, Vector3 At, Quaternion Rotation, float Scale, int Seed)> _props = [];
        private readonly Foliage _trees = new();
        private readonly Foliage _farTrees = new();

        public void Place(string kind, Vector3 at, Quaternion rotation, float scale, int seed) =>
            _props.Add((kind, at, rotation, scale, seed));

        // Trees go apart, into the level's swaying foliage.
        public void PlaceTree(string kind, Vector3 at, Quaternion rotation, float scale, int seed)
        {
            _trees.Place(LevelProp.Mesh(kind, seed), at, rotation, scale, seed);
            _farTrees.Place(LevelProp.FarMesh(kind, seed), at, rotation, scale, seed);
        }

        public void Build(SceneObject holder, Material material)
        {
            if (_props.Count == 0)
                return;
            var near = new MeshBuilder();
            // The far level is built only where some prop has a simpler form; the others are the same mesh.
            var far = _props.Exists(p => LevelProp.HasFarMesh(p.Kind)) ? new MeshBuilder() : null;
            foreach (var (kind, at, rotation, scale, seed) in _props)
            {
                var mesh = LevelProp.Mesh(kind, seed);
                LevelBuilder.Place(near, mesh, at, rotation, scale);
                if (far != null)
                    LevelBuilder.Place(far, LevelProp.HasFarMesh(kind) ? LevelProp.FarMesh(kind, seed) : mesh, at, rotation, scale);
            }
            Detailed(holder, "Decoration cell", near.ToMesh("Decoration"), far?.ToMesh("Decoration (far)"), material);
        }

        public void BuildTrees(SceneObject holder, Material material)
        {
            if (_trees.Count > 0)
                Detailed(holder, "Foliage cell", _trees.ToMesh("Foliage"), _farTrees.ToMesh("Foliage (far)"), material);
        }

        // The cell's own size at its middle: detailed until its middle is this far off at 60 degrees' view.
        private static void Detailed(SceneObject holder, string name, Mesh mesh, Mesh? simpler, Material material)
        {
            var cell = Child(holder, name);
            cell.isStatic = true;
            cell.AddComponent<MeshFilter>().sharedMesh = mesh;
            var near = cell.AddComponent<MeshRenderer>();
            near.sharedMaterial = material;
            if (simpler == null)
                return;
            var far = Child(cell, "Far");
            far.isStatic = true;
            far.AddComponent<MeshFilter>().sharedMesh = simpler;
            var simple = far.AddComponent<MeshRenderer>();
            simple.sharedMaterial = material;
            var group = cell.AddComponent<LODGroup>();
            group.size = CellSize;
            group.localReferencePoint = mesh.bounds.center;
            group.SetLODs([new LOD(CellSize / (CellDetailDistance * 1.1547f), [near]), new LOD(0f, [simple])]);
        }
    }

    private static void Place(MeshBuilder builder, string kind, Vector3 at, Quaternion rotation, float scale, int seed) =>
        Place(builder, LevelProp.Mesh(kind, seed), at, rotation, scale);

    private static void Place(MeshBuilder builder, Mesh mesh, Vector3 at, Quaternion rotation, float scale)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(at);
        builder.Append(mesh, m, new Color32(255, 255, 255));
    }

    /// <summary>When the race is set after this hour or before <see cref="DawnHour"/>, the signs glow.</summary>
    public const float DuskHour = 19f;
    public const float DawnHour = 6.5f;

    // Chevron signs before bends, in numbered groups under one controller; each layout holds a selector that shows
    // its own groups when the race switches that layout on. By day the signs are lit by the sun, at night they glow.
    private static void BuildWayArrows(SceneObject root, LevelData level, LevelRoute route, List<SceneObject> layouts)
    {
        if (level.arrows.Count == 0)
            return;
        var holder = Child(root, "WayArrows");
        var controller = holder.AddComponent<Quillo.Gameplay.Rules.Markers.WayArrowGroupsController>();
        controller._dayMaterial = new Material("Way arrows");
        controller._nightMaterial = new Material("Way arrows at night") { lit = false };
        var groups = new Dictionary<int, Quillo.Gameplay.Rules.Markers.WayArrowGroup>();
        var left = WayArrowMesh(-1f);
        var right = WayArrowMesh(1f);
        foreach (var arrow in level.arrows)
        {
            if (!groups.TryGetValue(arrow.group, out var group))
            {
                group = Child(holder, "Group_" + arrow.group).AddComponent<Quillo.Gameplay.Rules.Markers.WayArrowGroup>();
                group._groupID = arrow.group;
                groups.Add(arrow.group, group);
                controller._wayArrowsGroups.Add(group);
            }
            var sign = Child(group.gameObject, "Arrow_" + arrow.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            var along = route.DirectionAt(arrow.at) with { Y = 0f };
            // The board faces the cars coming towards it.
            sign.transform.SetPositionAndRotation(route.Beside(arrow.at, arrow.offset), QuaternionExt.LookRotation(-along));
            var driverRight = route.RightAt(arrow.at);
            var ahead = route.DirectionAt(arrow.at + 40f);
            var turnsRight = Vector3.Dot(ahead, driverRight) >= 0f;
            // Which way the board's own x axis points for the driver decides which chevrons show the bend.
            var boardRightIsDriverRight = Vector3.Dot(sign.transform.rotation.Rotate(Vector3.UnitX), driverRight) > 0f;
            var renderer = sign.AddComponent<MeshRenderer>();
            sign.AddComponent<MeshFilter>().sharedMesh = turnsRight == boardRightIsDriverRight ? right : left;
            renderer.sharedMaterial = controller._dayMaterial;
            group._wayArrows.Add(new Quillo.Gameplay.Rules.Markers.WayArrowGroup.WayArrow { gameObject = sign, meshRenderer = renderer });
        }
        var time = IsNight(level) ? Quillo.Gameplay.Rules.Markers.TimePattern.Night : Quillo.Gameplay.Rules.Markers.TimePattern.Day;
        for (var i = 0; i < layouts.Count && i < level.arrowGroups.Count; i++)
        {
            var selector = Child(layouts[i], "WayArrows").AddComponent<Quillo.Gameplay.Rules.Markers.WayArrowGroupsSelector>();
            selector._controller = controller;
            selector._groupsID = level.arrowGroups[i];
            selector._time = time;
        }
    }

    public static bool IsNight(LevelData level)
    {
        var hour = level.timeOfDay.hours + level.timeOfDay.minutes / 60f;
        return hour >= DuskHour || hour < DawnHour;
    }

    // A post with a dark board and three yellow chevrons pointing along the board's +x (side 1) or -x (side -1).
    private static Mesh WayArrowMesh(float side)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1f, -0.06f), new Vector3(0.14f, 2f, 0.1f), Palette.Metal);
        b.Box(new Vector3(0f, 2.3f, 0f), new Vector3(2.6f, 1f, 0.1f), Palette.Trim);
        for (var i = 0; i < 3; i++)
        {
            var x = (-0.75f + i * 0.75f) * side;
            var top = Matrix4x4.CreateRotationZ(-side * MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, 2.47f, 0.07f);
            var bottom = Matrix4x4.CreateRotationZ(side * MathF.PI / 4f) * Matrix4x4.CreateTranslation(x, 2.13f, 0.07f);
            b.Box(top, new Vector3(0.55f, 0.16f, 0.04f), Palette.Accent);
            b.Box(bottom, new Vector3(0.55f, 0.16f, 0.04f), Palette.Accent);
        }
        return b.ToMesh(side > 0f ? "Way arrow right" : "Way arrow left");
    }

    /// <summary>The weather the race starts in: snowfall snows, desert haze blows sand, haze elsewhere is fog.</summary>
    public static Quillo.Gameplay.Rules.Weather.WeatherType? StartingWeather(LevelData level) => level.weather switch
    {
        LevelWeather.Snowfall => Quillo.Gameplay.Rules.Weather.WeatherType.Snow,
        LevelWeather.Haze when level.setting == SettingKind.Desert => Quillo.Gameplay.Rules.Weather.WeatherType.Sand,
        LevelWeather.Haze => Quillo.Gameplay.Rules.Weather.WeatherType.Fog,
        _ => null,
    };

    // The weather object, and a gate across the road at each change of weather. A race drives the lap more than
    // once, so the gates work every time the player passes.
    private static Quillo.Gameplay.Rules.Weather.WeatherSystem? BuildWeather(SceneObject root, LevelData level, LevelRoute route)
    {
        if (StartingWeather(level) == null && level.weatherZones.Count == 0)
            return null;
        var weather = Child(root, "Weather");
        Quillo.Content.Effects.WeatherTemplates.Fill(weather);
        var gates = Child(root, "WeatherGates");
        foreach (var zone in level.weatherZones)
        {
            var o = Child(gates, "Weather_" + zone.type + "_" + zone.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(route.PositionAt(zone.at),
                QuaternionExt.LookRotation(route.DirectionAt(zone.at) with { Y = 0f }));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 3f, 0f);
            box.size = new Vector3(route.WidthAt(zone.at) + 2f, 6f, 2f);
            var trigger = o.AddComponent<Quillo.Gameplay.Rules.Weather.WeatherTrigger>();
            trigger.Type = zone.type;
            trigger.Enable = zone.enable;
            trigger.Once = false;
        }
        return weather.GetComponent<Quillo.Gameplay.Rules.Weather.WeatherSystem>();
    }

    // Markers over the road that bend the world as the player's car passes them.
    private static void BuildBends(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.bends.Count == 0)
            return;
        var holder = Child(root, "WorldBends");
        foreach (var bend in level.bends)
        {
            var o = Child(holder, "Bend_" + bend.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.transform.position = route.PositionAt(bend.at);
            var marker = o.AddComponent<Quillo.Features.Hazards.InceptionObj>();
            marker.inception = new Vector3(bend.x, bend.y, bend.z);
            marker.time = bend.time;
        }
    }

    /// <summary>How far behind the grid the flypast starts, and how far down the road it climbs away to, metres.</summary>
    public const float FlypastFrom = 300f;
    public const float FlypastTo = 1400f;

    // A jet along a line of its own: from behind the grid, low over it as the countdown runs, then climbing away down
    // the road, where it ends its run high and out of sight and is put away. It runs as a turning run: it flies the
    // line at a steady speed and turns towards each point's heading in turn, so it noses up into its climb and rolls
    // away at the end.
    private static void BuildFlypast(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.flypast is not { } flypast)
            return;
        Quillo.Content.Effects.FlyByTemplates.Register();
        var o = Child(root, "Flypast");
        var grid = route.PositionAt(level.start);
        var ahead = route.DirectionAt(level.start) with { Y = 0f };
        ahead = Vector3.Normalize(ahead);
        var up = Vector3.UnitY;
        var line = Child(o, "Line").AddComponent<Quillo.Gameplay.Rules.Markers.RotationWayPointLine>();
        var at = new[]
        {
            grid - ahead * FlypastFrom + up * (flypast.height + 25f),
            grid + up * flypast.height,
            grid + ahead * (FlypastTo * 0.4f) + up * (flypast.height + 60f),
            grid + ahead * FlypastTo + up * (flypast.height + 400f),
        };
        // The jet's nose is its +x. Each point faces the stretch that leaves it; the last one the stretch that ends
        // there, rolled as the jet turns away.
        static Quaternion NoseAlong(Vector3 direction) =>
            QuaternionExt.LookRotation(Vector3.Normalize(direction)) * QuaternionExt.Euler(0f, -90f, 0f);
        var points = new Transform?[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var point = Child(line.gameObject, "Point_" + i);
            var facing = i < at.Length - 1
                ? NoseAlong(at[i + 1] - at[i])
                : NoseAlong(at[i] - at[i - 1]) * QuaternionExt.Euler(20f, 0f, 0f);
            point.transform.SetPositionAndRotation(at[i], facing);
            points[i] = point.transform;
        }
        line.waypointList.items = points;
        var jet = Child(o, "Jet");
        if (TemplateRegistry.TryGet(Quillo.Content.Effects.FlyByTemplates.FlypastKey, out var look))
            look(jet);
        line.objectRun = jet.transform;
        jet.transform.SetPositionAndRotation(at[0], points[0]!.rotation);
        var run = o.AddComponent<Quillo.Gameplay.Rules.Markers.WayPointRunObject>();
        run.runGo = jet;
        run.wayPoint = line;
        run.duraction = flypast.seconds;
        run._rotationObject = true;
        run.OnComplete = () => jet.SetActive(false);
        var start = o.AddComponent<Quillo.Gameplay.Rules.Markers.WayPointRunStart>();
        start.run = run;
        start.finishPosition = at[^1];
        start.finishRotation = points[^1]!.rotation;
    }

    // Gates across the road that send a jet over the level as the player drives through.
    private static void BuildFlyBys(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.flyBys.Count == 0)
            return;
        Quillo.Content.Effects.FlyByTemplates.Register();
        var gates = Child(root, "FlyByGates");
        foreach (var flyBy in level.flyBys)
        {
            var o = Child(gates, "FlyBy_" + flyBy.at.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(route.PositionAt(flyBy.at),
                QuaternionExt.LookRotation(route.DirectionAt(flyBy.at) with { Y = 0f }));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 3f, 0f);
            box.size = new Vector3(route.WidthAt(flyBy.at) + 2f, 6f, 2f);
            // The generator stands over the road where the jet crosses it; the jet sets off a run's length to -x of it.
            var crossing = Child(o, "Generator");
            crossing.transform.position = route.PositionAt((flyBy.at + flyBy.ahead) % route.Length) + new Vector3(0f, flyBy.height, 0f);
            var generator = crossing.AddComponent<Quillo.Gameplay.Rules.Generation.GenerateEventFromInstance>();
            generator.generationFromManager = true;
            generator.nameGenerateObject = Quillo.Content.Effects.FlyByTemplates.Key;
            generator.spawnPosition = new Vector3(-Quillo.Content.Effects.FlyByTemplates.Run, 0f, 0f);
            o.AddComponent<Quillo.Gameplay.Rules.Generation.PlayerGenerationGate>().generators.Add(generator);
        }
    }

    // Each loader asks to be run as it is made; the race's load-objects system then makes its copies under it.
    private static void BuildObjectsLoaders(SceneObject root, LevelData level)
    {
        if (level.loaders.Count == 0)
            return;
        LoadedObjectTemplates.Register();
        var holder = Child(root, "LoadedObjects");
        foreach (var entry in level.loaders)
        {
            var o = Child(holder, entry.name);
            o.SetActive(false);
            var loader = o.AddComponent<Quillo.Core.ObjectsLoader>();
            loader._prefabReference = entry.prefab;
            loader._usePreset = entry.preset >= 0;
            loader._presetGroupId = entry.preset;
            o.SetActive(true);
            // The copies stand together (a grandstand's crowd, a grove): drawn only while the player is in reach of them.
            if (PlacementReach(level, entry) is { } reach)
            {
                var near = Child(holder, "Near_" + entry.name);
                near.transform.position = reach.Centre;
                var cull = near.AddComponent<Quillo.Gameplay.Rules.Culling.DisableObjectPlayerDistance2>();
                cull._objs = new List<SceneObject?> { o };
                cull._distance = reach.Radius + HazardCullDistance;
            }
        }
    }

    // The middle of a loader's copies on the ground plane and how far the furthest lies from it; null when its
    // placement file has no copies (the loader says so itself when the race starts).
    private static (Vector3 Centre, float Radius)? PlacementReach(LevelData level, LevelObjectsLoader entry)
    {
        var objectName = entry.prefab[(entry.prefab.LastIndexOf('/') + 1)..];
        var text = Resources.LoadText(Quillo.Core.ObjectsLoader.DataFolder + level.name + "/" + entry.name + "_" + objectName)?.text;
        List<Quillo.Core.ObjectsLoader.ObjectData>? places;
        try
        {
            places = text == null ? null : Quillo.Core.Json.GameJson.Read<List<Quillo.Core.ObjectsLoader.ObjectData>>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            places = null;
        }
        if (places is not { Count: > 0 })
            return null;
        var centre = Vector3.Zero;
        foreach (var place in places)
            centre += (Vector3)place.P;
        centre /= places.Count;
        var radius = 0f;
        foreach (var place in places)
            radius = MathF.Max(radius, Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(place.P.X, place.P.Z)));
        return (centre, radius);
    }

    // The picker the drag race's spawner draws its obstacle cars from, with the level's weights.
    private static void BuildTraffic(SceneObject root, LevelData level)
    {
        if (level.traffic.Count == 0)
            return;
        var picker = Child(root, Quillo.Features.Driving.GenerateCarDragSystem.TrafficName).AddComponent<Quillo.Features.Hazards.RandomObjController>();
        picker.objs = level.traffic
            .Select(w => new Quillo.Features.Hazards.RandomObjController.RandomObj { freq = w })
            .ToArray();
    }

    private static List<SceneObject> BuildSpawns(SceneObject root, LevelData level, LevelRoute route)
    {
        var holder = Child(root, "Spawns");
        var spawns = new List<SceneObject>();
        for (var i = 0; i < level.spawns.Count; i++)
        {
            var spawn = level.spawns[i];
            var o = Child(holder, "Spawn_" + i);
            o.transform.SetPositionAndRotation(route.Beside(spawn.at, spawn.offset) + new Vector3(0f, 0.05f, 0f),
                QuaternionExt.LookRotation(route.DirectionAt(spawn.at) with { Y = 0f }));
            spawns.Add(o);
        }
        return spawns;
    }

    // The level's wind, and the fog lying on its low ground, measured from its lowest road point.
    private static void BuildWind(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.wind is not { } wind)
            return;
        var lowest = float.MaxValue;
        foreach (var p in route.Points)
            lowest = MathF.Min(lowest, p.Y);
        var controller = Child(root, "Wind").AddComponent<Quillo.Features.Hazards.WindController>();
        controller.Wind = new Vector4(wind.x, wind.flutter, wind.z, wind.force);
        controller.WindFrequency = wind.frequency;
        controller.WaveSizeFoliageShader = wind.waveSize;
        controller.FogHeight = wind.fogHeight;
        controller.BottomFog = lowest + wind.fogBottom;
    }

    /// <summary>The level-of-detail setting from which the hot roads shimmer.</summary>
    public const Quillo.Config.Quality HeatHazeDetail = Quillo.Config.Quality.High;

    /// <summary>How high over the road the heat haze lies, metres.</summary>
    public const float MirageLift = 0.25f;
    private const float MirageStep = 6f;

    // Hot air over stretches of road: a band just over the road's surface, edge to edge, that bends the picture
    // behind it, on an object whose right axis runs down the road.
    private static void BuildMirages(SceneObject root, LevelData level, LevelRoute route)
    {
        if (level.mirages.Count == 0)
            return;
        var holder = Child(root, "HeatHaze");
        // Bending the picture costs a software renderer about a fifth of its frame: only at high detail.
        var detail = holder.AddComponent<Quillo.Gameplay.Rules.Graphics.DetailLevelSwitch>();
        detail._minimum = HeatHazeDetail;
        foreach (var mirage in level.mirages)
        {
            var o = Child(holder, "Haze_" + mirage.from.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            o.SetActive(false);
            detail._objects.Add(o);
            var middle = (mirage.from + mirage.to) * 0.5f;
            var along = route.DirectionAt(middle) with { Y = 0f };
            along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.UnitX;
            o.transform.SetPositionAndRotation(route.PositionAt(middle), QuaternionExt.LookRotation(Vector3.Cross(along, Vector3.UnitY)));
            Matrix4x4.Invert(o.transform.localToWorldMatrix, out var toLocal);
            var steps = Math.Max(1, (int)MathF.Ceiling((mirage.to - mirage.from) / MirageStep));
            var corners = new Vector3[(steps + 1) * 2];
            var uv = new Vector2[corners.Length];
            for (var i = 0; i <= steps; i++)
            {
                var d = mirage.from + (mirage.to - mirage.from) * i / steps;
                var half = route.WidthAt(d) * 0.5f;
                var centre = route.PositionAt(d) + Vector3.UnitY * MirageLift;
                corners[i * 2] = Vector3.Transform(centre - Lateral(route, d) * half, toLocal);
                corners[i * 2 + 1] = Vector3.Transform(centre + Lateral(route, d) * half, toLocal);
                uv[i * 2] = new Vector2(0f, (float)i / steps);
                uv[i * 2 + 1] = new Vector2(1f, (float)i / steps);
            }
            var mesh = new Mesh("Heat haze") { vertices = corners, uv = uv, triangles = Strip(steps) };
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            o.AddComponent<MeshFilter>().sharedMesh = mesh;
            var material = new Material("Heat haze") { blendMode = BlendMode.Transparent, lit = false, fog = false, doubleSided = true };
            material.EnableKeyword(Material.HeatHazeKeyword);
            material.SetFloat(Material.HazeStrengthProperty, mirage.strength);
            o.AddComponent<MeshRenderer>().sharedMaterial = material;
            o.AddComponent<Quillo.Gameplay.Rules.Weather.MirageScript>().distance = mirage.speed;
        }
    }

    /// <summary>The toxic fog's colour: the poison car's green, thinned over the road.</summary>
    public static readonly Color PoisonFog = Quillo.Features.Combat.AuraTemplates.Toxic;

    // Each poison zone is a trigger box over its stretch (in its layout, or in every layout), the road under it
    // tinted green and a low fog of slow puffs drifting over it, so the player sees it coming.
    private static void BuildPoisonZones(SceneObject root, LevelData level, LevelRoute route, List<SceneObject> layouts)
    {
        if (level.poisonZones.Count == 0)
            return;
        var holder = Child(root, "PoisonZones");
        var tint = new Material(PoisonFog.WithAlpha(0.3f), "Poison ground") { blendMode = BlendMode.Transparent, lit = false, doubleSided = true };
        var puffs = new Material(Color.white, "Poison fog")
        {
            blendMode = BlendMode.Transparent, mainTexture = ProceduralTextures.SoftCircle, lit = false, doubleSided = true,
        };
        foreach (var zone in level.poisonZones)
        {
            var o = Child(zone.pattern >= 0 ? layouts[zone.pattern] : holder,
                "PoisonZone_" + zone.from.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            var (middle, along, length, width, _) = zone.Box(route);
            o.layer = TrackLayers.Booster;
            o.transform.SetPositionAndRotation(middle, QuaternionExt.LookRotation(along));
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 2f, 0f);
            box.size = new Vector3(width, 12f, length);
            o.AddComponent<Quillo.Features.Combat.Poison.PoisonEffectTrigger>();

            // The look is drawn only while the player is near enough to see it; the box always stands.
            var look = Child(o, "Look");
            var cull = Child(holder, "Cull_" + o.name);
            cull.transform.position = middle;
            var near = cull.AddComponent<Quillo.Gameplay.Rules.Culling.DisableObjectPlayerDistance>();
            near._distance = HazardCullDistance + length * 0.5f;
            near._objs.Add(look.transform);

            var ground = Child(look, "Ground");
            Matrix4x4.Invert(o.transform.localToWorldMatrix, out var toLocal);
            var steps = Math.Max(1, (int)MathF.Ceiling((zone.to - zone.from) / MirageStep));
            var corners = new Vector3[(steps + 1) * 2];
            for (var i = 0; i <= steps; i++)
            {
                var d = zone.from + (zone.to - zone.from) * i / steps;
                var half = route.WidthAt(d) * 0.5f + 1f;
                var centre = route.PositionAt(d) + Vector3.UnitY * 0.08f;
                corners[i * 2] = Vector3.Transform(centre - Lateral(route, d) * half, toLocal);
                corners[i * 2 + 1] = Vector3.Transform(centre + Lateral(route, d) * half, toLocal);
            }
            var mesh = new Mesh("Poison ground") { vertices = corners, triangles = Strip(steps) };
            mesh.RecalculateNormals();
            mesh.RecalculateBounds();
            ground.AddComponent<MeshFilter>().sharedMesh = mesh;
            ground.AddComponent<MeshRenderer>().sharedMaterial = tint;

            for (var d = zone.from + PoisonPuffSpacing * 0.5f; d < zone.to; d += PoisonPuffSpacing)
            {
                var fog = Child(look, "Fog");
                fog.transform.position = route.PositionAt(d) + Vector3.UnitY * 0.6f;
                var cloud = fog.AddComponent<ParticleSystem>();
                cloud.maxParticles = 40;
                cloud.rateOverTime = 9f;
                cloud.startLifetime = 3.5f;
                cloud.startSpeed = 0.6f;
                cloud.startVelocity = new Vector3(0f, 0.35f, 0f);
                cloud.startSize = 4f;
                cloud.startSpin = 15f;
                cloud.shapeRadius = route.WidthAt(d) * 0.45f;
                cloud.sizeOverLifetimeStart = 0.8f;
                cloud.sizeOverLifetimeEnd = 2f;
                cloud.startColor = PoisonFog.WithAlpha(0.5f);
                cloud.colorOverLifetimeStart = PoisonFog.WithAlpha(0.5f);
                cloud.colorOverLifetimeEnd = PoisonFog.WithAlpha(0f);
                cloud.simulationSpace = SimulationSpace.World;
                cloud.material = puffs;
                cloud.Reseed(level.seed + (int)d);
            }
        }
    }

    /// <summary>Metres between the fog's puff sources along a poison zone.</summary>
    public const float PoisonPuffSpacing = 12f;

    /// <summary>How far below the lowest point of the road a car counts as fallen off the level.</summary>
    public const float FallDepth = 30f;

    // A car that falls through or off the world is dead, and so restored, rather than falling for ever.
    private static void BuildDeathHeight(SceneObject root, LevelRoute route)
    {
        var lowest = float.MaxValue;
        foreach (var p in route.Points)
            lowest = MathF.Min(lowest, p.Y);
        var marker = Child(root, "DeathHeight");
        marker.transform.position = route.Points[0] with { Y = lowest - FallDepth };
        marker.AddComponent<Quillo.Gameplay.Rules.Damage.DeathHeight>();
    }

    // The sun follows the hour: low and warm early and late, high and white at midday, always from behind the start.
    private static void BuildLight(SceneObject root, LevelData level, LevelRoute route, LevelLook look)
    {
        var hour = level.timeOfDay.hours + level.timeOfDay.minutes / 60f;
        var day = Math.Clamp((hour - 6f) / 12f, 0f, 1f);
        var elevation = MathF.Max(8f, MathF.Sin(day * MathF.PI) * 62f);
        var azimuth = 200f + (day - 0.5f) * 140f;
        var sun = Child(root, "Sun").AddComponent<Light>();
        // The race's light clean-up keeps only the lights tagged as the level's sun.
        sun.gameObject.tag = Quillo.Gameplay.Rules.Race.StartSystem.DirectionLightTag;
        var el = elevation * Mathf.Deg2Rad;
        var az = azimuth * Mathf.Deg2Rad;
        sun.transform.rotation = QuaternionExt.LookRotation(
            new Vector3(MathF.Cos(el) * MathF.Sin(az), -MathF.Sin(el), MathF.Cos(el) * MathF.Cos(az)));
        sun.color = Color.Lerp(Rgb.Hex(0xFFC27A), Rgb.Hex(0xFFF7EA), MathF.Min(1f, elevation / 40f));
        sun.intensity = level.weather == LevelWeather.Overcast ? 0.75f : 1f;

        var centre = Vector3.Zero;
        var far = 0f;
        foreach (var p in route.Points)
            centre += p / route.Points.Count;
        foreach (var p in route.Points)
            far = MathF.Max(far, Vector3.Distance(p with { Y = 0f }, centre with { Y = 0f }));
        var sky = Child(root, "Sky");
        sky.transform.position = centre with { Y = -60f };
        sky.AddComponent<MeshFilter>().sharedMesh = EnvironmentBuilder.SkyDome(far + 900f, look.SkyTop, look.Horizon);
        var dome = sky.AddComponent<MeshRenderer>();
        dome.sharedMaterial = EnvironmentBuilder.SkyMaterial();
        sky.SetActive(false);
        sky.AddComponent<Quillo.Gameplay.Rules.Weather.SkyboxObject>().currentRenderer = dome;
        sky.SetActive(true);

        // The scene's ambient light and fog colour come from the level's sky.
        var ambient = Child(root, "Ambient");
        ambient.SetActive(false);
        var colours = ambient.AddComponent<Quillo.Gameplay.Rules.Weather.AmbientColor>();
        colours.color = Color.Lerp(look.SkyTop, look.Horizon, 0.5f) * 0.62f;
        colours.colorFog = look.Horizon;
        ambient.SetActive(true);
        var render = Engine.Engine.Current.GetModule<RenderModule>();
        if (render == null)
            return;
        var environment = render.environment;
        environment.fog = true;
        environment.fogMode = FogMode.Linear;
        (environment.fogStartDistance, environment.fogEndDistance) = level.weather switch
        {
            LevelWeather.Haze => (60f, 520f),
            LevelWeather.Overcast => (80f, 650f),
            LevelWeather.Snowfall => (40f, 420f),
            _ => (120f, 900f),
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
