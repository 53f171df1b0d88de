using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Garage;

/// <summary>Collect the kit objects the next body-kit refresh newly enables.</summary>
[Garage]
public sealed class CheckForKitInstallObjComponent : IComponent
{
}
