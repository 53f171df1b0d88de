using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Rules.Boosters;

namespace Quillo.Shared.Records.Game;

/// <summary>Shield booster: remaining time and the shield's controller.</summary>
[Game]
public sealed class DamageShieldComponent : IComponent
{
    public float time;
    public PowerShieldController? controller;
}
