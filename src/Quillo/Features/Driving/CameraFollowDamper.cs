using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Tweening;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Running tween that eases the camera's follow damping around nitro use.</summary>
[Game]
public sealed class CameraFollowDamper : IComponent
{
    public Tween? tweener;
}
