using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Scene shadows are on; cars drop their static shadows.</summary>
[Game]
[Unique]
public sealed class DisableCarStaticShadowComponent : IComponent
{
}
