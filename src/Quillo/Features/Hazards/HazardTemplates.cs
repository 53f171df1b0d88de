using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Hazards;
using Quillo.Features.Rivals;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates.Ice;

namespace Quillo.Features.Hazards;

/// <summary>
/// The track hazards, built from primitives: a strip of thorns across a lane, a glowing fire pit, a crate that
/// bursts into planks, and the thrown ball and burning puddle the pool hands out.
/// </summary>
public static class HazardTemplates
{
    public const string SpikeStrip = "SpikeStrip";
    public const string FirePit = "FirePit";
    public const string CrashCrate = "CrashCrate";
    public const string BarrelRoll = "BarrelRoll";
    public const string RampPush = "RampPush";
    public const string IcePatch = "IcePatch";
    public const string BallThrowKey = "Pool/BallThrow";
    public const string InfernoPuddleKey = "Pool/InfernoPuddle";
    public const string PlayerSpikeKey = "Pool/PlayerSpike";
    public const string MineKey = "Pool/Mine";

    /// <summary>A thrown mine's blast radius, the wait after a car touches it, and how long it lies before going off by itself.</summary>
    public const float MineRange = 5f;
    public const float MineFuse = 0.2f;
    public const float MineLifetime = 12f;

    /// <summary>Points taken by driving over the thorns.</summary>
    public const int ThornDamage = 60;
    /// <summary>Points per second taken while in the fire.</summary>
    public const int FireDamagePerSecond = 40;
    public const int CratePieces = 6;

    public static readonly string[] Kinds = { SpikeStrip, FirePit, CrashCrate, BarrelRoll, RampPush, IcePatch };

    /// <summary>Push after a ramp: extra acceleration, for how long, after how long on the wheels again.</summary>
    public const float PushAcceleration = 12f;
    public const float PushDuration = 1.5f;
    public const float PushDelay = 0.1f;

    /// <summary>Seconds a car stays slowed after touching the ice, and the share of its acceleration it keeps.</summary>
    public const float IceSlowTime = 2f;
    public const float IceSlowShare = 0.5f;

    private static readonly Color Thorn = Rgb.Hex(0x5A2630);
    private static readonly Color Ember = Rgb.Hex(0xFF6A1F);

    public static bool Builds(string kind) => Array.IndexOf(Kinds, kind) >= 0 || TrackPieces.Builds(kind);

    public static void Register()
    {
        if (!TemplateRegistry.Contains(BallThrowKey))
            TemplateRegistry.Register(BallThrowKey, BuildBall);
        if (!TemplateRegistry.Contains(InfernoPuddleKey))
            TemplateRegistry.Register(InfernoPuddleKey, BuildPuddle);
        if (!TemplateRegistry.Contains(PlayerSpikeKey))
            TemplateRegistry.Register(PlayerSpikeKey, BuildSpike);
        if (!TemplateRegistry.Contains(MineKey))
            TemplateRegistry.Register(MineKey, BuildMine);
        PumpkinTemplate.Register();
    }

    /// <summary>A dark ball with a blinking red cap that a bombardier tosses onto the road; it rolls, lies, and blows up.</summary>
    private static void BuildMine(SceneObject root)
    {
        var builder = new MeshBuilder();
        builder.Sphere(Matrix4x4.CreateTranslation(0f, 0.35f, 0f), 0.35f, 10, 8, Palette.Trim);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            builder.Cone(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(0f, 0.35f, 0f),
                0.08f, 0f, 0.55f, 5, Palette.Trim, Palette.Trim);
        }
        Visual(root, builder.ToMesh("Mine"), new Material("Mine"));
        Visual(root, Primitives.Sphere(0.1f, 8, 6), new Material(Palette.Negative, "Mine light") { lit = false, emissionColor = Palette.Negative },
            new Vector3(0f, 0.72f, 0f));
        var solid = root.AddComponent<SphereCollider>();
        solid.radius = 0.35f;
        solid.center = new Vector3(0f, 0.35f, 0f);
        var fuse = root.AddComponent<SphereCollider>();
        fuse.isTrigger = true;
        fuse.radius = 1.6f;
        fuse.center = new Vector3(0f, 0.6f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.mass = 8f;
        var mine = root.AddComponent<Quillo.Features.Combat.Mines.MineObjectController>();
        mine.Setup(range: MineRange, timeDetonation: MineFuse, timeDetonationStart: MineLifetime,
            layer: (1 << VehicleLayers.Player) | (1 << VehicleLayers.Enemy));
    }

    /// <summary>Fills <paramref name="root"/>, already placed on the road, with the hazard of <paramref name="kind"/>.</summary>
    public static void Build(string kind, SceneObject root)
    {
        switch (kind)
        {
            case SpikeStrip:
                BuildSpikeStrip(root);
                break;
            case FirePit:
                BuildFirePit(root);
                break;
            case CrashCrate:
                BuildCrate(root);
                break;
            case BarrelRoll:
                BuildBarrelRoll(root);
                break;
            case RampPush:
                BuildRampPush(root);
                break;
            case IcePatch:
                BuildIcePatch(root);
                break;
            default:
                TrackPieces.Build(kind, root);
                break;
        }
    }

    // Volumes over a jump's lip, as wide as a road: a car leaving one is in the air.
    private static readonly Vector3 LipVolume = new(18f, 3f, 2f);

    /// <summary>A car flying off the lip rolls once about its heading; chevrons on the lip show where.</summary>
    private static void BuildBarrelRoll(SceneObject root)
    {
        Chevrons(root, Palette.Accent, "Roll marks");
        var roll = Trigger(root, LipVolume, new Vector3(0f, 1.5f, 0f)).gameObject.AddComponent<TRGBarrel>();
        roll.Setup(speedRotation: 360f);
    }

    /// <summary>A car leaving the lip gets a push once it lands; arrows on the lip show it.</summary>
    private static void BuildRampPush(SceneObject root)
    {
        Chevrons(root, Palette.Positive, "Push marks");
        var push = Trigger(root, LipVolume, new Vector3(0f, 1.5f, 0f)).gameObject.AddComponent<TRGAfterRampAcceleration>();
        push.Setup(PushAcceleration, PushDuration, PushDelay);
    }

    /// <summary>A sheet of ice across a lane: a car that touches it is slowed for a while.</summary>
    private static void BuildIcePatch(SceneObject root)
    {
        Visual(root, Primitives.Box(new Vector3(6f, 0.04f, 5f)), new Material(Palette.Crystal.WithAlpha(0.8f), "Ice"),
            new Vector3(0f, 0.03f, 0f));
        var ice = Trigger(root, new Vector3(6f, 1.2f, 5f), new Vector3(0f, 0.6f, 0f)).gameObject.AddComponent<TRGIceSlowMoTrigger>();
        // A patch of the level lasts the race.
        ice.Setup(IceSlowTime, IceSlowShare, float.MaxValue);
    }

    private static void Chevrons(SceneObject root, Color color, string name)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < 5; i++)
        {
            var x = -6f + i * 3f;
            builder.Box(new Vector3(x - 0.45f, 0.03f, 0f), new Vector3(0.9f, 0.04f, 0.3f), color);
            builder.Box(new Vector3(x + 0.45f, 0.03f, 0.3f), new Vector3(0.9f, 0.04f, 0.3f), color);
        }
        Visual(root, builder.ToMesh(name), new Material(name) { lit = false });
    }

    private static void BuildSpikeStrip(SceneObject root)
    {
        root.tag = DamageTrigger.ThornTag;
        var builder = new MeshBuilder();
        builder.Box(new Vector3(0f, 0.04f, 0f), new Vector3(5f, 0.08f, 0.8f), Palette.Trim);
        for (var i = 0; i < 9; i++)
            builder.Cone(Matrix4x4.CreateTranslation(-2.2f + i * 0.55f, 0.08f, 0f), 0.18f, 0f, 0.4f, 6, Thorn, Thorn);
        Visual(root, builder.ToMesh("Thorns"), new Material("Thorns"));
        var trap = Trigger(root, new Vector3(5f, 1.2f, 1.2f), new Vector3(0f, 0.6f, 0f)).gameObject.AddComponent<DamageTrigger>();
        trap.Setup(ThornDamage, onlyOnEnter: true);
    }

    private static void BuildFirePit(SceneObject root)
    {
        var glow = new Material("Embers") { lit = false };
        var builder = new MeshBuilder();
        builder.Cylinder(Matrix4x4.CreateTranslation(0f, 0.03f, 0f), 2.2f, 0.06f, 16, Palette.Rock, Palette.Trim);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            builder.Cone(Matrix4x4.CreateTranslation(MathF.Cos(a) * 1.1f, 0.06f, MathF.Sin(a) * 1.1f), 0.35f, 0f, 0.9f, 6,
                Ember, Palette.Accent);
        }
        Visual(root, builder.ToMesh("Fire pit"), glow);
        var host = Trigger(root, new Vector3(4.4f, 1.5f, 4.4f), new Vector3(0f, 0.75f, 0f)).gameObject;
        var fire = host.AddComponent<DamageTrigger>();
        fire.Setup(FireDamagePerSecond, onlyOnEnter: false);
        host.AddComponent<LavaEffectTrigger>();
        host.AddComponent<SoundLavaTrigger>();
    }

    /// <summary>How far off a crate's burst is still heard, metres.</summary>
    public const float CrateKnockRadius = 40f;

    private static void BuildCrate(SceneObject root)
    {
        var wood = new Material(Palette.Wood, "Crate");
        var intact = new SceneObject("Intact");
        intact.transform.SetParent(root.transform, false);
        Visual(intact, Primitives.Box(new Vector3(1.6f, 1.6f, 1.6f)), wood, new Vector3(0f, 0.8f, 0f));
        var crash = Trigger(root, new Vector3(1.8f, 1.8f, 1.8f), new Vector3(0f, 0.9f, 0f)).gameObject.AddComponent<TRGCrashObstecle>();
        crash.gameObject.AddComponent<ObstacleDestroy>();
        crash.Setup(intact);
        crash.Setup(timeToDisactive: 4f, angleY: -25f, angleX: 35f, impulseCoef: 0.4f);
        var plank = Primitives.Box(new Vector3(1.5f, 0.25f, 0.5f));
        for (var i = 0; i < CratePieces; i++)
        {
            // Under a wheel a plank this light was shoved off at hundreds of metres a second or pressed through the
            // road: the planks knock against the cars, but the wheels do not stand on them.
            var piece = new SceneObject("Plank" + i) { layer = VehicleLayers.Debris };
            piece.transform.SetParent(root.transform, false);
            piece.transform.localPosition = new Vector3(0f, 0.2f + i * 0.27f, (i % 3 - 1) * 0.5f);
            Visual(piece, plank, wood);
            var box = piece.AddComponent<BoxCollider>();
            box.size = new Vector3(1.5f, 0.25f, 0.5f);
            var body = piece.AddComponent<Rigidbody>();
            body.mass = 4f;
            // A thin plank thrown at a car's speed covers more than its own thickness in one step.
            body.collisionDetectionMode = CollisionDetectionMode.Continuous;
            crash._rigids.Add(body);
            piece.SetActive(false);
            // What the burst takes up is made with the level: the plank's body, its box's shape, and the fixed body
            // the box stands on for the moment before the plank's body takes it over.
            body.ReadyBody();
            box.ReadyOwnBody();
            box.ReadyShape();
            // The burst is heard where it happens, once: as the first plank comes out.
            if (i == 0)
            {
                var knock = piece.AddComponent<Quillo.Shared.Platform.Sounds.SoundEventPlay>();
                knock.Setup(Quillo.Shared.Platform.Sounds.SoundEventPlay.EventSound.Activated,
                    Quillo.Shared.Platform.Audio.Action.RockHitSound, CrateKnockRadius);
            }
        }
    }

    private static void BuildBall(SceneObject root)
    {
        Visual(root, Primitives.Sphere(0.9f, 16, 10), new Material(Palette.Accent, "Ball"));
        root.AddComponent<SphereCollider>().radius = 0.9f;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 30f;
    }

    private static void BuildPuddle(SceneObject root)
    {
        Visual(root, Primitives.Cylinder(2f, 0.05f, 16), new Material(Ember, "Puddle") { lit = false, emissionColor = Ember },
            new Vector3(0f, 0.03f, 0f));
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(4f, 1.5f, 4f);
        trigger.center = new Vector3(0f, 0.75f, 0f);
        root.AddComponent<InfernoPuddle>();
    }

    private static void BuildSpike(SceneObject root)
    {
        var builder = new MeshBuilder();
        builder.Cone(Matrix4x4.CreateRotationX(MathF.PI / 2f), 0.6f, 0f, 2.4f, 8, Palette.Crystal, Palette.Crystal);
        Visual(root, builder.ToMesh("Spike"), new Material("Spike") { lit = false }, new Vector3(0f, 0.6f, -1.2f));
        var sphere = root.AddComponent<SphereCollider>();
        sphere.radius = 2f;
        sphere.isTrigger = true;
        root.AddComponent<SpikeController>();
    }

    private static void Visual(SceneObject host, Mesh mesh, Material material, Vector3 offset = default)
    {
        var visual = new SceneObject("Model");
        visual.transform.SetParent(host.transform, false);
        visual.transform.localPosition = offset;
        visual.AddComponent<MeshFilter>().sharedMesh = mesh;
        visual.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    private static BoxCollider Trigger(SceneObject root, Vector3 size, Vector3 center)
    {
        var box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        box.center = center;
        return box;
    }
}
