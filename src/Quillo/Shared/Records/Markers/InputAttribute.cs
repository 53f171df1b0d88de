using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Input context.</summary>
public sealed class InputAttribute : ContextAttribute
{
    public InputAttribute() : base("Input")
    {
    }
}
