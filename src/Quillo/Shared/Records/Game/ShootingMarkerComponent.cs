using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Marker over a shooting season enemy, with seconds left.</summary>
[Game]
public sealed class ShootingMarkerComponent : IComponent
{
    public SceneObject? marker;
    public float time;
}
