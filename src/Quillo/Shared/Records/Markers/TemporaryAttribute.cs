using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Temporary context.</summary>
public sealed class TemporaryAttribute : ContextAttribute
{
    public TemporaryAttribute() : base("Temporary")
    {
    }
}
