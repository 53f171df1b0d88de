using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Hazards;

namespace Quillo.Features.Effects;

/// <summary>
/// A jet that sweeps low over the level when the player drives through a fly-by gate: it flies along the world's +x,
/// and is gone once it has crossed the sky.
/// </summary>
public static class FlyByTemplates
{
    public const string Key = "FlyBy";

    /// <summary>The same jet without its own engine, for a run along a line.</summary>
    public const string FlypastKey = "Flypast";

    /// <summary>How far to the side of the gate the jet starts, metres; it is switched off as far past it.</summary>
    public const float Run = 350f;

    public static void Register()
    {
        if (!TemplateRegistry.Contains(Key))
            TemplateRegistry.Register(Key, Fill);
        if (!TemplateRegistry.Contains(FlypastKey))
            TemplateRegistry.Register(FlypastKey, Look);
    }

    private static void Fill(SceneObject root)
    {
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        root.AddComponent<dvigatScript>();
        root.AddComponent<ObjectTimeDisabler>().Setup(2f * Run / dvigatScript.Speed);
        Look(root);
    }

    private static void Look(SceneObject root)
    {
        // Nose towards +x: a fuselage, swept wings, a tail fin and two glowing engines.
        var b = new MeshBuilder();
        Color32 hull = Rgb.Hex(0x9AA3AF);
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(14f, 1.8f, 1.8f), hull);
        b.Cone(Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(8.2f, 0f, 0f), 1.1f, 0.1f, 2.6f, 8, hull, hull);
        b.Box(Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(-0.5f, -0.2f, 0f), new Vector3(4f, 0.25f, 15f), hull);
        b.Box(Matrix4x4.CreateRotationY(0.45f) * Matrix4x4.CreateTranslation(-6.2f, 0f, 0f), new Vector3(1.8f, 0.2f, 5.5f), hull);
        b.Box(new Vector3(-6.3f, 1.6f, 0f), new Vector3(2.2f, 2.8f, 0.25f), Palette.Accent);
        b.Box(new Vector3(2.5f, 0.55f, 0f), new Vector3(2.2f, 0.6f, 1.2f), Palette.Glass);
        for (var side = -1; side <= 1; side += 2)
            b.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-7.2f, -0.1f, side * 0.55f), 0.4f, 0.6f, 8,
                Palette.Trim, Palette.HeadLight);
        // A contrail from each engine, for as long as the jet is in the sky.
        for (var side = -1; side <= 1; side += 2)
        {
            var engine = new SceneObject("Contrail");
            engine.SetActive(false);
            engine.transform.SetParent(root.transform, false);
            engine.transform.localPosition = new Vector3(-7.6f, -0.1f, side * 0.55f);
            engine.AddComponent<Quillo.Features.Driving.TrailObjectFollow>()._poolGeneration = Quillo.Shared.Core.Pools.PoolTypes.eTypePool.Jet_contrail;
            engine.SetActive(true);
        }
        root.AddComponent<MeshFilter>().sharedMesh = b.ToMesh("FlyBy");
        root.AddComponent<MeshRenderer>().sharedMaterial = new Material("FlyBy");
    }
}
