using System.Numerics;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Rivals;
using Quillo.Features.Combat.Poison;

namespace Quillo.Features.Rivals;

/// <summary>
/// The rival cars as object templates under the keys the enemy configurations name: a car of the handling data,
/// painted in the rivals' colours, with its shadow point, the pivot that aiming rays start from, its motor loop and
/// its exhaust puff at an up-shift. The poison car also carries its trailing cloud.
/// </summary>
public static class EnemyCarTemplates
{
    /// <summary>Template key, the handling entry it drives with, and its paint.</summary>
    public static readonly (string Key, string Car, Color Paint)[] Cars =
    {
        ("EnemySmall1", "Car_A_2", Palette.EnemyMarker),
        ("EnemyMedium2", "Car_B_2", Palette.EnemyMarker),
        ("EnemyBig3", "Car_C_2", Palette.EnemyMarker),
        ("EnemyBoss1", "Car_C_5", Palette.Negative),
    };

    /// <summary>The rocket lesson's rival: the small rival, marked as a car the lesson has the player wreck.</summary>
    public const string LessonTarget = "EnemyLessonTarget";

    /// <summary>The poison car: the medium rival trailing a green cloud while its cloud phase runs.</summary>
    public const string PoisonCar = "EnemyPoison";

    /// <summary>The name of the poison car's cloud under its model.</summary>
    public const string PoisonCloud = "PoisonCloud";

    public static void Register()
    {
        foreach (var (key, car, paint) in Cars)
        {
            if (!TemplateRegistry.Contains(key))
                TemplateRegistry.Register(key, root => Build(root, car, paint));
        }
        if (!TemplateRegistry.Contains(LessonTarget))
            TemplateRegistry.Register(LessonTarget, static root =>
            {
                Build(root, "Car_A_2", Palette.EnemyMarker);
                root.AddComponent<TutorialRocketEnemyCar>();
            });
        if (!TemplateRegistry.Contains(PoisonCar))
            TemplateRegistry.Register(PoisonCar, static root =>
            {
                Build(root, "Car_B_2", Palette.EnemyMarker);
                AddPoisonCloud(root, CarHandlingCatalog.Get("Car_B_2"));
            });
    }

    /// <summary>
    /// The cloud a poison car leaves behind it: soft green puffs from under its tail that hang in the air where they
    /// were let go, so at speed they trail the car over about the distance at which they poison a car behind. It
    /// starts hidden; the car's activator shows it in each cloud phase and hides it in each pause.
    /// </summary>
    public static ParticleSystem AddPoisonCloud(SceneObject root, CarHandling handling)
    {
        var holder = new SceneObject(PoisonCloud);
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = new Vector3(0f, 0.7f, -handling.bodySize.Z * 0.5f - 0.4f);
        var cloud = holder.AddComponent<ParticleSystem>();
        cloud.maxParticles = 160;
        cloud.loop = true;
        cloud.rateOverTime = 30f;
        cloud.startLifetime = 1.8f;
        cloud.startSpeed = 1.2f;
        cloud.startVelocity = new Vector3(0f, 0.5f, -2f);
        cloud.startSize = 1.8f;
        cloud.startSpin = 40f;
        cloud.shapeRadius = handling.bodySize.X * 0.35f;
        cloud.gravityModifier = -0.03f;
        cloud.sizeOverLifetimeStart = 0.8f;
        cloud.sizeOverLifetimeEnd = 3.8f;
        cloud.startColor = Quillo.Features.Combat.AuraTemplates.Toxic.WithAlpha(0.45f);
        cloud.colorOverLifetimeStart = Quillo.Features.Combat.AuraTemplates.Toxic.WithAlpha(0.45f);
        cloud.colorOverLifetimeEnd = Quillo.Features.Combat.AuraTemplates.Toxic.WithAlpha(0f);
        cloud.simulationSpace = SimulationSpace.World;
        cloud.material = new Material(Color.white, "PoisonCloud")
        {
            blendMode = BlendMode.Transparent, mainTexture = ProceduralTextures.SoftCircle, lit = false, doubleSided = true,
        };
        root.AddComponent<PoisonCarActivator>()._go = cloud;
        holder.SetActive(false);
        return cloud;
    }

    public static void Build(SceneObject root, string car, Color paint)
    {
        var handling = CarHandlingCatalog.Get(car);
        var controller = VehicleBuilder.Assemble(root, handling, isPlayer: false);
        root.AddComponent<RigidbodySolverIterationsChanger>();
        CarVisuals.Dress(controller, handling, paint);

        var shadow = new SceneObject("ShadowPosition");
        shadow.transform.SetParent(root.transform, false);
        var shadowPosition = root.AddComponent<CarShadowPosition>();
        shadowPosition.SetupShadow(shadow.transform);

        var pivot = new SceneObject("RaycastPivot");
        pivot.transform.SetParent(root.transform, false);
        // The player's sight lines end here, so it lies inside the body's collider: a point above it is seen past.
        var body = root.transform.Find("Body")?.GetComponent<Quillo.Engine.Physics.BoxCollider>();
        pivot.transform.localPosition = body != null ? body.transform.localPosition + body.center : Vector3.Zero;
        root.AddComponent<RaycastPivot>().Setup(pivot.transform);
        // A rival's engine is one motor loop, switched on when the rival is made.
        EngineSoundKit.DressMotor(root);
        CarTemplates.AddGearFlash(root, handling);
        CarTemplates.AddNitroExhaust(root, handling);
    }
}
