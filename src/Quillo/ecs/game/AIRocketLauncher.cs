using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Enemy car's rocket cooldown: time counted and time needed between launches.</summary>
[Game]
public sealed class AIRocketLauncher : IComponent
{
    public float currentCooldown;
    public float needCooldown;
}
