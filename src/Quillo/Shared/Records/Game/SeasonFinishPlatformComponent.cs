using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Seasons.Components;

namespace Quillo.Shared.Records.Game;

/// <summary>The scene's season finish platform, which registers itself at start.</summary>
[Game]
[Unique]
public sealed class SeasonFinishPlatformComponent : IComponent
{
    public SeasonFinishPlatform? Platform;
}
