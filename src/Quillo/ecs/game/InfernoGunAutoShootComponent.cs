using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>The inferno gun fires on its own for the time left.</summary>
[Game]
public sealed class InfernoGunAutoShootComponent : IComponent
{
    public float time;
}
