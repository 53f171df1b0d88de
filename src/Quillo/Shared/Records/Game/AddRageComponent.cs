using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>One-off request to change the <c>addTo</c> car's rage, kept within 0 to 1.</summary>
[Game]
public sealed class AddRageComponent : IComponent
{
    public float value;
    public GameEntity? addTo;
}
