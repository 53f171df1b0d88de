using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>Soft-currency balance after a change, with the signed amount of that change.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
public sealed class ChangeUiCoinsComponent : IComponent
{
    public int money;
    public int valueChange;
}
