using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season AI car: seconds until its next nitro decision.</summary>
[Game]
public sealed class SeasonAiNitroComponent : IComponent
{
    public float delay;
}
