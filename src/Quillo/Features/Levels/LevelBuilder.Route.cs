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

// What the race runs on: the waypoints, the start and finish with their arch and podium, the checkpoint gates,
// lanes, boosters and hazards.
public static partial class LevelBuilder
{
    // One waypoint per circuit point, numbered from the first one past the start line so that enemies on the grid
    // head forwards; shortcut branches add their own short-way waypoints.
    private static WaypointsController BuildWaypoints(SceneObject root, LevelData level, LevelRoute route,
        WaypointCircuit circuit)
    {
        var holder = Child(root, "Waypoints");
        var controller = holder.AddComponent<WaypointsController>();
        controller.Setup(new SeededRandom(level.seed + 1));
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
            // The waypoints lie on the branch's drawn road. Laid on a line of their own, without the road's direction
            // at the two ends, they left the road more sharply than the drawn branch did.
            var line = ShortcutLine(route, cut, 2f);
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
        info.Setup(messages, banner, boards);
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
        holder.AddComponent<FinishCameraPattern>().Setup(platform);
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

        var marker = holder.AddComponent<Quillo.Features.Seasons.Components.SeasonFinishPlatform>();
        marker.Setup(platform, spawn.transform, shot);
        // Outside a season race the podium is not there at all.
        holder.SetActive(false);
        var seasonSwitch = Child(finish, "SeasonObjects");
        seasonSwitch.SetActive(false);
        seasonSwitch.AddComponent<Quillo.Features.Seasons.Components.SeasonObjectsDeactivator>()._activationObjects.Add(holder);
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
            trigger.Setup(id, gate.time);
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
        baked.AddComponent<BakeMesh>().Setup(gates.ToArray());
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
            marker.Setup(lane.kind, lane.from, lane.to);

            // Each car that drives onto a boost strip has its speed cap raised, once for the race.
            if (lane.kind == LaneKind.Boost)
                strip.AddComponent<TRGVelocityAdd>().Setup(lane.addVelocity);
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
        // Paint on the road: it throws no shadow and takes none.
        visual.AddComponent<Quillo.Features.Effects.DisableCastShadows>();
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
            Quillo.Shared.Rules.Culling.DisableObjectPlayerDistance? near = null;
            if (HazardTemplates.Builds(hazard.kind) && !TrackPieces.KeepsItsOwnShowing(hazard.kind))
            {
                var cull = Child(culling, "Cull_" + hazard.kind);
                cull.transform.position = route.Beside(hazard.at, hazard.offset);
                near = cull.AddComponent<Quillo.Shared.Rules.Culling.DisableObjectPlayerDistance>();
                near.Setup(HazardCullDistance);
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
}
