using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A car's place in the on-screen table of racers.</summary>
[Game]
[Event(EventTarget.Self)]
public sealed class TableMemberComponent : IComponent
{
    public int Position;
}
