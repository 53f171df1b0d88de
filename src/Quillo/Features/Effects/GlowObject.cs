using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Effects;

/// <summary>Marks renderers that may glow; the glow itself is switched through the entity's glow record.</summary>
public sealed class GlowObject : Behaviour
{
    public List<Renderer> renderers = new();
    public GameEntity? _entity;

    /// <summary>Takes the car it marks, the renderers that may glow and their colour.</summary>
    public void Setup(GameEntity? entity, List<Renderer> renderers, Color color)
    {
        _entity = entity;
        this.renderers = renderers;
        this.color = color;
    }

    public Color color = new(1f, 0f, 0f, 1f);
}
