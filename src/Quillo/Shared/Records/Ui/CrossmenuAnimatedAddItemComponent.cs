using Quillo.Ecs;
using System.Numerics;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Menu;

namespace Quillo.Shared.Records.Ui;

/// <summary>A flying reward animation: what it shows and where it starts.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossmenuAnimatedAddItemComponent : IComponent
{
    public GUIFlyXpMoneyPremController.ETypeAnimation type;
    public Vector3 startPosition;
}
