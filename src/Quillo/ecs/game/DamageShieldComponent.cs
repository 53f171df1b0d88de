using Quillo.Ecs.Markers;
using Quillo.Gameplay.Rules.Boosters;

namespace Quillo.Ecs.Game;

/// <summary>Shield booster: remaining time and the shield's controller.</summary>
[Game]
public sealed class DamageShieldComponent : IComponent
{
    public float time;
    public PowerShieldController? controller;
}
