using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Enemy's power shield, raised after each idle time; timer and shield object.</summary>
[Game]
public sealed class EnemyPowerShield : IComponent
{
    public float idleTime;
    public float shieldTime;
    public bool state;
    public float time;
    public SceneObject? currentShield;
}
