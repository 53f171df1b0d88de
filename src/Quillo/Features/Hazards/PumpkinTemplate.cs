using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Hazards;
using Quillo.Features.Effects;

namespace Quillo.Features.Hazards;

/// <summary>
/// The holiday pumpkin that floats after the player's car: a ribbed orange gourd with a green stem and a glowing
/// carved face, embers while it idles, a brighter flame once the car's ultimate is ready, and a burst at a wreck.
/// </summary>
public static class PumpkinTemplate
{
    private static readonly Color Rind = Palette.Cone;
    private static readonly Color RindShade = Rgb.Hex(0xE0610F);
    private static readonly Color Stem = Palette.Foliage;
    private static readonly Color Glow = Palette.Accent;

    public static void Register()
    {
        if (!TemplateRegistry.Contains(HalloweenPumpkinController.TemplateKey))
            TemplateRegistry.Register(HalloweenPumpkinController.TemplateKey, Build);
    }

    private static void Build(SceneObject root)
    {
        root.AddComponent<HalloweenPumpkinController>();
        // The look sits on a child of its own, so a wreck's spin turns it about the way the pumpkin faces.
        var look = new SceneObject("Look");
        look.transform.SetParent(root.transform, false);

        var rind = new MeshBuilder();
        rind.Sphere(Matrix4x4.CreateScale(1f, 0.78f, 1f), 0.5f, 14, 10, Rind);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f + MathF.PI / 6f;
            var at = new Vector3(MathF.Sin(a) * 0.24f, 0f, MathF.Cos(a) * 0.24f);
            rind.Sphere(Matrix4x4.CreateScale(0.62f, 0.74f, 0.62f) * Matrix4x4.CreateTranslation(at), 0.45f, 10, 8, RindShade);
        }
        rind.Cylinder(Matrix4x4.CreateRotationZ(0.25f) * Matrix4x4.CreateTranslation(0.02f, 0.44f, 0f), 0.07f, 0.2f, 6, Stem, Stem);
        var body = new SceneObject("Rind");
        body.transform.SetParent(look.transform, false);
        body.AddComponent<MeshFilter>().sharedMesh = rind.ToMesh("Pumpkin");
        body.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white, "Pumpkin") { lit = true, emissionColor = Rind * 0.3f };
        body.GetComponent<MeshRenderer>()!.sharedMaterial!.EnableKeyword(Material.EmissionKeyword);

        // The carved face, lit from inside: two slanted eyes and a wide grin, on the side turned back towards the
        // driver (and the chase camera) while the pumpkin looks ahead.
        var face = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = Matrix4x4.CreateRotationZ(MathF.PI / 4f) * Matrix4x4.CreateTranslation(side * 0.17f, 0.1f, -0.47f);
            face.Box(eye, new Vector3(0.13f, 0.13f, 0.06f), Glow);
        }
        face.Box(Matrix4x4.CreateTranslation(0f, -0.1f, -0.47f), new Vector3(0.36f, 0.08f, 0.06f), Glow);
        for (var i = -1; i <= 1; i += 2)
            face.Box(Matrix4x4.CreateTranslation(i * 0.2f, -0.05f, -0.45f), new Vector3(0.08f, 0.1f, 0.06f), Glow);
        var carving = new SceneObject("Face");
        carving.transform.SetParent(look.transform, false);
        carving.AddComponent<MeshFilter>().sharedMesh = face.ToMesh("PumpkinFace");
        carving.AddComponent<MeshRenderer>().sharedMaterial = new Material(Color.white, "PumpkinFace") { lit = false, emissionColor = Glow };

        var effects = look.AddComponent<HalloweenPumpkinEffectsController>();
        effects.idleParticles.Add(Flame(look, "Embers", rate: 6f, size: 0.22f, Glow.WithAlpha(0.7f), loop: true));
        effects.ultimateIsReadyParticles.Add(Flame(look, "ReadyFlame", rate: 28f, size: 0.45f, Glow, loop: true));
        effects.killEnemyParticles.Add(Flame(look, "WreckBurst", rate: 90f, size: 0.5f, Rind, loop: false));
    }

    private static ParticleSystem Flame(SceneObject parent, string name, float rate, float size, Color color, bool loop)
    {
        var holder = new SceneObject(name);
        holder.transform.SetParent(parent.transform, false);
        holder.transform.localPosition = new Vector3(0f, 0.45f, 0f);
        var particles = holder.AddComponent<ParticleSystem>();
        particles.playOnAwake = name == "Embers";
        particles.loop = loop;
        particles.duration = loop ? 5f : 0.25f;
        particles.rateOverTime = rate;
        particles.startLifetime = loop ? 0.7f : 0.5f;
        particles.startSpeed = loop ? 0.6f : 3f;
        particles.startVelocity = new Vector3(0f, loop ? 0.8f : 0f, 0f);
        particles.shapeRadius = loop ? 0.15f : 0.3f;
        particles.startSize = size;
        particles.startColor = color;
        particles.colorOverLifetimeStart = color;
        particles.colorOverLifetimeEnd = color.WithAlpha(0f);
        particles.sizeOverLifetimeEnd = 0.3f;
        particles.simulationSpace = SimulationSpace.World;
        particles.material = new Material(Color.white, name) { blendMode = BlendMode.Additive, lit = false, doubleSided = true };
        return particles;
    }
}
