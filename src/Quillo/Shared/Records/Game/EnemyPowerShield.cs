using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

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
