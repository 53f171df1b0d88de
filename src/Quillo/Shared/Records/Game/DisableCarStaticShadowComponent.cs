using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Scene shadows are on; cars drop their static shadows.</summary>
[Game]
[Unique]
public sealed class DisableCarStaticShadowComponent : IComponent
{
}
