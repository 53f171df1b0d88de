using Quillo.Ecs;

namespace Quillo.Ecs.Markers;

/// <summary>Gives a component record a slot in the Input context.</summary>
public sealed class InputAttribute : ContextAttribute
{
    public InputAttribute() : base("Input")
    {
    }
}
