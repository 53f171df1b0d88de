using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Request to the main menu: open the garage with a car selected.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadGarageComponent : IComponent
{
    public int CarId;
}
