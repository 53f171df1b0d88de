using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Slow-motion ultimate on its caster; slows the caster's current target.</summary>
[Game]
public sealed class SlowAllComponent : IComponent
{
    public float scale;
    public float time;
    public float playerSlowComponent;
    public float radiusForward;
    public float radiusBack;
}
