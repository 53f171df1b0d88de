/*
 * Declares the pending HUD progress bar tracker; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HUDProgressBarTrackerSystem : ISystem
{
    public HUDProgressBarTrackerSystem(Contexts contexts) { }
}
