using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Scene objects tied to the entity (a shell's warning marker), hidden when it is disabled.</summary>
[Game]
public sealed class AttachedGoComponent : IComponent
{
    public List<SceneObject>? gameObjects;
}
