using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Career mission being played.</summary>
[Global]
[Unique]
public sealed class MainMissionComponent : IComponent
{
    public int idLevel;
}
