using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>One-off request to add rockets to the <c>addTo</c> car.</summary>
[Game]
public sealed class AddRocketsComponent : IComponent
{
    public int count;
    public GameEntity? addTo;
}
