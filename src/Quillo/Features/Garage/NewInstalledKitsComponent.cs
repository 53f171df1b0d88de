using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Ids of kit objects newly enabled on a car.</summary>
[Garage]
public sealed class NewInstalledKitsComponent : IComponent
{
    public List<int>? kits;
}
