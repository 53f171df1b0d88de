using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Ui;

/// <summary>Scene objects a menu tutorial step points at, on the step's entity.</summary>
[Ui]
public sealed class TutorialObjectComponent : IComponent
{
    public List<SceneObject>? tutorialObject;
}
