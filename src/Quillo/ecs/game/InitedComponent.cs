using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A car was created this frame; cleared in the frame's clean-up.</summary>
[Game]
public sealed class InitedComponent : IComponent
{
}
