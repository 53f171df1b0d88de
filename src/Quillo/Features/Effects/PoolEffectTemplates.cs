using System.Numerics;
using Quillo.Features.Combat;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;

namespace Quillo.Features.Effects;

/// <summary>
/// The race's small pooled effects the pool database names: wheel dust, rocket trails, the incoming-rocket warning,
/// collision sparks and dust, the bursts of what a wrecked rival drops, wreck debris and the car explosions.
/// </summary>
public static class PoolEffectTemplates
{
    public static void Register()
    {
        Add("WheelSandDust", BuildWheelDust);
        Add("RocketTrail", BuildRocketTrail);
        Add("JetContrail", BuildContrail);
        Add("WarningRocket", BuildWarning);
        Add("FollowingEffect", root => Stream(root, Palette.TextPrimary.WithAlpha(0.35f), 0.5f, 0.15f));
        Add("NitroFollowBooster", root => Stream(root, Palette.Crystal.WithAlpha(0.8f), 0.35f, 0.22f, additive: true));
        Add("ParticleVehicleCollision", BuildSparks);
        Add("ParticleVehicleGroundCollision", root =>
        {
            OneShot(root, Palette.DesertGround.WithAlpha(0.8f), Palette.DesertGround.WithAlpha(0f), 0.9f, 2f, 0.6f, 2.5f);
            Quillo.Features.Driving.GroundDust.Tint(root.GetComponent<ParticleSystem>()!, Palette.DesertGround, Quillo.Shared.Player.PlayerCollisionSystem.GroundPuffAlpha);
        });
        Add("NitroBooster", root => OneShot(root, Palette.Crystal, Palette.Crystal.WithAlpha(0f), 0.5f, 4f, 0.35f, 0.1f, additive: true));
        Add("NitroDead", root => OneShot(root, Palette.Crystal, Palette.Crystal.WithAlpha(0f), 0.7f, 5f, 0.4f, 0.1f, additive: true));
        Add("HpDead", root => OneShot(root, Palette.Positive, Palette.Positive.WithAlpha(0f), 0.7f, 5f, 0.4f, 0.1f, additive: true));
        Add("EnemySmall1Scrap", root => BuildScrap(root, 0.25f, 8));
        Add("EnemyMedium2Scrap", root => BuildScrap(root, 0.35f, 12));
        Add("EnemyBig3Scrap", root => BuildScrap(root, 0.45f, 16));
        Add("EnemyWheelSmallScrap", root => BuildScrap(root, 0.3f, 4, Palette.Tyre));
        Add("EnemyWheelMediumScrap", root => BuildScrap(root, 0.4f, 4, Palette.Tyre));
        // The player's wreck: one set of pieces per car model, sized by its class.
        foreach (var car in new[] { "A1", "A2", "A3", "A4", "A5", "A6", "B1", "B2", "B3", "B4", "B5", "B6", "C1", "C2", "C3", "C4", "C5", "C6" })
        {
            var size = car[0] == 'A' ? 0.3f : car[0] == 'B' ? 0.38f : 0.46f;
            Add("PlayerScrap" + car, root => BuildScrap(root, size, 12));
        }
        Add("BoomEnemy", root => BuildBoom(root, 1f));
        Add("BoomPlayer", root => BuildBoom(root, 1.2f));
        Add("BoomBossEnemy", root => BuildBoom(root, 1.8f));
    }

    private static void Add(string name, Action<SceneObject> builder)
    {
        var key = RocketTemplates.KeyPrefix + name;
        if (!TemplateRegistry.Contains(key))
            TemplateRegistry.Register(key, builder);
    }

    private static void OneShot(SceneObject root, Color start, Color end, float lifetime, float speed, float size, float growTo,
        bool additive = false)
    {
        var particles = root.AddComponent<ParticleSystem>();
        RocketTemplates.Burst(particles, start, end, lifetime, speed, size, growTo);
        if (additive)
            particles.material = new Material("Sparks") { blendMode = BlendMode.Additive, lit = false };
        // Sparks, dust and glints of a knock or a pick-up are only seen: a car bumping along faster than they fade
        // shows its latest knocks on the copies shown longest ago, never a copy made mid-race.
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime + 0.3f, onlySeen: true);
    }

    // The sparks of a knock: they stay on the spot of the car that was struck while they fly (the collision sets the
    // car and the spot), and the copy goes back to the pool as soon as the last spark is out.
    private static void BuildSparks(SceneObject root)
    {
        OneShot(root, Palette.Accent, Palette.Coin.WithAlpha(0f), 0.35f, 7f, 0.18f, 0.05f, additive: true);
        root.AddComponent<FollowParticles>();
        root.AddComponent<ParticleStopActionObjectDeactivate>()._gameObject = root;
    }

    // Sand kicked up behind a wheel while it runs on loose ground; it keeps going while its object is on.
    private static void BuildWheelDust(SceneObject root)
    {
        var dust = root.AddComponent<ParticleSystem>();
        dust.loop = true;
        dust.rateOverTime = 30f;
        dust.startLifetime = 0.8f;
        dust.startSpeed = 0.6f;
        dust.startSize = 0.5f;
        dust.shapeRadius = 0.3f;
        dust.startColor = Palette.DesertGround.WithAlpha(WheelDustController.DustAlpha);
        dust.colorOverLifetimeStart = Color.white;
        dust.colorOverLifetimeEnd = Color.white.WithAlpha(0f);
        dust.sizeOverLifetimeEnd = 3f;
        dust.simulationSpace = SimulationSpace.World;
        root.AddComponent<WheelDustController>();
    }

    // A steady stream that follows its car while it lasts: the slipstream's wind lines, the nitro's sparkles.
    private static void Stream(SceneObject root, Color colour, float lifetime, float size, bool additive = false)
    {
        var stream = root.AddComponent<ParticleSystem>();
        stream.loop = true;
        stream.rateOverTime = 40f;
        stream.startLifetime = lifetime;
        stream.startSpeed = 1.5f;
        stream.startSize = size;
        stream.shapeRadius = 0.9f;
        stream.startColor = colour;
        stream.colorOverLifetimeStart = colour;
        stream.colorOverLifetimeEnd = colour.WithAlpha(0f);
        stream.simulationSpace = SimulationSpace.World;
        if (additive)
            stream.material = new Material("Sparks") { blendMode = BlendMode.Additive, lit = false };
    }

    private static void BuildRocketTrail(SceneObject root)
    {
        var smoke = root.AddComponent<ParticleSystem>();
        smoke.loop = true;
        smoke.rateOverTime = 0f;
        smoke.rateOverDistance = 3f;
        smoke.startLifetime = 0.9f;
        smoke.startSpeed = 0.2f;
        smoke.startSize = 0.35f;
        smoke.startColor = Palette.Rock.WithAlpha(0.7f);
        smoke.colorOverLifetimeStart = smoke.startColor;
        smoke.colorOverLifetimeEnd = Palette.Rock.WithAlpha(0f);
        smoke.sizeOverLifetimeEnd = 2.5f;
        smoke.simulationSpace = SimulationSpace.World;
    }

    // The white streak a low jet draws across the sky behind each engine.
    private static void BuildContrail(SceneObject root)
    {
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 2.5f;
        trail.startWidth = 0.9f;
        trail.endWidth = 2.4f;
        trail.startColor = Palette.TextPrimary.WithAlpha(0.85f);
        trail.endColor = Palette.TextPrimary.WithAlpha(0f);
        // At 100 m a second a point every 2 m keeps the whole streak within the trail's points.
        trail.minVertexDistance = 2f;
        trail.material = new Material("JetContrail") { blendMode = BlendMode.Transparent, lit = false, doubleSided = true };
    }

    // A red chevron over the car a rocket is heading for.
    private static void BuildWarning(SceneObject root)
    {
        var mesh = new MeshBuilder();
        mesh.Cone(Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, 2.6f, 0f), 0.45f, 0.01f, 0.7f, 3,
            Palette.Negative, Palette.Negative);
        var look = new SceneObject("Marker");
        look.transform.SetParent(root.transform, false);
        look.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh("WarningRocket");
        look.AddComponent<MeshRenderer>().sharedMaterial = new Material("Warning") { lit = false };
    }

    // Body panels flying off a wreck, falling under gravity.
    private static void BuildScrap(SceneObject root, float size, int pieces, Color? colour = null)
    {
        var debris = root.AddComponent<ParticleSystem>();
        var tint = colour ?? Palette.Metal;
        RocketTemplates.Burst(debris, tint, tint.WithAlpha(0f), 1.6f, 6f, size, 0.8f);
        debris.rateOverTime = pieces / debris.duration;
        debris.gravityModifier = 1f;
        debris.startSpin = 6f;
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 2f);
    }

    private static void BuildBoom(SceneObject root, float scale)
    {
        var fire = root.AddComponent<ParticleSystem>();
        RocketTemplates.Burst(fire, Palette.Accent, Palette.EnemyMarker.WithAlpha(0f), 0.7f, 9f * scale, 2.6f * scale, 3.6f);
        fire.material = new Material("Fire") { blendMode = BlendMode.Additive, lit = false };
        var smokeObject = new SceneObject("Smoke");
        smokeObject.transform.SetParent(root.transform, false);
        var smoke = smokeObject.AddComponent<ParticleSystem>();
        RocketTemplates.Burst(smoke, Palette.Rock.WithAlpha(0.85f), Palette.Rock.WithAlpha(0f), 1.6f, 3f * scale, 1.4f * scale, 4f);
        root.AddComponent<PooledEffectLifetime>().Setup(lifetime: 2f);
        // The smoke outlasts the fire: once its last puff is gone the whole blast goes back to the pool.
        smokeObject.AddComponent<ParticleStopActionObjectsDeactivate>()._gameObjects.Add(root);
    }
}
