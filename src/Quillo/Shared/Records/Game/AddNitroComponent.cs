using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>One-off request to add nitro to the <c>addTo</c> car, capped at its capacity.</summary>
[Game]
public sealed class AddNitroComponent : IComponent
{
    public float value;
    public GameEntity? addTo;
}
