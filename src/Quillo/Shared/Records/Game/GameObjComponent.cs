using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>The entity's scene object and that object's transform.</summary>
[Game, Garage, Ui]
public sealed class GameObjComponent : IComponent
{
    public SceneObject? go;
    public Transform? goTransform;
}
