using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>One camera shake: strength, roughness, timer and duration.</summary>
[Game]
public sealed class CameraShakeComponent : IComponent
{
    public float magnitude;
    public float roughness;
    public float prevCoof;
    public float timer;
    public float maxTime;
}
