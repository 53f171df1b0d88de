using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Ui;

/// <summary>A window object the main-menu camera switches off with its other objects.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossMenuCameraFarAddWindowComponent : IComponent
{
    public SceneObject? window;
}
