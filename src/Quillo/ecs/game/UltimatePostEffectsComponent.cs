using Quillo.Ecs.Markers;
using Quillo.Features.Combat.Ultimates;

namespace Quillo.Ecs.Game;

/// <summary>Controller that switches a car's ultimate effects on and off per ultimate.</summary>
[Game]
public sealed class UltimatePostEffectsComponent : IComponent
{
    public UltimatePostEffectsController? controller;
}
