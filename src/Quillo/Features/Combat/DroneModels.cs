/*
 * Builds three kinds of drone from simple meshes and hangs each on a car. Every Attach method
 * starts with Build, which makes the anchor, body, switched-off trail and animator, then adds the
 * controller and the parts only that drone has. The trail goes into the controller's own list, and
 * Setup gets the remaining parts once they exist. The caller receives the controller, while the
 * objects stay in the hierarchy under the car.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat;

/// <summary>
/// The drones that ride on cars whose ultimate is a drone: a small quad-rotor on an anchor above the boot, ice blue,
/// laser red or teleport violet, with a trail for its flights.
/// </summary>
public static class DroneModels
{
    /// <summary>The anchor above the car's boot, in the car's frame (metres).</summary>
    public static readonly Vector3 HomeOffset = new(0f, 1.7f, -1.2f);

    /// <summary>
    /// Setup comes last because it takes the animator and the audio component, and both must
    /// already sit on the drone by then.
    /// </summary>
    public static DroneFreezerController AttachFreezer(SceneObject car)
    {
        var drone = Build(car, "DroneFreezer", UltimateEffectTemplates.Ice, out var trail, out var animator);
        var controller = drone.AddComponent<DroneFreezerController>();
        // The trigger names come from the controller's own constants, so the two cannot drift
        // apart in spelling; a trigger added to the controller has to be added to this list too.
        Cues(animator, "DroneFreezer", DroneFreezerController.Spawn1, DroneFreezerController.Spawn2, DroneFreezerController.Takeoff1,
            DroneFreezerController.Takeoff2);
        controller._trails.Add(trail);
        var audioController = drone.AddComponent<DroneFreezerAudioController>();
        controller.Setup(animator, audioController);
        return controller;
    }

    public static DroneLaserController AttachLaser(SceneObject car)
    {
        var drone = Build(car, "DroneLaser", UltimateEffectTemplates.Laser, out var trail, out var animator);
        var controller = drone.AddComponent<DroneLaserController>();
        Cues(animator, "DroneLaser", DroneLaserController.PlayTrigger, DroneLaserController.DeathTrigger);
        controller._trails.Add(trail);
        // Two barrels under the body, left and right.
        var muzzles = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            // The barrels are children of the drone, so they turn and move with it and their
            // offsets are in its frame, not the car's. Index 0 gets x = -0.15 and index 1 gets x =
            // 0.15; both sit 0.12 below the drone's origin and 0.3 along its z axis.
            var muzzle = new SceneObject("Muzzle" + i);
            muzzle.transform.SetParent(drone.transform, false);
            muzzle.transform.localPosition = new Vector3(i == 0 ? -0.15f : 0.15f, -0.12f, 0.3f);
            muzzles[i] = muzzle.transform;
        }
        var controllerAudioController = drone.AddComponent<DroneLaserAudioController>();
        controller.Setup(muzzles, animator, controllerAudioController);
        return controller;
    }

    /// <summary>Violet marks: a ring over the target (green when the target is the player), one over the own car, a flash for the swap.</summary>
    public static DroneTeleportController AttachTeleport(SceneObject car)
    {
        // The animator is discarded: no cues are declared for this drone, and Setup takes none.
        var drone = Build(car, "DroneTeleport", Teleport, out var trail, out _);
        var templates = new SceneObject("Templates");
        templates.transform.SetParent(drone.transform, false);
        // Switching off the parent hides all the rings built under it without touching their own
        // active flags.
        templates.SetActive(false);
        var line = new SceneObject("Line");
        // The line hangs on the drone itself, not under the templates, or it would be hidden along
        // with them. Its two points are in local space, so they follow the drone as it moves.
        line.transform.SetParent(drone.transform, false);
        var renderer = line.AddComponent<LineRenderer>();
        renderer.useWorldSpace = false;
        renderer.positionCount = 2;
        renderer.material = new Material(Teleport, "TeleportLine") { blendMode = BlendMode.Additive, lit = false };
        var controller = drone.AddComponent<DroneTeleportController>();
        var teleportationMarkTemplate = Ring(templates, "TargetMark", Palette.EnemyMarker, 2.6f);
        var teleportationPlayerMarkTemplate = Ring(templates, "PlayerTargetMark", Palette.PlayerMarker, 2.6f);
        var own = Ring(templates, "OwnMark", Teleport, 2.2f);
        own.AddComponent<Animator>();
        var teleportationEffectTemplate = Ring(templates, "SwapFlash", Teleport.WithAlpha(0.6f), 3.5f);
        controller.Setup(teleportationMarkTemplate, teleportationPlayerMarkTemplate, own, teleportationEffectTemplate,
            renderer);
        controller._flyingEffects.Add(trail);
        return controller;
    }

    public static readonly Color Teleport = Rgb.Hex(0xB388FF);

    /// <summary>
    /// Makes a flat additive disc, 0.04 thick and 0.1 above its parent's origin. The name serves
    /// both the object and its material.
    /// </summary>
    private static SceneObject Ring(SceneObject parent, string name, Color color, float radius)
    {
        var ring = new SceneObject(name);
        ring.transform.SetParent(parent.transform, false);
        ring.transform.localPosition = new Vector3(0f, 0.1f, 0f);
        ring.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(radius, 0.04f, 24);
        ring.AddComponent<MeshRenderer>().sharedMaterial = new Material(color.WithAlpha(0.45f), name) { blendMode = BlendMode.Additive, lit = false };
        return ring;
    }

    /// <summary>
    /// A drone is moved by its controller; its animator only takes the controller's cues, declared here so that setting
    /// them is no fault.
    /// </summary>
    private static void Cues(Animator animator, string name, params string[] triggers)
    {
        // The controller holds triggers only and no states, and each drone gets a new one, so no
        // two drones share it.
        var cues = new AnimatorController(name);
        foreach (var trigger in triggers)
            cues.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        animator.runtimeAnimatorController = cues;
    }

    /// <summary>
    /// Makes the chain car, anchor, drone, with body and trail under the drone. The anchor keeps
    /// its place on the car while the drone below it can be moved freely. The controller is left to
    /// the caller, since its type differs for each drone.
    /// </summary>
    private static SceneObject Build(SceneObject car, string name, Color color, out SceneObject trail, out Animator animator)
    {
        var home = new SceneObject(name + "Home");
        home.transform.SetParent(car.transform, false);
        home.transform.localPosition = HomeOffset;
        var drone = new SceneObject(name);
        drone.transform.SetParent(home.transform, false);
        drone.transform.localRotation = Quillo.Engine.Mathematics.QuaternionExt.Euler(0f, -90f, 0f);

        var look = new MeshBuilder();
        look.Box(Matrix4x4.Identity, new Vector3(0.45f, 0.16f, 0.45f), color);
        for (var i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the side and bit 1 the end, so the four rotors land on the four
            // corners: 0 is (-, -), 1 is (+, -), 2 is (-, +) and 3 is (+, +).
            var x = (i & 1) == 0 ? -0.32f : 0.32f;
            var z = (i & 2) == 0 ? -0.32f : 0.32f;
            look.Cylinder(Matrix4x4.CreateTranslation(x, 0.1f, z), 0.17f, 0.03f, 10, Palette.Trim, Palette.Trim);
        }
        var body = new SceneObject("Body");
        body.transform.SetParent(drone.transform, false);
        body.AddComponent<MeshFilter>().sharedMesh = look.ToMesh(name);
        // The base colour is white so that the colours built into the mesh show untinted; the glow
        // is 35% of the drone's own colour.
        var material = new Material(Color.white, name) { emissionColor = color * 0.35f };
        material.EnableKeyword(Material.EmissionKeyword);
        body.AddComponent<MeshRenderer>().sharedMaterial = material;

        trail = new SceneObject("Trail");
        trail.transform.SetParent(drone.transform, false);
        var line = trail.AddComponent<TrailRenderer>();
        // The trail tapers from 0.18 to nothing over 0.35 seconds, so a point half that old is
        // about 0.09 wide.
        line.time = 0.35f;
        line.startWidth = 0.18f;
        line.endWidth = 0f;
        line.material = new Material(color, name + "Trail") { blendMode = BlendMode.Additive, lit = false };
        // The trail starts switched off, so a parked drone draws none; the caller hands it to the
        // controller.
        trail.SetActive(false);

        animator = drone.AddComponent<Animator>();
        return drone;
    }
}
