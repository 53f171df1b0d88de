using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Features.Combat;

/// <summary>
/// The pooled looks that ride on a caster or link two cars: the super nitro's storm and its arcs, the magnet's field
/// and pull lines, the sun of Wrath of Ra, the poison haze, the spike's hit and the machine gun's bullets.
/// </summary>
public static class AuraTemplates
{
    public const string SuperNitroEffectKey = "Pool/SuperNitroEffect";
    public const string SuperNitroLightningKey = "Pool/SuperNitroLightning";
    public const string SuperMagnetEffectKey = "Pool/SuperMagnetEffect";
    public const string LightningMagnetEffectKey = "Pool/LightningMagnetEffect";
    public const string WrathOfRaEffectKey = "Pool/WrathOfRaEffect";
    public const string PoisonDamageKey = "Pool/PoisonPlayerDamageEffect";
    public const string SpikeHitKey = "Pool/CarC3UltimateBoom";
    public const string BulletKey = "Pool/Bullet";
    public const string BulletTrailKey = "Pool/BulletTrail";

    public static readonly Color Storm = Rgb.Hex(0x7FDBFF);
    public static readonly Color MagnetField = Rgb.Hex(0xFF6F91);
    public static readonly Color Sun = Rgb.Hex(0xFFD54F);
    public static readonly Color Toxic = Rgb.Hex(0x8BE33D);
    public static readonly Color Tracer = Rgb.Hex(0xFFE08A);

    public static void Register()
    {
        Add(SuperNitroEffectKey, static o => BuildAura(o, ETypeUltimate.SuperNitro, Storm, 6f));
        Add(SuperNitroLightningKey, static o => BuildArc(o, Storm, "SuperNitroArc"));
        Add(SuperMagnetEffectKey, BuildMagnetField);
        Add(LightningMagnetEffectKey, static o => BuildArc(o, MagnetField, "MagnetLine"));
        Add(WrathOfRaEffectKey, static o => BuildAura(o, ETypeUltimate.WrathOfRa, Sun, 10f));
        Add(PoisonDamageKey, BuildPoisonHaze);
        Add(SpikeHitKey, static o => BuildHitBurst(o, Palette.Crystal));
        Add(BulletKey, BuildBullet);
        Add(BulletTrailKey, BuildBulletTrail);
    }

    private static void Add(string key, Action<SceneObject> builder)
    {
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    private static Material Glow(Color color, string name) =>
        new(color, name) { blendMode = BlendMode.Additive, lit = false, doubleSided = true };

    /// <summary>
    /// A swirl of sparks round the caster, over a faint ground ring, with the trigger sphere that shows the player's
    /// screen effects while the player is inside (the caster sets its radius).
    /// </summary>
    private static void BuildAura(SceneObject root, ETypeUltimate ultimate, Color color, float radius)
    {
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.rateOverTime = 60f;
        sparks.startLifetime = 0.8f;
        sparks.startSpeed = 1.5f;
        sparks.startSize = 0.5f;
        sparks.shapeRadius = 2.5f;
        sparks.gravityModifier = -0.2f;
        sparks.startColor = color;
        sparks.colorOverLifetimeStart = color;
        sparks.colorOverLifetimeEnd = color.WithAlpha(0f);
        sparks.simulationSpace = SimulationSpace.World;
        sparks.material = Glow(Color.white, ultimate + "Sparks");

        var ring = new SceneObject("Ring");
        ring.transform.SetParent(root.transform, false);
        ring.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        // Only the edge of the reach: a filled disc of that size lay over the whole road like a pane of glass.
        ring.AddComponent<MeshFilter>().sharedMesh = GroundRing(48, RingWidth);
        ring.AddComponent<MeshRenderer>().sharedMaterial = Glow(color.WithAlpha(0.35f), ultimate + "Ring");

        var sphere = root.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = radius;
        ring.AddComponent<MatchSphereRadius>().Setup(sphere);
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var trigger = root.AddComponent<UltimateTriggerController>();
        trigger.Setup(sphere, ultimate);
    }

    /// <summary>The width of the ground ring at the edge of an aura, as a share of its radius.</summary>
    public const float RingWidth = 0.04f;

    /// <summary>A flat band round the unit circle, <paramref name="width"/> wide, lying on the ground.</summary>
    public static Mesh GroundRing(int segments, float width)
    {
        var points = new Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            points[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }
        return Primitives.Ribbon(points, width, closed: true);
    }

    /// <summary>A bright line between two points, stretched by its line follower.</summary>
    private static void BuildArc(SceneObject root, Color color, string name)
    {
        var line = root.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = 0.14f;
        line.endWidth = 0.06f;
        line.material = Glow(color, name);
    }

    /// <summary>A pink dome over the caster with sparks drawn in towards it.</summary>
    private static void BuildMagnetField(SceneObject root)
    {
        var dome = new SceneObject("Field");
        dome.transform.SetParent(root.transform, false);
        dome.transform.localScale = new Vector3(1f, 0.5f, 1f);
        dome.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(4f, 18, 10);
        dome.AddComponent<MeshRenderer>().sharedMaterial = Glow(MagnetField.WithAlpha(0.15f), "MagnetField");
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.rateOverTime = 40f;
        sparks.startLifetime = 0.6f;
        sparks.startSpeed = -5f;
        sparks.startSize = 0.3f;
        sparks.shapeRadius = 4f;
        sparks.startColor = MagnetField;
        sparks.colorOverLifetimeStart = MagnetField;
        sparks.colorOverLifetimeEnd = MagnetField.WithAlpha(0f);
        sparks.material = Glow(Color.white, "MagnetSparks");
        // The sphere that draws free pick-ups in; the caster sets its reach and pull.
        var sphere = root.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 4f;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        root.AddComponent<Quillo.Features.Combat.Ultimates.Magnet.MagnetController>().Setup(sphere);
    }

    /// <summary>A green haze rising off the poisoned car.</summary>
    private static void BuildPoisonHaze(SceneObject root)
    {
        var haze = root.AddComponent<ParticleSystem>();
        haze.rateOverTime = 25f;
        haze.startLifetime = 1.2f;
        haze.startSpeed = 0.8f;
        haze.startSize = 1f;
        haze.shapeRadius = 1.2f;
        haze.gravityModifier = -0.15f;
        haze.startColor = Toxic.WithAlpha(0.6f);
        haze.colorOverLifetimeStart = Toxic.WithAlpha(0.6f);
        haze.colorOverLifetimeEnd = Toxic.WithAlpha(0f);
        haze.simulationSpace = SimulationSpace.World;
        haze.material = new Material(Color.white, "PoisonHaze") { blendMode = BlendMode.Transparent, lit = false };
    }

    private static void BuildHitBurst(SceneObject root, Color color)
    {
        var sparks = root.AddComponent<ParticleSystem>();
        RocketTemplates.Burst(sparks, color, color.WithAlpha(0f), 0.6f, 6f, 0.5f, 0.2f);
        sparks.material = Glow(Color.white, "HitBurst");
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 1f);
    }

    /// <summary>A short glowing tracer with a trigger ball that reports what it hits, like a rocket's.</summary>
    private static void BuildBullet(SceneObject root)
    {
        var tracer = new SceneObject("Tracer");
        tracer.transform.SetParent(root.transform, false);
        tracer.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        // Thick and long enough to follow from the chase camera to a rival tens of metres ahead.
        tracer.AddComponent<MeshFilter>().sharedMesh = Primitives.Capsule(0.1f, 1.4f, 6, 3);
        tracer.AddComponent<MeshRenderer>().sharedMaterial = Glow(Tracer, "Bullet");
        BuildBulletTrail(root);
        var sensor = root.AddComponent<SphereCollider>();
        sensor.radius = 0.25f;
        sensor.isTrigger = true;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        root.AddComponent<MissileRocket>();
    }

    private static void BuildBulletTrail(SceneObject root)
    {
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0.15f;
        trail.startWidth = 0.16f;
        trail.endWidth = 0.02f;
        trail.startColor = Tracer;
        trail.endColor = Tracer.WithAlpha(0f);
        trail.material = Glow(Color.white, "BulletTrail");
    }
}
