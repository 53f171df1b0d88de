using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>One-off request to add health to the <c>addTo</c> car, capped at its maximum.</summary>
[Game]
public sealed class AddHealthComponent : IComponent
{
    public float count;
    public GameEntity? addTo;
}
