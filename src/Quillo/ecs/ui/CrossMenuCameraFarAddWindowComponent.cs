using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Ui;

/// <summary>A window object the main-menu camera switches off with its other objects.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CrossMenuCameraFarAddWindowComponent : IComponent
{
    public SceneObject? window;
}
