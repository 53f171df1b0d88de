using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>One-off request to add health to the <c>addTo</c> car, capped at its maximum.</summary>
[Game]
public sealed class AddHealthComponent : IComponent
{
    public float count;
    public GameEntity? addTo;
}
