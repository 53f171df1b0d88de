using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>
/// The camera's glow of its bright parts: after the camera has drawn its picture, a quarter-size copy of what is
/// brighter than <see cref="threshold"/> (fading in over the soft knee below it) is halved down a chain of
/// <see cref="iterations"/> levels, added back up and laid over the picture at <see cref="intensity"/>. Holds while
/// the behaviour and its camera are on.
/// </summary>
public sealed class BloomEffect : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float threshold)
    {
        this.threshold = threshold;
    }

    public const int BoxDownPrefilterPass = 0;
    public const int BoxDownPass = 1;
    public const int BoxUpPass = 2;
    public const int ApplyBloomPass = 3;
    public const int DebugBloomPass = 4;

    public float intensity = 1f;
    public int iterations = 4;
    public float threshold = 1f;
    public float softThreshold = 0.5f;
    public bool debug;

    /// <summary>The chain as the renderer takes it.</summary>
    public BloomChain Chain => new()
    {
        intensity = intensity,
        iterations = Math.Clamp(iterations, 1, BloomChain.MaxLevels),
        threshold = threshold,
        softThreshold = softThreshold,
        debug = debug,
    };

    protected override void OnEnable() => Apply();

    protected override void LateUpdate() => Apply();

    protected override void OnDisable()
    {
        if (Engine.Engine.CurrentOrNull?.GetModule<RenderModule>() is { } render)
            render.cameraBloom = default;
    }

    private void Apply()
    {
        if (Engine.Engine.CurrentOrNull?.GetModule<RenderModule>() is not { } render)
            return;
        var camera = GetComponent<Camera>();
        render.cameraBloom = camera == null || camera.isActiveAndEnabled ? Chain : default;
    }
}
