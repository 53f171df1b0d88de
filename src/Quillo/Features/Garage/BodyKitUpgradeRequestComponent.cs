using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>Request to upgrade a part of the current car's chosen body kit.</summary>
[Garage]
[Unique]
public sealed class BodyKitUpgradeRequestComponent : IComponent
{
    public int choosenKit;
}
