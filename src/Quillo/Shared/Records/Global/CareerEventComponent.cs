using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Career-event chapter and mission being played.</summary>
[Global]
[Unique]
public sealed class CareerEventComponent : IComponent
{
    public int idEvents;
    public int idMission;
}
