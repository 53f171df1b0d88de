using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Premium-currency balance after a change, with the signed amount of that change.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeUiPremComponent : IComponent
{
    public int prem;
    public int changeValue;
}
