using Quillo.Ecs.Markers;
namespace Quillo.Ecs.BackEnd;

/// <summary>Height below which a car dies.</summary>
[BackEnd]
[Unique]
public sealed class DeathHeightComponent : IComponent
{
    public float DeathHeight;
}
