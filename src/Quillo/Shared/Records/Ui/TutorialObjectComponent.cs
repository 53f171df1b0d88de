using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Ui;

/// <summary>Scene objects a menu tutorial step points at, on the step's entity.</summary>
[Ui]
public sealed class TutorialObjectComponent : IComponent
{
    public List<SceneObject>? tutorialObject;
}
