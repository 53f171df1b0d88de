using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Rivals;

/// <summary>Direction given with a ram collision's camera shake.</summary>
[Game]
public sealed class CameraShakeDirectionComponent : IComponent
{
    public Vector3 direction;
}
