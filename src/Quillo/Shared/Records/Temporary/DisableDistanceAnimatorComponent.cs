using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Effects;

namespace Quillo.Shared.Records.Temporary;

/// <summary>A scene object that switches its animation by its distance to the player's car.</summary>
[Temporary]
public sealed class DisableDistanceAnimatorComponent : IComponent
{
    public DisableAnimatorPlayerDistance? disableObject;
}
