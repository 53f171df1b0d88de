using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Seasons;

/// <summary>Season car's wreck: pool element name and the transform to spawn it at.</summary>
[Game]
public sealed class CarScrapComponent : IComponent
{
    public string? scrapName;
    public Transform? transform;
}
