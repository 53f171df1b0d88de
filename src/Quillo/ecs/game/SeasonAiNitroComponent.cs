using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI car: seconds until its next nitro decision.</summary>
[Game]
public sealed class SeasonAiNitroComponent : IComponent
{
    public float delay;
}
