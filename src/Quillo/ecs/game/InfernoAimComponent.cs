using Quillo.Ecs.Contexts;
using Quillo.Gameplay.Rules;

namespace Quillo.Ecs.Game;

/// <summary>The car's inferno-gun aim controller object, which adds itself.</summary>
[Game]
public sealed class InfernoAimComponent : IComponent
{
    public InfernoAimController? AimController;
}
