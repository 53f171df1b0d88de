using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Ui;

/// <summary>The transform under which the finish windows are placed.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDParentFromLoadWindowComponent : IComponent
{
    public Transform? parent;
}
