/*
 * Registers a builder under a pool key for each fire, sun and vampire effect, so that objects can
 * later be made from the key. Register must run before anything asks for these keys. Each builder
 * receives a root object and fills it: some only give it a look, while the bottle, shell and
 * ground fire also get triggers and behaviours. Glow supplies the additive, unlit material that
 * most of the looks share, and Disc the flat round ones.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Hazards;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Features.Combat.Ultimates.Fire;

namespace Quillo.Features.Combat;

/// <summary>
/// The pooled fire weapons, built from primitives: a glowing amber bottle with a short trail, and a patch of
/// five ground flames laid in a cross.
/// </summary>
public static class FireWeaponTemplates
{
    public const string FireBottleKey = "Pool/FireBottle";
    public const string FireAreaKey = "Pool/FireArea";
    public const string InfernoShellKey = "Pool/InfernoBullet";
    public const string SunRayKey = "Pool/WrathOfRaRay";
    public const string SunBurnKey = "Pool/WrathOfRaPostEffect";
    public const string SunMarkerKey = "Pool/WrathOfRaMarker";
    public const string VampireAuraKey = "Pool/SuperVampireEffect";
    public const string VampireLightningKey = "Pool/LightningVampireNitro";

    /// <summary>Half the width of a flame patch's trigger box.</summary>
    public const float FlameHalfSize = 1.5f;

    private static readonly Color Amber = Rgb.Hex(0xFFB347);
    private static readonly Color Ember = Rgb.Hex(0xFF5A1F);

    public static void Register()
    {
        Add(FireBottleKey, BuildBottle);
        Add(FireAreaKey, BuildArea);
        Add(InfernoShellKey, BuildShell);
        Add(VampireAuraKey, BuildAura);
        // Only the material is set here; the line's points are left to whoever uses the ray.
        Add(SunRayKey, static o => o.AddComponent<LineRenderer>().material = Glow(Sun, "SunRay"));
        Add(SunBurnKey, static o => Disc(o, Sun, 0.6f, "SunBurn"));
        Add(SunMarkerKey, static o => Disc(o, Sun.WithAlpha(0.5f), 1.2f, "SunMarker"));
        Add(VampireLightningKey, BuildLightning);
    }

    private static void Add(string key, Action<SceneObject> builder)
    {
        // A key already present keeps its builder, so Register can be called repeatedly, and a
        // template registered earlier under the same key wins.
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    /// <summary>
    /// Unlit and additive, so the colour brightens what lies behind it whatever the scene's light;
    /// double-sided, so flat shapes show from below too.
    /// </summary>
    private static Material Glow(Color color, string name) =>
        new(color, name) { blendMode = BlendMode.Additive, lit = false, doubleSided = true };

    private static void BuildBottle(SceneObject root)
    {
        // The visible capsule is a child, while trigger, body and behaviour sit on the root, so
        // the look can be changed without touching the collision.
        var body = new SceneObject("Bottle");
        body.transform.SetParent(root.transform, false);
        body.AddComponent<MeshFilter>().sharedMesh = Primitives.Capsule(0.18f, 0.6f, 8, 4);
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material(Amber, "FireBottle") { emissionColor = Amber * 0.4f };
        var trail = root.AddComponent<TrailRenderer>();
        trail.material = Glow(Ember, "FireBottleTrail");
        var sphere = root.AddComponent<SphereCollider>();
        // Wide enough to catch a car it is aimed 1.3 m above the middle of.
        sphere.radius = 1.6f;
        sphere.isTrigger = true;
        // Moved by hand each frame; the body lets the physics see the moving trigger.
        var body2 = root.AddComponent<Rigidbody>();
        body2.isKinematic = true;
        body2.useGravity = false;
        var bottle = root.AddComponent<FireBottle>();
        // The behaviour is handed its trail through this list, so a further trail has to be added
        // here as well.
        bottle._trails.Add(trail);
    }

    /// <summary>A glowing fire shell with a smoky trail; its trigger ball finds what it lands on.</summary>
    private static void BuildShell(SceneObject root)
    {
        var shell = new SceneObject("Shell");
        shell.transform.SetParent(root.transform, false);
        // Big and bright enough to follow in its arc to a rival far ahead.
        shell.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(0.45f, 10, 8);
        var glow = new Material(Ember, "InfernoShell") { emissionColor = Ember * 0.8f };
        glow.EnableKeyword(Material.EmissionKeyword);
        shell.AddComponent<MeshRenderer>().sharedMaterial = glow;
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0.5f;
        trail.startWidth = 0.8f;
        trail.endWidth = 0.05f;
        trail.material = Glow(Ember, "InfernoTrail");
        var sphere = root.AddComponent<SphereCollider>();
        // Much wider than the 0.45 m ball that is seen, so a near miss by the visible shell still
        // touches its target.
        sphere.radius = 1.2f;
        sphere.isTrigger = true;
        var body = root.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so the physics does not pull the shell off the arc its
        // script gives it.
        body.isKinematic = true;
        body.useGravity = false;
        root.AddComponent<InfernoBullet>();
    }

    private static readonly Color Blood = Rgb.Hex(0xD7263D);

    private static readonly Color Sun = Rgb.Hex(0xFFD54F);

    private static void Disc(SceneObject root, Color color, float radius, string name)
    {
        var disc = new SceneObject(name);
        disc.transform.SetParent(root.transform, false);
        // A cylinder only 0.05 high reads as a flat disc; radius and colour are all that tell the
        // burn and the marker apart.
        disc.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(radius, 0.05f, 16);
        disc.AddComponent<MeshRenderer>().sharedMaterial = Glow(color, name);
    }

    private static void BuildAura(SceneObject root)
    {
        var ring = new SceneObject("Aura");
        ring.transform.SetParent(root.transform, false);
        ring.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(3f, 0.05f, 24);
        // Blood at 0.4 alpha keeps the 3 m disc faint enough to see the car through it.
        ring.AddComponent<MeshRenderer>().sharedMaterial = Glow(Blood.WithAlpha(0.4f), "VampireAura");
    }

    private static void BuildLightning(SceneObject root)
    {
        var line = root.AddComponent<LineRenderer>();
        line.material = Glow(Blood, "VampireLightning");
    }

    private static void BuildArea(SceneObject root)
    {
        var area = root.AddComponent<FireArea>();
        // One mesh and one material serve all five flames, so changing either at run time changes
        // the whole patch. FlameHalfSize is both the disc's radius and half the box's side, so the
        // square trigger reaches past the disc at its corners.
        var mesh = Primitives.Cylinder(FlameHalfSize, 0.05f, 12);
        var material = Glow(Ember.WithAlpha(0.6f), "GroundFlame");
        for (var i = 0; i < 5; i++)
        {
            // Index 0 is the centre; 1 to 4 step by quarter turns at 2.5 m. For i = 1 the angle is
            // 90 degrees, giving about (0, 0, 2.5), and for i = 2 about (-2.5, 0, 0). Boxes 3 m
            // wide at that spacing overlap the centre one by 0.5 m, so a car can stand in two
            // flames at once.
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(i * MathF.PI / 2f) * 2.5f, 0f, MathF.Sin(i * MathF.PI / 2f) * 2.5f);
            var go = new SceneObject("Flame" + i);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = at;
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = material;
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(FlameHalfSize * 2f, 2f, FlameHalfSize * 2f);
            // Raising the centre by half the 2 m height rests the box on the patch's ground level
            // instead of sinking half of it.
            box.center = new Vector3(0f, 1f, 0f);
            var fire = go.AddComponent<ParticleSystem>();
            fire.startColor = Ember;
            fire.material = Glow(Color.white, "GroundFlameSparks");
            var flame = go.AddComponent<Flame>();
            ParticleSystem[] effects = new[] { fire };
            flame.Setup(box, effects);
            // The area knows its flames only through this list, so each flame is added after its
            // Setup has given it its box and effects.
            area._flames.Add(flame);
        }
    }
}
