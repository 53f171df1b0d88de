using Quillo.Core;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>A scene's object loader waiting to load; the entity is destroyed after loading.</summary>
[Game]
public sealed class LoadObjectsComponent : IComponent
{
    public ObjectsLoader? Loader;
}
