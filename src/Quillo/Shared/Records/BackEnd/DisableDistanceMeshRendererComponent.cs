using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Effects;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>A scene object that switches its renderers by its distance to the player.</summary>
[BackEnd]
public sealed class DisableDistanceMeshRendererComponent : IComponent
{
    public DisableMeshRendererPlayerDistance? disableObject;
}
