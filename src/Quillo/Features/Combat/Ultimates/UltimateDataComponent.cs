using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Settings record of the car's ultimate, read from the ultimate's template.</summary>
[Game]
public sealed class UltimateDataComponent : IComponent
{
    public IComponent? ultimateData;
}
