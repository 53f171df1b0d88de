using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Ui context.</summary>
public sealed class UiAttribute : ContextAttribute
{
    public UiAttribute() : base("Ui")
    {
    }
}
