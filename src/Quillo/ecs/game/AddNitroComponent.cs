using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>One-off request to add nitro to the <c>addTo</c> car, capped at its capacity.</summary>
[Game]
public sealed class AddNitroComponent : IComponent
{
    public float value;
    public GameEntity? addTo;
}
