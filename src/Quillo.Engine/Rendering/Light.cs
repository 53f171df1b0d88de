using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>The sun: a directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    private RenderModule? _module;

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Rgb.Hex(0xFFF4E0);
    public float intensity { get; set; } = 1f;
    /// <summary>0 hides the blob shadows, 1 draws them at full darkness.</summary>
    public float shadowStrength { get; set; } = 0.6f;

    protected override void OnEnable()
    {
        _module = RenderModule.Of(gameObject);
        _module?.AddLight(this);
    }

    protected override void OnDisable()
    {
        _module?.RemoveLight(this);
        _module = null;
    }
}
