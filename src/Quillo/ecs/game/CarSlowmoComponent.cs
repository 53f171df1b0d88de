using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Share of the car's velocity taken away at every update while slowed.</summary>
[Game]
public sealed class CarSlowmoComponent : IComponent
{
    public float persentSlowMo;
}
