using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Season-event token balance after a change, with the signed amount of that change.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeUiTokenComponent : IComponent
{
    public int token;
    public int valueChange;
}
