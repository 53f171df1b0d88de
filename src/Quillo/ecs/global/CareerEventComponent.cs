using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Career-event chapter and mission being played.</summary>
[Global]
[Unique]
public sealed class CareerEventComponent : IComponent
{
    public int idEvents;
    public int idMission;
}
