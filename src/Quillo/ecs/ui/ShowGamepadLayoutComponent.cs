using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>A gamepad was connected; the main menu shows the gamepad layout window.</summary>
[Ui]
[Unique]
[FlagPrefix("need")]
public sealed class ShowGamepadLayoutComponent : IComponent
{
}
