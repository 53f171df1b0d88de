using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Ui;

/// <summary>A gamepad was connected; the main menu shows the gamepad layout window.</summary>
[Ui]
[Unique]
[FlagPrefix("need")]
public sealed class ShowGamepadLayoutComponent : IComponent
{
}
