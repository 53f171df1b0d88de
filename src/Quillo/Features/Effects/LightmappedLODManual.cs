using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>At start gives its own renderer the baked light of the sample renderer set on it.</summary>
public sealed class LightmappedLODManual : Behaviour
{
    public MeshRenderer? _sample;
    public MeshRenderer? _meshRenderer;

    protected override void Start()
    {
        _meshRenderer = GetComponent<MeshRenderer>();
        RendererInfoTransfer();
    }

    public void RendererInfoTransfer()
    {
        if (_sample != null && _meshRenderer != null)
            LightmapSettingsCopy.Copy(_sample, _meshRenderer);
    }
}
