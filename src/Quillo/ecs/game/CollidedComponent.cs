using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car took a ram hit this frame; cleared at frame clean-up.</summary>
[Game]
public sealed class CollidedComponent : IComponent
{
}
