using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Global context.</summary>
public sealed class GlobalAttribute : ContextAttribute
{
    public GlobalAttribute() : base("Global")
    {
    }
}
