using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Controller that switches a car's ultimate effects on and off per ultimate.</summary>
[Game]
public sealed class UltimatePostEffectsComponent : IComponent
{
    public UltimatePostEffectsController? controller;
}
