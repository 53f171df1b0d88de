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

// The drivable ground: the circuit, the road and its shortcuts, the nav mesh, the terrain, fences, drops and jumps.
public static partial class LevelBuilder
{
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
        circuit.Setup(circular: true, smoothRoute: true);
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
            Band(holder, "Shortcut", ShortcutLine(route, cut, 4f), cut.width * 1.8f, closed: false);
    }

    private static void Band(SceneObject holder, string name, Vector3[] points, float width, bool closed)
    {
        var band = Child(holder, name);
        band.layer = TrackLayers.Minimap;
        band.AddComponent<MeshFilter>().sharedMesh = Primitives.Ribbon(points, width, closed: closed);
        var renderer = band.AddComponent<MeshRenderer>();
        // The game's settings name the map's road material; the band takes it as it starts.
        if (Quillo.Shared.Config.SCRGameConfig.Of(Quillo.Game.QuilloGame.Of(holder))?.minimapMaterial is { Length: > 0 } key && Quillo.Engine.Assets.KeyedAssets.Exists(key))
        {
            var loader = band.AddComponent<Quillo.Shared.Core.Addressables.AddressablesMaterialLoader>();
            loader.Setup(renderer, key);
        }
        else
            renderer.sharedMaterial = MinimapRoadMaterial();
    }

    private static readonly Color MinimapRoadColour = new(0.86f, 0.89f, 0.93f, 1f);

    /// <summary>The flat, unlit look of the road on the map.</summary>
    public static Material MinimapRoadMaterial() => new("MinimapRoad") { lit = false, color = MinimapRoadColour };

    /// <summary>Puts the map's road material under the key the game's settings name for it, unless art is already there.</summary>
    public static void RegisterMinimapMaterial(Quillo.Game.QuilloGame game)
    {
        if (Quillo.Shared.Config.SCRGameConfig.Of(game)?.minimapMaterial is { Length: > 0 } key && !Quillo.Engine.Assets.AssetRegistry.Contains(key))
            Quillo.Engine.Assets.AssetRegistry.Register(key, MinimapRoadMaterial);
    }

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
        holder.AddComponent<Quillo.Features.Driving.GroundDust>().Setup(look.RoadDust);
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

    /// <summary>
    /// A branch's centreline from where it leaves the road to where it joins it, a point about every
    /// <paramref name="spacing"/> metres: it leaves and joins along the road's own direction, so the road that is
    /// drawn, the waypoints the rivals follow and the gap in the barriers all lie on the same line.
    /// </summary>
    internal static Vector3[] ShortcutLine(LevelRoute route, LevelShortcut cut, float spacing)
    {
        var controls = new List<Vector3> { route.PositionAt(cut.from - 15f), route.PositionAt(cut.from) };
        foreach (var p in cut.via)
            controls.Add(new Vector3(p.x, p.y, p.z));
        controls.Add(route.PositionAt(cut.to));
        controls.Add(route.PositionAt(cut.to + 15f));
        var line = Curves.SampleCatmullRom(controls.ToArray(), spacing, closed: false);
        // Keep only the branch itself: from the leaving point to the joining point.
        var first = Nearest(line, controls[1]);
        var last = Nearest(line, controls[^2]);
        return line[first..(last + 1)];
    }

    private static List<RoadSample> BuildShortcut(SceneObject root, LevelRoute route, LevelShortcut cut, LevelLook look,
        Vector3[] road)
    {
        var points = ShortcutLine(route, cut, RoadStep);
        var half = cut.width * 0.5f;
        var vertices = new Vector3[points.Length * 2];
        var samples = new List<RoadSample>(points.Length);
        var along = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var heading = points[Math.Min(points.Length - 1, i + 1)] - points[Math.Max(0, i - 1)];
            var right = Vector3.Normalize(new Vector3(heading.Z, 0f, -heading.X));
            // Just under the main road where the two overlap, so the main road shows on top.
            var at = points[i] - new Vector3(0f, 0.03f, 0f);
            vertices[i * 2] = at - right * half;
            vertices[i * 2 + 1] = at + right * half;
            if (i > 0) along[i] = along[i - 1] + Vector3.Distance(points[i - 1], points[i]);
            samples.Add(new RoadSample(points[i], half));
        }
        var triangles = Strip(points.Length - 1);
        var holder = Child(root, "Shortcut_" + cut.from.ToString("0"));
        holder.layer = VehicleLayers.Ground;
        holder.isStatic = true;
        holder.AddComponent<MeshCollider>().SetMesh(vertices, triangles);
        holder.AddComponent<Quillo.Features.Driving.GroundDust>().Setup(look.RoadDust);
        // Drawn with the collider's surface and its smooth normals.
        var shape = new Mesh("Shortcut") { vertices = vertices, triangles = triangles };
        shape.RecalculateNormals();
        holder.AddComponent<MeshFilter>().sharedMesh = BranchLook(vertices, shape.normals, along, road);
        holder.AddComponent<MeshRenderer>().sharedMaterial = look.Road;
        return samples;
    }

    // A height grid over the whole level. Only cells near the road get a collider: further out the fences keep the
    // cars in, and a collider of every cell would cost the physics world for nothing.
    private static TerrainGrid BuildTerrain(SceneObject root, LevelTerrain terrain, List<RoadSample> samples, LevelData level,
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
        var nearRoad = level.hills.shoulder + 45f;
        // One nearest-road search per point gives both its height and whether the cars can reach it.
        for (var iz = 0; iz < nz; iz++)
        {
            for (var ix = 0; ix < nx; ix++)
            {
                var x = min.X + ix * TerrainCell;
                var z = min.Y + iz * TerrainCell;
                var k = iz * nx + ix;
                vertices[k] = new Vector3(x, terrain.HeightAt(x, z, out var beyond), z);
                near[k] = beyond < nearRoad;
            }
        }
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var v in vertices)
        {
            low = MathF.Min(low, v.Y);
            high = MathF.Max(high, v.Y);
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
        holder.AddComponent<Quillo.Features.Driving.GroundDust>().Setup(look.GroundDust);
        // The normals of the whole grid, so that the cells' edges meet without a seam in the light.
        var whole = new Mesh("Terrain") { vertices = vertices, colors32 = colors, triangles = all.ToArray() };
        whole.RecalculateNormals();
        var normals = whole.normals;
        var grid = new TerrainGrid(min, nx, nz, TerrainCell, vertices, normals, colors);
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
                var cellMin = new Vector2(min.X + cx * TerrainCell, min.Y + cz * TerrainCell);
                var cellSpan = new Vector2((wx - 1) * TerrainCell, (wz - 1) * TerrainCell);
                if (level.bakedLight) grid.LightmapCoordinates(mesh, cellMin, cellSpan);
                cell.AddComponent<MeshFilter>().sharedMesh = mesh;
                var detailed = cell.AddComponent<MeshRenderer>();
                detailed.sharedMaterial = look.Ground;
                grid.Cells.Add(detailed);
                if (level.bakedLight)
                {
                    // Its place on the level's one ground lightmap.
                    detailed.lightmapIndex = 0;
                    detailed.lightmapScaleOffset = grid.ScaleOffset(cellMin, cellSpan);
                }
                var farLevels = new List<SceneObject>();
                // Further off the same ground on a coarser grid, its rim on the fine one so the cells still meet.
                var levels = new List<LOD> { new(CellSize / (CellDetailDistance * 1.1547f), [detailed]) };
                for (var i = 0; i < TerrainFarSteps.Length; i++)
                {
                    var far = Child(cell, i == 0 ? "Far" : "Farther");
                    far.layer = VehicleLayers.Ground;
                    far.isStatic = true;
                    var farMesh = TerrainCellMesh(cellVertices, cellColors, cellNormals, wx, wz, TerrainFarSteps[i]);
                    if (level.bakedLight) grid.LightmapCoordinates(farMesh, cellMin, cellSpan);
                    far.AddComponent<MeshFilter>().sharedMesh = farMesh;
                    farLevels.Add(far);
                    var simple = far.AddComponent<MeshRenderer>();
                    grid.Cells.Add(simple);
                    simple.sharedMaterial = look.Ground;
                    var until = i + 1 < TerrainFarSteps.Length ? CellSize / (TerrainFarDistances[i] * 1.1547f) : 0f;
                    levels.Add(new LOD(until, [simple]));
                }
                var group = cell.AddComponent<LODGroup>();
                group.size = CellSize;
                group.localReferencePoint = mesh.bounds.center;
                group.SetLODs([.. levels]);
                // The coarser levels show the detailed level's lightmap.
                if (level.bakedLight)
                    foreach (var far in farLevels)
                        far.AddComponent<Quillo.Features.Effects.LightmappedLOD>();
            }
        }
        return grid;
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
        var branches = new List<Vector3[]>(level.shortcuts.Count);
        foreach (var cut in level.shortcuts)
            branches.Add(ShortcutLine(route, cut, RoadStep));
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
                if (OverBranch(level, branches, a, b))
                    continue;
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
                trap.AddComponent<Quillo.Features.Levels.DeadTrigger>();
            }
        }
    }

    /// <summary>How deep under a drop's water surface its killing volumes reach, metres.</summary>
    public const float DropTriggerDepth = 14f;

    private static readonly Color Water = Rgb.Hex(0x2E6A86);
    private static readonly Color WaterIce = Rgb.Hex(0x2F607E);

    /// <summary>
    /// How near a branch's edge a barrier may stand, metres. Where a branch leaves along the road it runs beside the
    /// road's edge for a while before it draws away: a barrier there would stand across the branch's mouth, and a car
    /// turning in a little late runs nose first into it.
    /// </summary>
    public const float BranchClearance = 4f;

    private static bool OverBranch(LevelData level, List<Vector3[]> branches, Vector3 a, Vector3 b)
    {
        for (var c = 0; c < branches.Count; c++)
        {
            var reach = level.shortcuts[c].width * 0.5f + BranchClearance;
            foreach (var p in branches[c])
            {
                var flat = new Vector2(p.X, p.Z);
                if (DistanceToSegment(flat, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) < reach)
                    return true;
            }
        }
        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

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
        holder.AddComponent<Quillo.Game.Scenes.FolderUnpacker>();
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
        barrel.AddComponent<Quillo.Features.Driving.TRGBarrel>().Setup(BarrelRollRate);
    }
}
