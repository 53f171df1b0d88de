using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's place in the on-screen table of racers.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class TableMemberComponent : IComponent
{
    public int Position;
}
