using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Car took a ram hit this frame; cleared at frame clean-up.</summary>
[Game]
public sealed class CollidedComponent : IComponent
{
}
