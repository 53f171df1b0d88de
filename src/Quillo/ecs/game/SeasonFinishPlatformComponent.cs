using Quillo.Ecs.Markers;
using Quillo.Features.Seasons.Components;

namespace Quillo.Ecs.Game;

/// <summary>The scene's season finish platform, which registers itself at start.</summary>
[Game]
[Unique]
public sealed class SeasonFinishPlatformComponent : IComponent
{
    public SeasonFinishPlatform? Platform;
}
