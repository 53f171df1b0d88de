/*
 * Builds three roof and bonnet weapons in code and hangs each on a car. Every Attach method
 * creates a mount under the car, adds its look and its working parts, and hands those parts to the
 * controller it returns. The flame thrower gets trigger boxes and particle systems, while the
 * bottle launcher and the inferno gun get animators whose states are built here. The bottle
 * launcher's state machine is built once and shared; the inferno gun's is made anew for each
 * mount.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Combat.Ultimates.Fire;
using Quillo.Features.Combat.Ultimates.Guns;

namespace Quillo.Features.Combat;

/// <summary>The fire weapons a car carries on its roof: the flame thrower's nozzle and cone, and the bottle launcher.</summary>
public static class FireMounts
{
    /// <summary>Metres the flame cone reaches ahead of the nozzle.</summary>
    public const float FlameReach = 14f;

    private static readonly Color Amber = Rgb.Hex(0xFFB347);
    private static readonly Color Ember = Rgb.Hex(0xFF5A1F);

    /// <summary>
    /// Filled by the first bottle launcher and reused by later ones, so a change to its states or
    /// parameters reaches every car that carries one.
    /// </summary>
    private static AnimatorController? s_launcherAnimation;

    /// <summary>
    /// A nozzle on the bonnet and, ahead of it, three trigger boxes widening into a cone of flame; the flames spurt
    /// at once, the roaring core follows a moment later.
    /// </summary>
    public static FlameThrowerController AttachFlameThrower(SceneObject car)
    {
        var mount = new SceneObject("FlameThrower");
        mount.transform.SetParent(car.transform, false);
        mount.transform.localPosition = new Vector3(0f, 1.1f, 1.9f);
        var nozzle = new SceneObject("Nozzle");
        nozzle.transform.SetParent(mount.transform, false);
        // A quarter turn about X swings the cylinder's long axis from Y to Z, so the nozzle points
        // ahead.
        nozzle.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        nozzle.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(0.16f, 0.7f, 8);
        nozzle.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.Trim, "Nozzle");

        var controller = mount.AddComponent<FlameThrowerController>();
        controller.Setup(0.3f);
        for (var i = 0; i < 3; i++)
        {
            // Three equal lengths laid end to end fill the reach: 14 / 3 is about 4.67 m, with
            // centres near 2.33, 7 and 11.67 m. Widths are 1.5, 3 and 4.5 m, which makes the
            // stepped cone.
            var length = FlameReach / 3f;
            var width = 1.5f + i * 1.5f;
            var box = mount.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 0f, length * (i + 0.5f));
            box.size = new Vector3(width, 2f, length);
            // The boxes start disabled, so fitting the weapon hurts nobody; the controller gets
            // them through its trigger list.
            box.enabled = false;
            controller._triggers.Add(box);
        }
        // Which list a system goes into decides when it starts: _flames for the immediate spurt,
        // _delayedFlames for the core.
        controller._flames.Add(Flames(mount, "Flames", Amber, 18f, 0.5f));
        controller._delayedFlames.Add(Flames(mount, "Core", Ember, 24f, 0.35f));
        return controller;
    }

    private static ParticleSystem Flames(SceneObject mount, string name, Color color, float speed, float size)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(mount.transform, false);
        var flames = o.AddComponent<ParticleSystem>();
        flames.rateOverTime = 90f;
        // Lifetime is derived from speed so that both systems end at the same reach: 14 / 18 is
        // about 0.78 s for the flames and 14 / 24 about 0.58 s for the core. Changing the speed
        // alone therefore leaves the visible length matched to the trigger boxes.
        flames.startLifetime = FlameReach / speed;
        flames.startSpeed = speed;
        flames.startSize = size;
        flames.shapeRadius = 0.2f;
        flames.startColor = color;
        flames.colorOverLifetimeStart = color;
        // Zero alpha at the end lets each particle fade out while it swells to five times its
        // size, instead of vanishing abruptly.
        flames.colorOverLifetimeEnd = Palette.Rock.WithAlpha(0f);
        flames.sizeOverLifetimeStart = 1f;
        flames.sizeOverLifetimeEnd = 5f;
        flames.material = new Material(Color.white, name) { blendMode = BlendMode.Additive, lit = false };
        // Emission starts off, like the trigger boxes, so a newly fitted weapon shows no fire.
        flames.emissionEnabled = false;
        return flames;
    }

    /// <summary>
    /// A crate of bottles on the roof with a throwing arm; its animation readies a bottle when the rage is full and
    /// lets it go part-way through the throw.
    /// </summary>
    public static FireBottleLauncher AttachFireBottleLauncher(SceneObject car)
    {
        var mount = new SceneObject("FireBottleLauncher");
        mount.transform.SetParent(car.transform, false);
        mount.transform.localPosition = new Vector3(0f, 1.75f, -0.4f);
        // Crate and bottles go into one mesh with coloured parts, so the whole look needs a single
        // renderer. The bottles stand at x = -0.25, 0 and 0.25.
        var look = new MeshBuilder();
        look.Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.3f, 0.7f), Palette.Wood);
        for (var i = 0; i < 3; i++)
            look.Cylinder(Matrix4x4.CreateTranslation(-0.25f + i * 0.25f, 0.45f, 0f), 0.08f, 0.35f, 8, Amber, Amber);
        mount.AddComponent<MeshFilter>().sharedMesh = look.ToMesh("BottleCrate");
        mount.AddComponent<MeshRenderer>().sharedMaterial = new Material("BottleCrate");
        var point = new SceneObject("LaunchPoint");
        point.transform.SetParent(mount.transform, false);
        // Above and ahead of the crate, so a bottle starts clear of the mesh.
        point.transform.localPosition = new Vector3(0f, 0.8f, 0.6f);

        var animator = mount.AddComponent<Animator>();
        animator.runtimeAnimatorController = LauncherAnimation();
        var events = mount.AddComponent<FireBottleLauncherAnimatorEvents>();
        var launcher = mount.AddComponent<FireBottleLauncher>();
        // Setup comes last because it needs the animator, the launch point and the event receiver
        // to exist already.
        launcher.Setup(animator, point.transform, events);
        return launcher;
    }

    /// <summary>
    /// A stubby mortar on the roof whose barrel points ahead along its right axis, as the inferno gun aims; it
    /// kicks back at every shell.
    /// </summary>
    public static InfernoGunController AttachInfernoGun(SceneObject car)
    {
        var mount = new SceneObject("InfernoGun");
        mount.transform.SetParent(car.transform, false);
        mount.transform.localPosition = new Vector3(0f, 1.8f, 0.2f);
        var barrel = new SceneObject("Barrel");
        barrel.transform.SetParent(mount.transform, false);
        // Lays the visible barrel along Z; the muzzle below is turned separately, because its aim
        // axis is X.
        barrel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        barrel.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(0.22f, 1f, 10);
        barrel.AddComponent<MeshRenderer>().sharedMaterial = new Material(Palette.Trim, "InfernoGun");
        var muzzle = new SceneObject("Muzzle");
        muzzle.transform.SetParent(mount.transform, false);
        muzzle.transform.localPosition = new Vector3(0f, 0f, 0.7f);
        // Turning by -90 degrees about Y carries the local X axis onto the mount's Z, so the
        // muzzle's right axis points ahead. Another angle would send the aim off to the side even
        // though the barrel still looked straight.
        muzzle.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        var animator = mount.AddComponent<Animator>();
        var states = new AnimatorController("InfernoGun");
        states.AddParameter(InfernoGunController.ShootTrigger, AnimatorControllerParameterType.Trigger);
        var idle = states.AddState("Idle");
        idle.loop = true;
        var kick = states.AddState("Shoot", null, 0.15f);
        // The transition starts from any state, so the trigger does not depend on which state is
        // current.
        states.AddAnyStateTransition(kick).AddCondition(AnimatorConditionMode.If, 0f, InfernoGunController.ShootTrigger);
        // The return to Idle waits on exit time alone and needs no second trigger.
        states.AddTransition(kick, idle).WithExitTime(1f);
        animator.runtimeAnimatorController = states;
        var gun = mount.AddComponent<InfernoGunController>();
        gun.Setup(muzzle.transform, animator);
        return gun;
    }

    // Idle, then charged once the rage is full, then the throw, whose release calls the events' ThrowBottleEvent.
    private static AnimatorController LauncherAnimation()
    {
        if (s_launcherAnimation != null)
            return s_launcherAnimation;
        var controller = new AnimatorController("FireBottleLauncher");
        controller.AddParameter("charge", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("attack", AnimatorControllerParameterType.Trigger);
        var idle = controller.AddState("Idle");
        idle.loop = true;
        var charged = controller.AddState("Charged", null, 1f);
        charged.loop = true;
        // The release comes at 0.2 s of a 0.4 s clip, halfway through the throw. The method is
        // bound by name, and nameof keeps that name right when the method is renamed.
        var throwClip = new AnimationClip("Throw", 0.4f).AddEvent(0.2f, nameof(FireBottleLauncherAnimatorEvents.ThrowBottleEvent));
        var attack = controller.AddState("Attack", throwClip, 0.4f);
        controller.AddTransition(idle, charged).AddCondition(AnimatorConditionMode.If, 0f, "charge");
        // Attack is reachable only from Charged, so a throw has to be preceded by the "charge"
        // trigger. After the throw the machine falls back to Idle and must be charged again.
        controller.AddTransition(charged, attack).AddCondition(AnimatorConditionMode.If, 0f, "attack");
        controller.AddTransition(attack, idle).WithExitTime(1f);
        // Stored only once every state and transition is in place, so the shared field never holds
        // a half-built controller.
        s_launcherAnimation = controller;
        return controller;
    }
}
