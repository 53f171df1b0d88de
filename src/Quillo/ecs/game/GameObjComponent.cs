using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>The entity's scene object and that object's transform.</summary>
[Game, Garage, Ui]
public sealed class GameObjComponent : IComponent
{
    public SceneObject? go;
    public Transform? goTransform;
}
