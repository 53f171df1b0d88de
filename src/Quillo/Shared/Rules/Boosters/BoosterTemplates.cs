using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;
using Quillo.Features.Effects;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// The shield bubbles, the heal burst and the booster pick-ups, built from primitives: a glassy bubble around the car
/// (crystal blue for the power shield, green for the damage shield), and a floating glyph block per booster kind.
/// </summary>
public static class BoosterTemplates
{
    public const string PowerShieldKey = "Pool/PowerShield";
    public const string DamageShieldKey = "Pool/DamageShield";
    public const string HealthBoosterKey = "Pool/HealthBooster";
    public const string EnemyPowerShieldKey = "Pool/EnemyPowerShield";

    /// <summary>Shield bubble radius, metres: a car and a little air around it.</summary>
    public const float ShieldRadius = 3.2f;

    /// <summary>The bubble's opacity (it draws additively, both faces).</summary>
    public const float ShieldAlpha = 0.28f;

    private static AnimatorController? s_shieldAnimation;

    public static void Register()
    {
        if (!TemplateRegistry.Contains(PowerShieldKey))
            TemplateRegistry.Register(PowerShieldKey, static o => HitSparks(BuildShield(o, Palette.Crystal, withEnding: true), Palette.Crystal));
        if (!TemplateRegistry.Contains(DamageShieldKey))
            TemplateRegistry.Register(DamageShieldKey, static o => HitSparks(BuildShield(o, Palette.Positive, withEnding: false), Palette.Positive));
        // An enemy's shield is red, so the player sees at once which rival a rocket will not hurt.
        if (!TemplateRegistry.Contains(EnemyPowerShieldKey))
            TemplateRegistry.Register(EnemyPowerShieldKey, static o => BuildShield(o, Palette.EnemyMarker, withEnding: true));
        if (!TemplateRegistry.Contains(HealthBoosterKey))
            TemplateRegistry.Register(HealthBoosterKey, BuildHealthBurst);
    }

    /// <summary>
    /// The shield's states: up, ending (a quick flicker), going down (a short shrink) and gone, which hides the mesh so
    /// the shield returns to its pool.
    /// </summary>
    public static AnimatorController ShieldAnimation()
    {
        if (s_shieldAnimation != null)
            return s_shieldAnimation;
        var controller = new AnimatorController("Shield");
        controller.AddParameter(PowerShieldController.DeactivateTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(PowerShieldAnimationController.EndingTrigger, AnimatorControllerParameterType.Trigger);
        var up = controller.AddState("Up", null, 1f);
        up.loop = true;
        var ending = controller.AddState("Ending", null, 0.2f);
        ending.loop = true;
        ending.AddStateMachineBehaviour(new FlickerState());
        var down = controller.AddState("Deactivate", null, 0.25f);
        down.AddStateMachineBehaviour(new ShrinkState());
        var gone = controller.AddState("Gone", null, 0f);
        gone.AddStateMachineBehaviour(new HideState());
        controller.AddTransition(up, ending).AddCondition(AnimatorConditionMode.If, 0f, PowerShieldAnimationController.EndingTrigger);
        controller.AddAnyStateTransition(down).AddCondition(AnimatorConditionMode.If, 0f, PowerShieldController.DeactivateTrigger);
        controller.AddTransition(down, gone).WithExitTime(1f);
        s_shieldAnimation = controller;
        return controller;
    }

    /// <summary>How many rockets at once a shield shows sparks for.</summary>
    public const int HitSparkCount = 3;

    // The player's shields flash where an enemy rocket meets them: a detector over the bubble, on the layer where
    // only rockets' sensors are, and a few bursts of sparks that put themselves away.
    private static void HitSparks(SceneObject bubble, Color color)
    {
        var root = bubble.transform.parent!.gameObject;
        var detector = new SceneObject("HitDetector") { layer = Quillo.Features.Driving.VehicleLayers.ShieldSensor };
        detector.transform.SetParent(bubble.transform, false);
        var volume = detector.AddComponent<SphereCollider>();
        volume.radius = ShieldRadius;
        volume.isTrigger = true;
        var carried = detector.AddComponent<Rigidbody>();
        carried.isKinematic = true;
        carried.useGravity = false;
        var hits = root.AddComponent<ShieldColisionDetect>();
        hits.Setup(bubble);
        var shieldPhysics = detector.AddComponent<Quillo.Features.Driving.ShielColisionPhysicsDetection>();
        hits.Setup(shieldPhysics);
        for (var i = 0; i < HitSparkCount; i++)
        {
            var spark = new SceneObject("HitSparks_" + i);
            spark.transform.SetParent(root.transform, false);
            var burst = spark.AddComponent<ParticleSystem>();
            burst.loop = false;
            burst.duration = 0.15f;
            burst.rateOverTime = 220f;
            burst.startLifetime = 0.45f;
            burst.startSpeed = 7f;
            burst.startSize = 0.3f;
            burst.shapeRadius = 0.4f;
            burst.startColor = Color.white;
            burst.colorOverLifetimeStart = Color.white;
            burst.colorOverLifetimeEnd = color.WithAlpha(0f);
            burst.sizeOverLifetimeEnd = 0.2f;
            burst.simulationSpace = SimulationSpace.World;
            burst.material = new Material(Color.white, "ShieldHit") { blendMode = BlendMode.Additive, lit = false };
            spark.AddComponent<Quillo.Features.Effects.ParticlesAutoDeactivator>().Setup(burst);
            spark.SetActive(false);
            hits._effect.Add(spark);
        }
    }

    private static SceneObject BuildShield(SceneObject root, Color color, bool withEnding)
    {
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = ShieldAnimation();
        var mesh = new SceneObject("Bubble");
        mesh.transform.SetParent(root.transform, false);
        mesh.transform.localPosition = new Vector3(0f, 1f, 0f);
        mesh.transform.localScale = new Vector3(1f, 0.75f, 1.3f);
        mesh.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(ShieldRadius, 18, 12);
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(color.WithAlpha(ShieldAlpha), "Shield")
        {
            blendMode = BlendMode.Additive,
            lit = false,
            doubleSided = true,
        };
        var fade = mesh.AddComponent<Quillo.Shared.Rules.Render.CameraNearFade>();
        fade.Setup(renderer, ShieldRadius, ShieldAlpha);
        var controller = root.AddComponent<PowerShieldController>();
        controller.Setup(renderer);
        controller.Setup(animator);
        if (withEnding)
            root.AddComponent<PowerShieldAnimationController>()._shielAnimator = animator;
        return mesh;
    }

    private static void BuildHealthBurst(SceneObject root)
    {
        var particles = root.AddComponent<ParticleSystem>();
        particles.loop = false;
        particles.duration = 0.4f;
        particles.rateOverTime = 40f;
        particles.startLifetime = 0.9f;
        particles.startSpeed = 3f;
        particles.startSize = 0.45f;
        particles.shapeRadius = 1.5f;
        particles.gravityModifier = -0.3f;
        particles.startColor = Palette.Positive;
        particles.colorOverLifetimeStart = Palette.Positive;
        particles.colorOverLifetimeEnd = Palette.Positive.WithAlpha(0f);
        particles.material = new Material(Color.white, "HealthBurst") { blendMode = BlendMode.Additive, lit = false };
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 1.2f);
    }

    /// <summary>
    /// A pick-up lying at <paramref name="position"/>: a holder object with the pick-up under it (a trigger sphere on
    /// the booster layer, so the track's scan finds it) and its look. The pick-up wakes when the holder is shown.
    /// </summary>
    public static BoosterController BuildPickup(SceneObject holder, Kind kind, float value, Vector3 position, int boosterLayer)
    {
        holder.transform.position = position;
        var pickup = new SceneObject("Pickup");
        pickup.SetActive(false);
        pickup.transform.SetParent(holder.transform, false);
        pickup.layer = boosterLayer;
        var sphere = pickup.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 1.5f;
        sphere.center = new Vector3(0f, 1.2f, 0f);
        var booster = pickup.AddComponent<BoosterController>();
        booster.Setup(kind, value);

        var look = new MeshBuilder();
        var color = ColorOf(kind);
        var spin = Matrix4x4.CreateFromYawPitchRoll(MathF.PI / 4f, MathF.PI / 4f, 0f) * Matrix4x4.CreateTranslation(0f, 1.4f, 0f);
        look.Box(spin, new Vector3(1.1f, 1.1f, 1.1f), color);
        var visual = new SceneObject("Look");
        visual.transform.SetParent(pickup.transform, false);
        visual.AddComponent<BoosterAnimatorController>();
        visual.AddComponent<MeshFilter>().sharedMesh = look.ToMesh("Booster_" + kind);
        // A glow of its own colour, so a pick-up reads at speed in any light.
        var material = new Material(Color.white, "Booster") { emissionColor = color * 0.45f };
        material.EnableKeyword(Material.EmissionKeyword);
        visual.AddComponent<MeshRenderer>().sharedMaterial = material;
        // The disc under it pulses in step with every other pick-up's. It lies in its object's x-y plane, so the
        // pulse widens it without thickening it.
        var ring = new SceneObject("Ring");
        ring.transform.SetParent(pickup.transform, false);
        ring.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var disc = new MeshBuilder();
        disc.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 0.05f), 1.3f, 0.1f, 16, color, color);
        ring.AddComponent<MeshFilter>().sharedMesh = disc.ToMesh("BoosterRing_" + kind);
        ring.AddComponent<MeshRenderer>().sharedMaterial = material;
        ring.AddComponent<Quillo.Features.Hazards.ObjectScaler>();
        pickup.SetActive(true);
        return booster;
    }

    private static Color ColorOf(Kind kind) => kind switch
    {
        Kind.Collectable => Palette.Coin,
        Kind.Health => Palette.Positive,
        Kind.Rockets => Palette.Negative,
        Kind.Nitro => Palette.Crystal,
        Kind.Shield => Palette.ClassB,
        Kind.DamageShield => Palette.Positive,
        _ => Palette.Token,
    };

    private sealed class FlickerState : AnimatorStateBehaviour
    {
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
        {
            if (animator.GetComponent<PowerShieldController>()?.meshRenderer is { } mesh)
                mesh.enabled = stateInfo.normalizedTime % 1f < 0.6f;
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo)
        {
            if (animator.GetComponent<PowerShieldController>()?.meshRenderer is { } mesh)
                mesh.enabled = true;
        }
    }

    private sealed class ShrinkState : AnimatorStateBehaviour
    {
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
        {
            var scale = MathF.Max(0.05f, 1f - stateInfo.normalizedTime);
            animator.transform.localScale = new Vector3(scale, scale, scale);
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) =>
            animator.transform.localScale = Vector3.One;
    }

    private sealed class HideState : AnimatorStateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) =>
            animator.GetComponent<PowerShieldController>()?.HideMesh();
    }
}
