using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Season-event token balance after a change, with the signed amount of that change.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeUiTokenComponent : IComponent
{
    public int token;
    public int valueChange;
}
