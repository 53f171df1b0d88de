using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>One-off request to change the <c>addTo</c> car's rage, kept within 0 to 1.</summary>
[Game]
public sealed class AddRageComponent : IComponent
{
    public float value;
    public GameEntity? addTo;
}
