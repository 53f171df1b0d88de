using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Ui;

/// <summary>The transform under which the finish windows are placed.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class HUDParentFromLoadWindowComponent : IComponent
{
    public Transform? parent;
}
