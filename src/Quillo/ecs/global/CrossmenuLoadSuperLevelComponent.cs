using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Request to the main menu: open the season events, at an event when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadSuperLevelComponent : IComponent
{
    public bool OpenEvent;
    public int Id;
}
