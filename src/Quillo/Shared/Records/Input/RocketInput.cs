using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Input;

/// <summary>Rocket shot request: 0 from the gameplay input, 1 from the on-screen button.</summary>
[Input]
[Unique]
[Event(EventTarget.Any)]
public sealed class RocketInput : IComponent
{
    public int type;
}
