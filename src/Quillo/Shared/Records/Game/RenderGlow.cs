using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Glow outline around an enemy car, drawn while it is the player's target.</summary>
[Game]
public sealed class RenderGlow : IComponent
{
    public float scaleGlow = 1f;
    public Color color = new(1f, 0f, 0f, 1f);
    public Renderer[]? renderers;
    public bool needToRender;
}
