using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Active wrath-of-Ra ultimate: damage, radius, elapsed and total time.</summary>
[Game]
public sealed class WrathOfRaComponent : IComponent
{
    public float damage;
    public float radius;
    public float currectTime;
    public float needTime;
}
