using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Hud;

namespace Quillo.Shared.Records.Events;

/// <summary>Holds the on-screen rotation buttons of the in-race controls, as the scene places them.</summary>
public sealed class HUDButtonRotationListener : Behaviour
{
    public HUDButtonRotation[] _buttons = [];
}
