/*
 * Builds the whole set in code under one root object, placed by world coordinates, since the root
 * stays at the origin. Build lays the sun, floor and camera itself, while Turntable and
 * UpgradeEffect add the platform and the sparks. The parts that need each other are wired through
 * Setup as they are made, so a target or transform has to exist before the component that takes
 * it. The caller gets the platform, camera target and rotation control, with the camera object and
 * the spark effect still switched off.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Shared.Records.Events;
using Quillo.Features.Driving;
using Quillo.Features.Garage;
using Quillo.Features.Effects;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage's 3D set in the menu scene: a floor, the turntable the car stands on, the sun, and the camera that
/// circles the car. The camera is the only one of the menu, so nothing 3D is drawn while the garage is closed.
/// </summary>
public static class GarageSet
{
    /// <summary>
    /// Each call makes another complete set and does not look for an earlier one. The root itself
    /// is not returned; callers reach the camera object through the rotation control, which sits on
    /// it.
    /// </summary>
    public static (PlatformInitCar Platform, GarageCameraTarget Target, GUIRotateCar Rotate) Build()
    {
        // Names the layers in the physics world of the current engine, so an engine must be
        // running before the set is built.
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        var root = new SceneObject("Garage set");
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.transform.SetParent(root.transform, false);
        sun.transform.rotation = QuaternionExt.LookRotation(Vector3.Normalize(new Vector3(-0.35f, -0.8f, -0.5f)));

        // The collider is 1 thick and centred at -0.5, so its top lies at height 0, level with the
        // visible plane. Collision and looks are separate objects: resizing one does not change
        // the other.
        var floor = new SceneObject("Floor") { layer = VehicleLayers.Ground, isStatic = true };
        floor.transform.SetParent(root.transform, false);
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        var floorLook = new SceneObject("FloorLook");
        floorLook.transform.SetParent(root.transform, false);
        floorLook.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(400f, 400f, 8, 8);
        floorLook.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.CityGround, "GarageFloor");

        var platform = Turntable(root);
        UpgradeEffect(root);
        // The camera works around this point, 0.3 above the floor and so just over the turntable's
        // top.
        var target = new SceneObject("CameraTargetGroup").AddComponent<GarageCameraTarget>();
        target.transform.SetParent(root.transform, false);
        target.transform.position = new Vector3(0f, 0.3f, 0f);

        var cameraObject = new SceneObject("Garage camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.SetParent(root.transform, false);
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = Palette.CityHorizon;
        camera.fieldOfView = 40f;
        camera.farClipPlane = 600f;
        cameraObject.AddComponent<AudioListener>();
        var rotate = cameraObject.AddComponent<GUIRotateCar>();
        rotate.Setup(target, cameraObject.transform, camera);
        // Switched off last, once everything on it is wired. The camera, the audio listener and
        // the rotation control share this object, so they come on and go off together.
        cameraObject.SetActive(false);
        return (platform, target, rotate);
    }

    // Sparks rising from the turntable's rim each time the car shown is upgraded; they put themselves away.
    private static void UpgradeEffect(SceneObject root)
    {
        var effect = new SceneObject("UpgradeEffect");
        effect.transform.SetParent(root.transform, false);
        effect.transform.position = new Vector3(0f, 0.25f, 0f);
        // One burst without looping: 160 sparks a second for 0.4 seconds gives about 64, and the
        // last ones fade 1.2 seconds later, about 1.6 seconds after the start.
        var sparks = effect.AddComponent<ParticleSystem>();
        sparks.loop = false;
        sparks.duration = 0.4f;
        sparks.rateOverTime = 160f;
        sparks.startLifetime = 1.2f;
        sparks.startSpeed = 1.6f;
        sparks.startSize = 0.22f;
        sparks.shapeRadius = 3.6f;
        sparks.startColor = Palette.Accent;
        sparks.colorOverLifetimeStart = Palette.Accent;
        sparks.colorOverLifetimeEnd = Palette.Accent.WithAlpha(0f);
        sparks.sizeOverLifetimeEnd = 0.3f;
        sparks.simulationSpace = SimulationSpace.World;
        sparks.material = new Material("UpgradeSparks") { blendMode = BlendMode.Additive, lit = false };
        effect.AddComponent<ParticlesAutoDeactivator>().Setup(sparks);
        effect.SetActive(false);
        // The listener needs an object of its own that stays active, because the effect's object
        // is off between bursts.
        var listener = new SceneObject("UpgradeEffectListener");
        listener.transform.SetParent(root.transform, false);
        listener.AddComponent<CarUpgradeEffectListener>()._effect = effect;
    }

    // The turntable: a low disc with a lighter rim, its top at 0.2.
    private static PlatformInitCar Turntable(SceneObject root)
    {
        // The collider is 0.2 high and centred at 0.1, so it spans heights 0 to 0.2, resting on
        // the floor. It is a square box; the round rim and disc are only looks.
        var platformObject = new SceneObject("Platform") { layer = VehicleLayers.Ground, isStatic = true };
        platformObject.transform.SetParent(root.transform, false);
        platformObject.transform.position = new Vector3(0f, 0.1f, 0f);
        platformObject.AddComponent<BoxCollider>().size = new Vector3(7f, 0.2f, 7f);
        var rim = new SceneObject("PlatformRim");
        rim.transform.SetParent(platformObject.transform, false);
        rim.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(4.3f, 0.16f, 48);
        rim.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.TextSecondary, "PlatformRim");
        var disc = new SceneObject("PlatformDisc");
        disc.transform.SetParent(platformObject.transform, false);
        disc.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        disc.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(4f, 0.2f, 48);
        disc.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.Asphalt, "PlatformDisc");

        var place = new SceneObject("CarPlace");
        place.transform.SetParent(platformObject.transform, false);
        var ground = new SceneObject("GroundHeight");
        ground.transform.SetParent(platformObject.transform, false);
        // Relative to the platform's centre, so the world height is 0.1 + 0.12 = 0.22, slightly
        // above the collider's top at 0.2. Moving the platform moves this mark too.
        ground.transform.localPosition = new Vector3(0f, 0.12f, 0f);
        var platform = platformObject.AddComponent<PlatformInitCar>();
        platform.Setup(place.transform, ground.transform);
        return platform;
    }
}
