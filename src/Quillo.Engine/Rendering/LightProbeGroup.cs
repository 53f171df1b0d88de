using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// The places of its scene's light probes, in its object's space. While enabled, its scene's light probes stand at
/// these places, with no light until light is installed for them (<see cref="LightProbes.bakedProbes"/>).
/// </summary>
public sealed class LightProbeGroup : Behaviour
{
    public Vector3[] probePositions { get; set; } = [];

    protected override void OnEnable()
    {
        var world = new Vector3[probePositions.Length];
        for (var i = 0; i < world.Length; i++) world[i] = transform.TransformPoint(probePositions[i]);
        LightmapSettings.For(gameObject.scene, RenderModule.Of(gameObject)).lightProbes = new LightProbes(world);
    }
}
