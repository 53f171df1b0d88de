using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;

namespace Quillo.Features.Driving;

/// <summary>
/// The jets at the player's rear wheels while nitro burns, one look per car family ("Effects/NitroWheels_A", _B,
/// _C, as the wheels' nitro table names them): a short stream of hot sparks thrown back along the road.
/// </summary>
public static class NitroWheelTemplates
{
    public const string Prefix = "Effects/NitroWheels_";

    /// <summary>Core and edge colour of each look.</summary>
    public static readonly IReadOnlyDictionary<string, (Color Core, Color Edge)> Looks = new Dictionary<string, (Color, Color)>
    {
        ["A"] = (Rgb.Hex(0x9FE7FF), Rgb.Hex(0x2F6BFF)),
        ["B"] = (Rgb.Hex(0xFFE08A), Rgb.Hex(0xFF5A1F)),
        ["C"] = (Rgb.Hex(0xF3B6FF), Rgb.Hex(0x8A3DFF)),
    };

    public static void Register()
    {
        foreach (var (name, look) in Looks)
        {
            var key = Prefix + name;
            if (!TemplateRegistry.Contains(key))
                TemplateRegistry.Register(key, root => Build(root, look.Core, look.Edge, name));
        }
    }

    private static void Build(SceneObject root, Color core, Color edge, string name)
    {
        var jet = root.AddComponent<ParticleSystem>();
        jet.playOnAwake = false;
        jet.rateOverTime = 70f;
        jet.startLifetime = 0.35f;
        jet.startSpeed = 0.6f;
        // Thrown back and a little up from the wheel, left behind as the car drives on.
        jet.startVelocity = new Vector3(0f, 0.6f, -6f);
        jet.startSize = 0.35f;
        jet.shapeRadius = 0.15f;
        jet.startColor = core;
        jet.colorOverLifetimeStart = core;
        jet.colorOverLifetimeEnd = edge.WithAlpha(0f);
        jet.sizeOverLifetimeStart = 1f;
        jet.sizeOverLifetimeEnd = 0.2f;
        jet.simulationSpace = SimulationSpace.World;
        jet.material = new Material(Color.white, "NitroWheels_" + name)
        {
            blendMode = BlendMode.Additive, lit = false, doubleSided = true,
        };
    }
}
