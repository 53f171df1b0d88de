using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the garage with a car selected.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadGarageComponent : IComponent
{
    public int CarId;
}
