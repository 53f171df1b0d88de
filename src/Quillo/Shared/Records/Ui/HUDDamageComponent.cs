using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Ui;

/// <summary>One floating damage figure: the text, the health bar it rises from and its colour.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class HUDDamageComponent : IComponent
{
    public string? Value;
    public Transform? Target;
    public Color Color;
}
