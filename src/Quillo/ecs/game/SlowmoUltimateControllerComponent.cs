using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates.Slowmo;

namespace Quillo.Ecs.Game;

/// <summary>The car's slow-motion ultimate effects, registered by the controller itself.</summary>
[Game]
public sealed class SlowmoUltimateControllerComponent : IComponent
{
    public SlowmoUltimateController? controller;
}
