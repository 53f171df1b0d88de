using System.Globalization;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Shared.Track;
using Quillo.Features.Driving;

namespace Quillo.Features.Levels;

/// <summary>
/// The level's volumes that act on the cars as they pass: the fork where rivals turn into a branch, the open ground
/// beside a branch that puts a car back on the road, the roadside camera over a jump, and what the finish line does
/// once the race is over.
/// </summary>
internal static class LevelRaceZones
{
    /// <summary>How far beyond a branch's edge the ground that puts a car back begins, metres.</summary>
    public const float VergeGap = 4f;

    /// <summary>How far out the ground that puts a car back reaches, metres.</summary>
    public const float VergeDepth = 24f;

    /// <summary>How close a volume of that ground may come to any road, metres: never over a road.</summary>
    private const float VergeClearance = 2f;

    /// <summary>The priority of the roadside shot over a jump: above the follow, nitro and barrel-roll shots.</summary>
    public const int JumpShotPriority = 16;

    public const string WaypointTriggerName = "RivalsTurnIn";
    public const string VergeName = "RestoreVerge";
    public const string JumpCameraName = "JumpCamera";
    public const string FinishShowName = "FinishShow";

    /// <summary>
    /// Where along the road the first confetti cannons stand, from the line, and how far apart the next ones, metres:
    /// round the platform at the line where the winner's car is shown behind the finish screens.
    /// </summary>
    public const float CannonsFrom = -6f;
    public const float CannonSpacing = 12f;

    public static void Build(SceneObject root, LevelData level, LevelRoute route, WaypointsController waypoints,
        LevelTerrain terrain, SceneObject finish)
    {
        BuildShortcuts(root, level, route, waypoints, terrain);
        BuildJumpCameras(root, level, route);
        BuildFinishShow(root, level, route, finish);
    }

    // For each branch in turn, its waypoints as the builder laid them: the main-road waypoint the branch leaves from,
    // the one a car staying on the main road heads for next, and the branch's own, in driving order.
    private static void BuildShortcuts(SceneObject root, LevelData level, LevelRoute route, WaypointsController waypoints,
        LevelTerrain terrain)
    {
        if (level.shortcuts.Count == 0)
            return;
        var holder = new SceneObject("ShortcutZones");
        holder.transform.SetParent(root.transform, false);
        var index = 0;
        var connectors = waypoints.Connectors;
        for (var c = 0; c < connectors.Count && index < level.shortcuts.Count; c++)
        {
            var edge = connectors[c];
            if (!edge.IsShortWay || waypoints.Waypoints[edge.From].IsShortWay)
                continue;
            var cut = level.shortcuts[index++];
            var branch = new List<Waypoint>();
            var at = edge.To;
            while (at >= 0 && waypoints.Waypoints[at].IsShortWay && branch.Count < waypoints.Waypoints.Count)
            {
                branch.Add(waypoints.Waypoints[at]);
                at = NextOnBranch(waypoints, at);
            }
            var stay = StayingOn(waypoints, edge.From);
            if (cut.rivalsTurnIn && branch.Count > 0 && stay >= 0)
                BuildTurnIn(holder, route, cut, waypoints.Waypoints[edge.From], stay, branch[0].Id);
            if (cut.restoreVerges)
                BuildVerges(holder, cut, branch, terrain);
        }
    }

    private static int NextOnBranch(WaypointsController waypoints, int from)
    {
        foreach (var edge in waypoints.Connectors)
            if (edge.From == from && edge.IsShortWay)
                return waypoints.Waypoints[edge.To].IsShortWay ? edge.To : -1;
        return -1;
    }

    private static int StayingOn(WaypointsController waypoints, int from)
    {
        foreach (var edge in waypoints.Connectors)
            if (edge.From == from && !edge.IsShortWay)
                return edge.To;
        return -1;
    }

    // The half of the road on the branch's side, from the waypoint the branch leaves from (by which a rival already
    // heads for the next one) to just past the fork: a rival crossing it while heading down the main road is sent into
    // the branch instead, when it takes short ways now (behind the player, or in a race against the clock or for places).
    private static void BuildTurnIn(SceneObject holder, LevelRoute route, LevelShortcut cut, Waypoint leave, int stay, int firstOnBranch)
    {
        var first = new Vector3(cut.via[0].x, cut.via[0].y, cut.via[0].z);
        var side = MathF.Sign(Vector3.Dot(first - route.PositionAt(cut.from), route.RightAt(cut.from)));
        var from = leave.Distance + 1f;
        var to = cut.from + 8f;
        if (to - from < 4f)
            from = to - 4f;
        var middle = (from + to) * 0.5f;
        var half = route.WidthAt(middle) * 0.5f;
        var o = new SceneObject(WaypointTriggerName);
        o.transform.SetParent(holder.transform, false);
        o.layer = TrackLayers.Booster;
        o.transform.SetPositionAndRotation(route.Beside(middle, side * half * 0.5f),
            QuaternionExt.LookRotation(route.DirectionAt(middle) with { Y = 0f }));
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 1.5f, 0f);
        box.size = new Vector3(half, 3f, to - from);
        var trigger = o.AddComponent<ChangeWaypointTrigger>();
        var activationWaypoints = stay.ToString(CultureInfo.InvariantCulture);
        trigger.Setup(activationWaypoints, firstOnBranch);
        // Only a rival that takes short ways now turns in: one behind the player, or any in a race against the clock.
        trigger.Setup(asShortWay: true);
    }

    // The open ground on both sides of a branch, in boxes between its waypoints; a box that would reach over any road
    // (the main road near the branch's ends) is left out, so only a car that has left the roads is put back.
    private static void BuildVerges(SceneObject holder, LevelShortcut cut, List<Waypoint> branch, LevelTerrain terrain)
    {
        var half = cut.width * 0.5f;
        for (var i = 0; i + 1 < branch.Count; i++)
        {
            var a = branch[i].Position;
            var b = branch[i + 1].Position;
            var along = (b - a) with { Y = 0f };
            var length = along.Length();
            if (length < 1f)
                continue;
            along /= length;
            var right = new Vector3(along.Z, 0f, -along.X);
            for (var side = -1; side <= 1; side += 2)
            {
                var centre = (a + b) * 0.5f + right * (side * (half + VergeGap + VergeDepth * 0.5f));
                if (!OffEveryRoad(terrain, centre, right, along, length))
                    continue;
                var o = new SceneObject(VergeName + "_" + i + (side < 0 ? "L" : "R"));
                o.transform.SetParent(holder.transform, false);
                o.layer = TrackLayers.Booster;
                centre.Y = terrain.HeightAt(centre.X, centre.Z);
                o.transform.SetPositionAndRotation(centre, QuaternionExt.LookRotation(along));
                var box = o.AddComponent<BoxCollider>();
                box.isTrigger = true;
                box.center = new Vector3(0f, 2f, 0f);
                box.size = new Vector3(VergeDepth, 10f, length);
                o.AddComponent<TRGCarRestore>();
            }
        }
    }

    private static bool OffEveryRoad(LevelTerrain terrain, Vector3 centre, Vector3 right, Vector3 along, float length)
    {
        for (var x = -1; x <= 1; x++)
            for (var z = -1; z <= 1; z++)
            {
                var p = centre + right * (x * VergeDepth * 0.5f) + along * (z * length * 0.5f);
                if (terrain.BeyondRoad(p.X, p.Z, out _) < VergeClearance)
                    return false;
            }
        return true;
    }

    // Over each jump that asks for it: a shot from beside the road that takes the player's car from the ramp's foot
    // until it has landed, and gives the race camera back as the car drives out.
    private static void BuildJumpCameras(SceneObject root, LevelData level, LevelRoute route)
    {
        foreach (var jump in level.jumps)
        {
            if (!jump.camera)
                continue;
            var from = jump.at - jump.length - 4f;
            var to = jump.at + 30f;
            var middle = (from + to) * 0.5f;
            var zone = new SceneObject(JumpCameraName + "_" + jump.at.ToString("0", CultureInfo.InvariantCulture));
            zone.transform.SetParent(root.transform, false);
            zone.layer = TrackLayers.Booster;
            zone.transform.SetPositionAndRotation(route.PositionAt(middle), QuaternionExt.LookRotation(route.DirectionAt(middle) with { Y = 0f }));
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 5f, 0f);
            box.size = new Vector3(route.WidthAt(middle) + 2f, 12f, to - from);

            var camera = new SceneObject("Camera");
            camera.transform.SetParent(zone.transform, false);
            var shotObject = new SceneObject("RoadsideShot");
            shotObject.transform.SetParent(camera.transform, false);
            var shot = shotObject.AddComponent<CameraShot>();
            shot.priority = JumpShotPriority;
            // Low beside the car and a little ahead, looking back across it at the ramp.
            shot.followOffset = new Vector3(7.5f, 1.6f, 4f);
            shot.trackedObjectOffset = new Vector3(0f, 0.8f, 0f);
            shot.damping = new Vector3(0.25f, 0.4f, 0.3f);
            shot.fieldOfView = 58f;
            camera.SetActive(false);
            zone.AddComponent<CameraPreviewTrigger>().Setup(camera);
        }
    }

    // Confetti cannons beside the line that fire once the player has won, and the direction signs taken down when
    // the finish screens start.
    private static void BuildFinishShow(SceneObject root, LevelData level, LevelRoute route, SceneObject finish)
    {
        if (level.finishShow is not { } show)
            return;
        var holder = new SceneObject(FinishShowName);
        holder.transform.SetParent(root.transform, false);
        var cannons = new List<SceneObject>();
        var at = level.FinishAt(route.Length);
        var half = route.WidthAt(at) * 0.5f;
        for (var i = 0; i < show.cannons; i++)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var cannon = Cannon(holder, "Confetti_" + i + (side < 0 ? "L" : "R"), s_confetti[(i * 2 + (side + 1) / 2) % s_confetti.Length]);
                cannon.transform.position = route.Beside(at + CannonsFrom + i * CannonSpacing, side * (half + 2.5f)) + new Vector3(0f, 2f, 0f);
                cannons.Add(cannon);
            }
        }
        if (cannons.Count > 0)
        {
            var enable = holder.AddComponent<EnableObjectsAfterEndOfRace>();
            enable.Setup(cannons);
        }
        if (show.hideSigns && root.transform.Find("WayArrows") is { } signs)
        {
            var disable = holder.AddComponent<DisableObjectsAterEndOfRace>();
            foreach (var sign in signs)
                disable._gameObjects.Add(sign.gameObject);
        }
    }

    private static readonly Color[] s_confetti = { Palette.Coin, Palette.Accent, Palette.Crystal, Palette.Positive };

    // A squat barrel on the ground that throws a cloud of confetti up over the road when it is switched on.
    private static SceneObject Cannon(SceneObject holder, string name, Color colour)
    {
        var cannon = new SceneObject(name);
        cannon.transform.SetParent(holder.transform, false);
        var barrel = new MeshBuilder();
        barrel.Cylinder(Matrix4x4.CreateTranslation(0f, 0.45f, 0f), 0.35f, 0.9f, 10, Palette.Trim, colour);
        var look = new SceneObject("Barrel");
        look.transform.SetParent(cannon.transform, false);
        look.AddComponent<MeshFilter>().sharedMesh = barrel.ToMesh("Confetti cannon");
        look.AddComponent<MeshRenderer>().sharedMaterial = new Material("Confetti cannon");
        var burst = new SceneObject("Confetti");
        burst.transform.SetParent(cannon.transform, false);
        burst.transform.localPosition = new Vector3(0f, 1f, 0f);
        var particles = burst.AddComponent<ParticleSystem>();
        particles.loop = false;
        particles.duration = 3f;
        particles.rateOverTime = 70f;
        particles.startLifetime = 3f;
        particles.startSpeed = 12f;
        particles.startSize = 0.35f;
        particles.shapeRadius = 0.3f;
        particles.gravityModifier = 0.35f;
        particles.startSpin = 6f;
        particles.startColor = colour;
        particles.colorOverLifetimeStart = colour;
        particles.colorOverLifetimeEnd = colour.WithAlpha(0f);
        particles.simulationSpace = SimulationSpace.World;
        particles.material = new Material("Confetti") { lit = false, doubleSided = true };
        // Set on the ground wherever the line's verge lies, and off until the race is won.
        cannon.AddComponent<SnapToGround>()._snapOnEnable = true;
        cannon.SetActive(false);
        return cannon;
    }
}
