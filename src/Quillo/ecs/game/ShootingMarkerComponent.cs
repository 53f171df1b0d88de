using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Marker over a shooting season enemy, with seconds left.</summary>
[Game]
public sealed class ShootingMarkerComponent : IComponent
{
    public SceneObject? marker;
    public float time;
}
