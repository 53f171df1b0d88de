using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season AI pattern: raise the power shield within this distance of the finish.</summary>
[Game]
public sealed class UsingShieldBeforeFinishPatternComponent : IComponent
{
    public float distanceToFinish;
}
