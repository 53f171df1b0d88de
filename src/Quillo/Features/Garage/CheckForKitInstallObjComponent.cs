using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Collect the kit objects the next body-kit refresh newly enables.</summary>
[Garage]
public sealed class CheckForKitInstallObjComponent : IComponent
{
}
