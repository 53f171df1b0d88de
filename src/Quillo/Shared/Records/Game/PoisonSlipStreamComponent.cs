using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Enemy poisoning the player in its slip stream, alternating active and cooldown phases.</summary>
[Game]
public sealed class PoisonSlipStreamComponent : IComponent
{
    public float distance;
    public float damagePerSecond;
    public float secondDamage;
    public bool kdState;
    public float timePoisonActive;
    public float timeNeedPoison;
    public float timeKd;
    public float timeNeedKd;
}
