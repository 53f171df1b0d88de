using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Velcro bomb ultimate levels, one <c>BombVelcro</c> record per level.</summary>
[Game]
public sealed class BombVelcroUltimateComponent : IComponent
{
    public List<BombVelcroComponent>? bombUltimate;
}
