using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>One-off request to add rockets to the <c>addTo</c> car.</summary>
[Game]
public sealed class AddRocketsComponent : IComponent
{
    public int count;
    public GameEntity? addTo;
}
