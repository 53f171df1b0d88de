using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A finished kill streak with its kill count.</summary>
[Game]
public sealed class MultiKillEndComponent : IComponent
{
    public int countKill;
}
