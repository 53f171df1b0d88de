using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Ui;

/// <summary>One floating damage figure: the text, the health bar it rises from and its colour.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDDamageComponent : IComponent
{
    public string? Value;
    public Transform? Target;
    public Color Color;
}
