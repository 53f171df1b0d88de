using Quillo.Engine;
using RenderCamera = Quillo.Engine.Rendering.Camera;

namespace Quillo.Features.Driving;

/// <summary>
/// The race camera's draw distance per layer, in metres; 0 leaves a layer to the far plane. The table is the
/// camera's own while this is enabled, so a change to an entry shows in the next frame.
/// </summary>
public sealed class PerLayerCulling : Behaviour
{
    public float[] cullingGraphicsSetting = new float[32];

    protected override void OnEnable()
    {
        if (GetComponent<RenderCamera>() is { } camera)
            camera.layerCullDistances = cullingGraphicsSetting;
    }

    protected override void OnDisable()
    {
        if (GetComponent<RenderCamera>() is { } camera && ReferenceEquals(camera.layerCullDistances, cullingGraphicsSetting))
            camera.layerCullDistances = null;
    }
}
