using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Slow-motion ultimate settings, one element per ultimate level.</summary>
[Game]
public sealed class SlowmoUltimateComponent : IComponent
{
    public List<SlowmoUltimate>? slowmoUltimate;
}
