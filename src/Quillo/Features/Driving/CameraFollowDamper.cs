using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Engine.Tweening;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Running tween that eases the camera's follow damping around nitro use.</summary>
[Game]
public sealed class CameraFollowDamper : IComponent
{
    public Tween? tweener;
}
