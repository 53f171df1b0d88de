using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Core.Controllers;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Engine.Scenes;
using Quillo.Features.Driving;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Arena;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;
using RenderCamera = Quillo.Engine.Rendering.Camera;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>
/// An arena fight's scene: a walled sand floor with a ring of start points facing the middle, the camera rig and
/// the scene's arena controller, which builds the fight's systems from the next frame.
/// </summary>
public static class ArenaScene
{
    public static readonly string[] Names = { Quillo.Game.Scenes.GameScenes.ArenaDesert };

    public const int StartCount = 8;
    public const float StartRadius = 40f;
    public const float FloorSize = 160f;
    private const float WallHeight = 3f;

    /// <summary>How far from the walls the rivals' navigation floor stops: a car on its edge clears the wall, metres.</summary>
    public const float WallClearance = 6f;

    public static ArenaController Build(string sceneName)
    {
        var world = PhysicsModule.Of(Engine.Engine.Current).World.Layers;
        VehicleLayers.Name(world);
        TrackLayers.Name(world);

        var root = new SceneObject("Arena");
        var floor = new SceneObject("Floor") { layer = VehicleLayers.Ground, isStatic = true };
        floor.transform.SetParent(root.transform, false);
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(FloorSize, 1f, FloorSize);
        var look = new SceneObject("FloorLook");
        look.transform.SetParent(root.transform, false);
        look.transform.position = new Vector3(0f, 0.01f, 0f);
        look.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(FloorSize, FloorSize, 16, 16);
        look.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.DesertGround, "ArenaFloor");

        var half = FloorSize / 2f;
        Wall(root, "WallNorth", new Vector3(0f, WallHeight / 2f, half), new Vector3(FloorSize, WallHeight, 2f));
        Wall(root, "WallSouth", new Vector3(0f, WallHeight / 2f, -half), new Vector3(FloorSize, WallHeight, 2f));
        Wall(root, "WallEast", new Vector3(half, WallHeight / 2f, 0f), new Vector3(2f, WallHeight, FloorSize));
        Wall(root, "WallWest", new Vector3(-half, WallHeight / 2f, 0f), new Vector3(2f, WallHeight, FloorSize));
        NavigationFloor(root);

        var sun = new SceneObject("Sun").AddComponent<Light>();
        // The fight's light clean-up keeps only the lights tagged as the scene's sun.
        sun.gameObject.tag = Quillo.Shared.Rules.Race.StartSystem.DirectionLightTag;
        sun.transform.SetParent(root.transform, false);
        sun.transform.rotation = QuaternionExt.LookRotation(new Vector3(-0.5f, -0.8f, 0.3f));

        var starts = Starts(root);
        Boosters(root);
        var middle = new SceneObject("ArenaMiddle");
        middle.transform.SetParent(root.transform, false);

        var rig = Quillo.Features.Levels.RaceSceneBuilder.BuildCameraRig(starts[0], 1500f);

        // Made switched off so its fields are set before it wakes.
        var holder = new SceneObject("SceneController");
        holder.SetActive(false);
        var controller = holder.AddComponent<ArenaController>();
        var game = QuilloGame.Of(root);
        var controllerArena = FindArenaConfig(game, sceneName);
        // Opened on its own (from the command line), the arena fights its first fight, with that fight's tasks.
        var global = game.Contexts.global;
        if (!global.hasMissionAndSave && controllerArena != null)
            global.ReplaceMissionAndSave(controllerArena, null);
        var arenaStarts = new[] { new ArenaStarts { starts = starts } };
        var levelFinishPattern = new LevelFinishPattern { vcamera = rig.finishCam, targetSpawnCar = middle.transform };
        controller.Setup(controllerArena, arenaStarts, levelFinishPattern);
        holder.SetActive(true);
        // Woken last: a scene whose controller is missing sends the player back to the menu.
        new SceneObject("LoadCrossmenu").AddComponent<Quillo.Features.Hazards.LoadCrossmenu>();
        return controller;
    }

    /// <summary>The first arena fight, tutorial first, that is fought on <paramref name="sceneName"/>.</summary>
    public static SCRArenaConfig? FindArenaConfig(QuilloGame game, string sceneName)
    {
        var missions = SCRArenaMissionsConfig.Of(game);
        if (missions == null)
            return null;
        var found = Find(missions.tutorialArenaItem, sceneName);
        foreach (var tournament in missions.tournamentItems)
            found ??= Find(tournament, sceneName);
        return found;
    }

    private static SCRArenaConfig? Find(SCRArenaMissionsConfig.ArenaTournamentItem tournament, string sceneName)
    {
        foreach (var day in tournament.daysPack)
            foreach (var arena in day.arenaConfig)
                if (arena != null && arena.sceneName == sceneName)
                    return arena;
        return null;
    }

    // The pick-ups of the arena, re-armed at every new wave: rockets on an inner ring between the starts and on a
    // ring just outside them, repairs, nitro and a shield farther out, rage in the middle. A fight's rivals carry
    // some 3,300 health in all (four rivals of 730 to 940, or two and a boss); four rocket pick-ups a wave held 25
    // rockets for a fight of two waves, some 2,100 damage if every one struck, so eight lay on the inner ring. The
    // rivals take what they drive over as they run off and charge across the floor, and the eight were gone well
    // before a wave's end: eight more lie on the outer ring.
    private static readonly (Kind Kind, float Value, float Radius, float Angle)[] s_boosters =
    {
        (Kind.Rockets, 3f, 22f, 22.5f), (Kind.Rockets, 3f, 22f, 67.5f), (Kind.Rockets, 3f, 22f, 112.5f), (Kind.Rockets, 3f, 22f, 157.5f),
        (Kind.Rockets, 3f, 22f, 202.5f), (Kind.Rockets, 3f, 22f, 247.5f), (Kind.Rockets, 3f, 22f, 292.5f), (Kind.Rockets, 3f, 22f, 337.5f),
        (Kind.Rockets, 3f, 46f, 0f), (Kind.Rockets, 3f, 46f, 45f), (Kind.Rockets, 3f, 46f, 90f), (Kind.Rockets, 3f, 46f, 135f),
        (Kind.Rockets, 3f, 46f, 180f), (Kind.Rockets, 3f, 46f, 225f), (Kind.Rockets, 3f, 46f, 270f), (Kind.Rockets, 3f, 46f, 315f),
        (Kind.Health, 250f, 55f, 67.5f), (Kind.Health, 250f, 55f, 247.5f), (Kind.Nitro, 0.5f, 55f, 157.5f),
        (Kind.Nitro, 0.5f, 55f, 337.5f), (Kind.Shield, 1f, 60f, 0f), (Kind.AddRage, 0.25f, 0f, 0f),
    };

    private static void Boosters(SceneObject root)
    {
        var holder = new SceneObject("Boosters");
        holder.transform.SetParent(root.transform, false);
        for (var i = 0; i < s_boosters.Length; i++)
        {
            var (kind, value, radius, angle) = s_boosters[i];
            var a = angle * MathF.PI / 180f;
            var pickup = new SceneObject("Booster_" + kind + "_" + i);
            pickup.transform.SetParent(holder.transform, false);
            BoosterTemplates.BuildPickup(pickup, kind, value, new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius),
                TrackLayers.Booster);
        }
    }

    private static Transform[] Starts(SceneObject root)
    {
        var holder = new SceneObject("ArenaStarts");
        holder.transform.SetParent(root.transform, false);
        var starts = new Transform[StartCount];
        for (var i = 0; i < StartCount; i++)
        {
            var angle = i * MathF.Tau / StartCount;
            var start = new SceneObject("Start" + i).transform;
            start.SetParent(holder.transform, false);
            start.position = new Vector3(MathF.Sin(angle) * StartRadius, 0f, MathF.Cos(angle) * StartRadius);
            start.forward = -Vector3.Normalize(start.position);
            starts[i] = start;
        }
        return starts;
    }

    // The rivals find their way over the floor inside the walls: without it they have no path and drive straight on.
    private static void NavigationFloor(SceneObject root)
    {
        var holder = new SceneObject("NavMesh");
        holder.transform.SetParent(root.transform, false);
        holder.AddComponent<NavMeshSurface>().data = FloorMesh();
    }

    /// <summary>The rivals' navigation mesh: the floor, short of the walls by <see cref="WallClearance"/>.</summary>
    public static NavMeshData FloorMesh()
    {
        const int cells = 16;
        var reach = FloorSize / 2f - WallClearance;
        var step = reach * 2f / cells;
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                vertices[z * (cells + 1) + x] = new Vector3(-reach + x * step, 0f, -reach + z * step);
        var triangles = new int[cells * cells * 6];
        var at = 0;
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                var corner = z * (cells + 1) + x;
                triangles[at++] = corner;
                triangles[at++] = corner + cells + 1;
                triangles[at++] = corner + 1;
                triangles[at++] = corner + 1;
                triangles[at++] = corner + cells + 1;
                triangles[at++] = corner + cells + 2;
            }
        return NavMeshBuilder.Build(new[] { new NavMeshBuildSource(vertices, triangles, Matrix4x4.Identity) });
    }

    private static void Wall(SceneObject root, string name, Vector3 at, Vector3 size)
    {
        var wall = new SceneObject(name) { layer = VehicleLayers.Obs, isStatic = true };
        wall.transform.SetParent(root.transform, false);
        wall.transform.position = at;
        wall.AddComponent<BoxCollider>().size = size;
        wall.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(size);
        wall.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.DesertHorizon, "ArenaWall");
    }
}
