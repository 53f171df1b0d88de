using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI pattern: raise the power shield within this distance of the finish.</summary>
[Game]
public sealed class UsingShieldBeforeFinishPatternComponent : IComponent
{
    public float distanceToFinish;
}
