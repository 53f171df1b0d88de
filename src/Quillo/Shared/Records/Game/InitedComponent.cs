using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A car was created this frame; cleared in the frame's clean-up.</summary>
[Game]
public sealed class InitedComponent : IComponent
{
}
