using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Ui;

/// <summary>A floating figure for damage that acts over time: its type, amount, target and colour.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDLoopingDamageComponent : IComponent
{
    public ETypeDamage DamageType;
    public float Damage;
    public Transform? Target;
    public Color Color;
}
