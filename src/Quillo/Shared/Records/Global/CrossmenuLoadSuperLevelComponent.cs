using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the season events, at an event when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadSuperLevelComponent : IComponent
{
    public bool OpenEvent;
    public int Id;
}
