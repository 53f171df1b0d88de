/*
 * Registers the pooled looks of the ultimates and hooks up the car parts each ultimate needs.
 * Register is the entry point: it hands AttachParts to UltimateParts and stores one builder per
 * key in TemplateRegistry, which has to happen before anything asks the registry for these keys. A
 * builder receives an empty root and hangs meshes, particles, colliders and controllers on it,
 * passing the controllers their references through Setup where they need them. Values that belong
 * to a single shot, such as the caster or the bomb's data, are not known here and have to be
 * supplied after the object is spawned.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Features.Combat.Ultimates.Ice;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat;

/// <summary>
/// The pooled looks of the ultimates, built from primitives: pale blue ice for the freezer, thin emissive bolts for the
/// laser drone.
/// </summary>
public static class UltimateEffectTemplates
{
    /// <summary>
    /// The key is what Register stores the builder under, so code that looks up a template has to
    /// use exactly the same text.
    /// </summary>
    public const string IceExplosionKey = "Pool/IceExplosion";
    public const string DroneLaserBulletKey = "Pool/DroneLaserBullet";
    public const string VelcroBombKey = "Pool/VelcroBomb";
    public const string VelcroBombBoomKey = "Pool/VelcroBombBoom";
    public const string SlowmoBombKey = "Pool/SlowmoBomb";
    /// <summary>
    /// The part after the slash reads the same as ETypePoolElement.BoomSlowmo, the element
    /// BombSlowmoController spawns on a hit.
    /// </summary>
    public const string BoomSlowmoKey = "Pool/BoomSlowmo";

    /// <summary>
    /// Shared by the bomb's orb, its trail and the field's dome, so the three read as one weapon; a
    /// change here recolours them together.
    /// </summary>
    public static readonly Color Slowmo = Rgb.Hex(0xB388FF);

    public const string HarpoonKey = "Pool/Harpoon";
    public const string HarpoonLightningKey = "Pool/HarpoonLightningEffect";

    /// <summary>
    /// Colours both the barb and the chain line behind it.
    /// </summary>
    public static readonly Color Chain = Rgb.Hex(0xB8BEC9);

    public const string SkullKey = "Pool/Skull";
    public const string BoomCurseKey = "Pool/BoomCurseUltimate";

    public static readonly Color Curse = Rgb.Hex(0xC77DFF);
    /// <summary>
    /// Used for the light line along the harpoon's chain and for the arc between cars.
    /// </summary>
    public static readonly Color Lightning = Rgb.Hex(0x54C7FF);

    public static readonly Color Sticky = Rgb.Hex(0x3DDC84);

    /// <summary>
    /// The frost disc, the spikes and the shards all derive from this colour, differing only in
    /// alpha and emission.
    /// </summary>
    public static readonly Color Ice = Rgb.Hex(0xBFE8FF);
    public static readonly Color Laser = Rgb.Hex(0xFF4D5E);

    /// <summary>
    /// Running it again sets the same delegate, and Add passes over the keys that are already
    /// taken.
    /// </summary>
    public static void Register()
    {
        // UltimateParts gets a delegate to the private AttachParts, so the parts can be mounted
        // without a direct call into this class.
        UltimateParts.Attach = AttachParts;
        AuraTemplates.Register();
        Add(IceExplosionKey, BuildIceExplosion);
        Add(DroneLaserBulletKey, BuildLaserBullet);
        Add(VelcroBombKey, BuildVelcroBomb);
        // Bursts share one builder and differ in colour and radius; the static lambda fits it to
        // the one-argument delegate and captures nothing.
        Add(VelcroBombBoomKey, static o => BuildBurst(o, Palette.Accent, 4f));
        Add(SlowmoBombKey, BuildSlowmoBomb);
        Add(BoomSlowmoKey, BuildSlowmoField);
        Add(HarpoonKey, BuildHarpoon);
        Add(HarpoonLightningKey, BuildHarpoonLightning);
        Add(SkullKey, BuildSkull);
        Add(BoomCurseKey, static o => BuildBurst(o, Curse, 3f));
    }

    /// <summary>
    /// The first builder registered under a key stays; a later one for the same key is ignored
    /// without a message.
    /// </summary>
    private static void Add(string key, Action<SceneObject> builder)
    {
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    /// <summary>
    /// Makes an unlit, double-sided material. Additive blending brightens what lies behind it,
    /// which suits sparks and bolts; the frost disc and the dome pass Transparent because they
    /// should tint the scene instead.
    /// </summary>
    private static Material Glow(Color color, string name, BlendMode blend = BlendMode.Additive) =>
        new(color, name) { blendMode = blend, lit = false, doubleSided = true };

    /// <summary>A ring of ice spikes round the burst, a frost disc on the ground and a spray of shards.</summary>
    private static void BuildIceExplosion(SceneObject root)
    {
        // The controller is added first because the spike loop below fills its _spikes list.
        var controller = root.AddComponent<IceExplosionController>();
        var parent = new SceneObject("Effect");
        parent.transform.SetParent(root.transform, false);
        // The whole look starts switched off under this child while the root stays active; the
        // child is passed to the controller in Setup.
        parent.SetActive(false);

        var disc = new SceneObject("Frost");
        disc.transform.SetParent(parent.transform, false);
        disc.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(4f, 0.05f, 24);
        disc.AddComponent<MeshRenderer>().sharedMaterial = Glow(Ice.WithAlpha(0.35f), "Frost", BlendMode.Transparent);

        // The eight spikes share one mesh and one material, so a change to either shows on all of
        // them.
        var spikeMesh = Primitives.Cylinder(0.25f, 1.6f, 5);
        var spikeMaterial = new Material(Ice, "IceSpike") { emissionColor = Ice * 0.3f };
        spikeMaterial.EnableKeyword(Material.EmissionKeyword);
        for (var i = 0; i < 8; i++)
        {
            // Spreads the spikes evenly on a circle of radius 2.5, an eighth of a turn apart: for
            // i = 2 the angle is a quarter turn and the spike stands at about (0, 0.6, 2.5).
            var a = i * MathF.Tau / 8f;
            var spike = new SceneObject("Spike" + i);
            spike.transform.SetParent(parent.transform, false);
            spike.transform.localPosition = new Vector3(MathF.Cos(a) * 2.5f, 0.6f, MathF.Sin(a) * 2.5f);
            spike.transform.localRotation = Quaternion.CreateFromYawPitchRoll(a, 0.35f, 0f);
            spike.AddComponent<MeshFilter>().sharedMesh = spikeMesh;
            spike.AddComponent<MeshRenderer>().sharedMaterial = spikeMaterial;
            controller._spikes.Add(spike);
        }

        // Emits 120 a second for 0.3 s, about 36 shards. The last is born at 0.3 s and lives 0.8
        // s, so all are gone by 1.1 s, inside the 1.5 s lifetime set below; raise that lifetime if
        // the shards are made to last longer.
        var shards = parent.AddComponent<ParticleSystem>();
        shards.loop = false;
        shards.duration = 0.3f;
        shards.rateOverTime = 120f;
        shards.startLifetime = 0.8f;
        shards.startSpeed = 4f;
        shards.startSize = 0.35f;
        shards.gravityModifier = 0.5f;
        shards.startColor = Ice;
        shards.colorOverLifetimeStart = Ice;
        shards.colorOverLifetimeEnd = Ice.WithAlpha(0f);
        // The material is white so that the particle colours set above decide the tint.
        shards.material = Glow(Color.white, "IceShards");
        controller.Setup(parent, shards);
        // Back to the pool once the shards have settled.
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 1.5f);
    }

    /// <summary>A short red streak along its flight.</summary>
    private static void BuildLaserBullet(SceneObject root)
    {
        var bolt = new SceneObject("Bolt");
        bolt.transform.SetParent(root.transform, false);
        // A quarter turn about X carries the bolt's local Y axis onto the root's Z, its forward
        // axis.
        bolt.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        bolt.AddComponent<MeshFilter>().sharedMesh = Primitives.Capsule(0.06f, 1.2f, 6, 3);
        bolt.AddComponent<MeshRenderer>().sharedMaterial = Glow(Laser, "LaserBolt");
    }

    /// <summary>
    /// A green sticky ball with a dark band: a solid core that lands and rolls when it misses, inside the wider
    /// trigger that catches the car it sticks to.
    /// </summary>
    private static void BuildVelcroBomb(SceneObject root)
    {
        var look = new MeshBuilder();
        look.Sphere(Matrix4x4.Identity, 0.5f, 12, 8, Sticky);
        // The band's radius of 0.52 is slightly more than the ball's 0.5, so it stands out from
        // the surface instead of being hidden inside it.
        look.Cylinder(Matrix4x4.Identity, 0.52f, 0.14f, 16, Palette.Trim, Palette.Trim);
        var body = new SceneObject("Body");
        body.transform.SetParent(root.transform, false);
        body.AddComponent<MeshFilter>().sharedMesh = look.ToMesh("VelcroBomb");
        // The colours are given to the mesh builder, so the material stays white and adds only a
        // faint green emission.
        var material = new Material(Color.white, "VelcroBomb") { emissionColor = Sticky * 0.3f };
        material.EnableKeyword(Material.EmissionKeyword);
        body.AddComponent<MeshRenderer>().sharedMaterial = material;
        // Wide enough to catch a car it is pushed at 2 m above the middle of.
        var sphere = root.AddComponent<SphereCollider>();
        sphere.radius = 2f;
        sphere.isTrigger = true;
        // The solid collider sits on a child and is not a trigger, so the small 0.35 core can
        // touch the ground while the 2 m sphere on the root only detects.
        var core = new SceneObject("Core");
        core.transform.SetParent(root.transform, false);
        core.AddComponent<SphereCollider>().radius = 0.35f;
        var rigid = root.AddComponent<Rigidbody>();
        // Heavy enough that the per-frame pushes add up to a throw, not a shot.
        rigid.mass = 10f;
        // Starts kinematic, so forces do not move the bomb until this is switched off; the
        // controller receives the body in Setup.
        rigid.isKinematic = true;
        var trail = new SceneObject("Trail");
        trail.transform.SetParent(root.transform, false);
        var line = trail.AddComponent<TrailRenderer>();
        line.time = 0.3f;
        line.startWidth = 0.4f;
        line.material = Glow(Sticky, "VelcroTrail");
        // The trail waits switched off and is handed to the controller, so a bomb that has not
        // been thrown draws no streak.
        trail.SetActive(false);
        var bomb = root.AddComponent<VelcroBombController>();
        // Two overloads of Setup are needed: the first gives the controller its trail and body,
        // the second the pool element of its burst.
        bomb.Setup(trail, rigid);
        bomb.Setup(Quillo.Shared.Core.Pools.ETypePoolElement.VelcroBombBoom);
    }

    /// <summary>A bright burst of sparks, gone in a second.</summary>
    private static void BuildBurst(SceneObject root, Color color, float radius)
    {
        // Speed grows with the radius: at radius 4 a spark starts at 8 and covers about 5.6 units
        // in its 0.7 s. Emission ends at 0.2 s, so the last spark dies at 0.9 s, just before the
        // one-second lifetime on the root runs out.
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.loop = false;
        sparks.duration = 0.2f;
        sparks.rateOverTime = 200f;
        sparks.startLifetime = 0.7f;
        sparks.startSpeed = radius * 2f;
        sparks.startSize = 0.8f;
        sparks.shapeRadius = 0.5f;
        sparks.startColor = color;
        sparks.colorOverLifetimeStart = color;
        sparks.colorOverLifetimeEnd = color.WithAlpha(0f);
        sparks.material = Glow(Color.white, "Burst");
        // A fireball in the burst's colour that swells as it fades, big enough to read on a rival far ahead.
        var flashObject = new SceneObject("Flash");
        // The flash is a second particle system on its own child, since its size and timing differ
        // from those of the sparks on the root.
        flashObject.transform.SetParent(root.transform, false);
        var flash = flashObject.AddComponent<ParticleSystem>();
        RocketTemplates.Burst(flash, color, color.WithAlpha(0f), 0.5f, radius, radius * 0.5f, 2.6f);
        flash.material = Glow(Color.white, "BurstFlash");
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 1f);
    }

    /// <summary>A violet orb with a trail; a trigger ball finds the car it hits.</summary>
    private static void BuildSlowmoBomb(SceneObject root)
    {
        // The controller has no Setup; BombSlowmoInitializationSystem gives it the caster and the
        // bomb's data through Initialize at launch.
        root.AddComponent<BombSlowmoController>();
        var orb = new SceneObject("Orb");
        orb.transform.SetParent(root.transform, false);
        orb.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(0.45f, 12, 8);
        orb.AddComponent<MeshRenderer>().sharedMaterial = Glow(Slowmo, "SlowmoBomb");
        var sphere = root.AddComponent<SphereCollider>();
        // Wider than the 0.45 orb, so a near miss still counts as a touch.
        sphere.radius = 0.8f;
        sphere.isTrigger = true;
        // The body is kinematic so that physics does not push the bomb about while its trigger
        // still reports contacts.
        root.AddComponent<Rigidbody>().isKinematic = true;
        var line = root.AddComponent<TrailRenderer>();
        line.time = 0.4f;
        line.startWidth = 0.5f;
        line.material = Glow(Slowmo, "SlowmoTrail");
    }

    /// <summary>A see-through violet dome over the hit car; its trigger sphere is the field.</summary>
    private static void BuildSlowmoField(SceneObject root)
    {
        var field = root.AddComponent<SlowmoExplosionController>();
        var sphere = root.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        // A starting value only; BombSlowmoController passes the level's BombRadius to the field's
        // Initialize after spawning it.
        sphere.radius = 8f;
        root.AddComponent<Rigidbody>().isKinematic = true;
        field.Setup(sphere);
        var dome = new SceneObject("Dome");
        dome.transform.SetParent(root.transform, false);
        // The mesh has a radius of 1 while the sphere starts at 8, so the dome depends on
        // MatchSphereRadius to show the true reach.
        dome.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(1f, 18, 10);
        dome.AddComponent<MeshRenderer>().sharedMaterial = Glow(Slowmo.WithAlpha(0.18f), "SlowmoField", BlendMode.Transparent);
        // The look follows the field's reach.
        dome.AddComponent<MatchSphereRadius>().Setup(sphere);
    }

    /// <summary>A steel barb on a chain, with a thin blue light line along the chain once it bites.</summary>
    private static void BuildHarpoon(SceneObject root)
    {
        var head = new SceneObject("Head");
        head.transform.SetParent(root.transform, false);
        var look = new MeshBuilder();
        // The shaft is turned to lie along Z. With a length of 1.2 it reaches 0.6 from its middle,
        // which is where the barb's box is placed.
        look.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2f), 0.08f, 1.2f, 6, Chain, Chain);
        look.Box(Matrix4x4.CreateTranslation(0f, 0f, 0.6f), new Vector3(0.35f, 0.05f, 0.3f), Chain);
        head.AddComponent<MeshFilter>().sharedMesh = look.ToMesh("HarpoonHead");
        head.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white, "Harpoon");
        var chain = root.AddComponent<LineRenderer>();
        chain.startWidth = 0.08f;
        chain.endWidth = 0.08f;
        chain.material = new Material(Chain, "HarpoonChain") { lit = false };
        // The root already carries the chain's LineRenderer, so the light line gets a child of its
        // own; both go to the controller in Setup.
        var light = new SceneObject("Light").AddComponent<LineRenderer>();
        light.transform.SetParent(root.transform, false);
        light.startWidth = 0.04f;
        light.endWidth = 0.04f;
        light.material = Glow(Lightning, "HarpoonLight");
        var sphere = root.AddComponent<SphereCollider>();
        sphere.radius = 0.6f;
        sphere.isTrigger = true;
        root.AddComponent<Rigidbody>().isKinematic = true;
        var harpoon = root.AddComponent<HarpoonProjectileController>();
        harpoon.Setup(chain, light, head);
    }

    /// <summary>A flickering blue arc between two cars.</summary>
    private static void BuildHarpoonLightning(SceneObject root)
    {
        var line = root.AddComponent<LineRenderer>();
        // Room for the two ends of the arc, but no positions are set here; whoever spawns it has
        // to place them. Nor does the template add a lifetime, so it does not end by itself.
        line.positionCount = 2;
        line.startWidth = 0.12f;
        line.endWidth = 0.05f;
        line.material = Glow(Lightning, "HarpoonLightning");
    }

    /// <summary>A pale skull in a purple haze.</summary>
    private static void BuildSkull(SceneObject root)
    {
        var head = new SceneObject("Skull");
        head.transform.SetParent(root.transform, false);
        var look = new MeshBuilder();
        look.Sphere(Matrix4x4.Identity, 0.45f, 10, 8, Palette.TextPrimary);
        look.Box(Matrix4x4.CreateTranslation(0f, -0.35f, 0.1f), new Vector3(0.4f, 0.2f, 0.35f), Palette.TextPrimary);
        // The eye sockets are thin dark boxes whose front face lies at 0.4 + 0.025 = 0.425, just
        // beyond the skull's surface of about 0.42 at that point. Moved further back they would
        // vanish inside the sphere.
        look.Box(Matrix4x4.CreateTranslation(-0.15f, 0.05f, 0.4f), new Vector3(0.14f, 0.14f, 0.05f), Palette.Trim);
        look.Box(Matrix4x4.CreateTranslation(0.15f, 0.05f, 0.4f), new Vector3(0.14f, 0.14f, 0.05f), Palette.Trim);
        head.AddComponent<MeshFilter>().sharedMesh = look.ToMesh("Skull");
        head.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white, "Skull") { lit = true };
        var haze = new SceneObject("Smoke");
        haze.transform.SetParent(root.transform, false);
        var puffs = haze.AddComponent<ParticleSystem>();
        // At 30 a second and 0.6 s each, about 18 puffs are alive at a time.
        puffs.rateOverTime = 30f;
        puffs.startLifetime = 0.6f;
        puffs.startSpeed = 0.5f;
        puffs.startSize = 0.6f;
        puffs.startColor = Curse.WithAlpha(0.6f);
        puffs.colorOverLifetimeStart = Curse.WithAlpha(0.6f);
        puffs.colorOverLifetimeEnd = Curse.WithAlpha(0f);
        // Puffs stay where they were emitted, so a moving skull leaves its haze behind as a trail.
        puffs.simulationSpace = SimulationSpace.World;
        puffs.material = Glow(Color.white, "SkullSmoke");
        var sphere = root.AddComponent<SphereCollider>();
        sphere.radius = 0.7f;
        sphere.isTrigger = true;
        root.AddComponent<Rigidbody>().isKinematic = true;
        var controller = root.AddComponent<SkullController>();
        // The explosion is given by name without the "Pool/" prefix that BoomCurseKey carries;
        // rename the two together.
        controller.Setup(head, haze, explosion: "BoomCurseUltimate");
    }

    // The car parts each ultimate works through.
    private static void AttachParts(SceneObject car, ETypeUltimate ultimate)
    {
        // An ultimate that has no case here gets no parts and raises no error, so a new one that
        // needs a mount has to be added to this switch.
        switch (ultimate)
        {
            case ETypeUltimate.DroneFreezer: DroneModels.AttachFreezer(car); break;
            case ETypeUltimate.DroneLaser: DroneModels.AttachLaser(car); break;
            case ETypeUltimate.DroneTeleport: DroneModels.AttachTeleport(car); break;
            case ETypeUltimate.BombVelcro: UltimateMounts.AttachVelcroLauncher(car); break;
            case ETypeUltimate.Harpoon: UltimateMounts.AttachHarpoonGun(car); break;
            case ETypeUltimate.MachineGun: UltimateMounts.AttachMachineGun(car); break;
            case ETypeUltimate.FlameThrower: FireMounts.AttachFlameThrower(car); break;
            case ETypeUltimate.FireBottle: FireMounts.AttachFireBottleLauncher(car); break;
            case ETypeUltimate.Inferno: FireMounts.AttachInfernoGun(car); break;
            case ETypeUltimate.WrathOfRa: RoofMounts.AttachSunLauncher(car); break;
            case ETypeUltimate.Spike: RoofMounts.AttachSpikeGun(car); break;
            case ETypeUltimate.Slowmo: RoofMounts.AttachSlowmoField(car); break;
            case ETypeUltimate.RocketRage: RoofMounts.AttachRocketPods(car); break;
            // The curse has no mount: its controller sits on the car itself, and the check keeps a
            // repeated call from adding a second one.
            case ETypeUltimate.Curse:
                if (car.GetComponent<CurseUltimateController>() == null)
                    car.AddComponent<CurseUltimateController>();
                break;
        }
    }
}
