using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Rockets;

namespace Quillo.Features.Combat;

/// <summary>
/// The pooled objects of rockets and their blasts, as keyed templates the pool database points at ("Pool/…"):
/// low-poly rockets with a trigger sphere and a fire trail, a fireball with smoke that pushes bodies away, and the
/// small burst shown when a car picks rockets up.
/// </summary>
public static class RocketTemplates
{
    public const string KeyPrefix = "Pool/";

    // Pool name, body colour, nose colour, trail colour.
    private static readonly (string Name, Color Body, Color Nose, Color Trail)[] s_rockets =
    {
        ("Rocket1", Palette.Hub, Palette.EnemyMarker, Palette.Cone),
        ("Rocket1Tutorial", Palette.Hub, Palette.Accent, Palette.Accent),
        ("PlayerRocketDefault", Palette.TextPrimary, Palette.Accent, Palette.Accent),
        ("Launcher_Default", Palette.TextPrimary, Palette.Accent, Palette.Accent),
        ("Launcher_Homing", Palette.TextPrimary, Palette.Crystal, Palette.Crystal),
        ("Launcher_Cluster", Palette.TextPrimary, Palette.Token, Palette.Cone),
    };

    public static void Register()
    {
        foreach (var (name, body, nose, trail) in s_rockets)
            Add(name, root => BuildRocket(root, body, nose, trail));
        Add(RocketLauncherSystem.ExplosionEffect, BuildExplosion);
        Add(AddRocketSystem.PickupEffect, BuildPickup);
    }

    private static void Add(string name, Action<SceneObject> builder)
    {
        if (!TemplateRegistry.Contains(KeyPrefix + name))
            TemplateRegistry.Register(KeyPrefix + name, builder);
    }

    // Flies along its forward (+z): body, nose cone in front, four fins at the back.
    private static void BuildRocket(SceneObject root, Color body, Color nose, Color trail)
    {
        Model(root, body, nose);

        var flame = root.AddComponent<TrailRenderer>();
        flame.time = 0.35f;
        flame.startWidth = 0.28f;
        flame.endWidth = 0.02f;
        flame.startColor = trail;
        flame.endColor = trail.WithAlpha(0f);
        flame.material = new Material("RocketTrail") { blendMode = BlendMode.Additive, lit = false };

        var sensor = root.AddComponent<SphereCollider>();
        sensor.radius = 0.35f;
        sensor.isTrigger = true;
        // Moved by its flight, not by forces: a kinematic body lets its trigger meet the static ground too.
        var mover = root.AddComponent<Rigidbody>();
        mover.isKinematic = true;
        mover.useGravity = false;
        var missile = root.AddComponent<MissileRocket>();
        // What a shield's hit detector meets: tagged as an enemy's at launch when a rival fires it.
        var shieldSensor = new SceneObject("ShieldSensor") { layer = Quillo.Features.Driving.VehicleLayers.ShieldSensor };
        shieldSensor.transform.SetParent(root.transform, false);
        var touch = shieldSensor.AddComponent<SphereCollider>();
        touch.radius = 0.35f;
        touch.isTrigger = true;
        missile.Setup(shieldSensor);
    }

    /// <summary>
    /// The look alone of the pooled rocket <paramref name="name"/> (no trail, trigger or flight), under
    /// <paramref name="parent"/>: what a display stand shows. Null for a name that is no rocket of the pool.
    /// </summary>
    public static SceneObject? DisplayModel(string name, Transform parent)
    {
        foreach (var (rocket, body, nose, _) in s_rockets)
        {
            if (rocket != name)
                continue;
            var root = new SceneObject(name);
            root.transform.SetParent(parent, false);
            Model(root, body, nose);
            return root;
        }
        return null;
    }

    private static void Model(SceneObject root, Color body, Color nose)
    {
        var along = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        var mesh = new MeshBuilder();
        mesh.Cylinder(along, 0.11f, 0.8f, 10, body, body);
        mesh.Cone(along * Matrix4x4.CreateTranslation(0f, 0f, 0.55f), 0.11f, 0.01f, 0.3f, 10, nose, nose);
        mesh.Box(new Vector3(0f, 0f, -0.32f), new Vector3(0.42f, 0.03f, 0.2f), nose);
        mesh.Box(new Vector3(0f, 0f, -0.32f), new Vector3(0.03f, 0.42f, 0.2f), nose);
        var look = new SceneObject("Model");
        look.transform.SetParent(root.transform, false);
        look.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh("Rocket");
        look.AddComponent<MeshRenderer>().sharedMaterial = new Material("Rocket");
    }

    private static void BuildExplosion(SceneObject root)
    {
        var fire = root.AddComponent<ParticleSystem>();
        Burst(fire, Palette.Accent, Palette.EnemyMarker.WithAlpha(0f), 0.6f, 10f, 2.4f, 3.4f);
        fire.material = new Material("Fire") { blendMode = BlendMode.Additive, lit = false };

        var smokeObject = new SceneObject("Smoke");
        smokeObject.transform.SetParent(root.transform, false);
        var smoke = smokeObject.AddComponent<ParticleSystem>();
        Burst(smoke, Palette.Rock.WithAlpha(0.8f), Palette.Rock.WithAlpha(0f), 1.3f, 3f, 1.2f, 4f);
        smoke.material = new Material("Smoke") { blendMode = BlendMode.Transparent, lit = false };
        smoke.gravityModifier = -0.15f;

        root.AddComponent<ExplosionController>();
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 1.5f);
    }

    private static void BuildPickup(SceneObject root)
    {
        var sparks = root.AddComponent<ParticleSystem>();
        Burst(sparks, Palette.Positive, Palette.Positive.WithAlpha(0f), 0.5f, 4f, 0.35f, 0.1f);
        sparks.material = new Material("Sparks") { blendMode = BlendMode.Additive, lit = false };
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 0.8f);
    }

    /// <summary>Sets the particles up as one short burst fading from one colour to another.</summary>
    internal static void Burst(ParticleSystem particles, Color start, Color end, float lifetime, float speed, float size,
        float growTo)
    {
        particles.loop = false;
        particles.duration = 0.12f;
        particles.rateOverTime = 240f;
        particles.startLifetime = lifetime;
        particles.startSpeed = speed;
        particles.startSize = size;
        particles.shapeRadius = 0.4f;
        particles.startColor = start;
        particles.colorOverLifetimeStart = start;
        particles.colorOverLifetimeEnd = end;
        particles.sizeOverLifetimeStart = 1f;
        particles.sizeOverLifetimeEnd = growTo;
        particles.simulationSpace = SimulationSpace.World;
    }
}
