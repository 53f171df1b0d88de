using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>
/// A camera's list of renderers that glow, each in its colour, written again every frame by whoever owns it. The
/// camera it is set on draws their silhouettes, flat in their colours, into a half-size picture, blurs that at a
/// quarter size and lays the blur round them over its own picture (where the renderer can; see
/// <see cref="IRenderBackend.DrawGlow"/>). Empty, it costs nothing.
/// </summary>
public sealed class GlowBuffer
{
    private readonly List<(Renderer Renderer, Color Color)> _draws;

    public GlowBuffer(string name, int capacity = 32)
    {
        this.name = name;
        _draws = new List<(Renderer, Color)>(capacity);
    }

    public string name { get; }

    /// <summary>The renderers listed since the last <see cref="Clear"/>.</summary>
    public int Count => _draws.Count;

    public Renderer this[int index] => _draws[index].Renderer;

    public Color ColorAt(int index) => _draws[index].Color;

    public void Clear() => _draws.Clear();

    /// <summary>Lists a renderer to glow in <paramref name="color"/> (every sub-mesh of it) this frame.</summary>
    public void DrawRenderer(Renderer renderer, Color color) => _draws.Add((renderer, color));

    // Hands the listed renderers still shown to the backend, inside the camera's open picture.
    internal void Submit(IRenderBackend backend)
    {
        foreach (var (renderer, color) in _draws)
        {
            if (!EngineObject.IsAlive(renderer) || !renderer.isActiveAndEnabled) continue;
            // A level of detail the group does not show now does not glow either.
            if (renderer._lodGroup is { _module: not null } group && !group.Shows(renderer)) continue;
            renderer.RenderGlow(backend, color);
        }
    }
}
