/*
 * Declares a two-context component with car as its primary index key.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

[Game]
[Garage]
public sealed class CarBodyKitComponent : IComponent
{
    [PrimaryEntityIndex("CarBodyKit")]
    public int car;

    public string kit = "";
}
