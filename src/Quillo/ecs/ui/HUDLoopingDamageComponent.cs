using Quillo.Ecs.Markers;
using Quillo.Ecs.Game;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Ui;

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
