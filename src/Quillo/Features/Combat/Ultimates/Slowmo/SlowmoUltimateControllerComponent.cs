using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Slowmo;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>The car's slow-motion ultimate effects, registered by the controller itself.</summary>
[Game]
public sealed class SlowmoUltimateControllerComponent : IComponent
{
    public SlowmoUltimateController? controller;
}
