using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>Ids of kit objects newly enabled on a car.</summary>
[Garage]
public sealed class NewInstalledKitsComponent : IComponent
{
    public List<int>? kits;
}
