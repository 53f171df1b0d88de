using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>The player car's speed in this frame and in the previous one.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class VelocityComponent : IComponent
{
    public float value;
    public float prevVelocity;
}
