using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.BackEnd;

/// <summary>Height below which a car dies.</summary>
[BackEnd]
[Unique]
public sealed class DeathHeightComponent : IComponent
{
    public float DeathHeight;
}
