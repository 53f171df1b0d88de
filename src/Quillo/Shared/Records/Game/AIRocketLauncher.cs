using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy car's rocket cooldown: time counted and time needed between launches.</summary>
[Game]
public sealed class AIRocketLauncher : IComponent
{
    public float currentCooldown;
    public float needCooldown;
}
