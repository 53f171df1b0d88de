namespace Quillo.Features.Hud;

/// <summary>Marks the sticky-bomb button in a layout.</summary>
public sealed class HUDBombVelcroButtonActivate : Quillo.Engine.Behaviour
{
}
