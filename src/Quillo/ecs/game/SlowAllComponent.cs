using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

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
