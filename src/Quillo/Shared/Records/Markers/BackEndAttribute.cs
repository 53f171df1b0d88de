using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the BackEnd context.</summary>
public sealed class BackEndAttribute : ContextAttribute
{
    public BackEndAttribute() : base("BackEnd")
    {
    }
}
