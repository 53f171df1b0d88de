using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
namespace Quillo.Features.Garage;

/// <summary>A body-kit part was upgraded: the car, its body kit and the part.</summary>
[Garage]
[Unique]
[Event(EventTarget.Any)]
public sealed class BodyKitInstalledComponent : IComponent
{
    public int car;
    public int bodyKit;
    public int partKit;
}
