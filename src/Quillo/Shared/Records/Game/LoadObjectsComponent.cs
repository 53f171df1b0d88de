using Quillo.Ecs;
using Quillo.Shared.Core;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>A scene's object loader waiting to load; the entity is destroyed after loading.</summary>
[Game]
public sealed class LoadObjectsComponent : IComponent
{
    public ObjectsLoader? Loader;
}
